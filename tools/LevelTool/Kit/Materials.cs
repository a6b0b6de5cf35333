using System.Globalization;

namespace Plonkvale.LevelTool.Kit;

/// <summary>A block shape of the shared frame, its size lying flat (world units).</summary>
public sealed record Shape(string Name, float Width, float Height)
{
    public static readonly IReadOnlyDictionary<string, Shape> All = new Dictionary<string, Shape>(StringComparer.Ordinal)
    {
        ["square"] = new("square", 1, 1),
        ["plank"] = new("plank", 3, 0.35f),
        ["post"] = new("post", 0.35f, 2),
        ["thin"] = new("thin", 3, 0.2f),
        ["long"] = new("long", 2, 0.5f),
        ["triangle"] = new("triangle", 1, 1),
    };
}

/// <summary>
/// A block material: the prefab family it is made from and what the kit changes on it. Sandstone
/// is the desert's stone (warm, a little softer); glass is clear ice that shatters half a second
/// after the ball hits it.
/// </summary>
public sealed record Material(string Name, string Family, string? Tint, float? Health, bool Shatters)
{
    public static readonly IReadOnlyDictionary<string, Material> All = new Dictionary<string, Material>(StringComparer.Ordinal)
    {
        ["wood"] = new("wood", "wood", null, null, false),
        ["stone"] = new("stone", "stone", null, null, false),
        ["ice"] = new("ice", "ice", null, null, false),
        ["sandstone"] = new("sandstone", "stone", "#F3C98B", 120, false),
        ["glass"] = new("glass", "ice", "#E4FFF4C8", 30, true),
    };

    public string Prefab(Shape shape) => $"level_{Family}_{shape.Name}";

    public string Title => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(Name);
}

/// <summary>
/// How a world looks: backdrop, ground strip, the props that suit it, and the colour a pit's
/// inside darkens toward (its walls, the shadow under its lip, a deadly pit's shaft).
/// </summary>
public sealed record WorldLook(string Name, string Backdrop, string Ground, string[] Props, string Shade)
{
    public static readonly IReadOnlyDictionary<string, WorldLook> All = new Dictionary<string, WorldLook>(StringComparer.Ordinal)
    {
        ["forest"] = new("forest", "level_backdrop_forest", "ground_grass", ["tree", "bush", "flowers"], "#3E2418"),
        ["desert"] = new("desert", "level_backdrop_desert", "ground_sand", ["cactus", "rock", "tumbleweed"], "#5A3A2C"),
        ["snow"] = new("snow", "level_backdrop_snowy", "ground_snow", ["pine", "snowman", "snowrock"], "#3C4A66"),
        ["dusk"] = new("dusk", "level_backdrop_dusk", "ground_dusk", ["bush", "rock"], "#3A2234"),
        ["fair"] = new("fair", "level_backdrop_fair", "ground_meadow", ["flowers", "bush"], "#3C2236"),
        ["logic"] = new("logic", "level_backdrop_logic", "ground_slate", ["rock", "snowrock"], "#262A36"),
        ["night"] = new("night", "level_backdrop_night", "ground_night", ["pine", "rock", "snowrock"], "#101322"),
        ["storm"] = new("storm", "level_backdrop_storm", "ground_night", ["pine", "rock"], "#101322"),
    };

    /// <summary>The water warning's colour: deep blue, or a pale one over the dark skies of night and storm.</summary>
    public string WarningColor => Name is "night" or "storm" ? "#DDE8FF" : "#1F4E79";

    /// <summary>The soil under the ground strip, tiling downward (`soil_grass` under `ground_grass`).</summary>
    public string Soil => "soil_" + Ground["ground_".Length..];
}
