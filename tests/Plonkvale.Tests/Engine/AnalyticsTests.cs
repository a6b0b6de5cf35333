/*
 * Checks two sides of event logging: the form in which the file sink writes events, and that a
 * failing service does not stop the caller.
 */
using System.Text.Json;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class AnalyticsTests
{
    [Fact]
    public void The_file_sink_appends_one_json_line_per_event()
    {
        // A fresh name per run matters because the sink appends: lines left by an earlier run
        // would break the count of two.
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

    [Fact]
    public void A_failing_service_is_ignored_by_the_game()
    {
        var analytics = new RecordingAnalytics { Fail = true };
        var lines = new List<string>();
        var e = new Platform.Engine(new EngineServices { Analytics = analytics, TraceSink = lines.Add });
        Plonkvale.Analytics.Send(e, "N-1 - Started ", "LEVEL", 1);
        // The failure does not reach the caller of Send but leaves exactly one line in the trace.
        Assert.Single(lines);
    }
}
