using System.Text;
using Plonkvale.Platform.Language;
using Plonkvale.Text;
using static Plonkvale.LevelTool.Kit.Builder;

namespace Plonkvale.LevelTool.Kit;

/// <summary>Writes a built level as the scene file the game loads, in the layout of the hand-made levels.</summary>
public static class SceneWriter
{
    public static string Write(Level level, string descriptionFile)
    {
        var o = new List<string>();
        var camera = $"{{ \"prefab\": \"level_camera\", \"position\": [{F(level.CameraX)}, 0, -10]";
        if (MathF.Abs(level.CameraSize - 7.2f) > 0.001f) { camera += $",\n      \"override\": {{\"Camera\": {{\"OrthographicSize\": {F(level.CameraSize)}}}}}"; }
        o.Add(camera + " }");
        o.Add($"{{ \"prefab\": \"{level.World.Backdrop}\" }}");
        var grounds = 0;
        var floorNames = new List<string>();
        var deepest = Deepest(level);
        foreach (var t in level.Floor.OrderBy(t => t.From))
        {
            var w = t.To - t.From;
            var cx = (t.From + t.To) / 2;
            var name = grounds++ == 0 ? "Ground" : $"Ground ({grounds - 1})";
            switch (t.Kind)
            {
                case "ground" or "pitfloor":
                    floorNames.Add(name);
                    o.Add($"{{ \"prefab\": \"level_ground\", \"name\": \"{name}\", \"position\": [{F(cx)}, {F(t.Top)}],\n" +
                          $"      \"override\": {{\"BoxCollider\": {{\"Size\": [{F(w)}, 4]}}, \"SpriteRenderer\": {{\"Sprite\": \"{level.World.Ground}\", \"Size\": [{F(w)}, 3]}},\n" +
                          $"        \"Depth/SpriteRenderer\": {{\"Sprite\": \"{level.World.Soil}\", \"Size\": [{F(w)}, {F(t.Top + StripDepth - deepest)}]}}}} }}");
                    break;
                case "ledge":
                    floorNames.Add($"Ledge ({F(t.From)}..{F(t.To)})");
                    var h = t.Top - Level.GroundTop + 1;
                    o.Add($"{{ \"name\": \"Ledge ({F(t.From)}..{F(t.To)})\", \"position\": [{F(cx)}, {F(t.Top)}],\n" +
                          $"      \"components\": [ {{ \"type\": \"BoxCollider\", \"Size\": [{F(w)}, {F(h)}], \"Offset\": [0, {F(-h / 2)}], \"Friction\": 0.9 }} ],\n" +
                          $"      \"children\": [\n" +
                          $"        {{ \"name\": \"Rock\", \"position\": [0, {F(-h / 2)}], \"components\": [ {{ \"type\": \"SpriteRenderer\", \"Sprite\": \"stone_square\", \"Size\": [{F(w)}, {F(h)}], \"DrawMode\": \"Tiled\", \"Color\": \"{LedgeTint(level.World.Name)}\", \"SortingOrder\": 28 }} ] }},\n" +
                          $"        {{ \"name\": \"Top\", \"components\": [ {{ \"type\": \"SpriteRenderer\", \"Sprite\": \"{level.World.Ground}\", \"Size\": [{F(w)}, 0.6], \"DrawMode\": \"Tiled\", \"SortingOrder\": 29 }} ] }}\n" +
                          "      ] }");
                    break;
            }
        }
        foreach (var pit in level.Pits) { o.Add(Pit(level, pit.From, pit.To, pit.Floor, deepest)); }
        var (floorFrom, floorTo) = (level.Floor.Min(t => t.From), level.Floor.Max(t => t.To));
        o.Add(Beyond(level, floorFrom - BeyondWidth, floorFrom, deepest));
        o.Add(Beyond(level, floorTo, floorTo + BeyondWidth, deepest));
        o.Add("{ \"prefab\": \"level_border_walls\" }");
        o.Add("{ \"prefab\": \"level_kill_zone\" }");
        foreach (var (from, to, y) in level.KillZones)
        {
            o.Add($"{{ \"name\": \"Kill Zone ({F(from)}..{F(to)})\", \"position\": [{F((from + to) / 2)}, {F(y)}],\n" +
                  $"      \"components\": [ {{ \"type\": \"BoxCollider\", \"Size\": [{F(to - from)}, 1], \"IsTrigger\": true }}, {{ \"type\": \"Destroyer\" }} ] }}");
        }
        var sling = $"{{ \"prefab\": \"level_slingshot\", \"position\": [{F(Framing.SlingX)}, -6.2]";
        if (MathF.Abs(level.ThrowSpeed - 7.5f) > 0.001f) { sling += $",\n      \"override\": {{\"SlingShot\": {{\"throwSpeed\": {F(level.ThrowSpeed)}}}}}"; }
        o.Add(sling + " }");
        for (var i = 0; i <= level.Balls; i++)
        {
            // The last ball by name is the spare of the extra-ball offer; it waits by the slingshot.
            var (x, y) = Framing.BeforeZoom(i < level.Balls ? Framing.WaitingX(i, level.BallSpacing) : Framing.WaitingX(0, 0), Framing.WaitingY, level.CameraSize);
            o.Add($"{{ \"prefab\": \"level_ball\", \"name\": \"{(i == 0 ? "Bird" : $"Bird ({i})")}\", \"position\": [{F(x)}, {F(y)}] }}");
        }
        foreach (var p in level.Props)
        {
            o.Add($"{{ \"name\": \"{Title(p.Sprite)}\", \"position\": [{F(p.X)}, {F(p.Y)}]{(p.Scale != 1 ? $", \"scale\": {F(p.Scale)}" : "")},\n" +
                  $"      \"components\": [ {{ \"type\": \"SpriteRenderer\", \"Sprite\": \"{p.Sprite}\", \"SortingOrder\": {(p.Behind ? 5 : 35)} }} ] }}");
        }
        var structures = level.Pieces.Where(p => !p.Loose).Select(Piece).ToList();
        o.Add("{ \"name\": \"Structures\",\n      \"children\": [\n        " + string.Join(",\n        ", structures) + "\n      ]\n    }");
        foreach (var p in level.Pieces.Where(p => p.Loose)) { o.Add(Piece(p)); }
        o.AddRange(Balloons.Write(level, floorNames));
        if (level.Dropping.Count > 0)
        {
            var refs = level.Dropping.Select((n, i) => $"\"box{i + 1}\": {{\"ref\": \"{n}/Box\"}}");
            o.Add("{ \"name\": \"Box Release\",\n      \"components\": [ {\"type\": \"boxFall\", " + string.Join(", ", refs) + "} ] }");
        }
        foreach (var water in level.Floor.Where(t => t.Kind == "water"))
        {
            var w = water.To - water.From;
            o.Add($"{{ \"prefab\": \"level_water\", \"position\": [{F((water.From + water.To) / 2)}, {F(water.Top)}],\n" +
                  $"      \"override\": {{\"BoxCollider\": {{\"Size\": [{F(w)}, 2.4]}}, \"SpriteRenderer\": {{\"Size\": [{F(w)}, 2]}},\n" +
                  $"        \"Bed/SpriteRenderer\": {{\"Sprite\": \"{level.World.Soil}\", \"Size\": [{F(w)}, {F(water.Top + WaterDepth - deepest)}]}}}} }}");
        }
        if (WaterWarning(level) is { } warning)
        {
            // Levels 25, 27 and 28 are written their warning (with arrows) by RenderText; every other
            // level's warning is a caption of the layout, written in the player's language.
            var caption = !HasArrowedWarning(level)
                ? ",\n        {\"type\": \"LocalizedCaption\", \"getter\": \"LayoutCaptionTexts.getWaterWarningText\"}" : "";
            o.Add($"{{ \"name\": \"Water Warning\", \"position\": [{F(warning.X)}, {F(warning.Y)}],\n" +
                  "      \"components\": [\n" +
                  $"        {{\"type\": \"TextMesh\", \"Text\": \"Bottles should not fall in water\", \"Font\": \"Fonts/CARTERONE\", \"CharacterSize\": {F(WarningLine)}, \"Color\": \"{level.World.WarningColor}\"}},\n" +
                  "        {\"type\": \"RenderText\"}" + caption + "\n      ] }");
        }
        o.Add($"{{ \"prefab\": \"level_game_manager\",\n      \"override\": {{\"GameManager\": {{\"target\": {level.Target ?? level.Bottles}, \"currentLevel\": {level.Number}}}}} }}");
        o.Add("{ \"prefab\": \"level_canvas\" }");
        o.Add("{ \"prefab\": \"nav_pause\", \"name\": \"PauseCanvas\" }");

        var text = new StringBuilder();
        text.Append($"// Made by the level kit from {descriptionFile}; edit that file and run `dotnet run --project tools/LevelTool -- build`.\n");
        if (level.Idea.Length > 0) { text.Append($"// {level.Idea}\n"); }
        text.Append("{\n  \"objects\": [\n    ").Append(string.Join(",\n    ", o)).Append("\n  ]\n}\n");
        return text.ToString();
    }

    /// <summary>How far below its surface a ground strip's soil tile starts (the strip is 3 tall, its surface 0.15 below its top).</summary>
    private const float StripDepth = -2.8f;

    /// <summary>How far below the water line the bed under the water starts (the water's sprite ends 1.86 below it).</summary>
    private const float WaterDepth = -1.85f;

    /// <summary>
    /// How far the ground is drawn on past each end of the level's floor, with no body: a wide
    /// view at the camera's home (x from −4) or following the ball (to x 12) sees past the floor's
    /// ends, which the border walls keep every body from reaching.
    /// </summary>
    private const float BeyondWidth = 8;

    /// <summary>Pit walls are this wide (at most a quarter of the pit).</summary>
    private const float WallWidth = 0.5f;

    /// <summary>Height of one line of the water warning in world units.</summary>
    private const float WarningLine = 0.8f;

    /// <summary>Half the width the warning's longest sentence takes at <see cref="WarningLine"/> (the Russian one), with a margin.</summary>
    private const float WarningHalfWidth = 4.4f;

    /// <summary>
    /// Where the water warning stands: over the middle of the level's pools, just above whatever
    /// stands within reach of its sentence (two lines of it, and two arrow lines in levels 25, 27
    /// and 28), inside the camera's home view; null for a level without water.
    /// </summary>
    private static (float X, float Y)? WaterWarning(Level level)
    {
        var pools = level.Floor.Where(t => t.Kind == "water").ToList();
        if (pools.Count == 0) { return null; }
        var halfView = level.CameraSize * 16 / 9;
        var x = Math.Clamp((pools[0].From + pools[^1].To) / 2, level.CameraX - halfView + WarningHalfWidth, level.CameraX + halfView - WarningHalfWidth);
        var (left, right) = (x - WarningHalfWidth, x + WarningHalfWidth);
        var top = level.Pieces.Where(p => !p.Decor && p.Bounds.SpansOver(left, right)).Select(p => p.Bounds.Top)
            .Concat(level.Floor.Where(t => t.From < right && t.To > left).Select(t => t.Top))
            .DefaultIfEmpty(Level.GroundTop).Max();
        var lines = HasArrowedWarning(level) ? 3 : 2;
        var y = MathF.Min(top + 0.4f + lines * WarningLine / 2, level.CameraSize - 2 - lines * WarningLine / 2);
        return (MathF.Round(x, 2), MathF.Round(y, 2));
    }

    /// <summary>Levels 25, 27 and 28 (of any mode) are written the catalogue's warning with its arrows.</summary>
    private static bool HasArrowedWarning(Level level) => RenderTextTexts.getWaterWarningText(level.Number, SystemLanguage.English) is not null;

    /// <summary>
    /// Where the scenery must reach down to: a little below the lowest the camera shows, at its
    /// home or following the ball (both at the home's height 0), the widest pinch included.
    /// </summary>
    public static float Deepest(Level level) => -MathF.Max(Reset.WidestView, level.CameraSize + Framing.Zoom) - 0.5f;

    /// <summary>
    /// The inside of a pit, drawn only (no body, under every body): the world's ground again behind
    /// it, darker, as the far wall; the side walls and the lip throw soft shade on it; a deadly pit's
    /// shaft goes dark by the bottom of the view at the camera's home and stays dark below.
    /// </summary>
    private static string Pit(Level level, float from, float to, float? floor, float deepest)
    {
        var (w, cx, shade) = (to - from, (from + to) / 2, level.World.Shade);
        var bottom = (floor ?? deepest) - Level.GroundTop;
        var wall = MathF.Min(WallWidth, w / 4);
        var parts = new List<string>
        {
            Part("Far Wall", 0, 0, level.World.Ground, w, 3, "#9A9A9A", 6),
        };
        if (bottom < StripDepth + 0.05f) { parts.Add(Part("Far Wall Soil", 0, StripDepth, level.World.Soil, w, StripDepth - bottom, "#9A9A9A", 6)); }
        var wallTop = -0.1f;
        var wallHeight = wallTop - bottom;
        parts.Add(Part("Lip Shadow", 0, wallTop - 0.5f, "shade_top", w, 1, shade + "90", 8, simple: true));
        parts.Add(Part("Left Wall", -w / 2 + wall / 2, wallTop - wallHeight / 2, "shade_side", wall, wallHeight, shade + "C0", 8, simple: true));
        parts.Add(Part("Right Wall", w / 2 - wall / 2, wallTop - wallHeight / 2, "shade_side", wall, wallHeight, shade + "70", 8, simple: true, flip: true));
        if (floor is null)
        {
            // shade_deep is clear at its top and wholly dark from three tenths down: that point sits at the home view's bottom.
            const float top = -0.3f;
            var homeBottom = -(level.CameraSize + Framing.Zoom) - Level.GroundTop;
            var length = MathF.Max((top - homeBottom) / 0.3f, top - bottom);
            parts.Add(Part("Shaft", 0, top - length / 2, "shade_deep", w, length, shade, 9, simple: true));
        }
        return $"{{ \"name\": \"Pit ({F(from)}..{F(to)})\", \"position\": [{F(cx)}, {F(Level.GroundTop)}],\n" +
               "      \"children\": [\n        " + string.Join(",\n        ", parts) + "\n      ] }";
    }

    private static string Beyond(Level level, float from, float to, float deepest)
    {
        var w = to - from;
        return $"{{ \"name\": \"Ground Beyond ({F(from)}..{F(to)})\", \"position\": [{F((from + to) / 2)}, {F(Level.GroundTop)}],\n" +
               $"      \"components\": [ {{ \"type\": \"SpriteRenderer\", \"Sprite\": \"{level.World.Ground}\", \"Size\": [{F(w)}, 3], \"DrawMode\": \"Tiled\", \"SortingOrder\": 30 }} ],\n" +
               "      \"children\": [ " + Part("Depth", 0, StripDepth, level.World.Soil, w, Level.GroundTop + StripDepth - deepest, "#FFFFFF", 29) + " ] }";
    }

    private static string Part(string name, float x, float y, string sprite, float w, float h, string color, int order, bool simple = false, bool flip = false) =>
        $"{{ \"name\": \"{name}\", \"position\": [{F(x)}, {F(y)}], \"components\": [ {{ \"type\": \"SpriteRenderer\", \"Sprite\": \"{sprite}\", " +
        $"\"Size\": [{F(w)}, {F(h)}], {(simple ? "" : "\"DrawMode\": \"Tiled\", ")}{(flip ? "\"FlipX\": true, " : "")}\"Color\": \"{color}\", \"SortingOrder\": {order} }} ] }}";

    private static string Piece(Piece p)
    {
        var s = $"{{ \"prefab\": \"{p.Prefab}\", \"name\": \"{p.Name}\", \"position\": [{F(p.X)}, {F(p.Y)}]";
        if (p.Angle != 0) { s += $", \"angle\": {F(p.Angle)}"; }
        if (p.Overrides.Count > 0) { s += ",\n          \"override\": {" + string.Join(", ", p.Overrides) + "}"; }
        if (p.Objects.Count > 0) { s += ",\n          \"overrideObjects\": {" + string.Join(", ", p.Objects) + "}"; }
        if (p.Components.Count > 0) { s += ",\n          \"components\": [" + string.Join(", ", p.Components) + "]"; }
        return s + " }";
    }

    private static string LedgeTint(string world) => world switch
    {
        "desert" => "#E2A86A",
        "snow" => "#B9CCE0",
        "fair" => "#B48FB8",
        "logic" => "#8E9AA8",
        _ => "#9A8870",
    };

    private static string Title(string sprite) =>
        System.Globalization.CultureInfo.InvariantCulture.TextInfo.ToTitleCase(sprite.Replace('_', ' '));
}
