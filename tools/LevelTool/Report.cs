using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Plonkvale.LevelTool.Kit;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.LevelTool;

/// <summary>One row of the level report.</summary>
public sealed record LevelFigures(
    string Scene, int Bodies, int Bottles, int Target, int Balls, int Problems, int Throws,
    bool Won, int Stars, double Seconds, int NudgesWon, int Nudges, int RandomWins, int Runs)
{
    public double Ease => Runs == 0 ? 0 : RandomWins / (double)Runs;
}

/// <summary>
/// The level report: for each level the design checks, the stored solution (won, stars, game
/// seconds), the solution with every drag nudged by ±0.02, and a fixed set of seeded random throw
/// sequences whose share of wins is the level's measured ease. A level's plays all go through
/// <see cref="LevelRuns"/> at once, over the cores.
/// </summary>
public static class Report
{
    public static LevelFigures Measure(ContentCatalog content, string scene, int runs, int jobs = 0)
    {
        var problems = DesignChecks.Run(content, scene).Count;
        var host = new HeadlessHost(new HeadlessHostOptions { Content = content });
        host.Load(scene);
        var objects = host.Engine.AllObjects;
        var bodies = objects.Count(o => o.Tag is "Pig" or "Brick" or "Box");
        var bottles = objects.Count(o => o.Tag == "Pig");
        var balls = objects.Count(o => o.Tag == "Bird") - 1; // the last is the spare of the extra-ball offer
        var target = host.Engine.FindComponent<GameManager>()?.target ?? 0;
        var moving = ThrowSearch.Moves(host.Engine);

        var path = ThrowList.SolutionPath(content.Root, scene);
        var throws = File.Exists(path) ? ThrowList.Load(path) : [];
        var nudges = throws.Count > 0 ? ThrowSearch.Nudged(throws).ToList() : [];
        var randoms = Enumerable.Range(0, runs).Select(run =>
        {
            var random = new Random(run + 1);
            // Where something moves, a random player also throws at a random moment (up to 2 s after the ball is ready).
            return Enumerable.Range(0, Math.Max(1, balls))
                .Select(_ => new Throw(new Vector2((float)(random.NextDouble() * -1.5), (float)(random.NextDouble() * 3 - 1.5)),
                    moving ? (float)Math.Round(random.NextDouble() * 2, 2) : 0)).ToList();
        }).ToList();
        // The solution first (when there is one), then its nudged copies, then the random players.
        List<IReadOnlyList<Throw>> lists = [.. throws.Count > 0 ? [throws] : Array.Empty<IReadOnlyList<Throw>>(), .. nudges, .. randoms];
        var results = LevelRuns.Play([.. lists.Select(t => new LevelPlay(scene, t))], () => new LevelPlayer(content), jobs);
        var solution = throws.Count > 0 ? results[0] : null;
        var nudged = results.Skip(throws.Count > 0 ? 1 : 0).Take(nudges.Count).Select(r => r.Won).ToList();
        var wins = results.TakeLast(runs).Count(r => r.Won);
        return new LevelFigures(scene, bodies, bottles, target, balls, problems, throws.Count,
            solution?.Won ?? false, solution?.Stars ?? 0, solution?.Seconds ?? 0, nudged.Count(w => w), nudged.Count, wins, runs);
    }

    public static string ToJson(LevelFigures f) => JsonSerializer.Serialize(f);

    /// <summary>The table in Markdown, with the rank correlation of ease against level number per run.</summary>
    public static string Table(IReadOnlyList<LevelFigures> rows)
    {
        var s = new StringBuilder();
        s.AppendLine("| level | bodies | bottles | target | balls | checks | throws | won | stars | seconds | nudges won | ease |");
        s.AppendLine("|---|---:|---:|---:|---:|---|---:|---|---:|---:|---:|---:|");
        foreach (var r in rows)
        {
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Scene} | {r.Bodies} | {r.Bottles} | {r.Target} | {r.Balls} | {(r.Problems == 0 ? "ok" : $"{r.Problems} problems")} | {r.Throws} | {(r.Won ? "yes" : "NO")} | {r.Stars} | {r.Seconds:0.0} | {r.NudgesWon}/{r.Nudges} | {r.Ease * 100:0.0} % |"));
        }
        s.AppendLine();
        foreach (var (name, members) in Runs(rows))
        {
            if (members.Count < 3) { continue; }
            var rho = Spearman(members.Select(r => (double)LevelFiles.Number(r.Scene)!.Value).ToList(), members.Select(r => r.Ease).ToList());
            s.AppendLine(string.Create(CultureInfo.InvariantCulture, $"- {name}: rank correlation of ease with level number {rho:0.00} over {members.Count} levels"));
        }
        return s.ToString();
    }

    /// <summary>The runs whose ease should fall: the beginner and expert runs without their bonus levels, the other modes, and each world's second page.</summary>
    private static IEnumerable<(string, List<LevelFigures>)> Runs(IReadOnlyList<LevelFigures> rows)
    {
        static bool Plain(string s) => s.StartsWith("LEVEL", StringComparison.Ordinal);
        yield return ("beginner LEVEL1 to 40, bonus levels aside", rows.Where(r => Plain(r.Scene) && LevelFiles.Number(r.Scene) is int n && n <= 40 && n % 10 != 0).ToList());
        yield return ("forest LEVEL113 to 124", rows.Where(r => Plain(r.Scene) && LevelFiles.Number(r.Scene) is >= 113 and <= 124).ToList());
        yield return ("intermediate INTER_LEVEL1 to 70", rows.Where(r => r.Scene.StartsWith("INTER_LEVEL", StringComparison.Ordinal)).ToList());
        yield return ("hard BALLOON_LEVEL1 to 50", rows.Where(r => r.Scene.StartsWith(Balloons.ScenePrefix, StringComparison.Ordinal)).ToList());
        yield return ("logical LEVEL101 to 120", rows.Where(r => Plain(r.Scene) && LevelFiles.Number(r.Scene) is >= 101 and <= 120).ToList());
        yield return ("expert LEVEL61 to 90, bonus levels aside", rows.Where(r => Plain(r.Scene) && LevelFiles.Number(r.Scene) is int e && e is >= 61 and <= 90 && e % 10 != 0).ToList());
        yield return ("desert LEVEL213 to 224", rows.Where(r => Plain(r.Scene) && LevelFiles.Number(r.Scene) is >= 213 and <= 224).ToList());
    }

    public static double Spearman(IReadOnlyList<double> a, IReadOnlyList<double> b)
    {
        var (ra, rb) = (Ranks(a), Ranks(b));
        var (ma, mb) = (ra.Average(), rb.Average());
        double num = 0, da = 0, db = 0;
        for (var i = 0; i < ra.Length; i++)
        {
            num += (ra[i] - ma) * (rb[i] - mb);
            da += (ra[i] - ma) * (ra[i] - ma);
            db += (rb[i] - mb) * (rb[i] - mb);
        }
        return da == 0 || db == 0 ? 0 : num / Math.Sqrt(da * db);
    }

    /// <summary>Ranks from 1, ties sharing their mean rank.</summary>
    private static double[] Ranks(IReadOnlyList<double> v)
    {
        var order = Enumerable.Range(0, v.Count).OrderBy(i => v[i]).ToArray();
        var ranks = new double[v.Count];
        for (var i = 0; i < order.Length;)
        {
            var j = i;
            while (j + 1 < order.Length && v[order[j + 1]] == v[order[i]]) { j++; }
            for (var k = i; k <= j; k++) { ranks[order[k]] = (i + j) / 2.0 + 1; }
            i = j + 1;
        }
        return ranks;
    }
}
