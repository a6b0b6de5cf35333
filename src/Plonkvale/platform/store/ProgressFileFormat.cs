using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plonkvale.Platform.Store;

/// <summary>
/// The progress file: a small JSON object with a version, the integers and the texts, keys sorted
/// so that two saves diff line by line.
/// <code>
/// { "version": 1, "ints": { "SOUND": 1, "level5": 3 }, "strings": { "RATED": "Y" } }
/// </code>
/// Reading is entry by entry: a damaged entry (a key that is not valid text, a value of the wrong
/// kind, a second entry under a key already read) is left out and named, and a file cut off or
/// spoilt part way keeps what came before the damage. Only a file of another version, or one with
/// nothing of ours in it, is refused whole.
/// </summary>
internal static class ProgressFileFormat
{
    /// <summary>
    /// Written to each file and required on reading, so raising it makes files saved with the old
    /// number unreadable unless FromRoot learns to accept them.
    /// </summary>
    public const int Version = 1;

    /// <summary>Keys longer than this are not keys of ours.</summary>
    public const int MaxKeyLength = 200;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Allow, AllowTrailingCommas = true };

    public static byte[] Write(ProgressValues values)
    {
        using var buffer = new MemoryStream();
        // The inner using flushes the writer into the buffer when it closes; the final newline
        // must come after that, or it would land ahead of JSON still waiting to be written.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("ints");
            foreach (var (key, value) in values.Ints)
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in values.Strings)
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a file's bytes, keeping every entry that reads as a key and a value of its kind.</summary>
    public static ProgressReading Read(byte[] bytes)
    {
        var reading = new ProgressReading();
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
            reading.Dropped.Add("a byte-order mark");
        }
        var reader = new Utf8JsonReader(span, ReaderOptions);
        var sawSection = false;
        try
        {
            if (!Next(ref reader, reading))
            {
                reading.Refused = "empty";
                return reading;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reading.Refused = "the top level is not an object";
                return reading;
            }
            int? version = null;
            while (Next(ref reader, reading) && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = Text(ref reader);
                Next(ref reader, reading);
                switch (name)
                {
                    case "version":
                        version = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : -1;
                        reader.Skip();
                        break;
                    case "ints" or "strings":
                        sawSection = true;
                        ReadSection(ref reader, reading, ints: name == "ints");
                        break;
                    default:
                        reading.Dropped.Add($"an unknown part \"{Shown(name)}\"");
                        reader.Skip();
                        break;
                }
            }
            if (version is { } found && found != Version)
            {
                reading.Refused = found < 0 ? "its version is not a number" : $"it is version {found}, which this game does not know";
                reading.Values.Ints.Clear();
                reading.Values.Strings.Clear();
                return reading;
            }
            if (version is null)
                reading.Dropped.Add("no version");
            if (Next(ref reader, reading))
                reading.Dropped.Add("something after the end");
        }
        catch (JsonException e)
        {
            reading.Dropped.Add($"the rest of the file from line {(e.LineNumber ?? 0) + 1} (not valid JSON)");
        }
        if (!sawSection && reading.Values.Ints.Count == 0 && reading.Values.Strings.Count == 0)
            reading.Refused ??= "nothing of a progress file in it";
        return reading;
    }

    private static void ReadSection(ref Utf8JsonReader reader, ProgressReading reading, bool ints)
    {
        var section = ints ? "ints" : "strings";
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reading.Dropped.Add($"\"{section}\", which is not an object");
            reader.Skip();
            return;
        }
        while (Next(ref reader, reading) && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = Text(ref reader);
            Next(ref reader, reading);
            if (key is null || !IsKey(key))
                reading.Dropped.Add($"a key that is not valid text (in \"{section}\")");
            else if (reading.Values.HasKey(key))
                reading.Dropped.Add($"a second \"{key}\"");
            else if ((ints ? AddInt(ref reader, reading.Values, key) : AddText(ref reader, reading.Values, key)) is { } problem)
                reading.Dropped.Add($"\"{key}\" ({problem})");
            reader.Skip();
        }
    }

    private static string? AddInt(ref Utf8JsonReader reader, ProgressValues values, string key)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            return "not a 32-bit integer";
        values.Ints[key] = value;
        return null;
    }

    private static string? AddText(ref Utf8JsonReader reader, ProgressValues values, string key)
    {
        if (reader.TokenType != JsonTokenType.String)
            return "not a text";
        var text = Text(ref reader);
        if (text is null || !IsWellFormed(text))
            return "not valid text";
        values.Strings[key] = text;
        return null;
    }

    /// <summary>Reads the next token, noting comments (which a progress file of ours never has) as dropped.</summary>
    private static bool Next(ref Utf8JsonReader reader, ProgressReading reading)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Comment)
                return true;
            if (!reading.Dropped.Contains("a comment"))
                reading.Dropped.Add("a comment");
        }
        return false;
    }

    /// <summary>The current name or text, or null when its bytes are not valid UTF-8 or it escapes a lone surrogate.</summary>
    private static string? Text(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsKey(string key) =>
        key.Length is > 0 and <= MaxKeyLength && IsWellFormed(key) && !key.Any(char.IsControl);

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    private static string Shown(string? name) => name is null ? "?" : name.Length > 40 ? name[..40] + "…" : name;
}

/// <summary>What a progress file gave: the entries kept, what was left out, or why the whole file was refused.</summary>
internal sealed class ProgressReading
{
    public ProgressValues Values { get; } = new();

    /// <summary>What was left out, in the words of a log line.</summary>
    public List<string> Dropped { get; } = [];

    /// <summary>Why nothing of the file could be used; null when some of it was read.</summary>
    public string? Refused { get; set; }

    public bool Whole => Refused == null && Dropped.Count == 0;

    public static ProgressReading Refusal(string reason) => new() { Refused = reason };
}
