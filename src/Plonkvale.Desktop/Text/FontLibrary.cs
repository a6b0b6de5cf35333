using System.Text.Json;
using FontStashSharp;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Desktop.Text;

/// <summary>
/// The fonts of content/fonts: fonts.json names each font by its resource path ("Fonts/CARTERONE",
/// "default") and gives a chain of files; a glyph missing from one file is taken from the next.
/// A font that is not listed draws with the default chain, with one warning for that name. A bold
/// text uses the chain "NAME-bold" ("default-bold" for the default) where there is one, and a
/// faux bold of the regular chain otherwise. A text in Chinese or Japanese, Arabic or Cyrillic
/// uses the chain "NAME@cjk", "NAME@arabic" or "NAME@cyrillic" where there is one (its own faces
/// first, so its digits and punctuation match its letters), sized like the chain it stands in for.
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

    /// <summary>The font system for a resource path and the script of a text, and whether bold has to be faked.</summary>
    public (FontSystem Fonts, bool FauxBold) Get(string? resourcePath, bool bold, string text)
    {
        var (chain, reference, fauxBold) = ChainFor(resourcePath, bold, text);
        return (System(chain, reference), fauxBold);
    }

    /// <summary>The font system for a resource path, and whether bold has to be faked.</summary>
    public (FontSystem Fonts, bool FauxBold) Get(string? resourcePath, bool bold) => Get(resourcePath, bold, "");

    /// <summary>
    /// The chain that draws a text: the resource path's own ("default" for an unknown one), its
    /// "-bold" chain for bold where there is one, and that chain's "@script" variant where the
    /// text's script has one (then <c>Reference</c> names the chain it is sized like).
    /// </summary>
    public (string Chain, string? Reference, bool FauxBold) ChainFor(string? resourcePath, bool bold, string text)
    {
        var name = string.IsNullOrEmpty(resourcePath) ? Default : resourcePath;
        if (!_chains.ContainsKey(name))
        {
            if (_warned.Add(name)) { _log.LogWarning("Font '{Font}' is not in fonts.json; drawing it with the default font", name); }
            name = Default;
        }
        var fauxBold = false;
        if (bold)
        {
            var boldName = name == Default ? "default-bold" : name + "-bold";
            if (_chains.ContainsKey(boldName)) { name = boldName; }
            else { fauxBold = true; }
        }
        var scripted = TextScript.Of(text) is { } script ? name + "@" + script : null;
        return scripted is not null && _chains.ContainsKey(scripted) ? (scripted, name, fauxBold) : (name, null, fauxBold);
    }

    /// <summary>Bytes of the glyph atlases' textures (four a pixel), for the memory figures.</summary>
    public long AtlasBytes => _systems.Values.Sum(s => s.Atlases.Sum(a => 4L * a.Width * a.Height));

    public void Dispose()
    {
        foreach (var s in _systems.Values) { s.Dispose(); }
    }

    private FontSystem System(string name, string? reference = null)
    {
        if (_systems.TryGetValue(name, out var known)) { return known; }
        var referenceFile = reference is null ? null : _chains[reference].Select(f => Path.Combine(_folder, f)).FirstOrDefault(File.Exists);
        var loader = new EmScaledFontLoader(referenceFile is null ? null : File.ReadAllBytes(referenceFile));
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 512, TextureHeight = 512, FontLoader = loader });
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
            var chains = Chains(File.ReadAllText(file));
            if (chains.ContainsKey(Default)) { return chains; }
            _log.LogError("{File} names no default font", file);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            _log.LogError("Fonts cannot be read from {File}: {Reason}", file, e.Message);
        }
        return new Dictionary<string, string[]> { [Default] = [] };
    }

    /// <summary>
    /// The chains of fonts.json, an object of arrays of file names. Read by hand: the serializer's
    /// first use costs a few dozen milliseconds of the game's start.
    /// </summary>
    private static Dictionary<string, string[]> Chains(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) { throw new JsonException("fonts.json is not an object of font chains"); }
        var chains = new Dictionary<string, string[]>();
        foreach (var chain in doc.RootElement.EnumerateObject())
        {
            if (chain.Value.ValueKind != JsonValueKind.Array || chain.Value.EnumerateArray().Any(f => f.ValueKind != JsonValueKind.String))
            {
                throw new JsonException($"the chain '{chain.Name}' is not a list of font files");
            }
            chains[chain.Name] = [.. chain.Value.EnumerateArray().Select(f => f.GetString()!)];
        }
        return chains;
    }
}
