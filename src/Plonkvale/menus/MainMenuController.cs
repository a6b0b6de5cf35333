using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The main menu: its main page and the world panel with the forest, desert and snowy worlds,
/// each showing its stars and the later two locked until the world before has 40. It also holds
/// the rate prompt, the exit panel and the pro panel, and every time it starts it records three
/// stars for a fixed set of levels, which opens the worlds and the first modes.
/// </summary>
public sealed partial class MainMenuController : GameComponent
{
    /// <summary>The screen's own interstitial (asked for by <see cref="RequestInterstitialAds"/>).</summary>
    public InterstitialAd? interstitial;

    public GameObject? UIComponents, WorldPanel, ExitPanel, rateUsPopup, ProPopupPanel, lockPopup, snowLockPopup;
    public GameObject? sound, mute;
    public UIText? nStarCount, dStartCount, sStarCount;

    /// <summary>The pills of the main page's front cards: the forest world's stars and the beginner levels' stars.</summary>
    public UIText? worldsTileStars, modesTileStars;
    public GameObject? desertStars, snowStars, desertLock, snowLock;
    public UIText? natureWorldTopText, natureWorldBottomText, desertWorldTopText, desertWorldBottomText, snowyWorldTopText, snowyWorldBottomText;
    public UIText? exitPanelText, areYouSurePanelText, rateUsText, rateUsDescriptionText, okayButtonText, laterButtonText;
    public UIText? worldLockedText, worldLockedDescriptionText, desLockTxt, snowLockTxt, levUnlockTxt;

    protected override void OnStart()
    {
        if (Global.fromLevelSelection)
        {
            Shown.Set(UIComponents, false);
            Shown.Set(WorldPanel, true);
            Global.fromLevelSelection = false;
        }
        SetTexts();
        RecordUnlockedLevels();
        var store = Engine.Services.Store;
        MenuScenes.SetText(nStarCount, Progress.getNatureStars(store).ToString());
        MenuScenes.SetText(dStartCount, Progress.getDesertStars(store).ToString());
        MenuScenes.SetText(sStarCount, Progress.getSnowStars(store).ToString());
        MenuScenes.SetText(worldsTileStars, Progress.getNatureStars(store).ToString());
        MenuScenes.SetText(modesTileStars, Progress.getBeginnerLevelStars(store).ToString());
        if (Progress.isDesserUnlock(store))
        {
            Shown.Set(desertStars, true);
            Shown.Set(desertLock, false);
        }
        if (Progress.isSnowUnlock(store))
        {
            Shown.Set(snowStars, true);
            Shown.Set(snowLock, false);
        }
        SoundButtons.Show(Engine, sound, mute);
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            if (WorldPanel is { ActiveSelf: true } && !GameObject.Gone(WorldPanel)) { ShowMainPage(); }
            else { RaiseExitRequest(); }
        }
        if (MainMenuController.isExitClicked)
        {
            MainMenuController.isExitClicked = false;
            var (page, panel) = (MainMenuController.UIComponents2, MainMenuController.ExitPanel2);
            AdScriptExit.Before(Engine, () =>
            {
                Shown.Set(page, false);
                Shown.Set(panel, true);
            });
        }
    }

    /// <summary>
    /// Three stars for levels 1 to 36, 113 to 124 and 213 to 220 and for intermediate levels 1 to
    /// 79, whatever they held: the game ships with these levels unlocked.
    /// </summary>
    private void RecordUnlockedLevels()
    {
        var store = Engine.Services.Store;
        LevelRange[] levels = [new(1, 36), new(113, 124), new(213, 220)];
        foreach (var n in levels.SelectMany(range => range.Numbers)) { store.SetInt(Worlds.Beginner.StarKeyOf(n), 3); }
        foreach (var n in new LevelRange(1, 79).Numbers) { store.SetInt(Worlds.Intermediate.StarKeyOf(n), 3); }
    }

    private void ShowMainPage()
    {
        Shown.Set(UIComponents, true);
        Shown.Set(WorldPanel, false);
    }

    private void RaiseExitRequest()
    {
        MainMenuController.isExitClicked = true;
        MainMenuController.UIComponents2 = UIComponents;
        MainMenuController.ExitPanel2 = ExitPanel;
    }
}
