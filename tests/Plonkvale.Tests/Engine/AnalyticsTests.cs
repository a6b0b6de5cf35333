/*
 * Checks event logging from both ends: FileAnalytics writing lines to a real temporary file, and
 * Analytics.Send surviving a service that fails. The static FileAnalytics.Line is compared with
 * JsonSerializer output for the same values, so the exact text is tested without touching the
 * disk.
 */
using System.Text.Json;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class AnalyticsTests
{
    [Fact]
    public void The_file_sink_appends_one_json_line_per_event()
    {
        // A new Guid in the name keeps parallel runs apart and starts the appending sink with no
        // earlier lines, which the count of two relies on.
        var path = Path.Combine(Path.GetTempPath(), $"plonkvale-analytics-{Guid.NewGuid():N}.jsonl");
        try
        {
            var sink = new FileAnalytics(path);
            sink.LogEvent("N-5 - Started ", new Dictionary<string, object> { ["LEVEL"] = 5 });
            sink.LogEvent("5_DeviceHome", new Dictionary<string, object> { ["DeviceHome"] = 2 });
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            var first = JsonDocument.Parse(lines[0]).RootElement;
            Assert.Equal("N-5 - Started ", first.GetProperty("name").GetString());
            Assert.Equal(5, first.GetProperty("parameters").GetProperty("LEVEL").GetInt32());
        }
        finally { File.Delete(path); }
    }

    /// <summary>The line keeps the format the serializer gave it, escapes included, whatever the values.</summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_line_is_the_one_the_serializer_writes(string name, Dictionary<string, object> parameters)
    {
        var time = new DateTimeOffset(2026, 12, 31, 23, 59, 58, TimeSpan.Zero);
        var expected = JsonSerializer.Serialize(new { time = time.ToString("O"), name, parameters });
        Assert.Equal(expected, FileAnalytics.Line(time, name, parameters));
    }

    /// <summary>
    /// The values sit at the edges of formatting: 9007199254740993 is 2^53 + 1, which a double
    /// cannot hold, and 1f / 3 must print as a float. Null, an array, a date and an empty
    /// dictionary are covered too.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object>> Events() => new()
    {
        { "N-5 - Started ", new() { ["LEVEL"] = 5 } },
        { "5_DeviceHome", new() { ["DeviceHome"] = -2, ["Mode"] = "Expert" } },
        { "quote \" slash \\ <tag> & é 中", new() { ["text"] = "line\nbreak \"q\" </script>", ["ok"] = true } },
        { "numbers", new() { ["big"] = 9007199254740993L, ["half"] = 0.5, ["third"] = 1f / 3, ["none"] = null! } },
        { "other", new() { ["list"] = new[] { 1, 2 }, ["when"] = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc) } },
        { "empty", new() },
    };

    [Fact]
    public void A_failing_service_is_ignored_by_the_game()
    {
        var analytics = new RecordingAnalytics { Fail = true };
        var lines = new List<string>();
        var e = new Platform.Engine(new EngineServices { Analytics = analytics, TraceSink = lines.Add });
        Plonkvale.Analytics.Send(e, "N-1 - Started ", "LEVEL", 1);
        // The failure must not escape Send, and it leaves exactly one trace line.
        Assert.Single(lines);
    }
}
