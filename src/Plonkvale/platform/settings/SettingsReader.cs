/*
 * Reads settings from a parsed JSON document without failing on a bad value. A caller gets a
 * section, then passes it to the typed getters, which return either the value found or the
 * caller's fallback. Each mismatch adds a line to one shared warning list, so the list is complete
 * only after the last getter has run.
 */
using System.Text.Json;

namespace Plonkvale.Platform;

/// <summary>Takes values out of a settings document one by one, keeping the default (and a warning) for each one that is of the wrong kind.</summary>
internal sealed class SettingsReader(string where)
{
    private readonly List<string> _warnings = new();

    public IReadOnlyList<string> Warnings => _warnings;

    /// <summary>The object under the key, or an undefined element when it is missing or not an object.</summary>
    public JsonElement Section(JsonElement parent, string key)
    {
        // The kind is tested first because TryGetProperty throws on a non-object. The undefined
        // element returned here makes later getters fall back silently.
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(key, out var value)) { return default; }
        if (value.ValueKind == JsonValueKind.Object) { return value; }
        Warn(key, "an object");
        return default;
    }

    public string Text(JsonElement section, string key, string fallback)
    {
        if (!Has(section, key, out var value)) { return fallback; }
        if (value.ValueKind == JsonValueKind.String) { return value.GetString()!; }
        Warn(key, "a text");
        return fallback;
    }

    /// <summary>
    /// The fallback should be among the allowed texts, otherwise even a missing key adds a warning.
    /// Matching is case-sensitive.
    /// </summary>
    public string Choice(JsonElement section, string key, string fallback, params string[] allowed)
    {
        var text = Text(section, key, fallback);
        if (allowed.Contains(text)) { return text; }
        Warn(key, "one of " + string.Join(", ", allowed));
        return fallback;
    }

    public bool Flag(JsonElement section, string key, bool fallback)
    {
        if (!Has(section, key, out var value)) { return fallback; }
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) { return value.GetBoolean(); }
        Warn(key, "true or false");
        return fallback;
    }

    public double Number(JsonElement section, string key, double fallback, double min, double max)
    {
        if (!Has(section, key, out var value)) { return fallback; }
        // Both bounds are accepted. Out-of-range values are not clamped: with 0 to 1, 1.5 gives
        // the fallback, not 1.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var n) && n >= min && n <= max) { return n; }
        Warn(key, $"a number from {min} to {max}");
        return fallback;
    }

    private static bool Has(JsonElement section, string key, out JsonElement value)
    {
        value = default;
        // An explicit null counts as missing, so it brings no warning.
        return section.ValueKind == JsonValueKind.Object && section.TryGetProperty(key, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private void Warn(string key, string kind) => _warnings.Add($"{where}: \"{key}\" should be {kind}; its default is kept");
}
