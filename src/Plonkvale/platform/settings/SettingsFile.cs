using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plonkvale.Platform.Language;

namespace Plonkvale.Platform;

/// <summary>
/// The settings file of the data folder, <c>settings.json</c>, shared by several readers (the
/// player's settings under "player", the ads and links under theirs); each writer replaces only
/// its own key and keeps every other as it found it. A file that exists but cannot be read (no
/// permission, a folder in its place, larger than 1 MiB) is <see cref="SettingsUnreadableException"/>:
/// the game says so and stops rather than overwrite what it could not read.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>Settings files are small; a larger one is not read.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The text of the file, or null when there is none.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            if (Directory.Exists(path)) { throw new SettingsUnreadableException(path, "it is a folder"); }
            var info = new FileInfo(path);
            if (!info.Exists) { return null; }
            if (info.Length > MaxBytes) { throw new SettingsUnreadableException(path, "it is larger than 1 MiB"); }
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsUnreadableException(path, e.Message);
        }
    }

    /// <summary>The player's settings from the file (defaults when it is missing).</summary>
    public static PlayerSettings ReadPlayer(string path, IEnumerable<SystemLanguage> languages) =>
        ReadText(path) is { } text ? PlayerSettings.Parse(text, path, languages) : PlayerSettings.Default;

    /// <summary>
    /// Writes one top-level key, keeping the others, through a temporary file renamed over the
    /// old one. A file that is not a JSON object is set aside as <c>settings.json.broken</c>
    /// first. Returns the problem, or null when written.
    /// </summary>
    public static string? WriteSection(string path, string key, JsonNode value)
    {
        try
        {
            JsonObject root;
            var text = File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
            JsonNode? old = null;
            try { old = text is null ? null : JsonNode.Parse(text, documentOptions: ReadOptions); }
            catch (JsonException) { old = null; }
            if (old is JsonObject o) { root = o; }
            else
            {
                if (text is not null) { File.Copy(path, path + ".broken", overwrite: true); }
                root = new JsonObject();
            }
            root[key] = value;
            var temp = path + ".new";
            File.WriteAllText(temp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n", new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}

/// <summary>The settings file exists and cannot be read.</summary>
public sealed class SettingsUnreadableException(string path, string reason)
    : Exception($"the settings file {path} cannot be read ({reason}); fix it or remove it, and start again")
{
    public string FilePath { get; } = path;
}

/// <summary>
/// The player's settings while the game runs: the current values, a change that is written to
/// the settings file at once (or only kept in memory without a file), and the event the parts
/// that apply a setting listen to (the mixer's buses, the window's full screen, the language).
/// </summary>
public sealed class PlayerSettingsStore(PlayerSettings initial, string? path = null)
{
    public PlayerSettings Current { get; private set; } = initial;

    /// <summary>The file the settings are written to; null keeps them in memory.</summary>
    public string? FilePath => path;

    /// <summary>The problem of the last write, or null when it went to the file.</summary>
    public string? LastWriteProblem { get; private set; }

    public event Action<PlayerSettings>? Changed;

    /// <summary>The settings panel opens again in the next scene (a menu made again in a new language).</summary>
    public bool ReopenPanel { get; set; }

    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(Current) with { Warnings = Current.Warnings };
        if (next == Current) { return; }
        Current = next;
        if (path is not null) { LastWriteProblem = SettingsFile.WriteSection(path, PlayerSettings.Section, next.ToJson()); }
        Changed?.Invoke(next);
    }
}
