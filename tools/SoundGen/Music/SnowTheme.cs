/*
 * Supplies the chords, tune and band of a 24-bar loop in three-four time, 24 * 3 * 60 / 108 = 40 s
 * long. Three beats make six melody steps a bar, so Melody must hold 144 or Theme.Render throws.
 * Band gives the bass the first beat and the upper chord tones the other two.
 */
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>The snowy loop: a slow waltz of small bells and glass over a soft pad and bass.</summary>
internal sealed class SnowTheme() : Theme(108, 3, new(76, Scale.Major), 0x5E0F, room: 0.32)
{
    protected override int[] Chords =>
    [
        1, 4, 1, 5, 6, 4, 2, 5,
        4, 1, 4, 5, 6, 3, 4, 5,
        1, 4, 1, 5, 6, 2, 4, 5,
    ];

    protected override string Melody => """
        5 _ _ _ 3 _ | 4 _ 6 _ 8 _ | 5 _ _ _ 3 2 | 2 _ _ _ _ _ |
        3 _ 6 _ 8 _ | 8 _ 7 _ 6 _ | 6 _ 4 _ 2 _ | 5 _ _ _ _ _ |
        8 _ _ _ 10 _ | 10 _ 8 _ 5 _ | 6 _ 8 _ 11 _ | 9 _ _ _ 7 _ |
        8 _ 6 _ 3 _ | 7 _ 5 _ 3 _ | 4 _ 6 _ 8 _ | 7 _ _ _ 5 _ |
        5 _ _ _ 3 _ | 4 _ 6 _ 8 _ | 5 _ _ _ 8 7 | 7 _ _ _ 5 _ |
        6 _ 8 _ 10 _ | 9 _ 8 _ 6 _ | 6 _ 5 _ 4 _ | 2 _ _ _ . . |
        """;

    /// <summary>
    /// Bells get 1.6 s beyond the written note to ring; after the last note that runs past the
    /// loop's end, and Song folds it onto the start.
    /// </summary>
    protected override double[] Lead(int bar, double hz, double seconds) => bar is >= 8 and < 16
        ? Voices.Tone(Rate, hz, seconds, Tone.Glass with { Attack = 0.03 })
        : Voices.Bell(Rate, hz, seconds + 1.6, 6000);

    protected override void Band(Song song, int bar, int chord, double beat)
    {
        var triad = Key.Triad(chord);
        var barSeconds = BeatsPerBar * song.BeatSeconds;
        song.Play(beat, Voices.Tone(Rate, Key.Hz(chord, -3), song.BeatSeconds * 1.2, Tone.SoftBass), 0.4);
        foreach (var degree in triad)
        {
            song.Play(beat, Voices.Tone(Rate, Key.Hz(degree, -1), barSeconds - 0.2, Tone.Glass), 0.05);
        }
        foreach (var at in new[] { 1.0, 2.0 })
        {
            // Skips the root, which the bass has: chord 4 leaves degrees 6 and 8.
            foreach (var degree in triad.Skip(1))
            {
                song.Play(beat + at, Voices.Marimba(Rate, Key.Hz(degree, -1), 0.7, 5000), 0.09);
            }
            song.Play(beat + at, Drums.Shaker(Rate, song.Rng), 0.035);
        }
    }
}
