using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Where the ways out of a level lead: the scene of the level being played, the level after it,
/// and the level grid that every back action returns to.
/// </summary>
public static class LevelExits
{
    /// <summary>The scene of the level being played, from the world code and the level number.</summary>
    public static string CurrentLevelScene(Global global) => Worlds.SceneName(global.world, global.currentLevel);

    /// <summary>The scene after level n: level 90 leads on to the first logical level whatever the world.</summary>
    public static string NextLevelScene(string world, int level) => Worlds.NextLevelScene(world, level);

    /// <summary>The level whose win completes its mode (no next-level button after it).</summary>
    public static bool IsLastLevel(string world, int level) => Worlds.LastLevel(world) == level;

    /// <summary>Clears the retry counter and loads the world's level grid; worlds without a grid load nothing.</summary>
    public static void BackToGrid(Engine engine)
    {
        var global = engine.Run().Global;
        global.retryCount = 0;
        if (Worlds.LevelGrid(global.world) is { } grid) { engine.LoadScene(grid); }
    }
}
