namespace Plonkvale.SoundGen.Dsp;

/// <summary>The light percussion of the music, all soft-edged and kept below 8 kHz.</summary>
internal static class Drums
{
    public static double[] Kick(double rate) =>
        Voices.Glide(rate, 0.32, t => 48 + 70 * Math.Exp(-t / 0.03), t => Env.Perc(t, 0.002, 0.08));

    public static double[] Shaker(double rate, Rng rng) =>
        Noise.Shaped(rate, 0.09, rng, t => Env.Perc(t, 0.006, 0.022),
            (Biquad.Shape.BandPass, 4200, 0.9), (Biquad.Shape.LowPass, 6500, 0.7));

    /// <summary>A wooden tick (a stick on a rim or a small block).</summary>
    public static double[] Tick(double rate, double hz) =>
        Voices.Ring(rate, 0.12, [new(hz, 1, 0.02), new(hz * 1.52, 0.4, 0.012)], 0.001, 7000);

    /// <summary>A hand drum: a low skin note that settles from above, with a soft slap of noise.</summary>
    public static double[] HandDrum(double rate, double hz, Rng rng)
    {
        var skin = Voices.Glide(rate, 0.4, t => hz * (1 + 0.35 * Math.Exp(-t / 0.02)), t => Env.Perc(t, 0.002, 0.11));
        var slap = Noise.Shaped(rate, 0.4, rng, t => 0.3 * Env.Perc(t, 0.001, 0.012), (Biquad.Shape.LowPass, 2500, 0.7));
        Sig.Add(skin, slap, 0);
        Sig.Fade(skin, 0, Sig.Length(rate, 0.05));
        return skin;
    }
}
