using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The level-end requests handed to the ad code, which performs them: a retry (reload
/// <see cref="sceneName"/>), a game over and the end of a bonus level. Every level clears them
/// when its scene starts.
/// </summary>
public sealed class GameScript : Component
{
    public static bool isGameOver;
    public static bool isReplay;
    public static bool isBonusOver;
    public static string sceneName = "LEVEL_SELECT_BEGINNER";

    protected override void OnStart() => isGameOver = isReplay = isBonusOver = false;

    /// <summary>Raises all three requests at once; a level's layout may bind it.</summary>
    public void GameOver() => isGameOver = isReplay = isBonusOver = true;

    /// <summary>Back to the values of a fresh start (tests use it).</summary>
    public static void ResetForNewRun()
    {
        isGameOver = isReplay = isBonusOver = false;
        sceneName = "LEVEL_SELECT_BEGINNER";
    }
}
