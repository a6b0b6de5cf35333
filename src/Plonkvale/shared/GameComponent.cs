using System.Diagnostics.CodeAnalysis;
using Plonkvale.Platform;
using Plonkvale.Platform.Language;

namespace Plonkvale;

/// <summary>
/// A component of the game. It reaches the run's shared values by the names the game has always
/// used for them (<c>Global.world</c>, <c>GameManager.gameState</c>, <c>AdScript.rewardLoaded</c>):
/// each property returns this engine's part of its <see cref="GameRun"/>.
/// </summary>
public abstract class GameComponent : Component
{
    /// <summary>This engine's run.</summary>
    protected GameRun Run => Engine.Run();

    protected Global Global => Run.Global;

    protected GameManagerShared GameManager => Run.GameManager;

    protected AdScriptShared AdScript => Run.AdScript;

    protected GameScriptShared GameScript => Run.GameScript;

    protected MAinMenuScriptShared MAinMenuScript => Run.MAinMenuScript;

    protected MainMenuControllerShared MainMenuController => Run.MainMenuController;

    protected SoundsHandlerShared SoundsHandler => Run.SoundsHandler;

    protected StoreLinks StoreLinks => Run.StoreLinks;

    protected AdLaunchShared AdLaunch => Run.AdLaunch;

    /// <summary>
    /// The one test of "does it still exist" for scene objects: true for a reference never set and
    /// for an object that has been destroyed (components test theirs with <see cref="Component.Gone"/>).
    /// </summary>
    protected static bool Gone([NotNullWhen(false)] GameObject? o) => GameObject.Gone(o);

    /// <summary>A transform is gone with its object.</summary>
    protected static bool Gone([NotNullWhen(false)] Transform? t) => t is null || GameObject.Gone(t.GameObject);

    /// <summary>The language the game's texts are written in.</summary>
    protected SystemLanguage Language => Engine.Language;
}
