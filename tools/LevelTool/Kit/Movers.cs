/*
 * Turns one line of a level description into a piece whose prefab moves, and adds it to the level.
 * Mover picks a method by the line's kind; each method reads the line's settings, works out the
 * bounds in world units and writes the changes to the prefab as JSON fragments without outer
 * braces. The plank movers go through Part for size and look, then Moving for bounds and piece,
 * and add their fragments afterwards. The train, clouds, rotators and swing build their pieces
 * themselves.
 */
namespace Plonkvale.LevelTool.Kit;

/// <summary>
/// The moving world: the eleven movers (five of them drifting clouds), the two rotators and the
/// swing. A moving part is placed where it starts (x, y), not dropped, and nothing drops onto it;
/// its path is given as offsets from there. Its bounds cover its whole path inside the level, so
/// the framing shows where it goes.
/// </summary>
public sealed partial class Builder
{
    /// <summary>
    /// The defaults quoted here are repeated by hand from the methods below, so change both
    /// together. Each key also needs its case in Mover.
    /// </summary>
    private static Dictionary<string, string> MoverKinds() => new(StringComparer.Ordinal)
    {
        ["slider"] = "a plank sliding to and fro: x= y= [to=4 (offset along x)] [speed=2] [w=3 h=0.35] [m=steel]",
        ["lift"] = "a plank (or, taller than wide, a gate) rising and falling: x= y= [to=3 (offset up)] [speed=1.5] [w= h=] [m=]",
        ["depart"] = "a plank that runs to x+to, y+rise, then leaves the level for good: x= y= [to=5] [rise=0] [speed=1.5] [w= h=] [m=]",
        ["shuttle"] = "a plank that runs to b= and then shuttles between b= and c= (offsets dx,dy): x= y= [b=3,0] [c=3,3] [speed=1.5] [w= h=] [m=]",
        ["zigzag"] = "a carrier on a zigzag A, b, c, d and back (offsets dx,dy): x= y= [b=2,2] [c=4,0] [d=6,2] [speed=1.5] [w= h=] [m=]",
        ["train"] = "four bottles in a row that set off one by one (2, 10, 18, 24 s) towards x+to: x= [to=4] [speed=1] [name=bottleU|bottleD]",
        ["cloud"] = "a drifting cloud, no body: x= y= [kind=drift|big|slow|small|pair] [to=30] [speed= for drift, small, pair]",
        ["rotator"] = "a stone bar turning on its hub (degrees/s, negative turns the other way): x= y= [speed=60] [len=4] [angle=0 at the start]",
        ["swapper"] = "a stone bar that turns 3 s one way and 3 s back: x= y= [speed=30] [len=4] [angle=0]",
        ["swing"] = "a seat hanging 3 below its hinge, kept swinging: x= y= (the seat) [push=60]",
    };

    /// <summary>
    /// These keys are the accepted values of kind= and fill the error text in Cloud. A new prefab
    /// also needs its component in CloudComponent, or it takes the fallback there.
    /// </summary>
    private static readonly Dictionary<string, string> Clouds = new(StringComparer.Ordinal)
    {
        ["drift"] = "mover_clouds", ["big"] = "mover_cloud_big", ["slow"] = "mover_cloud_small1",
        ["small"] = "mover_cloud_small", ["pair"] = "mover_clouds_pair",
    };

