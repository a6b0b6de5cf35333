namespace Plonkvale;

/// <summary>
/// What the level flow needs to know of the ads until the ad code exists: whether a rewarded video
/// is ready for the extra-ball offer. Nothing loads videos yet, so it stays false and the offer is
/// never made; the ad code takes this flag over.
/// </summary>
public static class AdState
{
    public static bool rewardLoaded;
}
