using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the ad code (<see cref="Plonkvale.AdScript"/>) keeps for the whole run: its ad slots, the reward flag and the result buttons it reveals.</summary>
public sealed class AdScriptShared
{
    public InterstitialAd? interstitial;
    public InterstitialAd? interstitial2;
    public BannerView? bannerAd1;
    public BannerView? bannerAd2;
    public RewardedVideo? rewardBasedVideo;
    public bool rewardLoaded;
    public IResultButtons? gm;

    /// <summary>Hides the result screen's rectangle banner, when one exists.</summary>
    public void HideRectangleBanner() => bannerAd2?.Hide();
}
