using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.LevelTool;

/// <summary>
/// Looks for a winning throw sequence, one throw at a time: every candidate drag of a coarse grid
/// (dx from -1.5 to 0, dy from -1.5 to 1.5, in steps of 0.125) is played after the throws already chosen, the one that
/// brings the most bottles down is kept, and random drags near it refine it. Where something in
/// the level moves, each drag is also tried after a few waits, since the same drag meets a moving
/// plank or balloon elsewhere a moment later. A win counts only when it survives a player's small
/// error: every drag moved by ±0.02 on either axis (and every wait by ±0.05 s) still wins. A win
/// with the fewest throws wins the stars; the level is replayed from its start for every candidate.
/// A bonus level is not won or lost: there every ball is thrown and the throws that hit the most
/// rubies before the clock runs out are kept. Plays go through <see cref="LevelRuns"/>, the nudged
/// copies of a candidate all at once.
/// </summary>
public sealed class ThrowSearch(ContentCatalog content, string scene, int seed = 1)
{
    public const float Nudge = 0.02f;
    public const float WaitNudge = 0.05f;

    private static readonly float[] NoWaits = [0];
    private static readonly float[] MoverWaits = [0, 0.75f, 1.5f];

    private readonly Random _random = new(seed);
    private readonly Level _level = Level.Read(content, scene);

    public int Plays { get; private set; }
    public double GameSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    public (IReadOnlyList<Throw> Throws, LevelResult Result) Run(int refineRounds = 40)
    {
        var chosen = new List<Throw>();
        while (true)
        {
            var (next, result, sturdy) = _level.Bonus ? BestForRubies(chosen, refineRounds) : BestNext(chosen, refineRounds);
            chosen.Add(next);
            if (_level.Bonus)
            {
                if (chosen.Count < _level.Balls) { continue; }
                return (chosen, result);
            }
            if (sturdy && result.Thrown < chosen.Count && Sturdy(chosen[..result.Thrown]))
            {
                return (chosen[..result.Thrown], result);   // the level was won before the last throw was needed
            }
            if (sturdy || result.Lost || result.Thrown < chosen.Count) { return (chosen, sturdy ? result : result with { Won = false }); }
        }
    }

    /// <summary>The same throws with one drag moved by ±<see cref="Nudge"/> along x or y, and one wait by ±<see cref="WaitNudge"/> where it has one.</summary>
    public static IEnumerable<List<Throw>> Nudged(IReadOnlyList<Throw> throws)
    {
        for (var i = 0; i < throws.Count; i++)
        {
            foreach (var d in new[] { new Vector2(Nudge, 0), new Vector2(-Nudge, 0), new Vector2(0, Nudge), new Vector2(0, -Nudge) })
            {
                var copy = throws.ToList();
                copy[i] = copy[i] with { Drag = Clamp(copy[i].Drag + d) };
                yield return copy;
            }
            if (throws[i].Wait <= 0) { continue; }
            foreach (var w in new[] { WaitNudge, -WaitNudge })
            {
                var copy = throws.ToList();
                copy[i] = copy[i] with { Wait = MathF.Round(Math.Max(0, copy[i].Wait + w), 3) };
                yield return copy;
            }
        }
    }

    private (Throw Next, LevelResult Result, bool Sturdy) BestNext(List<Throw> chosen, int refineRounds)
    {
        (Throw Next, LevelResult Result)? best = null;
        var fragile = new List<Throw>();
        var waits = _level.Moving ? MoverWaits : NoWaits;
        // The first throw is worth the most (three stars): a finer grid after the coarse one.
        var drags = chosen.Count == 0 ? Grid(Step).Concat(Grid(Step / 2).Where(d => !OnCoarseGrid(d))) : Grid(Step);
        foreach (var t in drags.Select(Clamp).SelectMany(d => waits.Select(w => new Throw(d, w))))
        {
            var tried = Try(chosen, t);
            if (tried.Item2.Won)
            {
                if (Sturdy([.. chosen, t])) { return (t, tried.Item2, true); }
                fragile.Add(t);
            }
            best = Better(best, tried);
        }
        // A win that a nudge breaks often has a sturdy one beside it, where the bottles fall the same way.
        foreach (var centre in fragile.Take(12))
        {
            for (var i = 0; i < 12; i++)
            {
                var near = Near(centre, 0.08f);
                var tried = Try(chosen, near);
                if (tried.Item2.Won && Sturdy([.. chosen, near])) { return (near, tried.Item2, true); }
            }
        }
        for (var i = 0; i < refineRounds; i++)
        {
            var near = Near(best!.Value.Next, 0.3f * (1 - i / (float)refineRounds) + 0.03f);
            var tried = Try(chosen, near);
            if (tried.Item2.Won && Sturdy([.. chosen, near])) { return (near, tried.Item2, true); }
            best = Better(best, tried);
        }
        return (best!.Value.Next, best.Value.Result, false);
    }

