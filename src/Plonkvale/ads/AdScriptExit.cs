using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Stands between the mode selection screen's exit request and its exit popup. An exit
/// interstitial would show first when interstitials are allowed and one has loaded; there is no
/// ad network yet, so the popup always opens in the frame the request is seen.
/// </summary>
public sealed class AdScriptExit : GameComponent
{
    protected override void OnFrame()
    {
        if (!MAinMenuScript.isExitClicked) { return; }
        MAinMenuScript.isExitClicked = false;
        showInterstitialAd();
    }

    /// <summary>Without a loaded exit interstitial the popup opens at once.</summary>
    public void showInterstitialAd() => MenuScenes.Show(MAinMenuScript.ExitPanel2, true);
}
