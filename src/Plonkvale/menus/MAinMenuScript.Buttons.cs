using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The handlers of the mode selection screen's buttons.</summary>
public sealed partial class MAinMenuScript
{
    public void BeginnersLevel() => ChooseMode(Worlds.Beginner, null);

    public void IntermediateLevel() => ChooseMode(Worlds.Intermediate, IntermediateEntryPopUp);

    public void Hardlevels() => ChooseMode(Worlds.Hard, HardLevelsEntryPopup);

    public void LogicalLevel() => ChooseMode(Worlds.Logical, LogicalEntryPopUp);

    public void ExpertsLevel() => ChooseMode(Worlds.Expert, ExpertsEntryPopUp);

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
    private void ChooseMode(WorldRow mode, GameObject? closedPopup)
    {
        Global.world = mode.Code;
        MAinMenuScript.KEY = mode.CardKey!;
        if (!Progress.IsOpen(Engine.Services.Store, mode))
        {
            Shown.Set(closedPopup, true);
            return;
        }
        GameObject?[] shown = [IntermediateStarobj, HardLevelsstarobj, Logicalstarobj, Expertstarobj];
        for (var i = 0; i < Worlds.Modes.IndexOf(mode); i++) { Shown.Set(shown[i], true); }
        SceneLoader.Load(Engine, mode.Grid);
    }

    private void Close(GameObject? popup)
    {
        Shown.Set(ExitButton, true);
        Shown.Set(popup, false);
    }
}
