using System.Diagnostics;
using System.Globalization;
using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Shell;
using Plonkvale.Platform.Diagnostics;

namespace Plonkvale.Bench;

/// <summary>
/// `bench rest [SCENE ...]`: managed bytes a frame of scenes left alone in the window, drawing
/// included. Each scene opens in a window of its own process with nothing played, runs unthrottled
/// until <see cref="SettleSeconds"/> of game time have passed (a level's timed drops are all done
/// by then), then counts the bytes allocated over <see cref="Frames"/> frames: on the main thread
/// (the engine, the game and the drawing) and by the whole process. `rest --why SCENE` also
/// names the types allocated, sampled by the runtime over a longer run.
/// </summary>
internal static class Rest
{
    private const double SettleSeconds = 32;
    private const int Frames = 600;
    private static readonly string[] Default = ["LEVEL6", "INTER_LEVEL35", "LEVEL1", "MainMenuNew", "LEVEL_SELECT_BEGINNER"];

    public static int Run(string[] args)
    {
        var why = args.Contains("--why");
        var scenes = args.Where(a => a != "--why").ToArray();
        if (scenes.Length == 0) { scenes = Default; }
        Console.WriteLine($"managed bytes a frame at rest in the window ({Frames} frames after {SettleSeconds:0} s of game time):");
        Console.WriteLine($"  {"scene",-24} {"main thread",12} {"process",10}");
        foreach (var scene in scenes)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in why ? new[] { "rest-one", scene, "--why" } : ["rest-one", scene]) { info.ArgumentList.Add(a); }
            using var p = Process.Start(info)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var lines = p.StandardOutput.ReadToEnd().Split('\n');
            var line = lines.FirstOrDefault(l => l.StartsWith("R ", StringComparison.Ordinal));
            p.WaitForExit();
            if (p.ExitCode != 0 || line is null) { Console.WriteLine($"  {scene,-24} failed (exit {p.ExitCode})"); continue; }
            var f = line.Split(' ');
            Console.WriteLine($"  {scene,-24} {double.Parse(f[1], CultureInfo.InvariantCulture),12:F1} {double.Parse(f[2], CultureInfo.InvariantCulture),10:F1}");
            foreach (var w in lines.Where(l => l.StartsWith("W ", StringComparison.Ordinal))) { Console.WriteLine($"    {w[2..]}"); }
        }
        return 0;
    }

    /// <summary>One scene in this process: prints "R main-thread-bytes-a-frame process-bytes-a-frame".</summary>
    public static int One(string scene, bool why)
    {
        var counted = -1;
        var frames = why ? Frames * 20 : Frames;
        AllocationSampler? sampler = null;
        var (thread, process) = (0L, 0L);
        var code = Launcher.Run(new LaunchOptions { Scene = scene, DataDir = Directory.CreateTempSubdirectory("plonkvale-rest-").FullName }, game =>
        {
            game.Engine.Time.TargetFrameRate = 0;
            if (counted < 0)
            {
                if (game.Engine.Time.UnscaledTimeExact < SettleSeconds) { return; }
                (counted, thread, process) = (0, GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(precise: true));
                if (why) { sampler = new AllocationSampler(); }
                return;
            }
            if (++counted < frames) { return; }
            (thread, process) = (GC.GetAllocatedBytesForCurrentThread() - thread, GC.GetTotalAllocatedBytes(precise: true) - process);
            game.Exit();
        });
        if (code != 0 || counted < frames) { return code == 0 ? 1 : code; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"R {thread / (double)frames:F1} {process / (double)frames:F1}"));
        foreach (var (type, n) in sampler?.Top(15) ?? []) { Console.WriteLine($"W {n,6} samples  {type}"); }
        sampler?.Dispose();
        return 0;
    }
}
