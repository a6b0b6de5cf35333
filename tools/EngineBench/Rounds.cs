using System.Diagnostics;

namespace Plonkvale.Bench.Engine;

/// <summary>
/// Times two ways of doing the same work fairly: both are first run in rounds until their own
/// time has settled (the JIT has reached its final tier: each round is hundreds of steps, and a
/// round counts as settled when it is within 3 % of the one before, after at least four rounds),
/// then measured over rounds in alternating order (ABAB, BABA ...), each round on fresh state.
/// </summary>
internal static class Rounds
{
    public const int Measured = 10;
    private const int MinWarm = 4, MaxWarm = 12;

    /// <summary>One round: builds fresh state, then returns the seconds of the timed part.</summary>
    public delegate double Round();

    public static (List<double> A, List<double> B, int WarmA, int WarmB, int JitDuring) Compare(Round a, Round b)
    {
        var warmA = Warm(a);
        var warmB = Warm(b);
        var jitBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var (ta, tb) = (new List<double>(), new List<double>());
        for (var r = 0; r < Measured; r++)
        {
            if (r % 2 == 0) { ta.Add(Clean(a)); tb.Add(Clean(b)); }
            else { tb.Add(Clean(b)); ta.Add(Clean(a)); }
        }
        return (ta, tb, warmA, warmB, (int)(System.Runtime.JitInfo.GetCompiledMethodCount() - jitBefore));
    }

    private static int Warm(Round round)
    {
        var last = Clean(round);
        for (var n = 2; n <= MaxWarm; n++)
        {
            var t = Clean(round);
            if (n >= MinWarm && Math.Abs(t - last) <= 0.03 * t) { return n; }
            last = t;
        }
        return MaxWarm;
    }

    /// <summary>Runs a round after a full collection, so no round pays for another's garbage.</summary>
    private static double Clean(Round round)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return round();
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var s = values.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>"median (min–max)" of per-round ratios b/a.</summary>
    public static string Ratio(IReadOnlyList<double> a, IReadOnlyList<double> b)
    {
        var ratios = a.Zip(b, (x, y) => y / x).ToList();
        return $"{Median(ratios):F3} (min {ratios.Min():F3}, max {ratios.Max():F3} over {ratios.Count} rounds)";
    }

    public static double Seconds(Action work)
    {
        var sw = Stopwatch.StartNew();
        work();
        return sw.Elapsed.TotalSeconds;
    }
}
