using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>The ball and the blocks hitting things.</summary>
internal static class ImpactSounds
{
    /// <summary>A short, neutral knock; the game pitches it far up and down, so it stays plain.</summary>
    public static double[] GroundTap() =>
        Fx.Knock(0.14, [new(520, 1, 0.022), new(1240, 0.45, 0.013), new(2650, 0.2, 0.007)], new Rng(11), 3500, 0.002, 0.35);

    /// <summary>
    /// The ball landing on grass: a low soft thud, a hollow knock of the ball itself and a pat of
    /// earth in the middle band (what a laptop's small speakers can play; the thud alone is lost
    /// there), and a little rustle.
    /// </summary>
    public static double[] WoodTap()
    {
        var rng = new Rng(12);
        var thud = Voices.Glide(Fx.Rate, 0.26, t => 58 + 45 * Math.Exp(-t / 0.025), t => Env.Perc(t, 0.003, 0.05));
        var body = Noise.Shaped(Fx.Rate, 0.26, rng, t => Env.Perc(t, 0.002, 0.03), (Biquad.Shape.LowPass, 500, 0.7));
        var knock = Voices.Ring(Fx.Rate, 0.26, [new(410, 1, 0.03), new(760, 0.55, 0.02), new(1180, 0.25, 0.012)], 0.001, 6000);
        var pat = Noise.Shaped(Fx.Rate, 0.26, rng, t => Env.Perc(t, 0.001, 0.018), (Biquad.Shape.BandPass, 850, 1.1));
        var rustle = Noise.Shaped(Fx.Rate, 0.26, rng, t => Env.Perc(t, 0.004, 0.025), (Biquad.Shape.BandPass, 3200, 0.7));
        return Fx.Layers(0.26, (0, thud, 1), (0, body, 0.9), (0, knock, 1.0), (0, pat, 1.2), (0.002, rustle, 0.12));
    }

    /// <summary>A wooden block being hit: a hollow knock with a few woody resonances.</summary>
    public static double[] Brick() =>
        Fx.Knock(0.3, [new(205, 1, 0.06), new(548, 0.6, 0.035), new(1120, 0.3, 0.02), new(1930, 0.15, 0.01)], new Rng(13), 2000, 0.003, 0.5);
}
