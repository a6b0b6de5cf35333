using Plonkvale.Platform.Audio;
using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Levels;

/// <summary>
/// What the ear would judge, in numbers: peak; loudness of the part that sounds (10 ms blocks
/// within 20 dB of the loudest block), plain and K-weighted as the loudness standard weighs it
/// (LUFS); the standard's gated loudness of the whole clip; how much of the clip lies between
/// 300 Hz and 2 kHz, the band small speakers play (dB against the whole); the first and last
/// sample; and how the end joins the start when the clip loops.
/// </summary>
internal sealed record LevelFigures(double Seconds, double PeakDb, double ActiveRmsDb, double ActiveLufs, double GatedLufs,
    double BodyDb, double FirstDb, double LastDb, double SeamJump)
{
    private const double BlockSeconds = 0.01;
    private const double GateDb = -20;
    private const double BodyFromHz = 300;
    private const double BodyToHz = 2000;

    public static LevelFigures Measure(IReadOnlyList<double> x, double rate)
    {
        var samples = x.Select(v => (float)v).ToArray();
        var weighted = Loudness.KWeighted(samples, (int)rate).Select(v => (double)v).ToList();
        return new(
            x.Count / rate,
            Sig.Db(x.Count == 0 ? 0 : x.Max(Math.Abs)),
            ActiveRms(x, rate),
            -0.691 + ActiveRms(weighted, rate),
            Loudness.Integrated(samples, (int)rate),
            BodyOf(x, rate),
            Sig.Db(x.Count == 0 ? 0 : Math.Abs(x[0])),
            Sig.Db(x.Count == 0 ? 0 : Math.Abs(x[^1])),
            SeamJumpOf(x));
    }

    /// <summary>The energy between 300 Hz and 2 kHz (fourth-order edges) against the whole clip's, dB.</summary>
    private static double BodyOf(IReadOnlyList<double> x, double rate)
    {
        var band = x.ToArray();
        for (var pass = 0; pass < 2; pass++)
        {
            Biquad.Apply(band, Biquad.Shape.HighPass, rate, BodyFromHz);
            Biquad.Apply(band, Biquad.Shape.LowPass, rate, BodyToHz);
        }
        var whole = x.Sum(v => v * v);
        return whole <= 0 ? double.NegativeInfinity : 10 * Math.Log10(band.Sum(v => v * v) / whole);
    }

    private static double ActiveRms(IReadOnlyList<double> x, double rate)
    {
        var size = Math.Max(1, Sig.Length(rate, BlockSeconds));
        var blocks = Enumerable.Range(0, (x.Count + size - 1) / size)
            .Select(b => Enumerable.Range(b * size, Math.Min(size, x.Count - b * size)).Average(i => x[i] * x[i]))
            .ToList();
        if (blocks.Count == 0 || blocks.Max() <= 0)
        {
            return double.NegativeInfinity;
        }
        var gate = blocks.Max() * Math.Pow(10, GateDb / 10);
        return 10 * Math.Log10(blocks.Where(p => p >= gate).Average());
    }

    /// <summary>
    /// The bend at the loop seam (second difference across it) over the 99.9th percentile of the
    /// bends inside the clip: at or below 1 the seam is no sharper than the music itself.
    /// </summary>
    private static double SeamJumpOf(IReadOnlyList<double> x)
    {
        var n = x.Count;
        if (n < 4)
        {
            return double.PositiveInfinity;
        }
        double Bend(int i) => Math.Abs(x[(i + 1) % n] - 2 * x[i % n] + x[(i + n - 1) % n]);
        var inside = Enumerable.Range(1, n - 2).Select(Bend).Order().ToList();
        var typical = Math.Max(inside[(int)(0.999 * (inside.Count - 1))], 2.0 / 32768);
        return Math.Max(Bend(0), Bend(n - 1)) / typical;
    }
}
