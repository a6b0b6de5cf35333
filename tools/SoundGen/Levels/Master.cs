using Plonkvale.SoundGen.Dsp;

namespace Plonkvale.SoundGen.Levels;

/// <summary>
/// Brings a finished clip to its level: effects to one K-weighted loudness (what the ear hears,
/// not plain RMS, which let the bright glass sound 5 LU louder than the low thud at the same RMS),
/// music under them.
/// </summary>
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
            Sig.Scale(x, Sig.FromDb(LevelRules.EffectLufs - LevelFigures.Measure(x, rate).ActiveLufs));
            if (Sig.Peak(x) > Ceiling)
            {
                Limit(x, rate);
            }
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

    /// <summary>
    /// Turns the level down smoothly around the few peaks above the ceiling (a gain that dips over a
    /// few milliseconds) instead of bending the wave, which would add a harsh edge.
    /// </summary>
    private static void Limit(double[] x, double rate)
    {
        var reach = Sig.Length(rate, 0.002);
        var need = Array.ConvertAll(x, v => Math.Min(1, Ceiling * 0.97 / Math.Max(Math.Abs(v), 1e-12)));
        var floor = Window(need, reach, w => w.Min());
        var gain = Window(floor, reach, w => w.Average());
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= gain[i];
        }
    }

    private static double[] Window(double[] x, int reach, Func<ArraySegment<double>, double> pick) =>
        [.. Enumerable.Range(0, x.Length).Select(i =>
        {
            var from = Math.Max(0, i - reach);
            return pick(new ArraySegment<double>(x, from, Math.Min(x.Length, i + reach + 1) - from));
        })];
}
