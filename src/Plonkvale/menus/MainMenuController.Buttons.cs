/*
 * Handles presses on the main menu's pages and popups by switching objects on and off, loading a
 * scene or calling a device, store or ad service. A world press records the chosen world in the
 * shared Global state, then either loads the grid scene or shows a lock popup. Pages that replace
 * the main page go through SwapPage, while the world panel opens after a delay and may pass
 * through the rate prompt on its way back. The interstitial has to be requested before it can be
 * shown, because both steps share one field.
 */
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The handlers of the main menu's buttons and its texts; every handler with a click starts with it.</summary>
public sealed partial class MainMenuController
{
    public void PlayGame(string world)
    {
        Sounds.Click(Engine);
        // Set before the checks, so a locked or unknown world still becomes the current one. The
        // level grid reads this code to choose its panel, which is how one scene serves each land.
        Global.world = world;
        // A code that matches no land ends here, after the click, with no popup and no scene load.
        if (Worlds.Lands.FirstOrDefault(land => land.Code == world) is not { } land) { return; }
        if (Progress.IsOpen(Engine.Services.Store, land)) { Engine.LoadScene(Scenes.BeginnerGrid); }
        else { Shown.Set(land == Worlds.Desert ? lockPopup : snowLockPopup, true); }
    }

    /// <summary>
    /// Closes both lock popups without asking which one is open, so one handler can serve either.
    /// </summary>
    public void unlockPoupOkClick()
    {
        Shown.Set(lockPopup, false);
        Shown.Set(snowLockPopup, false);
    }

    public void showWorldSelection()
    {
        Sounds.Click(Engine);
        // The call is made by name, so the target must stay a method without parameters.
        Invoke(nameof(showWorldSelection2), 0.5f);
    }

    public void showWorldSelection2()
    {
        Shown.Set(UIComponents, false);
        Shown.Set(WorldPanel, true);
    }

    /// <summary>Back to the main page, unless the rate prompt is due (level 5 won, not rated yet).</summary>
    public void hideWorldSelection()
    {
        Sounds.Click(Engine);
        if (Progress.ShouldOfferRating(Engine.Services.Store)) { Shown.Set(rateUsPopup, true); }
        else { ShowMainPage(); }
    }

    public void rateNow()
    {
        Sounds.Click(Engine);
        StoreLinks.Open(Engine, Engine.Services.AdSettings.Links.Rate);
        // Stored as soon as the link is opened, whatever the player does there.
        Engine.Services.Store.SetString(Progress.RatedKey, "Y");
        Shown.Set(rateUsPopup, false);
    }

    /// <summary>
    /// Writes no answer to the store, so the prompt can come up again the next time the world panel
    /// is left.
    /// </summary>
    public void rateLater()
    {
        Sounds.Click(Engine);
        ShowMainPage();
        Shown.Set(rateUsPopup, false);
    }

    public void showProPopupPanel() => SwapPage(ProPopupPanel, shown: true);

    public void hideProPopupPanel() => SwapPage(ProPopupPanel, shown: false);

    /// <summary>The pro panel's buy button.</summary>
    public void openProVersion()
    {
        Sounds.Click(Engine);
        StoreLinks.Open(Engine, Engine.Services.AdSettings.Links.Pro);
    }

    public void showExitPanel()
    {
        Sounds.Click(Engine);
        RaiseExitRequest();
    }

    public void hideExitPanel() => SwapPage(ExitPanel, shown: false);

    public void quit()
    {
        Sounds.Click(Engine);
        Engine.Services.Device.Quit();
    }

    public void Sound() => MenuScenes.SwitchSound(Engine, sound, mute, on: true);

    public void Mute() => MenuScenes.SwitchSound(Engine, sound, mute, on: false);

    /// <summary>The screen's own interstitial when it has loaded; without one the beginner grid opens at once.</summary>
    public void showInterstitialAd()
    {
        // The pattern fails both for a null field, when nothing was requested, and for an ad still
        // loading.
        if (interstitial is { IsLoaded: true }) { interstitial.Show(); }
        else { Engine.LoadScene(Scenes.BeginnerGrid); }
    }

    /// <summary>
    /// Replaces the field with a new ad on each call and only starts its loading;
    /// showInterstitialAd later checks whether it is ready.
    /// </summary>
    public void RequestInterstitialAds()
    {
        interstitial = Engine.Services.Ads.CreateInterstitial(Engine.Services.AdSettings.Units.World);
        interstitial.Closed += static () => { };
        interstitial.Load();
    }

    public void awake()
    {
        Time.TargetFrameRate = 60;
        MenuScenes.SetText(natureWorldTopText, MainMenuControllerTexts.getNatureWorldTopText(Language));
    }

    /// <summary>A panel that replaces the main page while it shows.</summary>
    private void SwapPage(GameObject? panel, bool shown)
    {
        Sounds.Click(Engine);
        // The two always get opposite states: shown true hides the main page and shows the panel,
        // false does the reverse.
        Shown.Set(UIComponents, !shown);
        Shown.Set(panel, shown);
    }

    private void SetTexts()
    {
        // Fetched once because the three worlds share the same bottom caption.
        var world = MainMenuControllerTexts.getWorldText(Language);
        MenuScenes.SetText(natureWorldTopText, MainMenuControllerTexts.getNatureWorldTopText(Language));
        MenuScenes.SetText(natureWorldBottomText, world);
        MenuScenes.SetText(desertWorldTopText, MainMenuControllerTexts.getDesertWorldTopText(Language));
        MenuScenes.SetText(desertWorldBottomText, world);
        MenuScenes.SetText(snowyWorldTopText, MainMenuControllerTexts.getSnowyWorldTopText(Language));
        MenuScenes.SetText(snowyWorldBottomText, world);
        MenuScenes.SetText(exitPanelText, MainMenuControllerTexts.getExitText(Language));
        MenuScenes.SetText(areYouSurePanelText, MainMenuControllerTexts.getAreYouSureText(Language));
        MenuScenes.SetText(rateUsText, MainMenuControllerTexts.getRateUsText(Language));
        MenuScenes.SetText(rateUsDescriptionText, MainMenuControllerTexts.getRateUsDescriptionText(Language));
        MenuScenes.SetText(okayButtonText, MainMenuControllerTexts.getOkayText(Language));
        MenuScenes.SetText(laterButtonText, MainMenuControllerTexts.getLaterText(Language));
        MenuScenes.SetText(worldLockedText, MainMenuControllerTexts.getWorldLockedText(Language));
        MenuScenes.SetText(worldLockedDescriptionText, MainMenuControllerTexts.getWorldLockedDescriptionText(Language));
        MenuScenes.SetText(desLockTxt, MainMenuControllerTexts.getWorldLockedDescriptionText(Language));
        MenuScenes.SetText(snowLockTxt, MainMenuControllerTexts.getSnowLockedDescriptionText(Language));
        MenuScenes.SetText(levUnlockTxt, MainMenuControllerTexts.getLevelsUnlockedText(Language));
    }
}
