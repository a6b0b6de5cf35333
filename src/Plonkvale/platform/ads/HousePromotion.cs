namespace Plonkvale.Platform;

/// <summary>One promotion of the house network: the game's own worlds, its expert mode and its paid edition.</summary>
public sealed record HousePromotion(string Headline, string Tagline, string BannerLine)
{
    /// <summary>In the order of the pictures of the house ads scene.</summary>
    public static readonly IReadOnlyList<HousePromotion> All =
    [
        new("The Desert World", "Sand, cacti and towers that topple in the heat. Forty forest stars open it.", "The Desert World is waiting: forty forest stars open it!"),
        new("The Snowy World", "Slippery ice, wobbling snowmen and pines in the snow.", "Ice, snowmen and pines: play the Snowy World!"),
        new("Expert Mode", "Fast movers, stone walls and tight gaps for sharp shooters.", "Sharp shooter? Expert Mode has the hardest towers."),
        new("Plonkvale Pro", "Every world and mode open from the start, and no ads.", "Plonkvale Pro: every world open, no ads."),
    ];
}
