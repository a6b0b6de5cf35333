namespace Plonkvale.SoundGen.Dsp;

/// <summary>Filtered noise under an envelope: hiss, rustle, crunch and the noisy part of hits.</summary>
internal static class Noise
{
    public static double[] Shaped(double rate, double seconds, Rng rng, Func<double, double> level, params (Biquad.Shape shape, double hz, double q)[] filters)
    {
        var x = new double[Sig.Length(rate, seconds)];
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = rng.Noise();
        }
        foreach (var (shape, hz, q) in filters)
        {
            Biquad.Apply(x, shape, rate, hz, q);
        }
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= level(i / rate);
        }
        return x;
    }

    /// <summary>Noise through a band-pass whose centre moves with time (the whoosh and the rubber creak).</summary>
    public static double[] Swept(double rate, double seconds, Rng rng, Func<double, double> centreHz, double q, Func<double, double> level)
    {
        var x = new double[Sig.Length(rate, seconds)];
        var band = new Biquad(Biquad.Shape.BandPass, rate, centreHz(0), q);
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / rate;
            if (i % 32 == 0)
            {
                band.Tune(centreHz(t), q);
            }
            x[i] = band.Step(rng.Noise()) * level(t);
        }
        return x;
    }
}
