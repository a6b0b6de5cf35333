namespace Plonkvale.Platform;

/// <summary>The store pages the game opens and the link it shares.</summary>
public sealed record StoreAddresses
{
    public string Rate { get; init; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game";
    public string Pro { get; init; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game.pro";
    public string MoreGames { get; init; } = "https://play.google.com/store/apps/developer?id=Plonkvale";
    public string Share { get; init; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game";
}
