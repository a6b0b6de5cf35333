using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Clears the run's level-end requests (<see cref="GameScriptShared"/>) when a level's scene
/// starts, and raises all of them at once for a layout that binds <see cref="GameOver"/>.
/// </summary>
public sealed class GameScript : GameComponent
{
    protected override void OnStart() => GameScript.isGameOver = GameScript.isReplay = GameScript.isBonusOver = false;

    /// <summary>Raises all three requests at once; a level's layout may bind it.</summary>
    public void GameOver() => GameScript.isGameOver = GameScript.isReplay = GameScript.isBonusOver = true;
}
