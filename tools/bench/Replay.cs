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
/// worst frame CPU time of the main thread (the figure that counts on a shared machine), the
/// frames over 8 ms, the median and p99 wall time, peak resident memory, managed bytes allocated
/// per frame, and images the window had to load inside a frame; then each scene's frames over
/// 8 ms with the parts of the frame they spent it in. No scene given: the menus and every
/// stored solution of the content folder. With --against DIR (once or more), the bench built in
/// each DIR plays each scene just before this one, for before/after figures on the same machine
/// at the same time. A tick that drew nothing while a scene got ready counts as a frame ("held").
/// </summary>
internal static class Replay
{
    private const int MenuFrames = 360;
    private const int LevelFrames = 600;
    private const double Budget = 8;
    private const int SlowFramesShown = 12;
    /// <summary>The menus: splash, world and mode selection, the beginner grid on each world, the modes' grids.</summary>
    internal static readonly string[] Menus =
    [
        "Splashscreen", "MAINMENU_WORLDSELECTION", "MainMenuNew", "LEVEL_SELECT_BEGINNER", "LEVEL_SELECT_BEGINNER@D", "LEVEL_SELECT_BEGINNER@S",
        "LEVEL_SELECT_INTERMEDIATE", "LEVEL_SELECT_BALLOON", "LEVEL_SELECT_LOGICAL", "LEVEL_SELECT_EXPERTS",
    ];

    /// <summary>One frame as the scene's process printed it: CPU and wall time, CPU time per part, a full collection in it.</summary>
    private sealed record Frame(int Number, double Cpu, double Wall, double[] Phases, double Jit, int JitMethods, bool FullGc, bool Held);

    public static int Run(string[] args)
    {
        var (scenes, sides, other) = Sides(args, () => [.. Menus, .. ThrowList.StoredSolutions(Path.Combine(AppContext.BaseDirectory, "content"))]);
        var width = sides.Max(s => s.Name.Length);
        var totals = sides.ToDictionary(s => s.Item1, _ => (All: new List<double>(), Over: 0, Late: 0, Peak: 0L));
        var slow = new System.Text.StringBuilder();
        var side = other is null ? "" : "side".PadRight(width + 1);
        foreach (var (name, program) in sides)
        {
            var compiled = StartTime.ReadyToRun(Path.Combine(Path.GetDirectoryName(program)!, "Plonkvale.dll"));
            Console.WriteLine($"replay{(name.Length > 0 ? " " + name : "")}: the game's code {(compiled ? "compiled ahead (ReadyToRun)" : "compiled as it runs (publish the bench for the ReadyToRun form)")}");
        }
        Console.WriteLine($"{side}{"scene",-26} {"frames",6} {"median",7} {"p99",7} {"worst",7} {">8ms",5} {"wall50",7} {"wall99",7} {"RSS MB",7} {"B/frame",8} {"late",5} {"held",5} {"worst at",8}");
        foreach (var scene in scenes)
        {
            foreach (var (name, program) in sides)
            {
                var label = other is null ? "" : name.PadRight(width + 1);
                var result = RunOne(program, scene);
                if (result is not var (frames, rss, bytes, lateHere)) { Console.WriteLine($"{label}{scene,-26} failed"); continue; }
                var cpu = frames.Select(f => f.Cpu).Order().ToList();
                var wall = frames.Select(f => f.Wall).Order().ToList();
                var worst = frames.MaxBy(f => f.Cpu)!;
                var over = frames.Where(f => f.Cpu > Budget).ToList();
                var t = totals[name];
                t.All.AddRange(cpu);
                totals[name] = (t.All, t.Over + over.Count, t.Late + Math.Max(0, lateHere), Math.Max(t.Peak, rss));
                Console.WriteLine($"{label}{scene,-26} {cpu.Count,6} {Pct(cpu, 50),7:F2} {Pct(cpu, 99),7:F2} {cpu[^1],7:F2} {over.Count,5} {Pct(wall, 50),7:F2} {Pct(wall, 99),7:F2} {rss / 1048576.0,7:F0} {bytes / Math.Max(1, cpu.Count),8} {(lateHere < 0 ? "n/a" : lateHere.ToString(CultureInfo.InvariantCulture)),5} {frames.Count(f => f.Held),5} {worst.Number,8}{(worst.FullGc ? " (full GC)" : "")}");
                foreach (var f in over.OrderByDescending(f => f.Cpu).Take(SlowFramesShown).OrderBy(f => f.Number))
                {
                    slow.Append(CultureInfo.InvariantCulture, $"{label}{scene,-26} frame {f.Number,4}: {f.Cpu,7:F2} ms CPU, {f.Wall,7:F2} wall;{Parts(f)}{(f.JitMethods > 0 ? $"; compiling {f.JitMethods} methods {f.Jit:F1}" : "")}{(f.FullGc ? "; full GC" : "")}{(f.Held ? "; held (a scene getting ready)" : "")}\n");
                }
            }
        }
        foreach (var (name, (all, over, late, peak)) in totals)
        {
            if (all.Count == 0) { continue; }
            all.Sort();
            var label = other is null ? "" : name.PadRight(width + 1);
            Console.WriteLine($"{label}{"all",-26} {all.Count,6} {Pct(all, 50),7:F2} {Pct(all, 99),7:F2} {all[^1],7:F2} {over,5} {"",7} {"",7} {peak / 1048576.0,7:F0} {"",8} {late,5}");
        }
        if (slow.Length > 0)
        {
            Console.WriteLine($"\nframes over {Budget} ms of CPU time (at most {SlowFramesShown} a scene, the worst), with the parts that took 0.5 ms or more:");
            Console.Write(slow);
        }
        return 0;
    }

