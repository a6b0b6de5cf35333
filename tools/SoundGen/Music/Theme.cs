using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>
/// One music loop: a key, a chord per bar and a melody in eighth notes. Each theme chooses its
/// instruments and writes what the band plays in a bar; the melody, the loop and the mix are shared.
/// </summary>
internal abstract class Theme(double bpm, int beatsPerBar, Scale key, ulong seed, double room = 0.22)
{
    public const double Rate = 22050;

    protected int BeatsPerBar => beatsPerBar;
    protected Scale Key => key;
    protected abstract int[] Chords { get; }
    protected abstract string Melody { get; }

    /// <summary>The melody instrument for a note of the given bar.</summary>
    protected abstract double[] Lead(int bar, double hz, double seconds);

    /// <summary>Bass, chords and percussion of one bar, placed from <paramref name="beat"/>.</summary>
    protected abstract void Band(Song song, int bar, int chord, double beat);

    public double[] Render()
    {
        var bars = Chords.Length;
        var stepsPerBar = BeatsPerBar * 2;
        if (Score.StepCount(Melody) != bars * stepsPerBar)
        {
            throw new InvalidOperationException($"{GetType().Name}: the melody has {Score.StepCount(Melody)} steps, {bars * stepsPerBar} expected");
        }
        var song = new Song(Rate, bpm, beatsPerBar, bars, seed);
        foreach (var note in Score.Parse(Melody))
        {
            var seconds = note.Steps * song.BeatSeconds / 2;
            song.Play(note.Step / 2.0, Lead(note.Step / stepsPerBar, Key.Hz(note.Degree), seconds), 0.5);
        }
        for (var bar = 0; bar < bars; bar++)
        {
            Band(song, bar, Chords[bar], bar * BeatsPerBar);
        }
        return song.Finish(room, 6000);
    }
}
