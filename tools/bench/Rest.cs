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
/// by then), then counts the bytes allocated in <see cref="Windows"/> runs of <see cref="Frames"/>
/// frames each: on the main thread (the engine, the game and the drawing) and by the whole
/// process. Separate runs tell a cost of every frame from a one-off (a sound loaded the first
/// time it plays). `rest --why SCENE` also names the types allocated, as the runtime samples them
/// (about one sample every 100 KB).
/// </summary>
internal static class Rest
{
    private const double SettleSeconds = 40;
    private const int Frames = 300, Windows = 3;
    private static readonly string[] Default = ["LEVEL6", "INTER_LEVEL35", "LEVEL1", "MainMenuNew", "LEVEL_SELECT_BEGINNER"];

    public static int Run(string[] args)
    {
        var why = args.Contains("--why");
        var scenes = args.Where(a => a != "--why").ToArray();
        if (scenes.Length == 0) { scenes = Default; }
        Console.WriteLine($"managed bytes a frame at rest in the window, {Windows} runs of {Frames} frames after {SettleSeconds:0} s of game time:");
        Console.WriteLine($"  {"scene",-24} {"main thread, each run",26} {"whole process, all runs",24}");
        foreach (var scene in scenes)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in why ? new[] { "rest-one", scene, "--why" } : ["rest-one", scene]) { info.ArgumentList.Add(a); }
            using var p = Process.Start(info)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var lines = p.StandardOutput.ReadToEnd().Split('\n');
            p.WaitForExit();
            var line = lines.FirstOrDefault(l => l.StartsWith("R ", StringComparison.Ordinal));
            if (p.ExitCode != 0 || line is null) { Console.WriteLine($"  {scene,-24} failed (exit {p.ExitCode})"); continue; }
            var f = line.Split(' ')[1..].Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            Console.WriteLine($"  {scene,-24} {string.Join(" ", f[..Windows].Select(v => $"{v,8:F1}")),26} {f[Windows],24:F1}");
            foreach (var w in lines.Where(l => l.StartsWith("W ", StringComparison.Ordinal))) { Console.WriteLine($"    {w[2..]}"); }
        }
        return 0;
    }

    /// <summary>One scene in this process: prints "R bytes-a-frame-of-each-run... process-bytes-a-frame", then with --why "W samples type" lines.</summary>
    public static int One(string scene, bool why)
    {
        var counted = -1;
        var threadMarks = new List<long>();
        var processAtStart = 0L;
        var processBytes = 0L;
        AllocationSampler? sampler = null;
        var code = Launcher.Run(new LaunchOptions { Scene = scene, DataDir = Directory.CreateTempSubdirectory("plonkvale-rest-").FullName }, game =>
        {
            game.Engine.Time.TargetFrameRate = 0;
            if (counted < 0)
            {
                if (game.Engine.Time.UnscaledTimeExact < SettleSeconds) { return; }
                counted = 0;
                processAtStart = GC.GetTotalAllocatedBytes(precise: true);
                threadMarks.Add(GC.GetAllocatedBytesForCurrentThread());
                if (why) { sampler = new AllocationSampler(); }
                return;
            }
            if (++counted % Frames != 0) { return; }
            threadMarks.Add(GC.GetAllocatedBytesForCurrentThread());
            if (threadMarks.Count <= Windows) { return; }
            processBytes = GC.GetTotalAllocatedBytes(precise: true) - processAtStart;
            game.Exit();
        });
        if (code != 0 || threadMarks.Count <= Windows) { return code == 0 ? 1 : code; }
        var runs = threadMarks.Zip(threadMarks.Skip(1), (a, b) => (b - a) / (double)Frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"R {string.Join(' ', runs.Select(r => r.ToString("F1", CultureInfo.InvariantCulture)))} {processBytes / (double)(Frames * Windows):F1}"));
        if (sampler is not null) { Thread.Sleep(2000); } // the runtime hands its samples over a moment late
        foreach (var (type, n) in sampler?.Top(15) ?? []) { Console.WriteLine($"W {n,6} samples  {type}"); }
        sampler?.Dispose();
        return 0;
    }
}
