using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>The slingshot's rubber, the throw and the balloon.</summary>
internal static class AirSounds
{
    /// <summary>Rubber being stretched: a creaking buzz whose pitch and creak rate rise with the pull.</summary>
    public static double[] SlingPull()
    {
        const double seconds = 0.5;
        var rng = new Rng(31);
        var x = Fx.Silence(seconds);
        double phase = 0, creak = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / Fx.Rate;
            var pull = t / seconds;
            phase += 2 * Math.PI * (105 + 95 * pull * pull) / Fx.Rate;
            creak += 2 * Math.PI * (32 + 40 * pull) / Fx.Rate;
            var tone = 0.0;
            for (var k = 1; k <= 7; k++)
            {
                tone += Math.Sin(k * phase) / k;
            }
            var grain = Math.Pow(0.5 + 0.5 * Math.Sin(creak), 3);
            x[i] = tone * (0.35 + 0.65 * grain) * Env.Swell(t, 0.04, seconds - 0.09, 0.08);
        }
        Biquad.Apply(x, Biquad.Shape.LowPass, Fx.Rate, 2400);
        var hiss = Noise.Swept(Fx.Rate, seconds, rng, t => 700 + 1400 * t / seconds, 3, t => Env.Swell(t, 0.05, seconds - 0.09, 0.08));
        return Fx.Layers(seconds, (0, x, 1), (0, hiss, 0.8));
    }

    /// <summary>The ball leaving the slingshot: air rushing past, rising then falling away.</summary>
    public static double[] Throw()
    {
        const double seconds = 0.42;
        var rng = new Rng(32);
        double Level(double t) => Math.Pow(Math.Sin(Math.PI * Math.Pow(t / seconds, 0.7)), 2);
        var rush = Noise.Swept(Fx.Rate, seconds, rng, t => 400 + 1700 * Level(t), 1.3, Level);
        Biquad.Apply(rush, Biquad.Shape.LowPass, Fx.Rate, 4000);
        var body = Noise.Shaped(Fx.Rate, seconds, rng, Level, (Biquad.Shape.LowPass, 450, 0.7));
        return Fx.Layers(seconds, (0, rush, 1), (0, body, 0.6));
    }

    /// <summary>A balloon popping: a sharp burst of air over a low rubbery thump.</summary>
    public static double[] BalloonPop()
    {
        var rng = new Rng(33);
        var burst = Noise.Shaped(Fx.Rate, 0.3, rng, t => Env.Perc(t, 0.0004, 0.014), (Biquad.Shape.HighPass, 300, 0.7), (Biquad.Shape.LowPass, 6000, 0.7));
        var thump = Voices.Glide(Fx.Rate, 0.3, t => 70 + 120 * Math.Exp(-t / 0.015), t => Env.Perc(t, 0.001, 0.035));
        var flap = Noise.Shaped(Fx.Rate, 0.3, rng, t => Env.Perc(t, 0.003, 0.04), (Biquad.Shape.BandPass, 900, 2));
        return Fx.Layers(0.3, (0, burst, 1), (0, thump, 0.7), (0.002, flap, 0.5));
    }
}
