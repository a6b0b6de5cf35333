using System.Text.Json;

namespace Plonkvale.Platform;

/// <summary>
/// Appends one JSON line per event ({"time", "name", "parameters"}) to a file in the user's data
/// folder, which rolls over at 1 MB (one older file is kept), so it never grows without bound.
/// The line is written field by field: the serializer's reflection over an anonymous object took
/// 12 ms in the frame of a level's first event, building its metadata.
/// </summary>
public sealed class FileAnalytics(string path, long maxBytes = FileAnalytics.MaxBytes) : IAnalytics
{
    public const long MaxBytes = 1024 * 1024;

    private readonly RollingFile _file = new(path, maxBytes, 1);

    public string Path => _file.Path;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => _file.AppendLine(Line(DateTimeOffset.UtcNow, name, parameters));

    /// <summary>The event's line, as the serializer writes it.</summary>
    internal static string Line(DateTimeOffset time, string name, IReadOnlyDictionary<string, object> parameters)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("O"));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                Value(json, value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Value(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f: json.WriteNumberValue(f); break;
            case double d: json.WriteNumberValue(d); break;
            case bool b: json.WriteBooleanValue(b); break;
            default: JsonSerializer.Serialize(json, value, value.GetType()); break;
        }
    }
}
