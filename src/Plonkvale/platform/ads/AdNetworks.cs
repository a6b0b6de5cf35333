namespace Plonkvale.Platform;

/// <summary>Picks the ad network the settings name.</summary>
public static class AdNetworks
{
    public static AdNetwork Create(AdSettings settings) => settings.Network switch
    {
        "house" => new HouseAdNetwork(settings),
        _ => new NoAdNetwork(),
    };
}
