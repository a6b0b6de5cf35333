/*
 * Sends generated signals through MasterLimiter, which overwrites the array it is given, and
 * measures what comes out. The limiter delays its output by Latency samples, so tests that compare
 * with the input must shift by that amount. A new limiter per run keeps gain from one signal out
 * of the next.
 */
using Plonkvale.Platform.Audio;

namespace Plonkvale.Tests.Sound;

/// <summary>The master bus never goes over its ceiling and bends the level, not the wave.</summary>
public class LimiterTests
{
    private const int Rate = 44100;
    /// <summary>
    /// 10^(-1/20) is about 0.891.
    /// </summary>
    private static readonly float Ceiling = MathF.Pow(10, -1 / 20f);

    private static float[] Sine(float amplitude, double hz, int samples) =>
        Enumerable.Range(0, samples).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate)).ToArray();

    [Theory]
    [InlineData("sine at +6 dBFS", 2f, 220.0)]
    [InlineData("sine at +12 dBFS", 4f, 55.0)]
    [InlineData("square at +10 dBFS", -3.2f, 300.0)]
    [InlineData("one spike of 8", 0f, 0.0)]
    public void Nothing_leaves_the_limiter_above_minus_1_dBFS(string what, float amplitude, double hz)
    {
        // The amplitude also selects the signal: 0 gives the single spike, a negative value a
        // square wave of that height (-3.2 becomes 3.2), a positive one a sine.
        var x = amplitude switch
        {
            0 => Enumerable.Range(0, Rate).Select(i => i == 5000 ? 8f : 0.01f).ToArray(),
            < 0 => Sine(1, hz, Rate).Select(s => MathF.Sign(s) * -amplitude).ToArray(),
            _ => Sine(amplitude, hz, Rate),
        };
        new MasterLimiter(Rate).Process(x);
        Assert.True(x.Max(MathF.Abs) <= Ceiling + 1e-6f, $"{what}: peak {x.Max(MathF.Abs)}");
        Assert.True(x.Max(MathF.Abs) > Ceiling * 0.8f, $"{what}: turned down far more than needed");
    }

    [Fact]
    public void A_sum_under_the_knee_passes_unchanged_only_delayed()
    {
        var x = Sine(0.4f, 440, 4000);
        var y = (float[])x.Clone();
        var limiter = new MasterLimiter(Rate);
        limiter.Process(y);
        // Starts at Latency, as earlier outputs have no input sample to be compared with.
        for (var i = limiter.Latency; i < y.Length; i++) { Assert.Equal(x[i - limiter.Latency], y[i], 6); }
    }

    [Fact]
    public void A_loud_sine_keeps_its_shape_with_no_flat_tops()
    {
        var x = Sine(2f, 220, Rate);
        var limiter = new MasterLimiter(Rate);
        limiter.Process(x);
        // In the steady part the output is the sine scaled down: no sample sits on the ceiling for a run.
        var steady = x.Skip(Rate / 2).ToArray();
        var peak = steady.Max(MathF.Abs);
        // Uses the measured peak as amplitude, so only a change of shape counts as error, and
        // starts Latency samples earlier to line up with the delayed output.
        var reference = Sine(peak, 220, Rate).Skip(Rate / 2 - limiter.Latency).Take(steady.Length).ToArray();
        var error = steady.Zip(reference, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(error < 0.01f * peak, $"the wave is bent by up to {error / peak:P1} of its peak");
    }
}
