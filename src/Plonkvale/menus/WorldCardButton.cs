using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A world card of the main menu that chooses the world code <see cref="world"/>.</summary>
public sealed class WorldCardButton : GameComponent
{
    public string world = Worlds.Forest.Code;

    public void Press() => Engine.FindComponent<MainMenuController>()?.PlayGame(world);
}
