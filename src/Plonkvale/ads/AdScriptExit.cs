using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Stands between an exit request and its exit popup: when interstitials are allowed and the exit
/// interstitial has loaded it shows first, and the popup opens when it is closed; otherwise the
/// popup opens in the frame the request is seen. The mode selection screen's request is read here;
/// the world selection screen hands its own in through <see cref="Before"/>.
/// </summary>
public sealed class AdScriptExit : GameComponent
{
    private static bool InterstitialsAllowed(Global global) => global.gadsEnabled && global.InterstitalAdEnabled;

    /// <summary>Asks for a new exit interstitial; when it closes, the exit popup of the request opens.</summary>
    public static void Request(Engine engine)
    {
        var exit = engine.Run().AdScriptExit;
        var interstitial = exit.interstitial = engine.Services.Ads.CreateInterstitial(engine.Services.AdSettings.Units.Exit);
        interstitial.Closed += () =>
        {
            var open = exit.afterClose;
            exit.afterClose = null;
            open?.Invoke();
        };
        interstitial.Load();
        engine.Trace("AD LOADED XXX");
    }

    protected override void OnStart()
    {
        if (Run.AdScriptExit.interstitial is not { IsLoaded: true } || !InterstitialsAllowed(Global)) { Request(Engine); }
    }

    protected override void OnFrame()
    {
        if (!MAinMenuScript.isExitClicked) { return; }
        MAinMenuScript.isExitClicked = false;
        showInterstitialAd();
    }

    /// <summary>The exit interstitial when allowed and loaded, else the exit popup at once.</summary>
    public void showInterstitialAd()
    {
        var panel = MAinMenuScript.ExitPanel2;
        Before(Engine, () => Shown.Set(panel, true));
    }

    /// <summary>Opens an exit popup, after the exit interstitial when interstitials are allowed and one has loaded.</summary>
    public static void Before(Engine engine, Action openPopup)
    {
        var run = engine.Run();
        if (InterstitialsAllowed(run.Global) && run.AdScriptExit.interstitial is { IsLoaded: true } interstitial)
        {
            run.AdScriptExit.afterClose = openPopup;
            interstitial.Show();
        }
        else { openPopup(); }
    }
}
