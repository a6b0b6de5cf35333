/*
 * Drives the size-limited files directly through RollingFile and indirectly through
 * FileLoggerProvider and FileAnalytics, then reads the results back from disk. Each test writes
 * into its own temporary folder, which Dispose removes. The two roll-over tests write far more
 * than the limit, so old content has to be dropped, and check both which files remain and what
 * they hold.
 */
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Desktop;

/// <summary>The log file and the analytics file roll over at their size and keep only a few files.</summary>
public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the keep = 2 and keep = 1 runs never see
    /// each other's files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("plonkvale-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void A_rolling_file_never_grows_past_its_size_and_keeps_the_newest_lines_in_order(int keep)
    {
        var path = Path.Combine(_folder, "x.log");
        var file = new RollingFile(path, 1000, keep);
        // A line is 29 characters plus its line end, so 500 lines come to over 14,000 bytes,
        // several times what three files of 1000 can hold.
        for (var i = 0; i < 500; i++) { file.AppendLine($"line {i:000} " + new string('.', 20)); }

        var files = Directory.GetFiles(_folder).Order().ToList();
        Assert.Equal([path, .. Enumerable.Range(1, keep).Select(n => $"{path}.{n}")], files);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 1000));
        // Sorted names run from newest to oldest (x.log, x.log.1, x.log.2), so reversing them
        // gives the lines in writing order.
        var lines = files.AsEnumerable().Reverse().SelectMany(File.ReadAllLines).ToList();
        Assert.Equal("line 499 ....................", lines[^1]);
        var numbers = lines.Select(l => int.Parse(l[5..8])).ToList();
        // Counting up from the first surviving number shows that no line was lost or doubled where
        // one file ends and the next begins.
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
    }

    [Fact]
    public void The_log_file_has_information_lines_and_an_exception_in_full_below_its_line()
    {
        using var provider = FileLoggerProvider.InFolder(_folder);
        var log = provider.CreateLogger("Plonkvale");
        log.LogDebug("not kept");
        log.LogInformation("Scene {Scene}", "LEVEL3");
        try { throw new InvalidDataException("broken"); }
        catch (InvalidDataException e) { log.LogError(e, "The game stopped"); }

        // The provider is still open here, so lines must reach the disk as they are logged and the
        // file must allow a second reader.
        var text = File.ReadAllText(Path.Combine(_folder, FileLoggerProvider.FileName));
        Assert.DoesNotContain("not kept", text);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ info Plonkvale: Scene LEVEL3\n", text);
        Assert.Contains("fail Plonkvale: The game stopped\nSystem.IO.InvalidDataException: broken", text);
    }

    [Fact]
    public void The_analytics_file_rolls_over_too()
    {
        var path = Path.Combine(_folder, "analytics.jsonl");
        var analytics = new FileAnalytics(path, maxBytes: 2000);
        for (var i = 0; i < 200; i++) { analytics.LogEvent("app_pause", new Dictionary<string, object> { ["n"] = i }); }
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        Assert.True(File.Exists(path + ".1"));
        Assert.False(File.Exists(path + ".2"));
        Assert.Contains("\"n\":199", File.ReadAllLines(path)[^1]);
    }
}
