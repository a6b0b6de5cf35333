using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// One run of the game: the values its components share across scene loads, held by the
/// engine (<see cref="Engine.Shared{T}"/>), so a new engine is a new run with every value at
/// its start. Components read each part by the name of the class it belongs to
/// (<c>Global.world</c>, <c>GameManager.gameState</c>, <c>AdScript.rewardLoaded</c>) through
/// <see cref="GameComponent"/>; code outside a component writes <c>engine.Run().Global</c>.
/// </summary>
public sealed class GameRun
{
    public Global Global { get; } = new();

    public GameManagerShared GameManager { get; } = new();

    public AdScriptShared AdScript { get; } = new();

    public GameScriptShared GameScript { get; } = new();

    public MAinMenuScriptShared MAinMenuScript { get; } = new();

    public MainMenuControllerShared MainMenuController { get; } = new();

    public SoundsHandlerShared SoundsHandler { get; } = new();

    public StoreLinks StoreLinks { get; } = new();

    public AdLaunchShared AdLaunch { get; } = new();

    public AdScriptExitShared AdScriptExit { get; } = new();
}

/// <summary>The run of an engine.</summary>
public static class GameRunOfEngine
{
    public static GameRun Run(this Engine engine) => engine.Shared<GameRun>();
}
