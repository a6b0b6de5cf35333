namespace Plonkvale.Platform;

/// <summary>The ad unit ids the game asks the ad network for, one per slot.</summary>
public sealed record AdUnits
{
    public string Launch { get; init; } = "plonkvale-launch";
    public string Interstitial { get; init; } = "plonkvale-interstitial";
    public string Backfill { get; init; } = "plonkvale-backfill";
    public string Banner { get; init; } = "plonkvale-banner";
    public string Rectangle { get; init; } = "plonkvale-rectangle";
    public string Rewarded { get; init; } = "plonkvale-rewarded";
    public string Exit { get; init; } = "plonkvale-exit";
    public string Entry { get; init; } = "plonkvale-entry";
    public string World { get; init; } = "plonkvale-world";
}
