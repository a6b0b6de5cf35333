using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The handlers of the mode selection screen's buttons.</summary>
public sealed partial class MAinMenuScript
{
    public void BeginnersLevel() => ChooseMode("N", "BEGINNER", true, 0, "LEVEL_SELECT_BEGINNER", null);

    public void IntermediateLevel() =>
        ChooseMode("I", "INTERMEDIATE", Progress.IsIntermediateOpen(Engine.Services.Store), 1, "LEVEL_SELECT_INTERMEDIATE", IntermediateEntryPopUp);

    public void Hardlevels() =>
        ChooseMode("T", "HARD", Progress.IsHardOpen(Engine.Services.Store), 2, "LEVEL_SELECT_BALLOON", HardLevelsEntryPopup);

    public void LogicalLevel() =>
        ChooseMode("L", "LOGICAL", Progress.IsLogicalOpen(Engine.Services.Store), 3, "LEVEL_SELECT_LOGICAL", LogicalEntryPopUp);

    public void ExpertsLevel() =>
        ChooseMode("E", "EXPERT", Progress.IsExpertOpen(Engine.Services.Store), 4, "LEVEL_SELECT_EXPERTS", ExpertsEntryPopUp);

    public void ShowExitPopUp()
    {
        MAinMenuScript.isExitClicked = true;
        MAinMenuScript.ExitPanel2 = ExitPopUp;
    }

    public void HideExitPopUp() => Close(ExitPopUp);

    public void QuitGame() => Engine.Services.Device.Quit();

    public void IntermediatePopUpClose() => Close(IntermediateEntryPopUp);

    public void HardLevelPopUpClose() => Close(HardLevelsEntryPopup);

    public void LogicalPopUpClose() => Close(LogicalEntryPopUp);

    public void ExpertsPopUpClose() => Close(ExpertsEntryPopUp);

    public void Sound() => MenuScenes.SwitchSound(Engine, sound, mute, on: true);

    public void Mute() => MenuScenes.SwitchSound(Engine, sound, mute, on: false);

    /// <summary>The game is hidden (time stands still) or shown again.</summary>
    public void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1 : 0;

    /// <summary>
    /// The world code and the last mode change first, even when the mode turns out closed; the
    /// press reads the store afresh, so it checks only the mode before this one.
    /// </summary>
    private void ChooseMode(string world, string key, bool open, int badges, string grid, GameObject? closedPopup)
    {
        Global.world = world;
        MAinMenuScript.KEY = key;
        if (!open)
        {
            MenuScenes.Show(closedPopup, true);
            return;
        }
        GameObject?[] shown = [IntermediateStarobj, HardLevelsstarobj, Logicalstarobj, Expertstarobj];
        for (var i = 0; i < badges; i++) { MenuScenes.Show(shown[i], true); }
        SceneLoader.Load(Engine, grid);
    }

    private void Close(GameObject? popup)
    {
        MenuScenes.Show(ExitButton, true);
        MenuScenes.Show(popup, false);
    }
}
