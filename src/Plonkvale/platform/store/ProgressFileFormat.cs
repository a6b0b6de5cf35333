/*
 * Converts progress values to UTF-8 JSON bytes and back, without touching the disk. Write emits
 * the version and the two groups of entries. Read parses the bytes, FromRoot checks the outer
 * shape, and Fill copies the entries into new values. Reading is all or nothing: one bad entry
 * rejects the whole file with a reason, so a caller does not receive partly loaded progress.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Plonkvale.Platform.Store;

/// <summary>
/// The progress file: a small JSON object with a version, the integers and the texts, keys sorted
/// so that two saves diff line by line.
/// <code>
/// { "version": 1, "ints": { "SOUND": 1, "level5": 3 }, "strings": { "RATED": "Y" } }
/// </code>
/// </summary>
internal static class ProgressFileFormat
{
    /// <summary>
    /// Written to each file and required on reading, so raising it makes files saved with the old
    /// number unreadable unless FromRoot learns to accept them.
    /// </summary>
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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

    /// <summary>Reads a file's bytes; null with a reason when they are not a progress file of ours.</summary>
    public static ProgressValues? Read(byte[] bytes, out string reason)
    {
        try
        {
            // The document is disposed on return, which is fine for the result because Fill copies
            // out plain integers and strings.
            using var doc = JsonDocument.Parse(bytes);
            return FromRoot(doc.RootElement, out reason);
        }
        catch (JsonException e)
        {
            reason = "not valid JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>
    /// Reports the first check that fails; other top-level keys are ignored. Each kind is tested
    /// before the element is used, because TryGetProperty and TryGetInt32 throw
    /// InvalidOperationException on the wrong kind, which Read does not catch.
    /// </summary>
    private static ProgressValues? FromRoot(JsonElement root, out string reason)
    {
        reason = "";
        if (root.ValueKind != JsonValueKind.Object)
            reason = "the top level is not an object";
        else if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number) || number != Version)
            reason = $"no version {Version}";
        else if (!root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
            reason = "no \"ints\" object";
        else if (!root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object)
            reason = "no \"strings\" object";
        else
            return Fill(ints, strings, out reason);
        return null;
    }

    private static ProgressValues? Fill(JsonElement ints, JsonElement strings, out string reason)
    {
        var values = new ProgressValues();
        foreach (var entry in ints.EnumerateObject())
        {
            // Fails on 3.5, on 3000000000, which exceeds 32 bits, and on a key listed twice, where
            // TryAdd returns false.
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value)
                || !values.Ints.TryAdd(entry.Name, value))
            {
                reason = $"the integer \"{entry.Name}\" is not a single 32-bit integer";
                return null;
            }
        }
        foreach (var entry in strings.EnumerateObject())
        {
            // A key already read as an integer is refused here, keeping the rule that a key holds
            // one kind. This relies on the integers being filled first.
            if (entry.Value.ValueKind != JsonValueKind.String || values.Ints.ContainsKey(entry.Name)
                || !values.Strings.TryAdd(entry.Name, entry.Value.GetString()!))
            {
                reason = $"the text \"{entry.Name}\" is not a single text of its own";
                return null;
            }
        }
        reason = "";
        return values;
    }
}
