using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the world selection (<see cref="Plonkvale.MainMenuController"/>) shares: its exit request and the panels it swaps.</summary>
public sealed class MainMenuControllerShared
{
    public bool isExitClicked;
    public GameObject? UIComponents2, ExitPanel2;
}
