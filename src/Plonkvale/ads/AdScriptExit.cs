using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Stands between an exit request and its exit popup: when interstitials are allowed and the exit
/// interstitial has loaded it shows first, and the popup opens when it is closed; otherwise the
/// popup opens in the frame the request is seen. The mode selection screen's request is read here;
/// the world selection screen hands its own in through <see cref="Before"/>.
/// </summary>
public sealed class AdScriptExit : Component
{
    public static InterstitialAd? interstitial;

    private static Action? afterClose;

    private static bool InterstitialsAllowed => Global.gadsEnabled && Global.InterstitalAdEnabled;

    /// <summary>Asks for a new exit interstitial; when it closes, the exit popup of the request opens.</summary>
    public static void Request(Engine engine)
    {
        interstitial = engine.Services.Ads.CreateInterstitial(engine.Services.AdSettings.Units.Exit);
        interstitial.Closed += static () =>
        {
            var open = afterClose;
            afterClose = null;
            open?.Invoke();
        };
        interstitial.Load();
        engine.Trace("AD LOADED XXX");
    }

    protected override void OnStart()
    {
        if (interstitial is not { IsLoaded: true } || !InterstitialsAllowed) { Request(Engine); }
    }

    protected override void OnFrame()
    {
        if (!MAinMenuScript.isExitClicked) { return; }
        MAinMenuScript.isExitClicked = false;
        showInterstitialAd();
    }

    /// <summary>The exit interstitial when allowed and loaded, else the exit popup at once.</summary>
    public void showInterstitialAd() => Before(static () => MenuScenes.Show(MAinMenuScript.ExitPanel2, true));

    /// <summary>Opens an exit popup, after the exit interstitial when interstitials are allowed and one has loaded.</summary>
    public static void Before(Action openPopup)
    {
        if (InterstitialsAllowed && interstitial is { IsLoaded: true })
        {
            afterClose = openPopup;
            interstitial.Show();
        }
        else { openPopup(); }
    }
}
