using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.LevelTool;

/// <summary>
/// Looks for a winning throw sequence, one throw at a time: every candidate drag of a coarse grid
/// (dx from -1.5 to 0, dy from -1.5 to 1.5, in steps of 0.125) is played after the throws already chosen, the one that
/// brings the most bottles down is kept, and random drags near it refine it. A win counts only
/// when it survives a player's small error: every drag moved by ±0.02 on either axis still wins.
/// A win with the fewest throws wins the stars; the level is replayed from its start for every candidate.
/// </summary>
public sealed class ThrowSearch(LevelPlayer player, string scene, int seed = 1)
{
    public const float Nudge = 0.02f;

    private readonly Random _random = new(seed);

    public int Plays { get; private set; }
    public double GameSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    public (IReadOnlyList<Vector2> Throws, LevelResult Result) Run(int refineRounds = 40)
    {
        var chosen = new List<Vector2>();
        while (true)
        {
            var (drag, result, sturdy) = BestNext(chosen, refineRounds);
            chosen.Add(drag);
            if (sturdy && result.Thrown < chosen.Count && Sturdy(chosen[..result.Thrown]))
            {
                return (chosen[..result.Thrown], result);   // the level was won before the last throw was needed
            }
            if (sturdy || result.Lost || result.Thrown < chosen.Count) { return (chosen, sturdy ? result : result with { Won = false }); }
        }
    }

    /// <summary>The same throws with one drag moved by ±<see cref="Nudge"/> along x or y: 4 per throw.</summary>
    public static IEnumerable<List<Vector2>> Nudged(IReadOnlyList<Vector2> throws)
    {
        for (var i = 0; i < throws.Count; i++)
        {
            foreach (var d in new[] { new Vector2(Nudge, 0), new Vector2(-Nudge, 0), new Vector2(0, Nudge), new Vector2(0, -Nudge) })
            {
                var copy = throws.ToList();
                copy[i] = Clamp(copy[i] + d);
                yield return copy;
            }
        }
    }

    private (Vector2 Drag, LevelResult Result, bool Sturdy) BestNext(List<Vector2> chosen, int refineRounds)
    {
        (Vector2 Drag, LevelResult Result)? best = null;
        var fragile = new List<Vector2>();
        // The first throw is worth the most (three stars): a finer grid after the coarse one.
        var grid = (chosen.Count == 0 ? Grid(Step).Concat(Grid(Step / 2).Where(d => !OnCoarseGrid(d))) : Grid(Step)).Select(Clamp);
        foreach (var drag in grid)
        {
            var tried = Try(chosen, drag);
            if (tried.Item2.Won)
            {
                if (Sturdy([.. chosen, drag])) { return (drag, tried.Item2, true); }
                fragile.Add(drag);
            }
            best = Better(best, tried);
        }
        // A win that a nudge breaks often has a sturdy one beside it, where the bottles fall the same way.
        foreach (var centre in fragile.Take(12))
        {
            for (var i = 0; i < 12; i++)
            {
                var near = Clamp(centre + new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * 0.08f);
                var tried = Try(chosen, near);
                if (tried.Item2.Won && Sturdy([.. chosen, near])) { return (near, tried.Item2, true); }
            }
        }
        for (var i = 0; i < refineRounds; i++)
        {
            var spread = 0.3f * (1 - i / (float)refineRounds) + 0.03f;
            var near = Clamp(best!.Value.Drag + new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * spread);
            var tried = Try(chosen, near);
            if (tried.Item2.Won && Sturdy([.. chosen, near])) { return (near, tried.Item2, true); }
            best = Better(best, tried);
        }
        return (best!.Value.Drag, best.Value.Result, false);
    }

    private bool Sturdy(List<Vector2> throws) => Nudged(throws).All(t => Play(t).Won);

    private (Vector2, LevelResult) Try(List<Vector2> chosen, Vector2 drag) => (drag, Play([.. chosen, drag]));

    private LevelResult Play(List<Vector2> throws)
    {
        var result = player.Play(scene, throws);
        Plays++;
        GameSeconds += result.Seconds;
        WallSeconds += result.WallSeconds;
        return result;
    }

    /// <summary>
    /// The drag to build the next throw on: more bottles down beats fewer, a loss is worse than a
    /// level still going, and a fragile win is worst (it ends the level, so no throw can follow it).
    /// </summary>
    private static (Vector2, LevelResult) Better((Vector2 Drag, LevelResult Result)? a, (Vector2 Drag, LevelResult Result) b)
    {
        if (a is not { } x) { return b; }
        static (int, int) Score(LevelResult r) => r.Won ? (-1, 0) : (r.Count, r.Lost ? 0 : 1);
        return Score(b.Result).CompareTo(Score(x.Result)) > 0 ? b : x;
    }

    private const float Step = 0.125f;

    private static IEnumerable<Vector2> Grid(float step)
    {
        for (var dy = -1.5f; dy <= 1.501f; dy += step)
        {
            for (var dx = -1.5f; dx <= 0.001f; dx += step) { yield return new Vector2(dx, dy); }
        }
    }

    private static bool OnCoarseGrid(Vector2 d) =>
        MathF.Abs(d.X / Step - MathF.Round(d.X / Step)) < 0.01f && MathF.Abs(d.Y / Step - MathF.Round(d.Y / Step)) < 0.01f;

    /// <summary>Within the pull's reach, and rounded as a solution file stores it, so the stored throw is the one that was played.</summary>
    public static Vector2 Clamp(Vector2 d) =>
        new(MathF.Round(Math.Clamp(d.X, -1.5f, 0f), 3), MathF.Round(Math.Clamp(d.Y, -1.5f, 1.5f), 3));
}