    /// <summary>The next throw of a bonus level: the one after which the whole play has hit the most rubies.</summary>
    private (Throw Next, LevelResult Result, bool Sturdy) BestForRubies(List<Throw> chosen, int refineRounds)
    {
        (Throw Next, LevelResult Result)? best = null;
        foreach (var t in Grid(2 * Step).Select(Clamp).SelectMany(d => new[] { new Throw(d), new Throw(d, 0.5f) }))
        {
            var tried = Try(chosen, t);
            if (best is null || tried.Item2.Rubies > best.Value.Result.Rubies) { best = tried; }
        }
        for (var i = 0; i < refineRounds / 2; i++)
        {
            var tried = Try(chosen, Near(best!.Value.Next, 0.2f));
            if (tried.Item2.Rubies > best.Value.Result.Rubies) { best = tried; }
        }
        return (best!.Value.Next, best.Value.Result, true);
    }

    /// <summary>A random throw near another: the drag within the spread, the wait within twice it where waits matter.</summary>
    private Throw Near(Throw t, float spread)
    {
        var drag = Clamp(t.Drag + new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * spread);
        var wait = _level.Moving || _level.Bonus ? Math.Max(0, t.Wait + (float)(_random.NextDouble() * 2 - 1) * spread * 2) : 0;
        return new Throw(drag, MathF.Round(wait, 2));
    }

    private bool Sturdy(List<Throw> throws) => Play([.. Nudged(throws)]).All(r => r.Won);

    private (Throw, LevelResult) Try(List<Throw> chosen, Throw next) => (next, Play([[.. chosen, next]])[0]);

    private IReadOnlyList<LevelResult> Play(IReadOnlyList<List<Throw>> candidates)
    {
        // A balloon popped while the win was already showing leaves the win standing in the
        // game, but a stored solution never pops one: such a play counts as lost here.
        var results = LevelRuns.Play([.. candidates.Select(t => new LevelPlay(scene, t))], () => new LevelPlayer(content),
            (player, result) => result.Won && WholeBalloons(player.Host) < _level.Balloons ? result with { Won = false, Lost = true } : result);
        foreach (var result in results)
        {
            Plays++;
            GameSeconds += result.Seconds;
            WallSeconds += result.WallSeconds;
        }
        return results;
    }

    /// <summary>
    /// The throw to build the next one on: more bottles down beats fewer, a loss is worse than any
    /// level still going, whatever it brought down (a lost level ends too, so no throw can follow it),
    /// and a fragile win is worst.
    /// </summary>
    private static (Throw, LevelResult) Better((Throw Next, LevelResult Result)? a, (Throw Next, LevelResult Result) b)
    {
        if (a is not { } x) { return b; }
        static (int, int) Score(LevelResult r) => r.Won ? (-2, 0) : r.Lost ? (-1, r.Count) : (r.Count, 1);
        return Score(b.Result).CompareTo(Score(x.Result)) > 0 ? b : x;
    }

    /// <summary>The balloons of the level still whole: not popped and not gone.</summary>
    public static int WholeBalloons(HeadlessHost host) =>
        host.Engine.AllObjects.Count(o => o.GetComponent<BalloonMove>() is { } b && b.GetComponent<SpriteRenderer>()?.Sprite?.Name != "balloon_popped");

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

    /// <summary>True when something in the level that a ball can meet moves by design (drifting clouds have no body and do not count).</summary>
    public static bool Moves(Plonkvale.Platform.Engine engine) => engine.AllObjects.Any(o => o.Components.Any(c =>
        c is (PathMover and not LoopMover) or MovePlanks11 or moveToRight or ZigZagMove or Rotate or RotateLvl82 or swingscript or BalloonMove));

    /// <summary>What the search needs to know of a level: whether something in it moves, whether it is a bonus level, and its balls.</summary>
    private sealed record Level(bool Moving, bool Bonus, int Balls, int Balloons)
    {
        public static Level Read(ContentCatalog content, string scene)
        {
            var host = new HeadlessHost(new HeadlessHostOptions { Content = content });
            host.Load(scene);
            var objects = host.Engine.AllObjects;
            var moving = Moves(host.Engine);
            var bonus = objects.Any(o => o.GetComponent<BonusManager>() is not null);
            return new Level(moving, bonus, objects.Count(o => o.Tag == "Bird") - 1, WholeBalloons(host));
        }
    }
}