    /// <summary>
    /// Returns false, with nothing added to the level, when the kind is not one of these.
    /// </summary>
    private bool Mover(Line line)
    {
        switch (line.Kind)
        {
            case "slider": Path(line, "mover_left_right", "MoveLeftandRight", 2, (line.Num("to", 4), 0)); return true;
            case "lift": Path(line, "mover_up_down", "MoveUpandDown", 1.5f, (0, line.Num("to", 3))); return true;
            case "depart": Depart(line); return true;
            case "shuttle":
                // Both b and c are measured from the start, not c from b: the defaults run from
                // (0,0) to (3,0), then up to (3,3).
                Path(line, "mover_planks11", "MovePlanks11", 1.5f, Offset(line, "b", (3, 0)), ("C", Offset(line, "c", (3, 3))));
                return true;
            case "zigzag": Zigzag(line); return true;
            case "train": Train(line); return true;
            case "cloud": Cloud(line); return true;
            case "rotator": Rotator(line, "level_rotator", "Rotate", 60); return true;
            case "swapper": Rotator(line, "level_rotator82", "RotateLvl82", 30); return true;
            case "swing": Swing(line); return true;
            default: return false;
        }
    }

    /// <summary>
    /// A missing key gives the fallback, but a key that is present must hold exactly two numbers;
    /// "3" or "3,0,1" is an error.
    /// </summary>
    private static (float, float) Offset(Line line, string key, (float, float) fallback)
    {
        if (!line.Has(key)) { return fallback; }
        var v = line.Nums(key);
        return v.Count == 2 ? (v[0], v[1]) : throw line.Error($"{key}= takes dx,dy");
    }

    /// <summary>The moving part's size and look: a plank lying flat, or a post when taller than wide.</summary>
    private static string Part(Line line, string path, out float w, out float h)
    {
        (w, h) = (line.Num("w", 3), line.Num("h", 0.35f));
        if (w is < 0.2f or > 8 || h is < 0.2f or > 8) { throw line.Error("w= and h= must be from 0.2 to 8"); }
        // Moving parts are steel unless told otherwise; the look only, the body stays the mover's.
        var m = line.Word("m", "steel");
        // Steel is not in Material.All, so null stands for it here. A material lends only its
        // family and tint: sandstone gives a stone sprite tinted #F3C98B, while its health is not
        // applied.
        var material = m == "steel" ? null : Material.All.TryGetValue(m, out var found) ? found : throw line.Error($"'{m}' is not a material (steel, {string.Join(", ", Material.All.Keys)})");
        // A square part counts as a plank, since only h greater than w makes a post.
        var sprite = $"{material?.Family ?? "steel"}_{(h > w ? "post" : "plank")}";
        var tint = material?.Tint is { } t ? $", \"Color\": \"{t}\"" : "";
        // Collider and sprite get the same size, so what is seen matches what is hit. The path in
        // front of each key reaches the child that moves, not the prefab's root.
        return $"\"{path}BoxCollider\": {{\"Size\": [{F(w)}, {F(h)}]}}, \"{path}SpriteRenderer\": {{\"Sprite\": \"{sprite}\", \"Size\": [{F(w)}, {F(h)}]{tint}}}";
    }

    /// <summary>
    /// Puts the start (0,0) in front of the path's offsets, then grows their extent by half the
    /// part's size. A slider at (5,-2) with to=4 and the default size spans x 3.5 to 10.5; without
    /// the start it would begin at 7.5.
    /// </summary>
    private Piece Moving(Line line, string prefab, string title, float w, float h, IEnumerable<(float, float)> path)
    {
        var (x, y) = (line.Num("x"), line.Num("y"));
        var points = path.Prepend((0, 0)).ToList();
        var box = new Box(
            x + points.Min(p => p.Item1) - w / 2, y + points.Min(p => p.Item2) - h / 2,
            x + points.Max(p => p.Item1) + w / 2, y + points.Max(p => p.Item2) + h / 2);
        var piece = new Piece { Prefab = prefab, Name = NameFor(title), X = x, Y = y, Bounds = box, Loose = true };
        // The piece joins the level before its overrides exist; callers go on filling the same
        // object.
        _level.Pieces.Add(piece);
        return piece;
    }

