/*
 * Builds a playable level from parsed description lines, working out from each body's x position
 * the height it starts at. Build makes the level and a private builder, passes each line to Add,
 * then checks the finished whole. Add picks a method by the line's kind; the block shapes come
 * down to PutBlock and, like the bottles, end in Place, which asks SurfaceUnder for the highest
 * terrain or piece under the body's width. Since that answer comes from what the level already
 * holds, each shape must place its pieces from the bottom up. Mistakes end the build with a
 * DescriptionException.
 */
using System.Globalization;

namespace Plonkvale.LevelTool.Kit;

/// <summary>
/// Turns a description into a <see cref="Level"/>. Every body is dropped onto whatever is under
/// it (the ground, a ledge, a pit's floor or a piece placed before it), so nothing starts inside
/// anything else; a piece over empty space or water is an error. Lines are read in order: the
/// terrain first, then what stands on it.
/// </summary>
public sealed partial class Builder
{
    private readonly Level _level;
    /// <summary>
    /// How often each title has been handed out so far; NameFor turns this into the number in the
    /// next name.
    /// </summary>
    private readonly Dictionary<string, int> _names = new(StringComparer.Ordinal);
    private readonly ISet<string> _sprites;

    /// <summary>
    /// Starts with one unbroken strip of ground, which Cut later splits wherever a pit or water
    /// lies.
    /// </summary>
    private Builder(Level level, ISet<string> sprites)
    {
        _level = level;
        _sprites = sprites;
        _level.Floor.Add(new Terrain("ground", -18.5f, 29.5f, Level.GroundTop));
    }

