using System.Diagnostics;
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using Plonkvale.Play;

namespace Plonkvale.Bench.Engine;

/// <summary>
/// The bridge's small per-frame costs, each on its own:
/// - pose copying: 1,000 boxes in free flight (no gravity, no contacts), a third of them root
///   objects, a third children of a parent at the origin as a level's structures are, a third
///   children of a moved and turned parent; the bridge's frame against raw Aether's step on the
///   same bodies, the difference per awake body being what copying the poses back costs;
/// - contact delivery: the physics comparison's pile with three more components on every object
///   (as a bottle has its sprite, shatter and game components), bridge against raw, and the managed
///   bytes allocated per delivered contact;
/// - the UI hit test on real scenes: the time of one hit test at points over the whole canvas, and
///   of a whole frame with the pointer held still and with it moving;
/// - headless play: every stored solution played through <see cref="LevelPlayer"/> (once to warm,
///   then timed), as `simulate --all` and the solution tests play them.
/// </summary>
internal static class BridgeCosts
{
    public static void Run()
    {
        PoseCopy();
        ContactDelivery();
        HitTest("LEVEL_SELECT_BEGINNER");
        HitTest("LEVEL6");
        HeadlessPlay();
    }

    private static void PoseCopy()
    {
        const int count = 1000, steps = 300;
        var layout = Enumerable.Range(0, count).Select(i => (new Vector2(-60 + i % 40 * 3f, 5 + i / 40 * 3f), true)).ToList();
        static Vector2 Velocity(int i) => new(1, 0.5f);
        var (raw, bridge, _, _, _) = Rounds.Compare(
            () => { var w = PhysicsComparison.RawWorld.Build(layout, 0, 0, Velocity); return Rounds.Seconds(() => { for (var i = 0; i < steps; i++) { w.Step(0.02f); } }); },
            () => { var e = PhysicsComparison.BuildBridge(layout, 0, 0, Velocity, i => (PhysicsComparison.Parent)(i % 3)); return Rounds.Seconds(() => { for (var i = 0; i < steps; i++) { e.Frame(0.02f); } }); });
        var extra = (Rounds.Median(bridge) - Rounds.Median(raw)) / steps / count * 1e9;
        Console.WriteLine($"pose copying, {count} awake boxes in free flight (a third each: root, under structures at the origin, under a turned parent):");
        Console.WriteLine($"  raw {Rounds.Median(raw) / steps * 1000:F3} ms a step, bridge {Rounds.Median(bridge) / steps * 1000:F3} ms a frame; bridge / raw {Rounds.Ratio(raw, bridge)}");
        Console.WriteLine($"  the bridge's own cost per awake body and step: {extra:F0} ns");
    }

    private static void ContactDelivery()
    {
        const int steps = 600;
        var (raw, bridge, _, _, _) = Rounds.Compare(
            () => { var w = PhysicsComparison.RawWorld.Build(PhysicsComparison.Layout(), 0, -9.81f); return Rounds.Seconds(() => { for (var i = 0; i < steps; i++) { w.Step(0.02f); } }); },
            () => { var e = PhysicsComparison.BuildBridge(PhysicsComparison.Layout(), 0, -9.81f, idleComponents: 3); return Rounds.Seconds(() => { for (var i = 0; i < steps; i++) { e.Frame(0.02f); } }); });
        // Bytes of both sides in runs of 100 frames: the same simulation, so what the bridge
        // allocates beyond raw Aether (whose own are the contacts it creates) is the bridge's.
        var rawWorld = PhysicsComparison.RawWorld.Build(PhysicsComparison.Layout(), 0, -9.81f);
        var engine = PhysicsComparison.BuildBridge(PhysicsComparison.Layout(), 0, -9.81f, idleComponents: 3);
        var (rawBytes, firstOwn, laterOwn) = (0L, 0L, 0L);
        for (var run = 0; run < steps / 100; run++)
        {
            var bridgeRun = Allocated(() => { for (var i = 0; i < 100; i++) { engine.Frame(0.02f); } });
            var rawRun = Allocated(() => { for (var i = 0; i < 100; i++) { rawWorld.Step(0.02f); } });
            rawBytes += rawRun;
            if (run == 0) { firstOwn = bridgeRun - rawRun; } else { laterOwn += bridgeRun - rawRun; }
        }
        var delivered = engine.AllObjects.Sum(o => o.GetComponent<ContactCounter>()?.Count ?? 0);
        Console.WriteLine($"contact delivery, the pile with 6 components an object, {steps} steps, {delivered} contacts delivered (raw {rawWorld.Delivered}):");
        Console.WriteLine($"  bridge / raw {Rounds.Ratio(raw, bridge)}");
        Console.WriteLine($"  managed bytes: raw Aether {rawBytes / (double)steps:F0} a step (the contacts it makes); the bridge's own beyond that"
            + $" {(firstOwn + laterOwn) / (double)Math.Max(1, delivered):F0} a delivered contact: {firstOwn} in the first 100 frames, {laterOwn / (double)(steps - 100):F0} a frame after");
    }

