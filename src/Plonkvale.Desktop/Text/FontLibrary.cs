using System.Text.Json;
using FontStashSharp;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// The fonts of content/fonts: fonts.json names each font by its resource path ("Fonts/CARTERONE",
/// "default") and gives a chain of files; a glyph missing from one file is taken from the next.
/// A font that is not listed draws with the default chain, with one warning for that name. A bold
/// text uses the chain "NAME-bold" ("default-bold" for the default) where there is one, and a
/// faux bold of the regular chain otherwise.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string Default = "default";

    private readonly Dictionary<string, string[]> _chains;
    private readonly Dictionary<string, FontSystem> _systems = new();
    private readonly HashSet<string> _warned = new();
    private readonly string _folder;
    private readonly ILogger _log;

    public FontLibrary(string fontsFolder, ILogger log)
    {
        _folder = fontsFolder;
        _log = log;
        _chains = ReadChains(Path.Combine(fontsFolder, "fonts.json"));
    }

    /// <summary>The font system for a resource path, and whether bold has to be faked.</summary>
    public (FontSystem Fonts, bool FauxBold) Get(string? resourcePath, bool bold)
    {
        var name = string.IsNullOrEmpty(resourcePath) ? Default : resourcePath;
        if (!_chains.ContainsKey(name))
        {
            if (_warned.Add(name)) { _log.LogWarning("Font '{Font}' is not in fonts.json; drawing it with the default font", name); }
            name = Default;
        }
        if (!bold) { return (System(name), false); }
        var boldName = name == Default ? "default-bold" : name + "-bold";
        return _chains.ContainsKey(boldName) ? (System(boldName), false) : (System(name), true);
    }

    public void Dispose()
    {
        foreach (var s in _systems.Values) { s.Dispose(); }
    }

    private FontSystem System(string name)
    {
        if (_systems.TryGetValue(name, out var known)) { return known; }
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 2048, TextureHeight = 2048, FontLoader = new EmScaledFontLoader() });
        foreach (var file in _chains[name])
        {
            var path = Path.Combine(_folder, file);
            if (File.Exists(path)) { system.AddFont(File.ReadAllBytes(path)); }
            else { _log.LogWarning("Font file {File} of '{Font}' is missing", path, name); }
        }
        _systems[name] = system;
        return system;
    }

    private Dictionary<string, string[]> ReadChains(string file)
    {
        try
        {
            var chains = JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(file)) ?? new();
            if (chains.ContainsKey(Default)) { return chains; }
            _log.LogError("{File} names no default font", file);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            _log.LogError("Fonts cannot be read from {File}: {Reason}", file, e.Message);
        }
        return new Dictionary<string, string[]> { [Default] = [] };
    }
}
