/*
 * Runs the desktop game as a separate process that wins LEVEL1 into a scratch folder, kills it
 * after a random wait, and then opens the progress file in this process. A real process is needed
 * because a kill gives the game no chance to finish a write or clean up. Ten killed runs each
 * start from an empty folder; one last run is left to finish and must record the win.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Levels;

/// <summary>
/// The game killed at a random moment while it plays and wins a level into a progress file: every
/// time, the file loads cleanly and holds either no record of the level or the whole new one.
/// </summary>
public class CrashDuringWinTests
{
    [Fact]
    public void A_kill_at_any_moment_of_a_win_leaves_the_old_or_the_new_record()
    {
        // The seed goes into the load check's failure message, so the same waits can be drawn
        // again.
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory("plonkvale-crash-").FullName;
        try
        {
            for (var run = 0; run < 10; run++)
            {
                var file = Path.Combine(folder, FileProgressStore.DefaultFileName);
                // A fresh start each run: no file and no backup (a backup alone would be recovered).
                foreach (var left in Directory.GetFiles(folder)) { File.Delete(left); }
                using (var game = Start(folder))
                {
                    // From 150 to 1399 ms, to land before, during or after the save. The game may
                    // have ended by itself by then, hence the check before the kill.
                    Thread.Sleep(random.Next(150, 1400));
                    if (!game.HasExited) { game.Kill(entireProcessTree: true); }
                    // The process must be gone before the store opens the file it was writing.
                    game.WaitForExit();
                }
                var log = new WarningCounter();
                using var store = new FileProgressStore(file, log);
                Assert.True(log.Warnings == 0, $"run {run} (seed {seed}): the store file did not load cleanly");
                // A missing record counts as 0, so only no stars or the full three pass; 1 or 2
                // would fail.
                Assert.Contains(store.HasKey("level1") ? store.GetInt("level1") : 0, new[] { 0, 3 });
            }
            // The folder is not emptied first, so this run starts from whatever the last killed
            // one left and must still end with three stars.
            using (var game = Start(folder)) { game.WaitForExit(); }
            using var final = new FileProgressStore(Path.Combine(folder, FileProgressStore.DefaultFileName), new WarningCounter());
            Assert.Equal(3, final.GetInt("level1"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static Process Start(string folder)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Plonkvale.Desktop.dll"), "simulate", "LEVEL1", "--solution", "--data-dir", folder })
        {
            info.ArgumentList.Add(a);
        }
        return Process.Start(info)!;
    }

    /// <summary>
    /// When the tests run under dotnet itself, that same host is used again. Under any other test
    /// runner the path comes from DOTNET_HOST_PATH, and failing that from a plain search for
    /// dotnet.
    /// </summary>
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }

    /// <summary>
    /// Counts warnings and anything more severe, which is how the test learns that a load was not
    /// clean without reading message texts.
    /// </summary>
    private sealed class WarningCounter : ILogger
    {
        public int Warnings { get; private set; }
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => true;
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (logLevel >= LogLevel.Warning) { Warnings++; }
        }
    }
}
