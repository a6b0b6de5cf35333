using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Desktop.Shell;

namespace Plonkvale.Bench;

/// <summary>
/// `bench memory [SCENE ...]`: where a scene's resident memory goes. Each scene runs as in
/// `bench replay` (its own process, the same frames), while a thread watches the resident size;
/// at each new high it reads /proc/self/smaps and sorts the mappings into groups (the GL driver,
/// .NET's native code, the assemblies, JIT code, the malloc heap, anonymous memory, ...), so the
/// breakdown printed is the one nearest the peak. Beside it: what the process itself knows (the
/// garbage collector's committed memory, the bytes of the sprite and glyph textures) and, once,
/// what a 2048x2048 texture costs in resident memory with this GL driver.
/// </summary>
internal static partial class Memory
{
    /// <summary>The groups of the breakdown, in the order printed; a mapping goes to the first that matches.</summary>
    private static readonly (string Name, Regex? Match)[] Groups =
    [
        ("gl", new(@"libLLVM|/dri/|gallium|mesa|glapi|libGL|libEGL|libdrm|libz3|libxml2|libelf|libsensors|libedit|libvulkan")),
        ("netso", new(@"libcoreclr|libclrjit|libclrgc|libSystem\.|libhostfxr|libhostpolicy|libmscordaccore|/dotnet$|Plonkvale\.(Bench|Desktop)$")),
        ("dll", new(@"\.dll$")),
        ("jit", new(@"^/?memfd:doublemapper")),
        ("malloc", new(@"^\[heap\]$")),
        ("anon", new(@"^$|^\[anon|^\[stack")),
        ("shm", new(@"^/SYSV|^SYSV|^/dev/shm|^memfd:|^/memfd:")),
        ("libs", null),
    ];

    /// <summary>Levels of every mode and world, the heaviest among them.</summary>
    private static readonly string[] SampleLevels =
    [
        "LEVEL1", "LEVEL6", "LEVEL10", "LEVEL13", "LEVEL25", "LEVEL40", "LEVEL61", "LEVEL101", "LEVEL124", "LEVEL213", "LEVEL224",
        "INTER_LEVEL2", "BALLOON_LEVEL1", "BALLOON_LEVEL50",
    ];

    public static int Run(string[] args)
    {
        var (scenes, sides, other) = Replay.Sides(args, () => [.. Replay.Menus, .. SampleLevels]);
        var side = other is null ? "" : $"{"side",-6} ";
        Console.WriteLine("MB resident at the sampled high; gl = GL driver libraries (Mesa, LLVM), netso = .NET native code, dll = assemblies,");
        Console.WriteLine("jit = JIT code, malloc = the C heap, anon = anonymous maps (GC heap, large mallocs, stacks), shm = shared with X;");
        Console.WriteLine("gc = GC committed (gcheap: in use), sprites/glyphs = texture bytes held (4 a pixel), at = frame of the high (0: loading)");
        Console.WriteLine($"{side}{"scene",-26} {"peak",5} {"high",5} {"gl",5} {"netso",5} {"dll",5} {"jit",5} {"malloc",6} {"anon",5} {"shm",5} {"libs",5} {"gc",5} {"gcheap",6} {"sprites",7} {"glyphs",6} {"at",4}");
        string? probe = null;
        var peaks = sides.ToDictionary(s => s.Item1, _ => (Menus: 0L, Levels: 0L));
        foreach (var scene in scenes)
        {
            foreach (var (name, program) in sides)
            {
                var label = other is null ? "" : $"{name,-6} ";
                var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
                foreach (var a in new[] { "replay-one", scene, "memory" }) { info.ArgumentList.Add(a); }
                using var p = Process.Start(info)!;
                var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
                p.WaitForExit();
                var figures = lines.Where(l => l.StartsWith("M ", StringComparison.Ordinal)).Select(l => l.Split(' ')).ToDictionary(f => f[1], f => long.Parse(f[2], CultureInfo.InvariantCulture));
                if (p.ExitCode != 0 || !figures.TryGetValue("peak", out var peak)) { Console.WriteLine($"{label}{scene,-26} failed (exit {p.ExitCode})"); continue; }
                probe ??= lines.FirstOrDefault(l => l.StartsWith("P ", StringComparison.Ordinal));
                var menu = Replay.Menus.Contains(scene);
                var (menus, levels) = peaks[name];
                peaks[name] = menu ? (Math.Max(menus, peak), levels) : (menus, Math.Max(levels, peak));
                string Mb(string key) => figures.TryGetValue(key, out var v) ? (v / 1048576.0).ToString("F0", CultureInfo.InvariantCulture) : "-";
                Console.WriteLine($"{label}{scene,-26} {Mb("peak"),5} {Mb("high"),5} {Mb("gl"),5} {Mb("netso"),5} {Mb("dll"),5} {Mb("jit"),5} {Mb("malloc"),6} {Mb("anon"),5} {Mb("shm"),5} {Mb("libs"),5} {Mb("gc"),5} {Mb("gcheap"),6} {Mb("sprites"),7} {Mb("glyphs"),6} {figures.GetValueOrDefault("at"),4}");
            }
        }
        foreach (var (name, (menus, levels)) in peaks)
        {
            Console.WriteLine($"{(name.Length > 0 ? name + ": " : "")}highest peak in the menus {menus / 1048576.0:F0} MB, in the levels {levels / 1048576.0:F0} MB");
        }
        if (probe is not null)
        {
            var f = probe.Split(' ').Skip(1).Select(v => long.Parse(v, CultureInfo.InvariantCulture) / 1048576.0).ToArray();
            Console.WriteLine($"a 2048x2048 texture (16 MiB of pixels) with this GL driver: +{f[0]:F1} MB resident when made, +{f[1]:F1} MB once filled, {f[2]:+0.0;-0.0} MB just after it is disposed (GL deletes it a frame later)");
        }
        return 0;
    }

