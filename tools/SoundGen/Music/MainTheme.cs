/*
 * Supplies the chords, tune and band of a 24-bar loop, 48 s at 120 beats a minute. Theme.Render
 * first places the tune through Lead, then calls Band bar by bar. InBridge ties the two: in bars 8
 * to 15, counted from 0, the tune moves from marimba to plucked strings and the second kick drops
 * out.
 */
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>The main cheerful loop: marimba tune over plucked off-beat chords, soft bass and a light shuffle.</summary>
internal sealed class MainTheme() : Theme(120, 4, new(72, Scale.Major), 0xB0A7)
{
    protected override int[] Chords =>
    [
        1, 5, 6, 4, 1, 5, 4, 5,
        4, 5, 3, 6, 2, 5, 1, 5,
        1, 5, 6, 4, 1, 5, 1, 5,
    ];

    protected override string Melody => """
        5 _ 3 5 6 5 3 _ | 2 _ 5 _ 4 3 2 _ | 3 _ 1 3 6 _ 5 3 | 4 _ _ 3 4 6 _ . |
        5 _ 3 5 8 _ 7 6 | 5 _ 2 _ 7 _ 5 _ | 6 5 4 3 4 _ 2 _ | 2 _ 3 4 5 _ . . |
        8 _ _ 6 8 _ _ 6 | 7 _ _ 5 9 _ 7 _ | 7 _ _ 5 7 _ _ 3 | 6 _ _ _ 3 _ 5 6 |
        4 _ _ 6 8 _ 6 _ | 7 _ 6 5 2 _ 4 _ | 3 _ 5 _ 8 _ _ _ | 7 _ _ _ 5 . 5 . |
        5 _ 3 5 6 5 3 _ | 2 _ 5 _ 4 3 2 _ | 3 _ 1 3 6 _ 5 3 | 4 _ 6 _ 8 _ 6 _ |
        5 _ 3 1 3 5 8 _ | 7 _ 5 _ 2 _ 4 _ | 3 _ 2 1 3 _ 5 _ | 2 _ _ _ 5 _ . . |
        """;

    private static bool InBridge(int bar) => bar is >= 8 and < 16;

    protected override double[] Lead(int bar, double hz, double seconds) => InBridge(bar)
        ? Voices.Pluck(Rate, hz, seconds + 0.6, 0.5, 1.2, 6000)
        : Voices.Marimba(Rate, hz, seconds + 0.8, 6000);

    protected override void Band(Song song, int bar, int chord, double beat)
    {
        var bass = Key.Triad(chord);
        song.Play(beat, Voices.Tone(Rate, Key.Hz(bass[0], -3), 0.8, Tone.SoftBass), 0.42);
        song.Play(beat + 2, Voices.Tone(Rate, Key.Hz(bass[2], -3), 0.8, Tone.SoftBass), 0.36);
        foreach (var offBeat in new[] { 1.0, 3.0 })
        {
            foreach (var degree in Key.Triad(chord))
            {
                // The delay grows with the degree, so the chord is strummed from low to high:
                // degrees 1, 3, 5 start 5, 15 and 25 ms after the beat. The jitter in Play, at
                // most 4 ms either way, can't swap them.
                song.Play(beat + offBeat + 0.01 * degree, Voices.Pluck(Rate, Key.Hz(degree, -1), 0.5, 0.25, 0.8, 5000), 0.13);
            }
        }
        for (var step = 0; step < 8; step++)
        {
            song.Play(beat + step / 2.0, Drums.Shaker(Rate, song.Rng), step % 2 == 1 ? 0.09 : 0.05);
        }
        song.Play(beat, Drums.Kick(Rate), 0.32);
        if (!InBridge(bar))
        {
            song.Play(beat + 2.5, Drums.Kick(Rate), 0.2);
        }
        // Picks the last bar of each four, so the tick leads into the next phrase or, after bar
        // 23, back into the loop's start.
        if (bar % 4 == 3)
        {
            song.Play(beat + 3.5, Drums.Tick(Rate, 1500), 0.12);
        }
    }
}
