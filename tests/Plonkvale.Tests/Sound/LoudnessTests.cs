/*
 * Measures generated tones with Loudness and compares the readings with known levels, in steady
 * sound, with silence added and after a high-pass filter.
 */
using Plonkvale.Platform.Audio;

namespace Plonkvale.Tests.Sound;

/// <summary>Loudness figures as the broadcast standard defines them.</summary>
public class LoudnessTests
{
    private const int Rate = 44100;

    private static float[] Tone(double hz, float amplitude, double seconds, double silenceAfter = 0) =>
        Enumerable.Range(0, (int)((seconds + silenceAfter) * Rate))
            .Select(i => i < seconds * Rate ? amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate) : 0f).ToArray();

    [Theory]
    [InlineData(997, 1f, -3.01)]
    [InlineData(997, 0.1f, -23.01)]
    [InlineData(20, 1f, -17.0)]
    [InlineData(10000, 0.1f, -19.7)]
    public void A_steady_tone_reads_its_weighted_loudness(double hz, float amplitude, double lufs)
    {
        var tone = Tone(hz, amplitude, 3);
        // The 0.5 is a tolerance, not a number of digits. An amplitude of 0.1 is 20 dB below 1,
        // hence -3.01 against -23.01.
        Assert.Equal(lufs, Loudness.Integrated(tone, Rate), 0.5);
        Assert.Equal(lufs, Loudness.LoudestMomentary(tone, Rate), 0.5);
    }

    [Fact]
    public void Silence_between_sounds_does_not_lower_the_integrated_loudness()
    {
        var alone = Loudness.Integrated(Tone(997, 0.1f, 2), Rate);
        // A plain average over 2 s of tone and 8 s of silence would read about 7 dB lower, far
        // outside the tolerance.
        var withGap = Loudness.Integrated(Tone(997, 0.1f, 2, silenceAfter: 8), Rate);
        Assert.Equal(alone, withGap, 0.5);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void The_speaker_high_pass_takes_the_lows_and_keeps_the_mids()
    {
        double Drop(double hz) => Loudness.Integrated(Loudness.HighPassed(Tone(hz, 0.1f, 2), Rate, 200), Rate) - Loudness.Integrated(Tone(hz, 0.1f, 2), Rate);
        // 50 Hz lies two octaves below the 200 Hz cutoff, and about 24 dB of loss means 12 dB per
        // octave.
        Assert.InRange(Drop(50), -26, -22);
        Assert.InRange(Drop(1000), -0.3, 0);
    }
}
