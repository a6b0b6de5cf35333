using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>Shared pieces of the effect clips: their sample rate, an empty buffer and a mixer for layers.</summary>
internal static class Fx
{
    public const double Rate = 44100;

    public static double[] Silence(double seconds) => new double[Sig.Length(Rate, seconds)];

    /// <summary>Mixes layers, each at its start time in seconds and its gain, into a clip of the given length.</summary>
    public static double[] Layers(double seconds, params (double at, double[] layer, double gain)[] layers)
    {
        var clip = Silence(seconds);
        foreach (var (at, layer, gain) in layers)
        {
            Sig.Add(clip, layer, Sig.Length(Rate, at), gain);
        }
        return clip;
    }

    /// <summary>A struck piece of something: its ringing partials plus a short noisy click of the contact.</summary>
    public static double[] Knock(double seconds, Mode[] modes, Rng rng, double clickHz, double clickTau, double clickGain)
    {
        var body = Voices.Ring(Rate, seconds, modes, 0.0006, 16000);
        var click = Noise.Shaped(Rate, seconds, rng, t => Env.Perc(t, 0.0004, clickTau), (Biquad.Shape.BandPass, clickHz, 0.8));
        Sig.Add(body, click, 0, clickGain);
        return body;
    }

    /// <summary>Scattered tiny glassy pings, thinning out and fading as they go: debris settling.</summary>
    public static double[] Tinkles(double seconds, int count, double from, double spread, Rng rng)
    {
        var clip = Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            var at = from + spread * Math.Pow(rng.Next(), 1.8);
            var hz = rng.Range(2500, 6500);
            Mode[] modes = [new(hz, 1, rng.Range(0.012, 0.045)), new(hz * rng.Range(1.4, 1.9), 0.5, rng.Range(0.008, 0.025))];
            var gain = rng.Range(0.3, 1) * Math.Exp(-(at - from) / (spread * 0.5));
            Sig.Add(clip, Voices.Ring(Rate, 0.12, modes, 0.0008, 11000), Sig.Length(Rate, at), gain);
        }
        return clip;
    }
}
