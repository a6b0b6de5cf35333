using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>Bottles clinking, breaking, and the ball crunching over their pieces.</summary>
internal static class GlassSounds
{
    public static double[] BottleBottle() =>
        Fx.Knock(0.5, [new(2450, 1, 0.16), new(5230, 0.45, 0.08), new(6870, 0.3, 0.06), new(1225, 0.15, 0.1), new(8900, 0.12, 0.04)],
            new Rng(21), 6000, 0.0015, 0.25);

    /// <summary>The ball rolling onto shards: a soft roll under a quick scatter of crunches and tinkles.</summary>
    public static double[] BallBottle()
    {
        var rng = new Rng(22);
        var roll = Noise.Shaped(Fx.Rate, 0.45, rng, t => Env.Swell(t, 0.03, 0.12, 0.2), (Biquad.Shape.LowPass, 350, 0.7));
        var crunch = Fx.Silence(0.45);
        for (var i = 0; i < 14; i++)
        {
            var tau = rng.Range(0.0015, 0.004);
            var grain = Noise.Shaped(Fx.Rate, 0.03, rng, t => Env.Perc(t, 0.0008, tau), (Biquad.Shape.BandPass, rng.Range(3000, 7000), 1.2));
            Sig.Add(crunch, grain, Sig.Length(Fx.Rate, 0.3 * Math.Pow(rng.Next(), 1.5)), rng.Range(0.4, 1));
        }
        Biquad.Apply(crunch, Biquad.Shape.LowPass, Fx.Rate, 9000);
        return Fx.Layers(0.45, (0, roll, 0.5), (0, crunch, 0.7), (0, Fx.Tinkles(0.45, 10, 0.01, 0.3, rng), 0.6));
    }

    /// <summary>A bottle breaking: a bright crash of many glass partials, then the pieces tinkling down.</summary>
    public static double[] Broke()
    {
        var rng = new Rng(23);
        var crash = Noise.Shaped(Fx.Rate, 1.1, rng, t => Env.Perc(t, 0.001, 0.05), (Biquad.Shape.HighPass, 1500, 0.7), (Biquad.Shape.LowPass, 8000, 0.7));
        var shatter = Enumerable.Range(0, 12).Select(_ => new Mode(rng.Range(1600, 8000), rng.Range(0.3, 1), rng.Range(0.04, 0.18))).ToArray();
        var ring = Voices.Ring(Fx.Rate, 1.1, shatter, 0.0008, 11000);
        var thump = Voices.Glide(Fx.Rate, 0.2, t => 140 - 60 * t / 0.2, t => Env.Perc(t, 0.002, 0.04));
        return Fx.Layers(1.1, (0, crash, 1), (0, ring, 0.22), (0, thump, 0.5), (0, Fx.Tinkles(1.1, 34, 0.08, 0.85, rng), 0.35));
    }
}
