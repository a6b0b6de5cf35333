using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the mode selection (<see cref="Plonkvale.MAinMenuScript"/>) shares: the mode last chosen and its exit request.</summary>
public sealed class MAinMenuScriptShared
{
    public string KEY = "BEGINNER";

    /// <summary>The exit request: the exit-ad component sees it and shows <see cref="ExitPanel2"/>.</summary>
    public bool isExitClicked;

    public GameObject? ExitPanel2;
}
