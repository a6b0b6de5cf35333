using System.Text.Json;
using System.Text.Json.Nodes;
using Plonkvale.Platform.Language;

namespace Plonkvale.Platform;

/// <summary>
/// The player's own settings and the window's last place, kept under "player" in the settings
/// file of the data folder (the other keys of the file belong to other readers and are written
/// back as they were). Read tolerantly: a missing file gives the defaults; a value that is
/// missing, of the wrong kind or out of range keeps its default with one warning each.
/// </summary>
public sealed record PlayerSettings
{
    public const string Section = "player";

    public static readonly PlayerSettings Default = new();

    /// <summary>The music bus, 0 to 1.</summary>
    public double MusicVolume { get; init; } = 1;

    /// <summary>The effects bus, 0 to 1.</summary>
    public double EffectsVolume { get; init; } = 1;

    /// <summary>The texts' language; null follows the system's.</summary>
    public SystemLanguage? Language { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>The window's size and place when it was last closed; null where not known yet.</summary>
    public WindowPlace? Window { get; init; }

    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>The smallest and largest window the settings give back (a bad size falls back to the default window).</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 180, MaxWindowSide = 16384;

    /// <summary>Reads the "player" section of a settings file's text; a language is one of <paramref name="languages"/> (the catalogue's) or "system". Never throws.</summary>
    public static PlayerSettings Parse(string json, string where, IEnumerable<SystemLanguage> languages)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, SettingsFile.ReadOptions);
        }
        catch (JsonException e)
        {
            return Default with { Warnings = [$"{where} is not JSON ({e.Message}); the player's settings keep their defaults"] };
        }
        using (doc)
        {
            var r = new SettingsReader(where);
            var player = r.Section(doc.RootElement, Section);
            var d = Default;
            var language = r.Choice(player, "language", "system", ["system", .. languages.Select(l => l.ToString())]);
            var window = r.Section(player, "window");
            WindowPlace? place = null;
            if (window.ValueKind == JsonValueKind.Object)
            {
                place = new WindowPlace(
                    (int)r.Number(window, "width", 1280, MinWindowWidth, MaxWindowSide),
                    (int)r.Number(window, "height", 720, MinWindowHeight, MaxWindowSide),
                    OptionalInt(r, window, "x"),
                    OptionalInt(r, window, "y"));
            }
            var settings = new PlayerSettings
            {
                MusicVolume = r.Number(player, "musicVolume", d.MusicVolume, 0, 1),
                EffectsVolume = r.Number(player, "effectsVolume", d.EffectsVolume, 0, 1),
                Language = language == "system" ? null : Enum.Parse<SystemLanguage>(language),
                FullScreen = r.Flag(player, "fullScreen", d.FullScreen),
                Window = place,
            };
            return settings with { Warnings = r.Warnings };
        }
    }

    /// <summary>This record as the "player" section of the settings file.</summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject
        {
            ["musicVolume"] = Math.Round(MusicVolume, 2),
            ["effectsVolume"] = Math.Round(EffectsVolume, 2),
            ["language"] = Language?.ToString() ?? "system",
            ["fullScreen"] = FullScreen,
        };
        if (Window is { } w)
        {
            var window = new JsonObject { ["width"] = w.Width, ["height"] = w.Height };
            if (w.X is { } x) { window["x"] = x; }
            if (w.Y is { } y) { window["y"] = y; }
            o["window"] = window;
        }
        return o;
    }

    private static int? OptionalInt(SettingsReader r, JsonElement section, string key)
    {
        var n = r.Number(section, key, double.NaN, -MaxWindowSide, MaxWindowSide);
        return double.IsNaN(n) ? null : (int)n;
    }
}

/// <summary>A window's size in pixels and its top-left corner on the desktop (null: let the system place it).</summary>
public readonly record struct WindowPlace(int Width, int Height, int? X, int? Y);
