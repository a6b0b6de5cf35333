using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Plonkvale.Bench;

/// <summary>
/// `bench start [--runs N] [SCENE ...]`: starts the game's own executable (the one beside the
/// bench, so a published bench measures the published game) on each scene, N times, and reads
/// from its log how long after the process started the first drawn frame was handed to the
/// screen. Prints per scene the median, the worst and every run. One start before the measured
/// ones is not counted: it only brings the files into the disk cache.
/// </summary>
internal static partial class StartTime
{
    private static readonly string[] DefaultScenes = [Plonkvale.Scenes.Splash, Plonkvale.Scenes.ModeSelection];

    public static int Run(string[] args)
    {
        var runs = 7;
        var scenes = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0) { runs = n; i++; }
            else { scenes.Add(args[i]); }
        }
        if (scenes.Count == 0) { scenes.AddRange(DefaultScenes); }
        var game = GameExecutable();
        Console.WriteLine($"start: {Path.GetFileName(game)}, {(ReadyToRun(Path.Combine(AppContext.BaseDirectory, "Plonkvale.dll")) ? "ReadyToRun" : "not ReadyToRun (publish the bench for the published form)")}, {runs} runs a scene, seconds from process start to the first frame shown");
        var failed = false;
        foreach (var scene in scenes)
        {
            Once(game, scene);
            var times = new List<double>();
            var cpu = new List<double>();
            for (var r = 0; r < runs; r++)
            {
                if (Once(game, scene) is not var (wall, processor)) { continue; }
                times.Add(wall);
                cpu.Add(processor);
            }
            if (times.Count == 0) { Console.WriteLine($"  {scene,-26} failed"); failed = true; continue; }
            var sorted = times.Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {scene,-26} median {Median(times):0.000} s, worst {sorted[^1]:0.000} s, processor time median {Median(cpu):0.000} s   ({string.Join(" ", times.Select(t => t.ToString("0.000", CultureInfo.InvariantCulture)))})"));
        }
        return failed ? 1 : 0;
    }

    /// <summary>One start of the game on the scene; the seconds to its first frame and the processor seconds spent by then, or null when it failed.</summary>
    private static (double Wall, double Cpu)? Once(string game, string scene)
    {
        var data = Directory.CreateTempSubdirectory("plonkvale-start-").FullName;
        try
        {
            var info = new ProcessStartInfo(game) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { "--scene", scene, "--windowed", "--data-dir", data, "--screenshot", Path.Combine(data, "frame.png"), "--after-frames", "2" })
            {
                info.ArgumentList.Add(a);
            }
            using var p = Process.Start(info)!;
            var error = p.StandardError.ReadToEndAsync();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var log = Path.Combine(data, Plonkvale.Platform.FileLoggerProvider.FileName);
            var match = File.Exists(log) ? FirstFrameLine().Match(File.ReadAllText(log)) : Match.Empty;
            if (p.ExitCode != 0 || !match.Success)
            {
                Console.Error.WriteLine($"{scene}: exit {p.ExitCode}, no first frame in the log\n{error.Result}");
                return null;
            }
            double Seconds(int group) => double.Parse(match.Groups[group].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
            return (Seconds(1), Seconds(2));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>The game's executable beside the bench (a built or published bench carries it).</summary>
    private static string GameExecutable()
    {
        var native = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Plonkvale.Desktop.exe" : "Plonkvale.Desktop");
        if (File.Exists(native)) { return native; }
        throw new FileNotFoundException($"no game executable beside the bench ({native}).");
    }

    /// <summary>Whether the assembly carries code compiled ahead (a ReadyToRun image).</summary>
    internal static bool ReadyToRun(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    [GeneratedRegex(@"The first frame was shown ([0-9.,]+) s after the process started \(\d+x\d+, ([0-9.,]+) s of processor time\)")]
    private static partial Regex FirstFrameLine();
}
