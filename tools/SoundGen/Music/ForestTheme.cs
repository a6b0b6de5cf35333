/*
 * Supplies the chords, tune and band of a 20-bar loop; Theme.Render turns them into samples, 20 *
 * 4 * 60 / 100 = 48 s long. Chords and Melody must agree: eight steps a bar make 160, and Render
 * throws on any other count. Band lays the same ripple, bass and drum pattern in each bar and adds
 * Birdsong in one bar of four.
 */
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>The forest loop: a wooden flute in a folk mode over rippling marimba, hand drum and the odd bird.</summary>
internal sealed class ForestTheme() : Theme(100, 4, new(74, Scale.Dorian), 0xF0E5)
{
    protected override int[] Chords =>
    [
        1, 4, 1, 4, 7, 3, 4, 1,
        3, 7, 4, 1, 3, 7, 2, 5,
        1, 4, 7, 5,
    ];

    protected override string Melody => """
        5 _ _ 4 5 _ 8 _ | 7 _ 6 _ 4 _ _ _ | 5 _ _ 4 5 _ 3 _ | 4 _ _ _ 2 _ 1 _ |
        4 _ 7 _ 9 _ 7 _ | 3 _ 5 _ 8 _ 7 5 | 4 _ 6 _ 7 6 4 2 | 1 _ _ _ . . 5 4 |
        3 _ _ _ 5 _ 8 _ | 7 _ _ _ 4 _ _ _ | 6 _ 7 _ 8 _ 7 6 | 5 _ _ _ _ _ . . |
        3 _ 5 _ 8 _ 10 _ | 9 _ 7 _ 4 _ 7 _ | 6 _ 5 _ 4 _ 2 _ | 5 _ _ _ 7 _ 9 _ |
        8 _ 7 5 4 _ 5 _ | 4 _ _ _ 2 _ 4 _ | 7 _ 5 4 2 _ 1 _ | 2 _ _ _ . . . . |
        """;

    /// <summary>
    /// Indexes the four tones built in Band, so values must stay within 0 to 3. Chord 1 gives
    /// degrees 1 5 3 5 8 5 3 5.
    /// </summary>
    private static readonly int[] Ripple = [0, 2, 1, 2, 3, 2, 1, 2];

    protected override double[] Lead(int bar, double hz, double seconds) => bar is >= 8 and < 16
        ? Voices.Marimba(Rate, hz, seconds + 0.8, 6000)
        : Voices.Tone(Rate, hz, seconds, Tone.Flute);

    protected override void Band(Song song, int bar, int chord, double beat)
    {
        var triad = Key.Triad(chord);
        // The scale has seven steps, so chord + 7 is the root an octave up.
        int[] tones = [.. triad, chord + 7];
        for (var step = 0; step < 8; step++)
        {
            song.Play(beat + step / 2.0, Voices.Marimba(Rate, Key.Hz(tones[Ripple[step]], -1), 0.9, 5000), step % 4 == 0 ? 0.16 : 0.11);
        }
        song.Play(beat, Voices.Pluck(Rate, Key.Hz(chord, -3), 1.2, 0.8, 0.5, 2000), 0.5);
        song.Play(beat + 2.5, Voices.Pluck(Rate, Key.Hz(triad[2], -3), 1.0, 0.6, 0.5, 2000), 0.35);
        song.Play(beat, Drums.HandDrum(Rate, 105, song.Rng), 0.3);
        song.Play(beat + 2.5, Drums.HandDrum(Rate, 140, song.Rng), 0.18);
        song.Play(beat + 1, Drums.Tick(Rate, 900), 0.06);
        song.Play(beat + 3, Drums.Tick(Rate, 900), 0.06);
        if (bar % 4 == 1)
        {
            Birdsong(song, beat + 2.25);
        }
    }

    /// <summary>Two or three quick upward chirps, high and quiet, somewhere in the trees.</summary>
    private void Birdsong(Song song, double beat)
    {
        // The cast cuts the fraction: a draw of 0.3 gives 2 chirps, 0.7 gives 3.
        var chirps = 2 + (int)(song.Rng.Next() * 2);
        var hz = song.Rng.Range(2800, 3600);
        for (var i = 0; i < chirps; i++)
        {
            var chirp = Voices.Glide(Rate, 0.09, t => hz * (1 + 3 * t), t => Env.Perc(t, 0.01, 0.025));
            // At this tempo 0.3 beats are 0.18 s, twice the chirp's 0.09 s, so the chirps stay
            // apart.
            song.Play(beat + i * 0.3, chirp, 0.05);
        }
    }
}
