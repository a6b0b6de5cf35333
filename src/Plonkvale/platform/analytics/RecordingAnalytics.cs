namespace Plonkvale.Platform;

/// <summary>Remembers every event, for tests; can be told to fail like a broken service.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(string Name, Dictionary<string, object> Parameters)> _events = new();

    public IReadOnlyList<(string Name, Dictionary<string, object> Parameters)> Events => _events;

    public bool Fail { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (Fail) { throw new IOException("analytics service unavailable"); }
        _events.Add((name, new Dictionary<string, object>(parameters)));
    }
}
