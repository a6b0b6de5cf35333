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

/// <summary>How a world looks: backdrop, ground strip and the props that suit it.</summary>
public sealed record WorldLook(string Name, string Backdrop, string Ground, string[] Props)
{
    public static readonly IReadOnlyDictionary<string, WorldLook> All = new Dictionary<string, WorldLook>(StringComparer.Ordinal)
    {
        ["forest"] = new("forest", "level_backdrop_forest", "ground_grass", ["tree", "bush", "flowers"]),
        ["desert"] = new("desert", "level_backdrop_desert", "ground_sand", ["cactus", "rock", "tumbleweed"]),
        ["snow"] = new("snow", "level_backdrop_snowy", "ground_snow", ["pine", "snowman", "snowrock"]),
        ["dusk"] = new("dusk", "level_backdrop_dusk", "ground_dusk", ["bush", "rock"]),
        ["fair"] = new("fair", "level_backdrop_fair", "ground_meadow", ["flowers", "bush"]),
        ["logic"] = new("logic", "level_backdrop_logic", "ground_slate", ["rock", "snowrock"]),
        ["night"] = new("night", "level_backdrop_night", "ground_night", ["pine", "rock", "snowrock"]),
        ["storm"] = new("storm", "level_backdrop_storm", "ground_night", ["pine", "rock"]),
    };
}
