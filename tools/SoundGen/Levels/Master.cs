using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Levels;

/// <summary>Brings a finished clip to its level: effects to the shared loudness, music under them.</summary>
internal static class Master
{
    private static readonly double Ceiling = Sig.FromDb(LevelRules.PeakCeilingDb - 1.5);

    public static double[] Effect(double[] x, double rate)
    {
        Biquad.Apply(x, Biquad.Shape.HighPass, rate, 20);
        Sig.Fade(x, Sig.Length(rate, 0.003), Sig.Length(rate, 0.01));
        if (x.Length < rate * LevelRules.ShortClickSeconds)
        {
            Sig.Scale(x, Sig.FromDb(LevelRules.ShortClickPeakDb) / Sig.Peak(x));
            return x;
        }
        for (var pass = 0; pass < 4; pass++)
        {
            ToLoudness(x, rate, LevelRules.EffectRmsDb);
            SoftLimit(x);
        }
        return x;
    }

    public static double[] Music(double[] x, double rate)
    {
        ToLoudness(x, rate, LevelRules.MusicRmsDb);
        return x;
    }

    private static void ToLoudness(double[] x, double rate, double targetDb) =>
        Sig.Scale(x, Sig.FromDb(targetDb - LevelFigures.Measure(x, rate).ActiveRmsDb));

    /// <summary>Rounds off the few peaks above the ceiling instead of letting them clip.</summary>
    private static void SoftLimit(double[] x)
    {
        var knee = Ceiling * 0.7;
        for (var i = 0; i < x.Length; i++)
        {
            var a = Math.Abs(x[i]);
            if (a > knee)
            {
                x[i] = Math.Sign(x[i]) * (knee + (Ceiling - knee) * Math.Tanh((a - knee) / (Ceiling - knee)));
            }
        }
    }
}
