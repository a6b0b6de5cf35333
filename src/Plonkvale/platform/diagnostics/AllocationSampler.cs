using System.Diagnostics.Tracing;

namespace Plonkvale.Platform.Diagnostics;

/// <summary>
/// Counts the runtime's allocation samples by type while it lives (the runtime reports one about
/// every 100 KB allocated), for benchmarks that look for what a frame allocates.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _types = new();

    /// <summary>The most sampled types, most first.</summary>
    public IReadOnlyList<(string Type, int Samples)> Top(int count)
    {
        lock (_types) { return _types.OrderByDescending(t => t.Value).Take(count).Select(t => (t.Key, t.Value)).ToList(); }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The runtime's GC keyword, at the verbose level that carries the allocation ticks.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") { EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null) { return; }
        var i = e.PayloadNames.IndexOf("TypeName");
        if (i < 0) { return; }
        var type = e.Payload![i]?.ToString() ?? "?";
        lock (_types) { _types[type] = _types.GetValueOrDefault(type) + 1; }
    }
}
