using System.Collections.Immutable;

namespace Plonkvale;

/// <summary>
/// The table of modes and worlds: for each world code the scenes of its levels, where their stars
/// are stored, its grid, which stars it counts, what opens it, and which level completes it. The
/// progress sums, the grids, the navigation, the level flow and the bottles all read it.
/// </summary>
public static class Worlds
{
    public static readonly WorldRow Beginner = new("N", "beginner", "BEGINNER", "LEVEL", "level", Scenes.BeginnerGrid,
        new(1, 40), [new(1, 40)], 0, 40, "forestWorldCompletedText");

    public static readonly WorldRow Intermediate = new("I", "intermediate", "INTERMEDIATE", "INTER_LEVEL", "INTER_LEVEL", Scenes.IntermediateGrid,
        new(1, 70), [new(1, 70)], 100, 70, "desertWorldCompletedText", SlotSuffix: "_Inter");

    /// <summary>The balloon levels; the last one is shown on its grid but not counted.</summary>
    public static readonly WorldRow Hard = new("T", "hard", "HARD", "BALLOON_LEVEL", "BALLOON_LEVEL", Scenes.HardGrid,
        new(1, 50), [new(1, 49)], 180, 50, "HardLevelCompletedText", SlotSuffix: "_Balloon");

    public static readonly WorldRow Logical = new("L", "logical", "LOGICAL", "LEVEL", "level", Scenes.LogicalGrid,
        new(101, 120), [new(101, 120)], 120, 120, "logicWorldCompletedText");

    /// <summary>Its slots carry the level numbers; its total counts from level 60, one key before its first level.</summary>
    public static readonly WorldRow Expert = new("E", "expert", "EXPERT", "LEVEL", "level", Scenes.ExpertGrid,
        new(61, 90), [new(60, 90)], 50, 90, "expertWorldCompletedText", FirstSlot: 61);

    /// <summary>The forest world shares the beginner's code; its levels are chosen on the beginner grid.</summary>
    public static readonly WorldRow Forest = new("N", "forest", null, "LEVEL", "level", Scenes.BeginnerGrid,
        new(1, 12), [new(1, 12), new(113, 124)], 0, null, null);

    /// <summary>
    /// The desert and snowy worlds' levels are chosen on the beginner grid under the world's panel,
    /// and their back actions lead there too (with no grid of their own, a level of these worlds
    /// had no way back: its menu, back and pause-panel buttons did nothing).
    /// </summary>
    public static readonly WorldRow Desert = new("D", "desert", null, "LEVEL", "level", Scenes.BeginnerGrid,
        new(13, 24), [new(13, 24), new(213, 224)], 40, null, null);

    public static readonly WorldRow Snowy = new("S", "snowy", null, "LEVEL", "level", Scenes.BeginnerGrid,
        new(25, 36), [new(25, 36)], 40, null, null);

    /// <summary>The modes in the order of the mode selection's cards; each opens with the stars of the one before.</summary>
    public static readonly ImmutableArray<WorldRow> Modes = [Beginner, Intermediate, Hard, Logical, Expert];

    /// <summary>The worlds of the world selection; each opens with the stars of the one before.</summary>
    public static readonly ImmutableArray<WorldRow> Lands = [Forest, Desert, Snowy];

    /// <summary>The row a world code plays by: its mode, else its world; null for a code of neither.</summary>
    public static WorldRow? Find(string code) =>
        Modes.FirstOrDefault(w => w.Code == code) ?? Lands.FirstOrDefault(w => w.Code == code);

    /// <summary>True for the codes of the five modes.</summary>
    public static bool IsMode(string code) => Modes.Any(w => w.Code == code);

    /// <summary>The row whose stars open this one; null for the first mode and the first world.</summary>
    public static WorldRow? Before(WorldRow row)
    {
        var list = Modes.Contains(row) ? Modes : Lands;
        var at = list.IndexOf(row);
        return at > 0 ? list[at - 1] : null;
    }

    /// <summary>The scene of level n in world w ("LEVEL" + n for a code of neither).</summary>
    public static string SceneName(string world, int level) => (Find(world) ?? Beginner).SceneOf(level);

    /// <summary>The key of the star record of level n played in world w.</summary>
    public static string StarKey(string world, int level) => (Find(world) ?? Beginner).StarKeyOf(level);

    /// <summary>The grid that back actions of a level lead to; null for a code of no mode or world.</summary>
    public static string? LevelGrid(string world) => Find(world)?.Grid;

    /// <summary>The level whose win completes the mode; null where the world has none.</summary>
    public static int? LastLevel(string world) => Find(world)?.LastLevel;

    /// <summary>The scene after level n: level 90 leads on to the first logical level whatever the world.</summary>
    public static string NextLevelScene(string world, int level) =>
        level == Expert.Levels.Last ? Logical.SceneOf(Logical.Levels.First) : SceneName(world, level + 1);

    /// <summary>
    /// Whether the result panel may offer the next-level button after level n, won or lost: not
    /// after a mode's last level, nor where the next scene is not there to load (after LEVEL124,
    /// LEVEL224 or a bonus level that closes a run).
    /// </summary>
    public static bool HasNextLevel(Platform.Engine engine, string world, int level) =>
        LastLevel(world) != level && engine.SceneExists(NextLevelScene(world, level));

    /// <summary>The level number the result panel shows: expert and logical levels count from 1 within their mode.</summary>
    public static int ShownLevelNumber(string world, int level)
    {
        if (world == Intermediate.Code || world == Hard.Code) { return level; }
        if (Expert.Levels.Contains(level)) { return level - (Expert.Levels.First - 1); }
        return level >= Logical.Levels.First ? level - (Logical.Levels.First - 1) : level;
    }
}
