/*
 * Dispatches the bench's subcommands by their first argument and itself holds the frame
 * measurement. Main checks the name, then hands over to Replay, SpriteSizes, Rest, StartTime or
 * Memory, whose return value becomes the exit code. Commands that need a window first pass through
 * UnderVirtualScreen when DISPLAY is empty, which starts this same program again with the same
 * arguments, so the work happens in the child process.
 */
using System.Diagnostics;
using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Shell;

namespace Plonkvale.Bench;

/// <summary>
/// Frame benchmark: opens the real window on the "Crowd" scene (1,000 sprites, 200 UI texts),
/// lets it settle, then measures the CPU time of each frame (input, update, drawing; not the wait
/// for the screen) and prints the median and the 99th percentile. Without a display it runs
/// itself again under xvfb-run.
/// </summary>
public static class Program
{
    private const int WarmUpFrames = 120;

    public static int Main(string[] args)
    {
        if (args.Length < 1 || args[0] is not ("frame" or "replay" or "replay-one" or "sprites" or "start" or "memory" or "rest" or "rest-one" or "trace"))
        {
            Console.Error.WriteLine("usage: bench frame [FRAMES]   (default 1000 frames measured)\n       bench replay [--against DIR] [SCENE ...]   (default: the menus and every stored solution; DIR: another build's bench, played alternately)\n       bench sprites SCENE ...    (the images a scene makes ready and the size each is kept at)\n       bench start [--runs N] [SCENE ...]   (process start to the first frame shown; default: the splash and the main menu)\n       bench memory [--against DIR] [SCENE ...]   (where each scene's peak resident memory goes; default: the menus and a sample of levels)\n       bench rest [--why] [SCENE ...]   (managed bytes a frame of scenes left alone in the window)\n       bench trace SCENE   (resident memory, GC heap and textures tick by tick, loads included)");
            return 2;
        }
        // Tested before DISPLAY because Replay and Memory start this command as a child, which
        // inherits the display their own process already has.
        if (args[0] == "replay-one") { return Replay.One(args[1], memory: args.Length > 2 && args[2] == "memory"); }
        if (args[0] == "sprites") { return SpriteSizes.Run(args[1..]); }
        if (args[0] == "rest-one") { return Rest.One(args[1], why: args.Length > 2 && args[2] == "--why"); }
        if (args[0] is "replay" or "start" or "memory" or "rest" or "trace" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { return UnderVirtualScreen(args); }
        if (args[0] == "replay") { return Replay.Run(args[1..]); }
        if (args[0] == "trace" && args.Length == 2) { return Replay.One(args[1], trace: true); }
        if (args[0] == "start") { return StartTime.Run(args[1..]); }
        if (args[0] == "memory") { return Memory.Run(args[1..]); }
        if (args[0] == "rest") { return Rest.Run(args[1..]); }
        // A missing, non-numeric, zero or negative count falls back to 1000.
        var frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 1000;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { return UnderVirtualScreen(args); }

        var times = new List<double>();
        var drawCalls = 0;
        var code = Launcher.Run(new LaunchOptions { Scene = "Crowd", DataDir = Directory.CreateTempSubdirectory("plonkvale-bench-").FullName }, game =>
        {
            game.Engine.Time.TargetFrameRate = 0;
            // Frames up to number 120 are left out, so start-up work does not skew the
            // percentiles.
            if (game.Engine.Time.FrameCount <= WarmUpFrames) { return; }
            times.Add(game.LastFrame.CpuMs);
            // Overwritten each frame, so the figure printed is that of the last measured frame.
            drawCalls = game.Renderer.DrawCalls;
            if (times.Count >= frames) { game.Exit(); }
        });
        // A run that ends cleanly without one measured frame still returns 1; past here the list
        // is not empty, which Percentile and times[^1] need.
        if (code != 0 || times.Count == 0) { return code == 0 ? 1 : code; }
        times.Sort();
        Console.WriteLine($"frame: {times.Count} frames of 1,000 sprites and 200 UI texts, {drawCalls} draw calls a frame");
        Console.WriteLine($"  CPU time per frame: median {Percentile(times, 50):F2} ms, 99th percentile {Percentile(times, 99):F2} ms, worst {times[^1]:F2} ms");
        return 0;
    }

    /// <summary>
    /// Nearest rank on an ascending list: with 1000 times, p = 99 gives ceil(990) - 1, index 989.
    /// An empty list would give index -1 and throw.
    /// </summary>
    private static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p / 100 * sorted.Count) - 1)];

    private static int UnderVirtualScreen(string[] args)
    {
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        // ArgumentList keeps each entry whole, so the screen setting with its spaces reaches -s as
        // one value. xvfb-run sets DISPLAY for the child, which stops it from coming back here.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath!, }.Concat(args)) { info.ArgumentList.Add(a); }
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