    /// <summary>Mapped resident kilobytes of this process by group, from /proc/self/smaps.</summary>
    public static Dictionary<string, long> ByGroup()
    {
        var sums = Groups.ToDictionary(g => g.Name, _ => 0L);
        var group = "libs";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (MappingLine().Match(line) is { Success: true } m)
            {
                var name = m.Groups[1].Value.Trim();
                group = Groups.First(g => g.Match is null || g.Match.IsMatch(name)).Name;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                sums[group] += 1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }
        return sums;
    }

    /// <summary>This process's resident bytes now, from /proc/self/statm.</summary>
    public static long Resident()
    {
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1], CultureInfo.InvariantCulture) * Environment.SystemPageSize;
    }

    /// <summary>Resident bytes added by making a 2048x2048 texture, by filling it, and left after disposing it.</summary>
    public static (long Made, long Filled, long Disposed) TextureProbe(GraphicsDevice device)
    {
        const int Size = 2048;
        var before = Resident();
        using (var texture = new Texture2D(device, Size, Size))
        {
            var made = Resident();
            var row = new Microsoft.Xna.Framework.Color[Size];
            Array.Fill(row, new Microsoft.Xna.Framework.Color(200, 100, 50, 255));
            for (var y = 0; y < Size; y++) { texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, y, Size, 1), row, 0, Size); }
            device.Textures[0] = texture;
            var filled = Resident();
            device.Textures[0] = null;
            texture.Dispose();
            return (made - before, filled - before, Resident() - before);
        }
    }

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ \S+ \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex MappingLine();

    /// <summary>
    /// Watches the resident size every few milliseconds on a thread of its own; at each new high
    /// (by a megabyte or more) it keeps the breakdown by group and what the game reports then.
    /// </summary>
    public sealed class Sampler : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;
        private long _high;

        public Sampler()
        {
            _thread = new Thread(Watch) { IsBackground = true, Name = "memory sampler" };
            _thread.Start();
        }

        /// <summary>Set by the game's thread each frame: the frame number and texture bytes held.</summary>
        public volatile int Frame;
        public long Sprites, Glyphs;

        /// <summary>The breakdown at the highest resident size seen, with "high", "gc", "sprites", "glyphs" and "at".</summary>
        public Dictionary<string, long> AtHigh { get; private set; } = new();

        public void Dispose()
        {
            _stop = true;
            if (_thread.IsAlive) { _thread.Join(); }
        }

        private void Watch()
        {
            while (!_stop)
            {
                var now = Resident();
                if (now > _high + 1048576)
                {
                    var groups = ByGroup();
                    groups["high"] = now;
                    var gc = GC.GetGCMemoryInfo();
                    (groups["gc"], groups["gcheap"]) = (gc.TotalCommittedBytes, gc.HeapSizeBytes);
                    groups["sprites"] = Interlocked.Read(ref Sprites);
                    groups["glyphs"] = Interlocked.Read(ref Glyphs);
                    groups["at"] = Frame;
                    (AtHigh, _high) = (groups, now);
                }
                Thread.Sleep(3);
            }
        }
    }
}
