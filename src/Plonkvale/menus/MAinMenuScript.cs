using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// The mode selection screen: five mode cards with their star counts, locks while a mode is
/// closed and play buttons once it is open, the star and ruby totals, the exit popup and the
/// sound buttons. Choosing a mode sets the world code and opens its level grid, or tells how
/// many stars the mode still needs.
/// </summary>
public sealed partial class MAinMenuScript : GameComponent
{
    public GameObject? IntermediateEntryPopUp, HardLevelsEntryPopup, LogicalEntryPopUp, ExpertsEntryPopUp;
    public UIText? ExpertsEntryText;
    public GameObject? ExitPopUp, ExitButton;
    public GameObject? lockInter, lockHardLevels, lockLogical, lockExpert;
    public GameObject? playBtn_Inter, playBtn_Hard, playBtn_Logic, playBtn_Expert;
    public GameObject? IntermediateStarobj, HardLevelsstarobj, Logicalstarobj, Expertstarobj;
    public UIText? Title, BegginerLevelText, IntermediateLevelText, HardLevelText, LogicalLevelText, ExpertLevelText;
    public UIText? Beginnerstars, Intermediatestars, HardLevelstars, Logicalstars, Expertstars, stars, rubies;
    public GameObject? BeginLvlButton, ExpertLvlButton;
    public GameObject? sound, mute;

    protected override void OnStart()
    {
        BeginLvlButton = Engine.Find("Beginners");
        ExpertLvlButton = Engine.Find("Experts");
        ExitButton = Engine.Find("ExitButton");
        ShowStarCounts();
        Global.tutorialsDisplayed = false;
        ExpertsEntryText = ExpertsEntryPopUp?.Transform.Find("Text")?.GameObject.GetComponent<UIText>();
        SetTexts();
        SoundButtons.Show(Engine, sound, mute);
        ShowOpenModes();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed) { ShowExitPopUp(); }
    }

    protected override void OnAppPause(bool paused) => OnHideGame(!paused);

    private void ShowStarCounts()
    {
        var store = Engine.Services.Store;
        MenuScenes.SetText(Beginnerstars, Progress.getBeginnerLevelStars(store).ToString());
        MenuScenes.SetText(Intermediatestars, Progress.getIntermediateLevelStars(store).ToString());
        MenuScenes.SetText(Expertstars, Progress.getExpertLevelStars(store).ToString());
        MenuScenes.SetText(Logicalstars, Progress.getLogicalLevelStars(store).ToString());
        MenuScenes.SetText(HardLevelstars, Progress.getHardLevelStars(store).ToString());
        MenuScenes.SetText(stars, Progress.TotalModeStars(store).ToString());
        MenuScenes.SetText(rubies, Progress.getRubies(store).ToString());
    }

    /// <summary>The card titles and the screen title, and the locked-mode messages from the catalogue.</summary>
    private void SetTexts()
    {
        MenuScenes.SetText(BegginerLevelText, MAinMenuScriptTexts.getBegginerLevelText(Language));
        MenuScenes.SetText(IntermediateLevelText, MAinMenuScriptTexts.getIntermediateLevelText(Language));
        MenuScenes.SetText(LogicalLevelText, MAinMenuScriptTexts.getLogicalText(Language));
        MenuScenes.SetText(ExpertLevelText, MAinMenuScriptTexts.getExpertLevelText(Language));
        MenuScenes.SetText(HardLevelText, MAinMenuScriptTexts.getHardLevelText(Language));
        MenuScenes.SetText(Title, MAinMenuScriptTexts.getTitle(Language));
        MenuScenes.SetText(PopupText(IntermediateEntryPopUp), MAinMenuScriptTexts.getIntermediateEntryText(Language));
        MenuScenes.SetText(PopupText(HardLevelsEntryPopup), MAinMenuScriptTexts.getHardLevelPopUpText(Language));
        MenuScenes.SetText(PopupText(LogicalEntryPopUp), MAinMenuScriptTexts.getLogicalEntryText(Language));
        MenuScenes.SetText(ExpertsEntryText, MAinMenuScriptTexts.getExpertsEntryText(Language));
    }

    private static UIText? PopupText(GameObject? popup) => popup?.Transform.Find("Text")?.GameObject.GetComponent<UIText>();

    /// <summary>
    /// Four independent tests, each opening its mode and every mode before it, whatever the
    /// earlier modes' own sums say; the scene starts with every mode but beginner closed.
    /// </summary>
    private void ShowOpenModes()
    {
        var store = Engine.Services.Store;
        if (Progress.IsIntermediateOpen(store)) { ShowOpen(1); }
        if (Progress.IsHardOpen(store)) { ShowOpen(2); }
        if (Progress.IsLogicalOpen(store)) { ShowOpen(3); }
        if (Progress.IsExpertOpen(store)) { ShowOpen(4); }
    }

    /// <summary>Opens the first <paramref name="modes"/> modes after beginner: lock off, play button and star badge on.</summary>
    private void ShowOpen(int modes)
    {
        GameObject?[] locks = [lockInter, lockHardLevels, lockLogical, lockExpert];
        GameObject?[] plays = [playBtn_Inter, playBtn_Hard, playBtn_Logic, playBtn_Expert];
        GameObject?[] badges = [IntermediateStarobj, HardLevelsstarobj, Logicalstarobj, Expertstarobj];
        for (var i = 0; i < modes; i++)
        {
            Shown.Set(locks[i], false);
            Shown.Set(plays[i], true);
            Shown.Set(badges[i], true);
        }
    }
}
