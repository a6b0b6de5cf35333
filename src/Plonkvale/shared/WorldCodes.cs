namespace Plonkvale;

/// <summary>
/// What each world code of <see cref="Global.world"/> means: the scene names of its levels, the
/// level grid that back actions return to, and its last level (whose win completes the mode).
/// </summary>
public static class WorldCodes
{
    /// <summary>The scene of level n in world w: "INTER_LEVEL" + n, "BALLOON_LEVEL" + n, else "LEVEL" + n.</summary>
    public static string SceneName(string world, int level) => world switch
    {
        "I" => "INTER_LEVEL" + level,
        "T" => "BALLOON_LEVEL" + level,
        _ => "LEVEL" + level,
    };

    /// <summary>The grid that back actions of a level lead to; null for the desert and snowy worlds.</summary>
    public static string? LevelGrid(string world) => world switch
    {
        "N" => "LEVEL_SELECT_BEGINNER",
        "I" => "LEVEL_SELECT_INTERMEDIATE",
        "T" => "LEVEL_SELECT_BALLOON",
        "L" => "LEVEL_SELECT_LOGICAL",
        "E" => "LEVEL_SELECT_EXPERTS",
        _ => null,
    };

    /// <summary>The level whose win completes the mode; null where the world has none.</summary>
    public static int? LastLevel(string world) => world switch
    {
        "N" => 40,
        "I" => 70,
        "T" => 50,
        "L" => 120,
        "E" => 90,
        _ => null,
    };

    /// <summary>The level number the result panel shows: expert and logical levels count from 1 within their mode.</summary>
    public static int ShownLevelNumber(string world, int level)
    {
        if (world is "I" or "T") { return level; }
        if (level is >= 61 and <= 90) { return level - 60; }
        return level > 100 ? level - 100 : level;
    }
}
