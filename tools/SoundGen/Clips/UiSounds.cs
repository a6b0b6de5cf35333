using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Clips;

/// <summary>The button click, the result star and the ruby hit.</summary>
internal static class UiSounds
{
    /// <summary>A soft pop: a quick downward blip with the faintest tick on top.</summary>
    public static double[] ClickSound()
    {
        var rng = new Rng(41);
        var blip = Voices.Glide(Fx.Rate, 0.07, t => 650 + 750 * Math.Exp(-t / 0.008), t => Env.Perc(t, 0.0015, 0.012));
        var tick = Noise.Shaped(Fx.Rate, 0.07, rng, t => Env.Perc(t, 0.0005, 0.002), (Biquad.Shape.BandPass, 3000, 1));
        return Fx.Layers(0.07, (0, blip, 1), (0, tick, 0.25));
    }

    /// <summary>A bright ding with two little sparkles climbing above it.</summary>
    public static double[] Star()
    {
        var ding = Voices.Bell(Fx.Rate, 1568, 0.9, 14000);
        var sparkle1 = Voices.Bell(Fx.Rate, 2349, 0.5, 14000);
        var sparkle2 = Voices.Bell(Fx.Rate, 3136, 0.4, 14000);
        return Fx.Layers(0.9, (0, ding, 1), (0.05, sparkle1, 0.45), (0.1, sparkle2, 0.3));
    }

    /// <summary>A short glassy chime for a ruby the ball passes through: a high note and its fifth, quick and light, so many in a row stay pleasant.</summary>
    public static double[] RubyHit()
    {
        var note = Voices.Bell(Fx.Rate, 2637, 0.35, 15000);
        var fifth = Voices.Bell(Fx.Rate, 3951, 0.3, 15000);
        return Fx.Layers(0.4, (0, note, 1), (0.04, fifth, 0.55));
    }
}
