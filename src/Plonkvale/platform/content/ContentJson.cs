using System.Text.Json;

namespace Plonkvale.Platform.Content;

/// <summary>
/// Parses a content JSON file (comments and trailing commas allowed); a syntax error names the file,
/// line and column, and so does a name or text that is not valid Unicode (bytes that are not UTF-8, an
/// escaped lone surrogate), which the readers of the file could otherwise not turn into a string.
/// </summary>
public static class ContentJson
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonDocument Parse(string path, string? shownName = null)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            var doc = JsonDocument.Parse(bytes, Options);
            CheckTexts(bytes, shownName ?? path, doc);
            return doc;
        }
        catch (JsonException e)
        {
            var line = (e.LineNumber ?? 0) + 1;
            var column = (e.BytePositionInLine ?? 0) + 1;
            throw new InvalidDataException($"{shownName ?? path}: bad JSON at line {line}, column {column}: {FirstSentence(e.Message)}", e);
        }
    }

    private static void CheckTexts(byte[] bytes, string name, JsonDocument doc)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.String)) { continue; }
            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                doc.Dispose();
                var line = bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
                throw new InvalidDataException($"{name}: line {line}: a {(reader.TokenType == JsonTokenType.String ? "text" : "name")} that is not valid Unicode (bytes that are not UTF-8, or a lone surrogate)");
            }
        }
    }

    /// <summary>
    /// The parser's message without its position (given already) on one line: a bad literal is
    /// quoted with the rest of the file after it, so the quote keeps only its first few characters.
    /// </summary>
    private static string FirstSentence(string message)
    {
        foreach (var marker in new[] { " LineNumber:", " Path:" })
        {
            var cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) { message = message[..cut]; }
        }
        if (message.StartsWith('\'') && message.IndexOf("' is ", 1, StringComparison.Ordinal) is var end and > 25)
        {
            message = message[..25] + "..." + message[end..];
        }
        return string.Join(' ', message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