    private static void HitTest(string scene)
    {
        var host = AtRest.Open(scene);
        host.Step(180);
        var ui = host.Engine.Ui;
        var points = new List<Vector2>();
        for (var x = 0; x < 1920; x += 64) { for (var y = 0; y < 1080; y += 54) { points.Add(new Vector2(x, y)); } }
        var hits = 0;
        for (var i = 0; i < 5; i++) { foreach (var p in points) { if (ui.RaycastAt(p) is not null) { hits++; } } }
        const int rounds = 20;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) { foreach (var p in points) { ui.RaycastAt(p); } }
        var perCall = sw.Elapsed.TotalSeconds / (rounds * points.Count) * 1e6;

        const int frames = 1200;
        var centre = host.Engine.ScreenSize / 2;
        host.Input.MousePosition = centre;
        host.Step(60);
        var still = FrameTime(host, frames, _ => { });
        var moving = FrameTime(host, frames, i => host.Input.MousePosition = centre + 200 * new Vector2(MathF.Cos(i * 0.05f), MathF.Sin(i * 0.05f)));
        Console.WriteLine($"UI hit test in {scene} ({ui.Canvases.Count} canvases, {ui.GraphicsInDrawOrder().Count} graphics drawn, {hits / 5} of {points.Count} points on a target):");
        Console.WriteLine($"  one hit test {perCall:F2} µs; a frame with the pointer still {still * 1e6:F1} µs, moving {moving * 1e6:F1} µs");
    }

    private static double FrameTime(Platform.Host.HeadlessHost host, int frames, Action<int> before)
    {
        for (var i = 0; i < 200; i++) { before(i); host.Step(); }
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) { before(i); host.Step(); }
        return sw.Elapsed.TotalSeconds / frames;
    }

    private static void HeadlessPlay()
    {
        var content = ContentCatalog.Locate();
        var levels = ThrowList.StoredSolutions(content.Root);
        var throws = levels.Select(l => ThrowList.Load(ThrowList.SolutionPath(content.Root, l))).ToList();
        double Pass(out double game, out int won)
        {
            var (g, w) = (0.0, 0);
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < levels.Count; i++)
            {
                var r = new LevelPlayer(content).Play(levels[i], throws[i]);
                g += r.Seconds;
                if (r.Won) { w++; }
            }
            (game, won) = (g, w);
            return sw.Elapsed.TotalSeconds;
        }
        Pass(out _, out _);
        var wall = Pass(out var gameSeconds, out var wins);
        Console.WriteLine($"headless play of the {levels.Count} stored solutions, warm, one process: {wall:F2} s for {gameSeconds:F0} game seconds"
            + $" ({gameSeconds / wall:F0} times real time, {wall / levels.Count * 1000:F1} ms a level), {wins} won");
    }

    public static long Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
