using System.Diagnostics;

namespace Plonkvale.Tests.Window;

/// <summary>Runs the built desktop game under a virtual screen (xvfb-run) and collects what it printed.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>
    /// The last virtual screen number handed out. Test classes run in parallel, and two xvfb-run
    /// started at once with "-a" can pick the same free number (one then fails, or leaves its
    /// server behind); each run here takes a number of its own, from a range of this process.
    /// </summary>
    private static int s_lastScreen = 200 + Environment.ProcessId % 100 * 30;

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        /// <summary>For a failed run's message: the status (a crash of native code prints nothing else) and the error stream.</summary>
        public string Why => $"exit status {ExitCode}\n{Error}";
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? MissingDisplay() =>
        FindOnPath("xvfb-run") is null ? "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)" : null;

    /// <summary>The tests run under CI (<c>CI=true</c>), where a missing virtual screen is a failure.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static Task<Result> Run(IReadOnlyDictionary<string, string>? environment, params string[] args) => RunOnScreen("1280x720", environment, args);

    /// <summary>The game on a virtual screen of that size ("1600x900"), with no window manager.</summary>
    public static async Task<Result> RunOnScreen(string screen, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        if (MissingDisplay() is { } missing) { throw new InvalidOperationException($"CI=true and no virtual screen: {missing}."); }
        var info = new ProcessStartInfo(FindOnPath("xvfb-run")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game's own status comes back on a line of its own: xvfb-run sometimes replaces it
        // with its own when it cannot clean up its temporary folder on a loaded machine.
        foreach (var a in new[] { "-n", FreeScreen().ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", $"-screen 0 {screen}x24",
                     "sh", "-c", "\"$@\"; echo \"" + StatusMark + "$?\" >&2", "sh",
                     DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Plonkvale.Desktop.dll") }.Concat(args))
        {
            info.ArgumentList.Add(a);
        }
        var run = await Finish(info, environment);
        var lines = run.Error.Split('\n');
        var mark = Array.FindLastIndex(lines, l => l.StartsWith(StatusMark, StringComparison.Ordinal));
        if (mark < 0) { return run; }
        var status = int.Parse(lines[mark][StatusMark.Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return run with { ExitCode = status, Error = string.Join('\n', lines.Where((_, i) => i != mark)) };
    }

    private const string StatusMark = "plonkvale-test-exit-status ";

    /// <summary>
    /// Runs the game at that path (default: the built one) without a virtual screen, for what
    /// must end before a window opens (bad command lines, start failures).
    /// </summary>
    public static Task<Result> RunWithoutScreen(string? gameDll, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(gameDll ?? Path.Combine(AppContext.BaseDirectory, "Plonkvale.Desktop.dll"));
        foreach (var a in args) { info.ArgumentList.Add(a); }
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        return Finish(info, environment);
    }

    private static async Task<Result> Finish(ProcessStartInfo info, IReadOnlyDictionary<string, string>? environment)
    {
        foreach (var (key, value) in environment ?? new Dictionary<string, string>()) { info.Environment[key] = value; }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(Limit);
        }
        finally
        {
            if (!process.HasExited) { process.Kill(entireProcessTree: true); }
        }
        return new Result(process.ExitCode, await output, await error);
    }

    /// <summary>A screen number no server of this machine holds a lock for, never the same twice in this process.</summary>
    private static int FreeScreen()
    {
        while (true)
        {
            var n = Interlocked.Increment(ref s_lastScreen);
            if (!File.Exists($"/tmp/.X{n}-lock")) { return n; }
        }
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);

    /// <summary>
    /// A test host may run under its own executable, so the current process counts only if it is
    /// dotnet itself.
    /// </summary>
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") { return self; }
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