    /// <summary>
    /// The component name serves twice, as the piece's title and as the key its speed is written
    /// under. B and the further points are written as offsets, because the root itself stands at x,
    /// y.
    /// </summary>
    private void Path(Line line, string prefab, string component, float speed, (float X, float Y) b, params (string Name, (float X, float Y) At)[] more)
    {
        var part = Part(line, "Plank/", out var w, out var h);
        var piece = Moving(line, prefab, component, w, h, more.Select(m => m.At).Prepend(b));
        piece.Overrides.Add($"\"{component}\": {{\"speed\": {F(line.Num("speed", speed))}}}, {part}");
        piece.Objects.Add($"\"B\": {{\"position\": [{F(b.X)}, {F(b.Y)}]}}");
        foreach (var (name, (mx, my)) in more) { piece.Objects.Add($"\"{name}\": {{\"position\": [{F(mx)}, {F(my)}]}}"); }
    }

    /// <summary>
    /// Only the run to B counts in the bounds; the stretch on which the plank leaves the level is
    /// not framed.
    /// </summary>
    private void Depart(Line line)
    {
        var b = (line.Num("to", 5), line.Num("rise", 0));
        var part = Part(line, "Plank/", out var w, out var h);
        var piece = Moving(line, "mover_lvl94", "MoveLvl94", w, h, [b]);
        piece.Overrides.Add($"\"MoveLvl94\": {{\"speed\": {F(line.Num("speed", 1.5f))}}}, {part}");
        piece.Objects.Add($"\"B\": {{\"position\": [{F(b.Item1)}, {F(b.Item2)}]}}");
    }

    private void Zigzag(Line line)
    {
        // The carrier's route is read in world places, so the prefab's root stays at the origin.
        var route = new[] { ("B", Offset(line, "b", (2, 2))), ("C", Offset(line, "c", (4, 0))), ("D", Offset(line, "d", (6, 2))) };
        var part = Part(line, "Carrier/", out var w, out var h);
        var piece = Moving(line, "mover_zigzag", "ZigZag", w, h, route.Select(r => r.Item2));
        var (x, y) = (piece.X, piece.Y);
        // Must come after Moving, which needs the real x and y for the bounds. From here on only
        // Bounds tells where the carrier is, so the points below add x and y themselves: a start
        // at (2,1) puts the default B at (4,3).
        piece.X = piece.Y = 0;
        piece.Overrides.Add($"\"Carrier/ZigZagMove\": {{\"speed\": {F(line.Num("speed", 1.5f))}}}, {part}");
        piece.Objects.Add($"\"Carrier\": {{\"position\": [{F(x)}, {F(y)}]}}");
        foreach (var (name, (dx, dy)) in route) { piece.Objects.Add($"\"{name}\": {{\"position\": [{F(x + dx)}, {F(y + dy)}]}}"); }
    }

    private void Train(Line line)
    {
        // Four bottles 0.6 apart stand on what is under the row; the root is their floor.
        var x = line.Num("x");
        var to = line.Num("to", 4);
        // The four bottles stand at 0, 0.6, 1.2 and 1.8 from x, hence the limit.
        if (to <= 1.8f) { throw line.Error("to= must reach past the last bottle (more than 1.8)"); }
        // The row reaches 0.25 beyond the centres of its first and last bottle: 1.8 + 0.25 = 2.05.
        var floor = SurfaceUnder(line, x - 0.25f, x + 2.05f);
        // BottleCount is needed for Level.Bottles, which otherwise counts only level_bottle
        // pieces.
        var piece = new Piece
        {
            Prefab = "mover_to_right", Name = NameFor("Train"), X = x, Y = floor, Loose = true, BottleCount = 4,
            Bounds = new Box(x - 0.25f, floor, x + to + 0.25f, floor + 1.3f),
        };
        var mover = $"\"speed\": {F(line.Num("speed", 1))}";
        if (BottleName(line) is { } name)
        {
            // Each bottle rides in a car of its own, so four bottles of one name still have paths of their own.
            string[] bottles = ["Bottle", "Bottle (1)", "Bottle (2)", "Bottle (3)"];
            for (var k = 0; k < bottles.Length; k++)
            {
                // The key uses the bottle's name in the prefab, the reference below its new one:
                // for bottleU, "Car 2/Bottle (1)" is referred to as "Car 2/bottleU". The reference
                // also holds the piece's name, so renaming the piece later would break it.
                piece.Objects.Add($"\"Car {k + 1}/{bottles[k]}\": {{\"name\": \"{name}\"}}");
                mover += $", \"bottle{k + 1}\": {{\"ref\": \"{piece.Name}/Car {k + 1}/{name}\"}}";
            }
        }
        piece.Overrides.Add($"\"moveToRight\": {{{mover}}}");
        piece.Objects.Add($"\"T\": {{\"position\": [{F(to)}, 0.65]}}");
        _level.Pieces.Add(piece);
    }

