using System.Text.Json;

namespace Plonkvale.Platform;

/// <summary>
/// Appends one JSON line per event ({"time", "name", "parameters"}) to a file in the user's data
/// folder, which rolls over at 1 MB (one older file is kept), so it never grows without bound.
/// </summary>
public sealed class FileAnalytics(string path, long maxBytes = FileAnalytics.MaxBytes) : IAnalytics
{
    public const long MaxBytes = 1024 * 1024;

    private readonly RollingFile _file = new(path, maxBytes, 1);

    public string Path => _file.Path;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = JsonSerializer.Serialize(new
        {
            time = DateTimeOffset.UtcNow.ToString("O"),
            name,
            parameters,
        });
        _file.AppendLine(line);
    }
}
