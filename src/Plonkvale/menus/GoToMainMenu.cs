using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Leaves a level grid for the world-selection menu, which then opens on its world panel.</summary>
public sealed class GoToMainMenu : GameComponent
{
    public void GoToMenu()
    {
        Global.currentLevel = 1;
        Global.fromLevelSelection = true;
        Engine.LoadScene(Scenes.ModeSelection);
    }
}
