using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.LevelTool;

/// <summary>
/// Looks for a winning throw sequence, one throw at a time: every candidate drag of a coarse grid
/// (dx from -1.5 to 0, dy from -1.5 to 1.5, in steps of 0.125) is played after the throws already chosen, the one that
/// brings the most bottles down is kept, and random drags near it refine it. A win with the fewest
/// throws wins the stars; the level is replayed from its start for every candidate.
/// </summary>
public sealed class ThrowSearch(LevelPlayer player, string scene, int seed = 1)
{
    private readonly Random _random = new(seed);

    public int Plays { get; private set; }
    public double GameSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    public (IReadOnlyList<Vector2> Throws, LevelResult Result) Run(int refineRounds = 40)
    {
        var chosen = new List<Vector2>();
        LevelResult? last = null;
        while (true)
        {
            var (drag, result) = BestNext(chosen, refineRounds);
            chosen.Add(drag);
            last = result;
            if (result.Won || result.Lost || result.Thrown < chosen.Count) { return (chosen, last); }
        }
    }

    private (Vector2 Drag, LevelResult Result) BestNext(List<Vector2> chosen, int refineRounds)
    {
        (Vector2 Drag, LevelResult Result)? best = null;
        foreach (var drag in Grid()) { best = Better(best, Try(chosen, drag)); if (best.Value.Result.Won) { break; } }
        for (var i = 0; i < refineRounds && !best!.Value.Result.Won; i++)
        {
            var spread = 0.3f * (1 - i / (float)refineRounds) + 0.03f;
            var near = best.Value.Drag + new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * spread;
            best = Better(best, Try(chosen, Clamp(near)));
        }
        return best!.Value;
    }

    private (Vector2, LevelResult) Try(List<Vector2> chosen, Vector2 drag)
    {
        var result = player.Play(scene, [.. chosen, drag]);
        Plays++;
        GameSeconds += result.Seconds;
        WallSeconds += result.WallSeconds;
        return (drag, result);
    }

    /// <summary>A win beats everything; then more bottles down; then a loss is worse than a level still going.</summary>
    private static (Vector2, LevelResult) Better((Vector2 Drag, LevelResult Result)? a, (Vector2 Drag, LevelResult Result) b)
    {
        if (a is not { } x) { return b; }
        static (int, int, int) Score(LevelResult r) => (r.Won ? 1 : 0, r.Count, r.Lost ? 0 : 1);
        return Score(b.Result).CompareTo(Score(x.Result)) > 0 ? b : x;
    }

    private const float Step = 0.125f;

    private static IEnumerable<Vector2> Grid()
    {
        for (var dy = -1.5f; dy <= 1.501f; dy += Step)
        {
            for (var dx = -1.5f; dx <= 0.001f; dx += Step) { yield return new Vector2(dx, dy); }
        }
    }

    private static Vector2 Clamp(Vector2 d) => new(Math.Clamp(d.X, -1.5f, 0f), Math.Clamp(d.Y, -1.5f, 1.5f));
}
