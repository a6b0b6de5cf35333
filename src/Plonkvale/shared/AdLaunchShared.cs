using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the launch-ad code (<see cref="Plonkvale.AdLaunch"/>) keeps for the run: the interstitial loaded while the splash runs.</summary>
public sealed class AdLaunchShared
{
    public InterstitialAd? interstitial;
}
