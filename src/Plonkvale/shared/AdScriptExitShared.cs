using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>What the exit-ad code (<see cref="Plonkvale.AdScriptExit"/>) keeps for the run: the exit interstitial and the popup to open when it closes.</summary>
public sealed class AdScriptExitShared
{
    public InterstitialAd? interstitial;
    public Action? afterClose;
}
