using Plonkvale.Platform.Diagnostics;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.Bench.Engine;

/// <summary>
/// Managed bytes a frame of real scenes at rest, headless: the scene is opened as a player comes
/// to it (help pages seen), left for 1,800 frames (30 s: levels whose boxes drop on a timer have dropped them all) to settle, then the bytes allocated on this
/// thread over the next 600 frames are counted. `rest --why SCENE` also names the types allocated
/// (sampled by the runtime about every 100 KB, so it runs many more frames).
/// </summary>
internal static class AtRest
{
    private const int Settle = 1800, Frames = 600;
    private static readonly string[] Default = ["LEVEL6", "INTER_LEVEL35", "LEVEL1", "BALLOON_LEVEL1", "MainMenuNew", "LEVEL_SELECT_BEGINNER"];

    public static void Run(string[] args)
    {
        var why = args.Contains("--why");
        var scenes = args.Where(a => a != "--why").ToArray();
        if (scenes.Length == 0) { scenes = Default; }
        Console.WriteLine($"managed bytes a frame at rest (headless, {Frames} frames after {Settle} to settle):");
        foreach (var scene in scenes)
        {
            Open(scene).Step(Settle); // a first open warms the code paths
            var host = Open(scene);
            host.Step(Settle);
            var bytes = BridgeCosts.Allocated(() => host.Step(Frames));
            Console.WriteLine($"  {scene,-24} {bytes / (double)Frames,8:F1} B/frame");
            if (why) { Why(host); }
        }
    }

    /// <summary>A headless host on the scene, opened as the level player opens levels.</summary>
    public static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { InputCommands = KeyCommands.Apply });
        var run = host.Engine.Run();
        run.Global.tutorialsDisplayed = true;
        run.Global.tutorialDisplaye = true;
        run.Global.world = LevelPlayer.WorldOf(scene);
        host.Load(scene);
        return host;
    }

    private static void Why(HeadlessHost host)
    {
        var awake = host.Engine.FindComponents<Platform.Rigidbody>().Where(r => r.IsAwake).Select(r => $"{r.Name} ({r.BodyType}{(r.Continuous ? ", continuous" : "")}, {r.Velocity.Length():G2} m/s, {r.AngularVelocity:G2}°/s, at {r.Position})").ToList();
        Console.WriteLine($"    awake bodies: {(awake.Count == 0 ? "none" : string.Join(", ", awake))}");
        using var sampler = new AllocationSampler();
        host.Step(60_000);
        foreach (var (type, n) in sampler.Top(15)) { Console.WriteLine($"    {n,6} samples  {type}"); }
    }
}