    /// <summary>The piece kinds a description may use, with what each one builds.</summary>
    public static readonly IReadOnlyDictionary<string, string> Kinds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["block"] = "one block: x= m=MATERIAL s=SHAPE [up=1 stands it on end] [y= fixed height]",
        ["tower"] = "blocks stacked at x, bottom first: x= of=MATERIAL:SHAPE[*N],...",
        ["wall"] = "a column of n blocks: x= m= n= [s=square]",
        ["shelf"] = "a plank on one post (hit the post): x= [post=wood] [plank=wood] [posts=1] [shift=0]",
        ["bridge"] = "a deck on two legs: x= [span=2.4] [legs=wood:post] [deck=wood:plank]",
        ["arch"] = "two columns of squares under a plank: x= m= [height=2]",
        ["pyramid"] = "rows of blocks, each row one shorter: x= rows= m= [s=square] [gap=0] [top=MATERIAL] [toprows=1] (the top rows of another material)",
        ["dominoes"] = "posts standing in a row: x= n= [gap=1.2] [m=wood]",
        ["bottle"] = "a bottle: x= [color=green|blue|brown] [name=bottleU|bottleD]",
        ["bottles"] = "bottles at several places: x=a,b,... [color=] [name=]",
        ["crate"] = "a hanging crate: x= y= [drop=1: falls on the level's timer, 3, 9, 15 s]",
        ["pit"] = "a gap in the ground: from= to= [depth=1.6] [deadly=1: no floor, the kill zone catches]",
        ["water"] = "water between from= and to= (a bottle in it loses the level)",
        ["ledge"] = "raised terrain: from= to= height= (not ground: bottles may stand on it)",
        ["killzone"] = "a kill zone: from= to= y=",
        ["prop"] = "a decoration: name= x= [y=] [scale=1] [front=1]",
        ["place"] = "any prefab: prefab= x= [y=] [angle=] [drop=1 to rest it on what is under it] [w= h= its size]",
        ["balloon"] = "a balloon rising through the level: x= y= [rise=0.2 its floatStrength] [color=red|yellow|green|purple]",
    }.Concat(MoverKinds()).ToDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Runs two passes over the lines, each in written order, then the checks that need the whole
    /// level. Those cannot move into Add: a target line may come before the bottles it counts, and
    /// a balloon's lane may be crossed by a piece written later.
    /// </summary>
    public static Level Build(string scene, IReadOnlyList<Line> lines, ISet<string> sprites)
    {
        var level = new Level { Scene = scene };
        // LEVEL12 gives number 12. The prefix tests exclude each other, as INTER_LEVEL and
        // BALLOON_LEVEL names do not start with LEVEL, and a suffix that is not a whole number
        // leaves Number untouched.
        if (scene.StartsWith("LEVEL", StringComparison.Ordinal) && int.TryParse(scene[5..], out var n)) { level.Number = n; }
        if (scene.StartsWith("INTER_LEVEL", StringComparison.Ordinal) && int.TryParse(scene[11..], out var i)) { level.Number = i; }
        if (scene.StartsWith(Balloons.ScenePrefix, StringComparison.Ordinal)) { level.Number = LevelFiles.Number(scene) ?? 0; }
        var builder = new Builder(level, sprites);
        // Terrain first, so a pit written after a tower still lies under it.
        foreach (var line in lines.Where(l => l.Kind is "pit" or "water" or "ledge")) { builder.Add(line); }
        foreach (var line in lines.Where(l => l.Kind is not ("pit" or "water" or "ledge"))) { builder.Add(line); }
        // A level without a target line passes here. One with a target but no bottles fails here
        // rather than at the check below.
        if (level.Target is { } t && (t < 1 || t > level.Bottles))
        {
            throw new DescriptionException($"{scene}: target {t} but the level has {level.Bottles} bottles");
        }
        if (level.Bottles == 0) { throw new DescriptionException($"{scene}: the level has no bottle"); }
        Balloons.CheckLanes(level);
        Framing.Frame(level);
        return level;
    }

    private void Add(Line line)
    {
        // The header kinds that return early take free text from Rest and never read settings, so
        // the check for unread keys must not run on them. The camera line is not one of them: it
        // uses key=value settings and breaks out to that check.
        switch (line.Kind)
        {
            case "idea": _level.Idea = line.Rest; return;
            case "world":
                _level.World = WorldLook.All.TryGetValue(line.Rest, out var look) ? look
                    : throw line.Error($"'{line.Rest}' is not a world ({string.Join(", ", WorldLook.All.Keys)})");
                return;
            case "balls": _level.Balls = HeaderInt(line, 1, 8); return;
            case "target": _level.Target = HeaderInt(line, 1, 99); return;
            case "speed": _level.ThrowSpeed = HeaderNum(line, 4, 12); return;
            case "camera":
                _level.CameraX = line.Num("x");
                _level.CameraSize = line.Num("size", 7.2f);
                _level.CameraFixed = true;
                break;
            case "block": Block(line); break;
            case "tower": Tower(line); break;
            case "wall": Wall(line); break;
            case "shelf": Shelf(line); break;
            case "bridge": Bridge(line); break;
            case "arch": Arch(line); break;
            case "pyramid": Pyramid(line); break;
            case "dominoes": Dominoes(line); break;
            case "bottle": Bottle(line, line.Num("x")); break;
            case "bottles": foreach (var x in line.Nums("x")) { Bottle(line, x); } break;
            case "crate": Crate(line); break;
            case "pit": Pit(line); break;
            case "water": Water(line); break;
            case "ledge": Ledge(line); break;
            case "killzone": _level.KillZones.Add((line.Num("from"), line.Num("to"), line.Num("y"))); break;
            case "prop": Prop(line); break;
            case "place": Place(line); break;
            // Mover is called as the guard, so it is asked about every kind not matched above,
            // balloon lines included, and a true answer ends the search.
            case var _ when Mover(line): break;
            case "balloon": _level.Balloons.Add(Balloons.Read(line)); break;
            default:
                throw line.Error($"unknown kind (kinds: {string.Join(", ", Kinds.Keys)}, and the header lines idea, world, balls, target, speed, camera)");
        }
        // Works only because each method reads exactly the keys it uses; Has alone does not count
        // as reading. A key that makes no sense beside another is caught this way too: place with
        // drop=1 never reads y=, so giving both is an error.
        line.NoOtherKeys();
    }

    /// <summary>
    /// The whole rest of the line must be the number, so "balls 5 red" is refused. Both limits are
    /// themselves allowed.
    /// </summary>
    private static int HeaderInt(Line line, int min, int max) =>
        int.TryParse(line.Rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v : throw line.Error($"'{line.Rest}' must be a whole number from {min} to {max}");

    /// <summary>
    /// NaN fails both comparisons and infinity the upper or lower one, so neither gets through.
    /// </summary>
    private static float HeaderNum(Line line, float min, float max) =>
        float.TryParse(line.Rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v : throw line.Error($"'{line.Rest}' must be a number from {min} to {max}");

    // ---- blocks ----

    private static (Material, Shape) Parse(Line line, string written)
    {
        var parts = written.Split(':');
        if (!Material.All.TryGetValue(parts[0], out var m)) { throw line.Error($"'{parts[0]}' is not a material ({string.Join(", ", Material.All.Keys)})"); }
        // A material alone means a square: "wood" reads as "wood:square".
        var shapeName = parts.Length > 1 ? parts[1] : "square";
        if (!Shape.All.TryGetValue(shapeName, out var s)) { throw line.Error($"'{shapeName}' is not a shape ({string.Join(", ", Shape.All.Keys)})"); }
        return (m, s);
    }

    /// <summary>
    /// Places one block of a shape. Calls at the same x stack up, because each block is in the
    /// level before the next one looks for its surface.
    /// </summary>
    private Piece PutBlock(Line line, Material m, Shape s, float x, bool up = false, float? y = null)
    {
        // A block on end is turned by 90 degrees, so its width and height swap here; otherwise its
        // bounds would not match what is drawn and later pieces would rest at the wrong height.
        var (w, h) = up ? (s.Height, s.Width) : (s.Width, s.Height);
        var piece = new Piece
        {
            Prefab = m.Prefab(s),
            Name = NameFor($"{m.Title} {Title(s.Name)}"),
            Angle = up ? 90 : 0,
            FlatTop = s.Name != "triangle",
        };
        // Tint and health are written only when the material sets them; without an override the
        // prefab's own values stay.
        if (m.Tint is { } tint) { piece.Overrides.Add($"\"SpriteRenderer\": {{\"Color\": \"{tint}\"}}"); }
        if (m.Health is { } health) { piece.Overrides.Add($"\"Brick\": {{\"health\": {F(health)}}}"); }
        if (m.Shatters)
        {
            piece.Components.Add("{\"type\": \"Explodable\", \"FragmentCount\": 5, \"SortingOrder\": 10, \"FragmentDensity\": 0.5}");
            piece.Components.Add("{\"type\": \"BreakBrick\"}");
        }
        Place(line, piece, x, w, h, y);
        return piece;
    }

    private void Block(Line line)
    {
        var (m, s) = Parse(line, line.Word("m") + ":" + line.Word("s", "square"));
        // y= is the height of the block's middle, not of its underside. Without it the block drops
        // onto what is below.
        PutBlock(line, m, s, line.Num("x"), line.Flag("up"), line.Has("y") ? line.Num("y") : null);
    }

    private void Tower(Line line)
    {
        var x = line.Num("x");
        foreach (var written in line.Words("of"))
        {
            // "glass:plank*3" splits into "glass:plank" and a count of 3. A star in first place is
            // not split off, so the text fails in Parse as an unknown material.
            var star = written.IndexOf('*');
            var count = 1;
            if (star > 0 && (!int.TryParse(written[(star + 1)..], out count) || count < 1)) { throw line.Error($"'{written}': write MATERIAL:SHAPE*N"); }
            var (m, s) = Parse(line, star > 0 ? written[..star] : written);
            for (var i = 0; i < count; i++) { PutBlock(line, m, s, x); }
        }
    }

    private void Wall(Line line)
    {
        var (m, s) = Parse(line, line.Word("m") + ":" + line.Word("s", "square"));
        var x = line.Num("x");
        for (var i = line.Int("n"); i > 0; i--) { PutBlock(line, m, s, x); }
    }

    /// <summary>
    /// The posts go first so that the plank finds the top one beneath it. shift= moves only the
    /// plank, which must still overlap the post to land on it.
    /// </summary>
    private void Shelf(Line line)
    {
        var x = line.Num("x");
        var (pm, ps) = Parse(line, line.Word("post", "wood") + ":post");
        for (var i = line.Int("posts", 1); i > 0; i--) { PutBlock(line, pm, ps, x); }
        var (km, ks) = Parse(line, line.Word("plank", "wood") + ":plank");
        PutBlock(line, km, ks, x + line.Num("shift", 0));
    }

    private void Bridge(Line line)
    {
        var x = line.Num("x");
        var span = line.Num("span", 2.4f);
        var legs = line.Has("legs") ? line.Words("legs") : ["wood:post"];
        // Each leg is stacked from the same list at half the span to either side of x, and both
        // stand before the deck is dropped across them.
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var written in legs)
            {
                var star = written.IndexOf('*');
                var count = star > 0 && int.TryParse(written[(star + 1)..], out var c) ? c : 1;
                var (m, s) = Parse(line, star > 0 ? written[..star] : written);
                for (var i = 0; i < count; i++) { PutBlock(line, m, s, x + side * span / 2); }
            }
        }
        var (dm, ds) = Parse(line, line.Word("deck", "wood:plank"));
        // The deck must pass the middle of each leg by at least 0.1: a span of 2.4 needs a deck
        // 2.6 wide.
        if (ds.Width < span + 0.2f) { throw line.Error($"the deck ({ds.Width} wide) does not reach both legs {span} apart"); }
        PutBlock(line, dm, ds, x);
    }

    private void Arch(Line line)
    {
        var x = line.Num("x");
        // Only the material is used; the columns are squares, one unit either side of x, whatever
        // shape the text may name.
        var (m, _) = Parse(line, line.Word("m"));
        var height = line.Int("height", 2);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < height; i++) { PutBlock(line, m, Shape.All["square"], x + side); }
        }
        PutBlock(line, m, Shape.All["plank"], x);
    }

    /// <summary>
    /// Builds from the widest row up. The row variable is both the number of blocks in the row and
    /// its place counted from the top, so rows=3 toprows=1 gives the other material to the single
    /// top block.
    /// </summary>
    private void Pyramid(Line line)
    {
        var x = line.Num("x");
        var rows = line.Int("rows");
        var (m, s) = Parse(line, line.Word("m") + ":" + line.Word("s", "square"));
        var gap = line.Num("gap", 0);
        var step = s.Width + gap;
        // Without this, toprows= would never be read and would be reported as an unknown setting,
        // which hides the real mistake.
        if (line.Has("toprows") && !line.Has("top")) { throw line.Error("toprows= needs top= (the material of the top rows)"); }
        var top = line.Has("top") ? Parse(line, line.Word("top") + ":" + line.Word("s", "square")).Item1 : m;
        var topRows = line.Has("top") ? line.Int("toprows", 1) : 0;
        for (var row = rows; row >= 1; row--)
        {
            // Centres the row on x. With x=10 and a step of 1, the row of three starts at 9, the
            // row of two at 9.5 and the last block stands at 10.
            var left = x - (row - 1) * step / 2;
            for (var i = 0; i < row; i++) { PutBlock(line, row <= topRows ? top : m, s, left + i * step); }
        }
    }

    private void Dominoes(Line line)
    {
        var x = line.Num("x");
        var gap = line.Num("gap", 1.2f);
        var (m, s) = Parse(line, line.Word("m", "wood") + ":post");
        // x= is the first post and the row grows to the right: x=2 n=3 gap=1.2 puts posts at 2,
        // 3.2 and 4.4.
        for (var i = line.Int("n"); i > 0; i--, x += gap) { PutBlock(line, m, s, x); }
    }

    // ---- bottles, crates, anything ----

    private void Bottle(Line line, float x)
    {
        var color = line.Word("color", "green");
        if (color is not ("green" or "blue" or "brown")) { throw line.Error($"'{color}' is not a bottle colour (green, blue, brown)"); }
        // A name from name= is used as it stands, so several bottles may share it; the usual names
        // go through NameFor and are numbered.
        var piece = new Piece { Prefab = "level_bottle", Name = BottleName(line) ?? NameFor("Bottle") };
        if (color != "green") { piece.Overrides.Add($"\"SpriteRenderer\": {{\"Sprite\": \"bottle_{color}\"}}"); }
        Place(line, piece, x, 0.45f, 1.3f, null);
    }

    /// <summary>
    /// The name a line gives its bottles (name=), or null for the usual "Bottle", "Bottle (1)" ...
    /// Only the names a level rule looks for are taken: in levels 86 and 88 a "bottleU" is lost
    /// when it flies above y 8.5 and a "bottleD" when it drops below y -8.5.
    /// </summary>
    private static string? BottleName(Line line)
    {
        if (!line.Has("name")) { return null; }
        var name = line.Word("name");
        return name is "bottleU" or "bottleD" ? name : throw line.Error($"'{name}' is not a bottle name a level rule knows (bottleU, bottleD)");
    }

    /// <summary>
    /// Hangs at the given point instead of being dropped. Being loose, it is passed over by
    /// SurfaceUnder, so a piece placed later below it does not land on its top.
    /// </summary>
    private void Crate(Line line)
    {
        var piece = new Piece { Prefab = "level_hanging_box", Name = NameFor("Hanging Box"), Loose = true, FlatTop = false };
        piece.X = line.Num("x");
        piece.Y = line.Num("y");
        piece.Bounds = Box.Around(piece.X, piece.Y, 1, 1);
        _level.Pieces.Add(piece);
        if (line.Flag("drop"))
        {
            if (_level.Dropping.Count == 3) { throw line.Error("at most three crates drop on the timer"); }
            _level.Dropping.Add(piece.Name);
        }
    }

    /// <summary>
    /// With drop=1 the prefab rests on what is under it and can carry later pieces. Otherwise it
    /// needs y=, stays there and is loose, so nothing rests on it. w= and h= set only the bounds
    /// used for placing, and angle= does not turn them.
    /// </summary>
    private void Place(Line line)
    {
        var prefab = line.Word("prefab");
        var piece = new Piece { Prefab = prefab, Name = NameFor(Title(prefab.Replace('_', ' '))), Angle = line.Num("angle", 0), Loose = !line.Flag("drop") };
        var (w, h) = (line.Num("w", 1), line.Num("h", 1));
        if (line.Flag("drop")) { Place(line, piece, line.Num("x"), w, h, null); return; }
        piece.X = line.Num("x");
        piece.Y = line.Num("y");
        piece.Bounds = Box.Around(piece.X, piece.Y, w, h);
        _level.Pieces.Add(piece);
    }

    /// <summary>Puts a body of size w × h at x on top of whatever is under it (or at a fixed height).</summary>
    private void Place(Line line, Piece piece, float x, float w, float h, float? fixedY)
    {
        // A fixed height is the middle of the body, so half of h comes off to get the underside.
        // No surface is looked up then, and a body over water raises no error.
        var bottom = fixedY is { } y ? y - h / 2 : SurfaceUnder(line, x - w / 2, x + w / 2);
        piece.X = x;
        piece.Y = bottom + h / 2;
        piece.Bounds = new Box(x - w / 2, bottom, x + w / 2, bottom + h);
        _level.Pieces.Add(piece);
    }

    /// <summary>
    /// Finds the highest top under the span from left to right. A body that only partly covers a
    /// ledge still rests at the ledge's height.
    /// </summary>
    private float SurfaceUnder(Line line, float left, float right)
    {
        var top = float.NegativeInfinity;
        // The 0.01 margin keeps strips that merely touch the body's edge from holding it up: a
        // body ending at x 2 does not stand on a ledge starting there. Water never carries
        // anything.
        foreach (var t in _level.Floor.Where(t => t.Kind != "water" && t.From < right - 0.01f && t.To > left + 0.01f)) { top = MathF.Max(top, t.Top); }
        foreach (var p in _level.Pieces.Where(p => !p.Loose && p.Bounds.SpansOver(left, right)))
        {
            // A piece without a flat top matters only if it is higher than what was found so far;
            // under a higher ledge it does no harm.
            if (!p.FlatTop && p.Bounds.Top > top) { throw line.Error($"it would rest on {p.Name}, which has no flat top"); }
            top = MathF.Max(top, p.Bounds.Top);
        }
        // Still infinite when neither terrain nor a piece lies below, as over a deadly pit, which
        // adds no floor.
        return float.IsFinite(top) ? top : throw line.Error($"nothing is under x {F((left + right) / 2)} (a deadly pit or water)");
    }

    // ---- terrain ----

    private (float, float) Span(Line line)
    {
        var (from, to) = (line.Num("from"), line.Num("to"));
        // The span must be wider than 0.5, so from=2 to=2.5 is refused.
        return to > from + 0.5f ? (from, to) : throw line.Error("to= must lie right of from=");
    }

    /// <summary>
    /// Takes the span out of the ground and leaves ledges, pit floors and water alone. Cutting 4 to
    /// 7 from the first strip, -18.5 to 29.5, leaves -18.5 to 4 and 7 to 29.5; a strip wholly
    /// inside the span disappears.
    /// </summary>
    private void Cut(float from, float to)
    {
        var cut = new List<Terrain>();
        foreach (var t in _level.Floor)
        {
            if (t.Kind != "ground" || t.To <= from || t.From >= to) { cut.Add(t); continue; }
            if (t.From < from) { cut.Add(t with { To = from }); }
            if (t.To > to) { cut.Add(t with { From = to }); }
        }
        _level.Floor.Clear();
        _level.Floor.AddRange(cut);
    }

    private void Pit(Line line)
    {
        var (from, to) = Span(line);
        Cut(from, to);
        // A null floor marks a deadly pit. depth= is then not read, so giving it together with
        // deadly=1 is reported as an unknown setting.
        float? floor = line.Flag("deadly") ? null : Level.GroundTop - line.Num("depth", 1.6f);
        if (floor is { } top) { _level.Floor.Add(new Terrain("pitfloor", from, to, top)); }
        _level.Pits.Add((from, to, floor));
    }

    private void Water(Line line)
    {
        var (from, to) = Span(line);
        Cut(from, to);
        // The water line lies 0.25 under the ground's surface. DesignChecks wants scenery from 0.3
        // under it downwards, so a lower water line would need UndergroundFrom changed as well.
        _level.Floor.Add(new Terrain("water", from, to, Level.GroundTop - 0.25f));
    }

    private void Ledge(Line line)
    {
        var (from, to) = Span(line);
        var height = line.Num("height");
        if (height is < 0.5f or > 8) { throw line.Error("height= must be from 0.5 to 8"); }
        // The ground below is not cut; the ledge counts because SurfaceUnder takes the highest
        // top.
        _level.Floor.Add(new Terrain("ledge", from, to, Level.GroundTop + height));
    }

    /// <summary>
    /// Props are kept apart from the pieces, so nothing rests on them and they are not dropped.
    /// name=bush looks for the sprite prop_bush, and y= falls back to the ground's surface.
    /// </summary>
    private void Prop(Line line)
    {
        var name = "prop_" + line.Word("name");
        if (!_sprites.Contains(name)) { throw line.Error($"no sprite {name}"); }
        _level.Props.Add(new Prop(name, line.Num("x"), line.Num("y", Level.GroundTop), line.Num("scale", 1), !line.Flag("front")));
    }

    /// <summary>
    /// The first use of a title gets it plain and later ones a number from 1: "Bottle", "Bottle
    /// (1)", "Bottle (2)". Dropping crates are listed by these names.
    /// </summary>
    private string NameFor(string title)
    {
        var n = _names.TryGetValue(title, out var c) ? c : 0;
        _names[title] = n + 1;
        return n == 0 ? title : $"{title} ({n})";
    }

    private static string Title(string s) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(s);

    /// <summary>
    /// Rounds to three decimals and always writes a point: 2 becomes "2" and 0.6084 becomes
    /// "0.608". The results go into scene text, where a decimal comma would break the number.
    /// </summary>
    internal static string F(float v) => Math.Round(v, 3).ToString("0.###", CultureInfo.InvariantCulture);
}
