using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The entry interstitial of a screen: loaded when the screen starts and shown 6 s later when the launch switch allows it.</summary>
public sealed class AdScriptEnter : GameComponent
{
    public InterstitialAd? interstitial;
    public bool isShown;

    protected override void OnStart()
    {
        isShown = false;
        interstitial = Engine.Services.Ads.CreateInterstitial(Engine.Services.AdSettings.Units.Entry);
        interstitial.Load();
        Trace("AD LOADED XXX");
        if (Global.gadsEnabled && Global.LaunchAdEnabled) { Invoke(nameof(showInterstitialAd), 6f); }
    }

    public void showInterstitialAd()
    {
        isShown = true;
        if (interstitial is { IsLoaded: true } && Global.gadsEnabled && Global.LaunchAdEnabled) { interstitial.Show(); }
    }
}
