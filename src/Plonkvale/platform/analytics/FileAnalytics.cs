using System.Text.Json;

namespace Plonkvale.Platform;

/// <summary>Appends one JSON line per event ({"time", "name", "parameters"}) to a file in the user's data folder.</summary>
public sealed class FileAnalytics(string path) : IAnalytics
{
    public string Path { get; } = path;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var line = JsonSerializer.Serialize(new
        {
            time = DateTimeOffset.UtcNow.ToString("O"),
            name,
            parameters,
        });
        File.AppendAllText(Path, line + "\n");
    }
}
