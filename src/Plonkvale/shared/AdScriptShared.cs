namespace Plonkvale;

/// <summary>What the ad code (<see cref="Plonkvale.AdScript"/>) shares with the rest of the run: the banner slots and the reward flag.</summary>
public sealed class AdScriptShared
{
    public IAdBanner? bannerAd1;
    public IAdBanner? bannerAd2;
    public bool rewardLoaded;

    /// <summary>Hides the result screen's rectangle banner, when one exists.</summary>
    public void HideRectangleBanner() => bannerAd2?.Hide();
}
