/*
 * Describes a 20-bar loop as data and two callbacks that Theme.Render drives: Lead for each melody
 * note, then Band once per bar. At 96 beats a minute and four beats a bar it lasts 20 * 4 * 60 /
 * 96 = 50 s. Song.Play draws its jitter from the one seeded song.Rng, so adding, dropping or
 * reordering a call shifts the random values of what follows.
 */
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Music;

/// <summary>The desert loop: a warm reed and a plucked lute in an eastern scale, over a drone and hand drums.</summary>
internal sealed class DesertTheme() : Theme(96, 4, new(69, Scale.PhrygianDominant), 0xDE5E, room: 0.28)
{
    protected override int[] Chords =>
    [
        1, 2, 1, 2, 4, 2, 1, 1,
        4, 4, 2, 2, 7, 7, 2, 1,
        4, 2, 1, 1,
    ];

    protected override string Melody => """
        5 _ _ 4 3 _ 2 _ | 2 _ _ _ 1 _ 2 _ | 3 _ 4 _ 5 _ 6 5 | 4 _ _ _ 2 _ _ _ |
        4 _ 6 _ 8 _ 7 6 | 6 _ 4 _ 2 _ 4 _ | 3 _ 2 _ 1 _ 2 3 | 1 _ _ _ . . . . |
        8 _ _ 9 8 _ 6 _ | 8 _ 7 6 4 _ _ _ | 6 _ _ 7 6 _ 4 _ | 6 _ 4 2 4 _ _ _ |
        7 _ _ 9 11 _ 9 7 | 6 _ 7 _ 9 _ _ _ | 9 _ 8 _ 7 _ 6 _ | 5 _ _ _ 3 _ _ _ |
        4 _ 6 _ 5 4 3 _ | 2 _ 4 _ 6 _ 4 2 | 3 _ 5 _ 4 3 2 _ | 1 _ _ _ . . . . |
        """;

    /// <summary>The drum pattern of a bar in beats: low strokes and high strokes.</summary>
    private static readonly double[] Low = [0, 2];
    private static readonly double[] High = [0.5, 1.5, 3, 3.5];

    /// <summary>
    /// Bars count from 0. The plucked note gets 0.7 s over its written length, to ring on into the
    /// next.
    /// </summary>
    protected override double[] Lead(int bar, double hz, double seconds) => bar is >= 8 and < 16
        ? Voices.Pluck(Rate, hz, seconds + 0.7, 0.6, 1.5, 5000)
        : Voices.Tone(Rate, hz, seconds, Tone.Reed);

    protected override void Band(Song song, int bar, int chord, double beat)
    {
        var triad = Key.Triad(chord);
        var barSeconds = BeatsPerBar * song.BeatSeconds;
        var drone = Tone.Glass with { Attack = 0.4, Release = 0.8, Harmonics = [1, 0.3, 0.1] };
        song.Play(beat, Voices.Tone(Rate, Key.Hz(chord, -2), barSeconds - 0.3, drone), 0.2);
        // The third triad tone lies a fifth above the root: chord 1 gives 110 Hz and about 165 Hz.
        song.Play(beat, Voices.Tone(Rate, Key.Hz(triad[2], -2), barSeconds - 0.3, drone), 0.12);
        (double at, int tone)[] lute = [(0, 0), (1.5, 1), (2.5, 2), (3, 0)];
        // The offset is in beats from the bar's start and the tone indexes the triad, so chord 4
        // plays degrees 4, 6, 8, 4.
        foreach (var (at, tone) in lute)
        {
            song.Play(beat + at, Voices.Pluck(Rate, Key.Hz(triad[tone], -1), 0.8, 0.45, 1.0, 4500), 0.14);
        }
        foreach (var at in Low)
        {
            song.Play(beat + at, Drums.HandDrum(Rate, 92, song.Rng), 0.36);
        }
        foreach (var at in High)
        {
            song.Play(beat + at, Drums.HandDrum(Rate, 330, song.Rng), 0.12);
        }
        song.Play(beat + 3.5, Drums.Shaker(Rate, song.Rng), 0.06);
    }
}
