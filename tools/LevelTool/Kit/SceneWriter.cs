using System.Text;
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
                          $"      \"override\": {{\"BoxCollider\": {{\"Size\": [{F(w)}, 4]}}, \"SpriteRenderer\": {{\"Sprite\": \"{level.World.Ground}\", \"Size\": [{F(w)}, 3]}}}} }}");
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
                  $"      \"override\": {{\"BoxCollider\": {{\"Size\": [{F(w)}, 2.4]}}, \"SpriteRenderer\": {{\"Size\": [{F(w)}, 2]}}}} }}");
        }
        if (level.Floor.FirstOrDefault(t => t.Kind == "water") is { } first)
        {
            o.Add($"{{ \"name\": \"Water Warning\", \"position\": [{F(first.From - 1.4f)}, 1.2],\n" +
                  "      \"components\": [\n" +
                  "        {\"type\": \"TextMesh\", \"Text\": \"Bottles should not fall in water\", \"Font\": \"Fonts/CARTERONE\", \"CharacterSize\": 0.55, \"Color\": \"#1F4E79\"},\n" +
                  "        {\"type\": \"RenderText\"}\n      ] }");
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
