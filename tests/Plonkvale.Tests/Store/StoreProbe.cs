using System.Diagnostics;

namespace Plonkvale.Tests.Store;

/// <summary>
/// Runs tests/Plonkvale.StoreProbe, which saves a rising counter in a tight loop and prints each value
/// once its commit has returned, and kills it with SIGKILL at a chosen moment.
/// </summary>
internal static class StoreProbe
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    /// <summary>Lets the probe save for <paramref name="delay"/> after its first save (or after it starts
    /// opening the store), kills it, and returns the last value it reported as saved (null: none).</summary>
    public static async Task<int?> RunAndKill(string progressFile, TimeSpan delay, bool fromOpening = false)
    {
        using var probe = Process.Start(StartInfo(progressFile))!;
        try
        {
            var errors = probe.StandardError.ReadToEndAsync();
            var output = probe.StandardOutput;
            var opening = await output.ReadLineAsync().WaitAsync(StartLimit);
            var first = fromOpening ? "" : await output.ReadLineAsync().WaitAsync(StartLimit);
            if (opening != "opening" || first == null)
                throw new InvalidOperationException("The probe stopped before its first save: " + await errors);
            await Task.Delay(delay);
            probe.Kill();
            await probe.WaitForExitAsync();
            var lines = (first + "\n" + await output.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return lines.Length == 0 ? null : int.Parse(lines[^1]);
        }
        finally
        {
            // Never leave a probe saving in the background when the test gave up on it.
            if (!probe.HasExited)
                probe.Kill();
        }
    }

    private static ProcessStartInfo StartInfo(string progressFile)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Plonkvale.StoreProbe.dll"));
        info.ArgumentList.Add(progressFile);
        return info;
    }

    // The test host usually runs under the dotnet muxer; use the same one for the probe.
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
