using System.Text.Json;
using Plonkvale.Platform.Content;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// The prefab files read while one scene is planned (content/prefabs/NAME.json, each holding one
/// root object), each parsed once, and the chain of prefabs being expanded, so a prefab that
/// includes itself is reported instead of recursing for ever.
/// </summary>
internal sealed class PrefabFiles(ContentCatalog catalog) : IDisposable
{
    private readonly Dictionary<string, JsonDocument> _documents = new(StringComparer.Ordinal);
    private readonly List<string> _chain = new();

    /// <summary>The prefab files read so far.</summary>
    public IEnumerable<string> Paths => _documents.Keys.Select(p => Path.Combine(catalog.PrefabsFolder, p + ".json"));

    public static string FileOf(string prefab) => $"content/prefabs/{prefab}.json";

    /// <summary>Runs <paramref name="expand"/> on the prefab's root object, with the prefab on the chain.</summary>
    public void Expand(string prefab, Where where, Action<JsonElement, string> expand)
    {
        if (_chain.Contains(prefab))
        {
            throw where.Fail($"prefab '{prefab}' contains itself ({string.Join(" -> ", _chain.Append(prefab))})");
        }
        var root = Load(prefab, where);
        _chain.Add(prefab);
        try
        {
            expand(root, FileOf(prefab));
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    private JsonElement Load(string prefab, Where where)
    {
        if (_documents.TryGetValue(prefab, out var known)) { return known.RootElement; }
        if (!ContentNames.IsValid(prefab)) { throw where.Fail($"'{prefab}' is not a prefab name"); }
        var path = Path.Combine(catalog.PrefabsFolder, prefab + ".json");
        if (!File.Exists(path)) { throw where.Fail($"no prefab '{prefab}' ({FileOf(prefab)} does not exist)"); }
        JsonDocument doc;
        try
        {
            doc = ContentJson.Parse(path, FileOf(prefab));
        }
        catch (InvalidDataException e)
        {
            throw where.Fail(e.Message, e);
        }
        _documents[prefab] = doc;
        if (doc.RootElement.ValueKind != JsonValueKind.Object) { throw new Where(FileOf(prefab)).Fail("a prefab file holds one object"); }
        return doc.RootElement;
    }

    public void Dispose()
    {
        foreach (var d in _documents.Values) { d.Dispose(); }
        _documents.Clear();
    }
}
