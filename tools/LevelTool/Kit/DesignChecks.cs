using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;

namespace Plonkvale.LevelTool.Kit;

/// <summary>
/// What a designer gets wrong, found on the loaded scene (so hand-made levels are checked too):
/// bodies inside each other at the start, a bottle with nothing under its middle or standing on
/// the ground (it would count at once), a target above the number of bottles, a body the camera
/// can never show or below the ground, anything cut by the view at the camera's home, sky showing
/// under the ground's surface (through a pit, under the water, or under the ground at the bottom
/// of the widest view), and a level that does not stand still for 5 s with nobody playing (a
/// moving part may move, and a train's bottles ride; nothing else may move, fall or count).
/// </summary>
public static class DesignChecks
{
    public const float OverlapTolerance = 0.03f;
    public const float StillTolerance = 0.25f;

    public static IReadOnlyList<string> Run(ContentCatalog content, string scene)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Content = content });
        host.Load(scene);
        var problems = new List<string>();
        var bodies = Bodies(host.Engine).ToList();
        Overlaps(bodies, problems);
        Support(bodies, problems);
        Target(host.Engine, problems);
        Reach(host.Engine, bodies, problems);
        Underground(host.Engine, problems);
        StandsStill(host, problems);
        return problems;
    }

    /// <summary>A solid shape of the level as a convex polygon in world space.</summary>
    public sealed record Body(GameObject Object, Vector2[] Corners, bool Moves)
    {
        public string Name => Object.Name;
        public string Tag => Object.Tag;
        public (Vector2 Min, Vector2 Max) Bounds => (
            new(Corners.Min(c => c.X), Corners.Min(c => c.Y)), new(Corners.Max(c => c.X), Corners.Max(c => c.Y)));
    }

    public static IEnumerable<Body> Bodies(Engine engine)
    {
        foreach (var o in engine.AllObjects)
        {
            if (!o.ActiveInHierarchy || o.Tag is "Bird" or "borderwall") { continue; }
            var moves = o.GetComponent<Rigidbody>() is { BodyType: BodyType.Dynamic };
            foreach (var c in o.GetComponents<Collider>())
            {
                if (c.IsTrigger || !c.Enabled) { continue; }
                var local = c switch
                {
                    BoxCollider b => Rect(b.Size, b.Offset),
                    PolygonCollider p => p.Points.Select(q => q + p.Offset).ToArray(),
                    _ => null,
                };
                if (local is null) { continue; }
                var scale = o.Transform.LossyScale;
                var pos = o.Transform.Position;
                var rot = o.Transform.Rotation;
                var world = local.Select(q =>
                {
                    var v = Vector3.Transform(new Vector3(q.X * scale.X, q.Y * scale.Y, 0), rot);
                    return new Vector2(v.X + pos.X, v.Y + pos.Y);
                }).ToArray();
                yield return new Body(o, world, moves);
            }
        }
    }

    private static Vector2[] Rect(Vector2 size, Vector2 offset)
    {
        var (w, h) = (size.X / 2, size.Y / 2);
        return [offset + new Vector2(-w, -h), offset + new Vector2(w, -h), offset + new Vector2(w, h), offset + new Vector2(-w, h)];
    }

    private static void Overlaps(List<Body> bodies, List<string> problems)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            for (var j = i + 1; j < bodies.Count; j++)
            {
                var (a, b) = (bodies[i], bodies[j]);
                if ((!a.Moves && !b.Moves) || a.Object == b.Object) { continue; }
                var depth = Penetration(a.Corners, b.Corners);
                if (depth > OverlapTolerance) { problems.Add($"{a.Name} and {b.Name} overlap by {depth:0.00} at the start"); }
            }
        }
    }

    /// <summary>How deep two convex polygons reach into each other (0 when apart), by separating axes.</summary>
    public static float Penetration(Vector2[] a, Vector2[] b)
    {
        var least = float.MaxValue;
        foreach (var poly in new[] { a, b })
        {
            for (var i = 0; i < poly.Length; i++)
            {
                var edge = poly[(i + 1) % poly.Length] - poly[i];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (amin, amax) = Project(a, axis);
                var (bmin, bmax) = Project(b, axis);
                var overlap = MathF.Min(amax, bmax) - MathF.Max(amin, bmin);
                if (overlap <= 0) { return 0; }
                least = MathF.Min(least, overlap);
            }
        }
        return least;
    }

    private static (float, float) Project(Vector2[] poly, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var p in poly) { var d = Vector2.Dot(p, axis); min = MathF.Min(min, d); max = MathF.Max(max, d); }
        return (min, max);
    }

    private static bool Contains(Vector2[] poly, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var e = poly[(i + 1) % poly.Length] - poly[i];
            var cross = e.X * (p.Y - poly[i].Y) - e.Y * (p.X - poly[i].X);
            var s = Math.Sign(cross);
            if (s == 0) { continue; }
            if (sign != 0 && s != sign) { return false; }
            sign = s;
        }
        return true;
    }

    private static void Support(List<Body> bodies, List<string> problems)
    {
        foreach (var bottle in bodies.Where(b => b.Tag == "Pig"))
        {
            var c = bottle.Corners;
            var bottom = (c[0] + c[1]) / 2;
            var down = Vector2.Normalize(c[0] - c[3]);
            var probe = bottom + down * 0.05f;
            var under = bodies.Where(b => b.Object != bottle.Object && Contains(b.Corners, probe)).ToList();
            if (under.Count == 0) { problems.Add($"{bottle.Name} has nothing under its middle"); }
            else if (under.Any(b => b.Tag == "ground")) { problems.Add($"{bottle.Name} stands on the ground (it would count at once)"); }
        }
    }

    private static void Target(Engine engine, List<string> problems)
    {
        var flow = engine.FindComponent<GameManager>();
        var bottles = engine.AllObjects.Count(o => o.Tag == "Pig");
        // A bonus level has no bottles: its clock ends it.
        if (flow is not null && flow.target > bottles && engine.FindComponent<BonusManager>() is null) { problems.Add($"the target is {flow.target} but the level has {bottles} bottles"); }
    }

    /// <summary>The view's half height at the level's start: the scene's size plus the level's zoom.</summary>
    public static (Vector2 Home, float HalfWidth, float HalfHeight) View(Engine engine)
    {
        var follow = engine.FindComponent<CameraFollow>() ?? throw new InvalidOperationException("the level has no camera follow");
        var camera = follow.GameObject.GetComponent<Camera>()!;
        // Reset adds the level's zoom a moment after the start; the checks run before that.
        var half = camera.OrthographicSize + Framing.Zoom;
        var home = new Vector2(follow.startingPosition.X, follow.startingPosition.Y);
        return (home, half * Framing.Aspect, half);
    }

    private static void Reach(Engine engine, List<Body> bodies, List<string> problems)
    {
        var follow = engine.FindComponent<CameraFollow>()!;
        var (home, hw, hh) = View(engine);
        var (reachLeft, reachRight) = (follow.minCameraX - hw, follow.maxCameraX + hw);
        var (viewLeft, viewRight, viewBottom, viewTop) = (home.X - hw, home.X + hw, home.Y - hh, home.Y + hh);
        var seen = new HashSet<GameObject>();
        foreach (var b in bodies.Where(b => b.Moves && b.Tag is "Pig" or "Brick" or "Box" or "Untagged"))
        {
            var (min, max) = b.Bounds;
            if (min.X < reachLeft || max.X > reachRight || max.Y > 8 || min.Y < -8) { problems.Add($"{b.Name} lies outside the camera's reach"); }
            else if (min.Y < Level.GroundTop - 0.05f && b.Tag != "Box") { problems.Add($"{b.Name} lies below the ground"); }
            if (seen.Add(b.Object)) { InView(b.Name, min, max); }
        }
        foreach (var ball in engine.AllObjects.Where(o => o.Tag == "Bird"))
        {
            // A waiting ball keeps its place on the screen while the level's zoom widens the view.
            var p = ball.Transform.Position;
            var (x, y) = Framing.AfterZoom(p.X, p.Y, hh - Framing.Zoom);
            var r = Framing.BallRadius;
            InView(ball.Name, new Vector2(x - r, y - r), new Vector2(x + r, y + r));
        }
        if (engine.FindComponent<SlingShot>() is { } sling)
        {
            var p = sling.Transform.Position;
            var s = sling.Transform.LossyScale.X;
            InView("the slingshot", new Vector2(p.X - 0.6f * s, p.Y), new Vector2(p.X + 0.6f * s, p.Y + 2.9f * s));
        }

        void InView(string name, Vector2 min, Vector2 max)
        {
            if (min.X < viewLeft || max.X > viewRight || max.Y > viewTop || min.Y < viewBottom)
            {
                problems.Add($"{name} is not wholly in view at the camera's home (view x {viewLeft:0.0} to {viewRight:0.0}, y up to {viewTop:0.0})");
            }
        }
    }

    /// <summary>How far under the ground's surface the scenery must be drawn over everywhere (a water line lies 0.25 lower).</summary>
    public const float UndergroundFrom = Level.GroundTop - 0.3f;

    /// <summary>
    /// Every column the camera can show, at its home or following the ball, with the level's view
    /// or the widest pinch (which lasts while the camera follows), is drawn over from just under the
    /// ground's surface down to the lowest point it can show, by sprites of the level that are not
    /// bodies and not the backdrop: no sky shows under the ground.
    /// </summary>
    private static void Underground(Engine engine, List<string> problems)
    {
        var follow = engine.FindComponent<CameraFollow>()!;
        var (home, _, hh) = View(engine);
        var lowest = home.Y - MathF.Max(Reset.WidestView, hh);
        var scenery = engine.AllObjects
            .Where(o => o.ActiveInHierarchy && o.GetComponent<Rigidbody>() is null && o.Transform.Rotation == Quaternion.Identity)
            .SelectMany(o => o.GetComponents<SpriteRenderer>())
            .Where(r => r.Enabled && r.Sprite is not null && r.SortingLayer != "Background")
            .Select(r =>
            {
                var (min, max) = r.LocalBounds;
                var (p, s) = (r.Transform.Position, r.Transform.LossyScale);
                return (Left: p.X + min.X * s.X, Right: p.X + max.X * s.X, Bottom: p.Y + min.Y * s.Y, Top: p.Y + max.Y * s.Y);
            })
            .ToList();
        var wide = MathF.Max(hh, Reset.WidestView) * Framing.Aspect;
        var (left, right) = (MathF.Min(home.X, follow.minCameraX) - wide, MathF.Max(home.X, follow.maxCameraX) + wide);
        var gaps = new List<(float From, float To)>();
        for (var x = left; x <= right + 0.001f; x += 0.25f)
        {
            var down = UndergroundFrom;
            foreach (var (_, _, bottom, top) in scenery.Where(r => r.Left <= x && r.Right >= x).OrderByDescending(r => r.Top))
            {
                if (top < down - 0.01f) { break; }
                down = MathF.Min(down, bottom);
            }
            if (down <= lowest) { continue; }
            if (gaps.Count > 0 && x - gaps[^1].To < 0.3f) { gaps[^1] = (gaps[^1].From, x); }
            else { gaps.Add((x, x)); }
        }
        foreach (var (a, b) in gaps) { problems.Add($"sky shows under the ground between x {a:0.0} and {b:0.0} (the scenery must reach y {lowest:0.0})"); }
    }

    private static void StandsStill(HeadlessHost host, List<string> problems)
    {
        // A train's bottles set off by design; everything else must rest where it starts.
        var carried = host.Engine.AllObjects.SelectMany(o => o.GetComponents<moveToRight>())
            .SelectMany(t => new[] { t.bottle1, t.bottle2, t.bottle3, t.bottle4 }).OfType<GameObject>().ToHashSet();
        var pieces = host.Engine.AllObjects.Where(o => o.Tag is "Pig" or "Brick" && !carried.Contains(o)).ToList();
        var start = pieces.ToDictionary(o => o, o => o.Transform.Position);
        host.StepSeconds(5);
        var counted = host.Engine.Run().Global.count;
        if (counted != 0) { problems.Add($"{counted} bottles counted within 5 s with nobody playing"); }
        foreach (var piece in pieces)
        {
            if (GameObject.Gone(piece)) { problems.Add($"{piece.Name} is gone within 5 s with nobody playing"); continue; }
            var moved = Vector3.Distance(piece.Transform.Position, start[piece]);
            if (moved > StillTolerance) { problems.Add($"{piece.Name} moved {moved:0.00} within 5 s with nobody playing"); }
        }
    }
}
