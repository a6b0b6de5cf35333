using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A level's tutorial panel: shown, with the level standing still, once after each visit to the menus.</summary>
public sealed class Tutorial : GameComponent
{
    public GameObject? TutorialPanel;

    protected override void OnStart()
    {
        if (Global.tutorialsDisplayed) { return; }
        Global.tutorialsDisplayed = true;
        TutorialPanel?.SetActive(true);
        Time.TimeScale = 0;
    }

    public void TutorialsOk()
    {
        Time.TimeScale = 1;
        TutorialPanel?.SetActive(false);
    }
}
