namespace Plonkvale.Platform.Audio;

/// <summary>
/// Loudness as the ear judges it (ITU-R BS.1770): the signal through the K-weighting filter (a
/// high shelf of +4 dB above 1.7 kHz and a high-pass at 38 Hz), its mean square in LUFS. The
/// integrated figure is gated (400 ms blocks, 75% overlap; blocks under −70 LUFS and then those
/// 10 LU under the rest are left out), so silence between sounds does not count; the momentary
/// figure is the loudest 400 ms. Mono only.
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Gated loudness of the whole signal, LUFS; −∞ when nothing passes the gates.</summary>
    public static double Integrated(ReadOnlySpan<float> x, int rate)
    {
        var blocks = Blocks(x, rate);
        var loud = blocks.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0) { return double.NegativeInfinity; }
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > gate).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest 400 ms (steps of 100 ms), LUFS; −∞ for silence.</summary>
    public static double LoudestMomentary(ReadOnlySpan<float> x, int rate) =>
        Blocks(x, rate).Select(Lufs).DefaultIfEmpty(double.NegativeInfinity).Max();

    /// <summary>The signal through the K-weighting filter.</summary>
    public static float[] KWeighted(ReadOnlySpan<float> x, int rate)
    {
        var y = x.ToArray();
        Filter.HighShelf(rate, 1681.974450955533, 3.999843853973347, 0.7071752369554196).Run(y);
        (Filter.HighPass(rate, 38.13547087602444, 0.5003270373238773) with { B0 = 1, B1 = -2, B2 = 1 }).Run(y); // the standard's unscaled form
        return y;
    }

    /// <summary>The signal through a second-order high-pass (12 dB an octave), as a small speaker plays it.</summary>
    public static float[] HighPassed(ReadOnlySpan<float> x, int rate, double hz)
    {
        var y = x.ToArray();
        Filter.HighPass(rate, hz, Math.Sqrt(0.5)).Run(y);
        return y;
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>Mean squares of the K-weighted signal over 400 ms blocks, one every 100 ms (one shorter block for a short signal).</summary>
    private static List<double> Blocks(ReadOnlySpan<float> x, int rate)
    {
        var k = KWeighted(x, rate);
        var size = (int)(BlockSeconds * rate);
        var hop = size / 4;
        var squares = new double[k.Length + 1];
        for (var i = 0; i < k.Length; i++) { squares[i + 1] = squares[i] + (double)k[i] * k[i]; }
        var blocks = new List<double>();
        if (k.Length == 0) { return blocks; }
        if (k.Length < size) { blocks.Add(squares[^1] / k.Length); return blocks; }
        for (var start = 0; start + size <= k.Length; start += hop) { blocks.Add((squares[start + size] - squares[start]) / size); }
        return blocks;
    }

    /// <summary>A biquad section (direct form I).</summary>
    private readonly record struct Filter(double B0, double B1, double B2, double A1, double A2)
    {
        public static Filter HighShelf(int rate, double hz, double gainDb, double q)
        {
            var k = Math.Tan(Math.PI * hz / rate);
            var vh = Math.Pow(10, gainDb / 20);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Filter HighPass(int rate, double hz, double q)
        {
            var k = Math.Tan(Math.PI * hz / rate);
            var a0 = 1 + k / q + k * k;
            return new(1 / a0, -2 / a0, 1 / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public void Run(float[] x)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < x.Length; i++)
            {
                var y = B0 * x[i] + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
                (x2, x1, y2, y1) = (x1, x[i], y1, y);
                x[i] = (float)y;
            }
        }
    }
}
