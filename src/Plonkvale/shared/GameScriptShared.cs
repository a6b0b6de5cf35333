namespace Plonkvale;

/// <summary>
/// The level-end requests handed to the ad code, which performs them: a retry (reload
/// <see cref="sceneName"/>), a game over and the end of a bonus level. Every level clears them
/// when its scene starts (<see cref="Plonkvale.GameScript"/>).
/// </summary>
public sealed class GameScriptShared
{
    public bool isGameOver;
    public bool isReplay;
    public bool isBonusOver;
    public string sceneName = Scenes.BeginnerGrid;
}
