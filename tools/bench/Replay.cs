using System.Diagnostics;
using System.Globalization;
using Plonkvale.Desktop.Cli;
using Plonkvale.Desktop.Shell;
using Plonkvale.Play;

namespace Plonkvale.Bench;

/// <summary>
/// `bench replay [SCENE ...]`: each scene in a window of its own process (so its memory is its
/// own): a menu for <see cref="MenuFrames"/> frames, a level with its stored solution played by
/// the autoplay until <see cref="LevelFrames"/> frames. Per scene and overall: median, p99 and
/// worst frame CPU time, frames over 8 ms, peak resident memory, managed bytes allocated per
/// frame, and images the window had to load inside a frame. No scene given: the menus and every
/// stored solution of the content folder.
/// </summary>
internal static class Replay
{
    private const int MenuFrames = 240;
    private const int LevelFrames = 600;
    private static readonly string[] Menus = ["Splashscreen", "MAINMENU_WORLDSELECTION", "MainMenuNew", "LEVEL_SELECT_BEGINNER"];

    public static int Run(string[] scenes)
    {
        if (scenes.Length == 0)
        {
            scenes = [.. Menus, .. ThrowList.StoredSolutions(Path.Combine(AppContext.BaseDirectory, "content"))];
        }
        var all = new List<double>();
        var (over, late, peak) = (0, 0, 0L);
        Console.WriteLine(StartTime.ReadyToRun(Path.Combine(AppContext.BaseDirectory, "Plonkvale.dll")) ? "replay: the game's code compiled ahead (ReadyToRun)" : "replay: the game's code compiled as it runs (publish the bench for the ReadyToRun form)");
        Console.WriteLine($"{"scene",-26} {"frames",6} {"median",7} {"p99",7} {"worst",7} {">8ms",5} {"RSS MB",7} {"B/frame",8} {"late",5} {"worst at",8}");
        foreach (var scene in scenes)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (var a in new[] { "replay-one", scene }) { info.ArgumentList.Add(a); }
            using var p = Process.Start(info)!;
            var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            p.WaitForExit();
            var head = lines.FirstOrDefault(l => l.StartsWith("R ", StringComparison.Ordinal));
            if (p.ExitCode != 0 || head is null) { Console.WriteLine($"{scene,-26} failed (exit {p.ExitCode})"); continue; }
            var f = head.Split(' ');
            var times = lines.Where(l => l.StartsWith("T ", StringComparison.Ordinal)).Select(l => double.Parse(l[2..], CultureInfo.InvariantCulture)).ToList();
            var worstAt = times.Count == 0 ? 0 : times.IndexOf(times.Max()) + 1;
            var fullGcFrames = lines.Where(l => l.StartsWith("G ", StringComparison.Ordinal)).Select(l => int.Parse(l[2..], CultureInfo.InvariantCulture)).ToHashSet();
            times.Sort();
            all.AddRange(times);
            var (rss, bytes, lateHere) = (long.Parse(f[1], CultureInfo.InvariantCulture), long.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[3], CultureInfo.InvariantCulture));
            var overHere = times.Count(t => t > 8);
            (over, peak) = (over + overHere, Math.Max(peak, rss));
            late += Math.Max(0, lateHere);
            Console.WriteLine($"{scene,-26} {times.Count,6} {Pct(times, 50),7:F2} {Pct(times, 99),7:F2} {times[^1],7:F2} {overHere,5} {rss / 1048576.0,7:F0} {bytes / Math.Max(1, times.Count),8} {(lateHere < 0 ? "n/a" : lateHere.ToString(CultureInfo.InvariantCulture)),5} {worstAt,8}{(fullGcFrames.Contains(worstAt) ? " (full GC)" : "")}");
        }
        all.Sort();
        if (all.Count > 0)
        {
            Console.WriteLine($"{"all",-26} {all.Count,6} {Pct(all, 50),7:F2} {Pct(all, 99),7:F2} {all[^1],7:F2} {over,5} {peak / 1048576.0,7:F0} {"",8} {late,5}");
        }
        return 0;
    }

    /// <summary>One scene in this process: prints a line "T ms" per frame, then "R peak-rss bytes late".</summary>
    public static int One(string scene)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var solution = ThrowList.SolutionPath(content, scene);
        var level = File.Exists(solution);
        var options = new LaunchOptions
        {
            Scene = scene,
            DataDir = Directory.CreateTempSubdirectory("plonkvale-replay-").FullName,
            Autoplay = level ? ThrowList.Format(ThrowList.Load(solution)) : null,
        };
        var limit = level ? LevelFrames : MenuFrames;
        var frames = 0;
        var allocatedAtStart = 0L;
        var late = -1;
        var fullCollections = GC.CollectionCount(2);
        var output = new System.Text.StringBuilder();
        var code = Launcher.Run(options, game =>
        {
            if (frames == 0) { allocatedAtStart = GC.GetTotalAllocatedBytes(); }
            frames++;
            output.Append("T ").Append(game.LastFrameWork.TotalMilliseconds.ToString("F3", CultureInfo.InvariantCulture)).Append('\n');
            var full = GC.CollectionCount(2);
            if (full != fullCollections) { output.Append("G ").Append(frames).Append('\n'); fullCollections = full; }
            if (frames < limit) { return; }
            late = LateLoads(game);
            game.Exit();
        });
        if (code != 0) { return code; }
        Console.Write(output);
        var bytes = GC.GetTotalAllocatedBytes() - allocatedAtStart;
        Console.WriteLine($"R {PeakResident()} {bytes} {late}");
        return 0;
    }

    /// <summary>The window's count of images loaded inside a frame; -1 where the build does not count them.</summary>
    private static int LateLoads(PlonkvaleGame game)
    {
        var textures = game.Renderer.GetType().GetProperty("Textures")?.GetValue(game.Renderer);
        return textures?.GetType().GetProperty("LateLoads")?.GetValue(textures) is int n ? n : -1;
    }

    private static long PeakResident()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) { return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024; }
        }
        return 0;
    }

    private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p / 100 * sorted.Count) - 1)];
}

/// <summary>`bench sprites SCENE ...`: the images each scene makes ready, their size on disk and the size kept.</summary>
internal static class SpriteSizes
{
    public static int Run(string[] scenes)
    {
        var host = new Plonkvale.Platform.Host.HeadlessHost();
        foreach (var scene in scenes)
        {
            host.Load(scene);
            var uses = Plonkvale.Platform.SceneSprites.Of(host.Engine.AllObjects);
            var (before, after) = (0L, 0L);
            foreach (var u in uses.OrderByDescending(u => (long)u.Sprite.PixelWidth * u.Sprite.PixelHeight))
            {
                var s = u.Sprite;
                var kept = Plonkvale.Desktop.Drawing.TextureCache.LoadWidth(u);
                var keptHeight = (long)Math.Max(1, Math.Round((double)s.PixelHeight * kept / s.PixelWidth));
                before += 4L * s.PixelWidth * s.PixelHeight;
                after += 4L * kept * keptHeight;
                Console.WriteLine($"{scene,-24} {s.Name,-28} {(u.Repeated ? "rep" : "   ")} {s.PixelWidth,5}x{s.PixelHeight,-5} drawn {(u.Largest is { } l ? $"{l.X:F0}x{l.Y:F0}" : "?"),-10} kept {kept}x{keptHeight}");
            }
            Console.WriteLine($"{scene,-24} {uses.Count} images, {before / 1048576.0:F1} MiB decoded at full size, {after / 1048576.0:F1} MiB kept");
        }
        return 0;
    }
}