    /// <summary>
    /// The scenes asked for (<paramref name="all"/> when none) and the builds to run them in: this
    /// one, or with "--against DIR" the bench built in DIR ("before") and this one ("after"), to
    /// be alternated scene by scene.
    /// </summary>
    /// <summary>
    /// The scenes and the builds to play them: --against DIR (once or more) adds another build's
    /// bench, named by its folder, to play each scene before this one ("after").
    /// </summary>
    internal static (List<string> Scenes, (string Name, string Program)[] Sides, string? Other) Sides(string[] args, Func<List<string>> all)
    {
        var others = new List<string>();
        var scenes = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--against" && i + 1 < args.Length) { others.Add(Path.GetFullPath(args[++i]).TrimEnd('/')); }
            else { scenes.Add(args[i]); }
        }
        if (scenes.Count == 0) { scenes = all(); }
        var sides = others.Count == 0
            ? [("", Environment.ProcessPath!)]
            : others.Select(d => (Path.GetFileName(d), Path.Combine(d, Path.GetFileName(Environment.ProcessPath!)))).Append(("after", Environment.ProcessPath!)).ToArray();
        return (scenes, sides, others.Count == 0 ? null : others[0]);
    }

    private static string Parts(Frame f)
    {
        // An older build's bench may time fewer parts of the frame.
        var parts = Enum.GetValues<FramePhase>().Where(p => (int)p < f.Phases.Length && f.Phases[(int)p] >= 0.5).Select(p => $"{p.ToString().ToLowerInvariant()} {f.Phases[(int)p]:F1}");
        return " " + string.Join(", ", parts);
    }

    /// <summary>Runs one scene in a process of <paramref name="program"/> and reads what it printed; null if it failed.</summary>
    private static (List<Frame> Frames, long Rss, long Bytes, int Late)? RunOne(string program, string scene)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "replay-one", scene }) { info.ArgumentList.Add(a); }
        // Sound plays as on a machine with a sound device (the mix's thread, the stream opened by
        // the first sound), into OpenAL's null output; without one the first sound only fails.
        if (Environment.GetEnvironmentVariable("ALSOFT_CONF") is null) { info.Environment["ALSOFT_CONF"] = NullSoundConfig.Value; }
        using var p = Process.Start(info)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        var head = lines.FirstOrDefault(l => l.StartsWith("R ", StringComparison.Ordinal));
        if (p.ExitCode != 0 || head is null) { return null; }
        HashSet<int> Marked(string mark) => lines.Where(l => l.StartsWith(mark, StringComparison.Ordinal)).Select(l => int.Parse(l[2..], CultureInfo.InvariantCulture)).ToHashSet();
        var (fullGc, held) = (Marked("G "), Marked("H "));
        var frames = new List<Frame>();
        foreach (var line in lines.Where(l => l.StartsWith("T ", StringComparison.Ordinal)))
        {
            var v = line[2..].Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
            var n = frames.Count + 1;
            frames.Add(new Frame(n, v[1], v[0], v[4..], v[2], (int)v[3], fullGc.Contains(n), held.Contains(n)));
        }
        if (frames.Count == 0) { return null; }
        var f = head.Split(' ');
        return (frames, long.Parse(f[1], CultureInfo.InvariantCulture), long.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[3], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// One scene in this process: prints a line "T wall cpu jit methods phase..." per frame
    /// (milliseconds; the main thread's CPU time in all, the part of it spent compiling code and
    /// the methods compiled, then its CPU time per part of the frame), "H n" after frame n if it
    /// drew nothing while a scene got ready, "G n" after frame n if it had a full collection,
    /// then "R peak-rss bytes late". A scene "GRID@W" is the level grid shown
    /// for the world code W (as the world selection opens it). With <paramref name="memory"/> it
    /// also prints the breakdown of <see cref="Memory"/> ("M group bytes" lines) and the texture
    /// probe ("P made filled disposed"). With <paramref name="trace"/> it prints instead a line a
    /// tick as it goes (held ticks and the loading ones before the scene's first frame included):
    /// resident memory, the GC heap and the texture bytes held.
    /// </summary>
    public static int One(string scene, bool memory = false, bool trace = false)
    {
        var at = scene.IndexOf('@');
        var world = at < 0 ? null : scene[(at + 1)..];
        scene = at < 0 ? scene : scene[..at];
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
        // Room for every frame's line up front, so the measuring allocates nothing in the frames it measures.
        var output = new System.Text.StringBuilder(limit * 96);
        using var sampler = memory ? new Memory.Sampler() : null;
        (long, long, long)? probe = null;
        var peak = 0L;
        var tick = 0;
        if (trace) { Console.WriteLine($"{"tick",5} {"frame",5} {"scene",-26} {"RSS MB",7} {"GC MB",6} {"tex MB",6} {"glyph",6}  held"); }
        var code = Launcher.Run(options, game =>
        {
            if (trace)
            {
                Console.WriteLine($"{tick++,5} {frames,5} {game.Engine.ActiveSceneName,-26} {Memory.Resident() / 1048576.0,7:F1} {GC.GetTotalMemory(false) / 1048576.0,6:F1} "
                    + $"{game.Renderer.Textures.TextureBytes / 1048576.0,6:F1} {game.Renderer.Fonts.AtlasBytes / 1048576.0,6:F1}  {(game.LastFrameHeld ? "held" : "")}");
            }
            if (frames == 0 && world is not null && game.Engine.ActiveSceneName == scene && game.Engine.Run().Global.world != world)
            {
                // The grid of another world, as the world selection opens it: through a small scene and back.
                game.Engine.Run().Global.world = world;
                game.Engine.LoadScene("Demo");
                return;
            }
            if (frames == 0 && game.Engine.ActiveSceneName != scene) { game.Engine.LoadScene(scene); return; }
            if (frames == 0) { allocatedAtStart = GC.GetTotalAllocatedBytes(); }
            frames++;
            var timing = game.LastFrame;
            output.Append(CultureInfo.InvariantCulture, $"T {timing.WallMs:F3} {timing.CpuMs:F3} {timing.JitMs:F3} {timing.JitMethods}");
            for (var phase = 0; phase < FrameTiming.PhaseCount; phase++) { output.Append(CultureInfo.InvariantCulture, $" {timing.CpuOf((FramePhase)phase):F3}"); }
            output.Append('\n');
            if (game.LastFrameHeld) { output.Append("H ").Append(frames).Append('\n'); }
            if (timing.HadFullCollection) { output.Append("G ").Append(frames).Append('\n'); }
            if (sampler is not null)
            {
                sampler.Frame = frames;
                Interlocked.Exchange(ref sampler.Sprites, game.Renderer.Textures.TextureBytes);
                Interlocked.Exchange(ref sampler.Glyphs, game.Renderer.Fonts.AtlasBytes);
            }
            if (frames < limit) { return; }
            late = LateLoads(game);
            peak = PeakResident();
            if (sampler is not null) { sampler.Dispose(); probe = Memory.TextureProbe(game.GraphicsDevice); }
            game.Exit();
        });
        if (code != 0 || trace) { return code; }
        Console.Write(output);
        var bytes = GC.GetTotalAllocatedBytes() - allocatedAtStart;
        Console.WriteLine($"R {peak} {bytes} {late}");
        if (sampler is not null)
        {
            foreach (var (k, v) in sampler.AtHigh) { Console.WriteLine($"M {k} {v}"); }
            Console.WriteLine($"M peak {peak}");
            if (probe is { } pr) { Console.WriteLine($"P {pr.Item1} {pr.Item2} {pr.Item3}"); }
        }
        return 0;
    }

    /// <summary>The window's count of images loaded inside a frame; -1 where the build does not count them.</summary>
    private static int LateLoads(PlonkvaleGame game)
    {
        var textures = game.Renderer.GetType().GetProperty("Textures")?.GetValue(game.Renderer);
        return textures?.GetType().GetProperty("LateLoads")?.GetValue(textures) is int n ? n : -1;
    }

    public static long PeakResident()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) { return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024; }
        }
        return 0;
    }

    private static readonly Lazy<string> NullSoundConfig = new(() =>
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("plonkvale-replay-sound-").FullName, "alsoft.conf");
        File.WriteAllText(file, "[general]\ndrivers=null\n");
        return file;
    });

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