    private void Cloud(Line line)
    {
        var kind = line.Word("kind", "drift");
        if (!Clouds.TryGetValue(kind, out var prefab)) { throw line.Error($"'{kind}' is not a cloud ({string.Join(", ", Clouds.Keys)})"); }
        // Decor keeps the cloud out of the framing, so its bounds can stay empty.
        var piece = new Piece { Prefab = prefab, Name = NameFor("Cloud"), X = line.Num("x"), Y = line.Num("y"), Loose = true, Decor = true };
        // Without speed= nothing is written and the prefab keeps its own.
        if (line.Has("speed")) { piece.Overrides.Add($"\"{CloudComponent(prefab)}\": {{\"speed\": {F(line.Num("speed"))}}}"); }
        piece.Objects.Add($"\"B\": {{\"position\": [{F(line.Num("to", 30))}, 0]}}");
        _level.Pieces.Add(piece);
    }

    private static string CloudComponent(string prefab) => prefab switch
    {
        "mover_clouds" => "moveClouds", "mover_cloud_big" => "cBigMove", "mover_cloud_small1" => "cSmall1Move",
        "mover_cloud_small" => "cSmallMove", _ => "moveClouds1",
    };

    /// <summary>
    /// The bounds are a square of side len whatever the start angle, because the bar sweeps round
    /// its centre: len=4 at (3,1) covers x 1 to 5 and y -1 to 3.
    /// </summary>
    private void Rotator(Line line, string prefab, string component, float speed)
    {
        var len = line.Num("len", 4);
        if (len is < 1 or > 8) { throw line.Error("len= must be from 1 to 8"); }
        var (x, y) = (line.Num("x"), line.Num("y"));
        var piece = new Piece { Prefab = prefab, Name = NameFor("Rotator"), X = x, Y = y, Angle = line.Num("angle", 0), Loose = true, Bounds = Box.Around(x, y, len, len) };
        piece.Overrides.Add($"\"{component}\": {{\"speed\": {F(line.Num("speed", speed))}}}, \"BoxCollider\": {{\"Size\": [{F(len)}, 0.4]}}, \"SpriteRenderer\": {{\"Size\": [{F(len)}, 0.4]}}");
        _level.Pieces.Add(piece);
    }

    /// <summary>
    /// Here x and y place the seat, not the hinge, so the bounds reach up 3.2 to take in the hinge
    /// but only 0.3 down.
    /// </summary>
    private void Swing(Line line)
    {
        var (x, y) = (line.Num("x"), line.Num("y"));
        // The seat swings about 1.5 either side of its hinge, 3 above it.
        var piece = new Piece { Prefab = "level_swing", Name = NameFor("Swing"), X = x, Y = y, Loose = true, Bounds = new Box(x - 2.3f, y - 0.3f, x + 2.3f, y + 3.2f) };
        if (line.Has("push")) { piece.Overrides.Add($"\"Seat/swingscript\": {{\"velocityThreshold\": {F(line.Num("push"))}}}"); }
        _level.Pieces.Add(piece);
    }
}
