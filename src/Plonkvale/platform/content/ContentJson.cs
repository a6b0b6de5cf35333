/*
 * Reads a whole file into a JSON document and turns syntax errors into InvalidDataException, with
 * the position rewritten for people. A file that cannot be read throws its own exception
 * unchanged.
 */
using System.Text.Json;

namespace Plonkvale.Platform.Content;

/// <summary>Parses a content JSON file (comments and trailing commas allowed); a syntax error names the file, line and column.</summary>
public static class ContentJson
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonDocument Parse(string path, string? shownName = null)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path), Options);
        }
        catch (JsonException e)
        {
            // The exception counts from zero, editors from one. The column counts bytes, so a
            // two-byte letter earlier in the line moves it by two.
            var line = (e.LineNumber ?? 0) + 1;
            var column = (e.BytePositionInLine ?? 0) + 1;
            throw new InvalidDataException($"{shownName ?? path}: bad JSON at line {line}, column {column}: {FirstSentence(e.Message)}", e);
        }
    }

    private static string FirstSentence(string message)
    {
        // Cuts off the zero-based position in the message, which would contradict the one given.
        foreach (var marker in new[] { " LineNumber:", " Path:" })
        {
            var cut = message.IndexOf(marker, StringComparison.Ordinal);
            if (cut > 0) { message = message[..cut]; }
        }
        return message;
    }
}
