/*
 * Turns a scene name into a ScenePlan and keeps it in the catalog together with stamps of the
 * files it came from. Plan hands out the kept plan while the stamps still match, and otherwise
 * calls Read. Read parses the scene, has NodeReader build the object tree, checks the limits that
 * need the whole tree, and only then reads the setting values. The JSON documents must stay open
 * through that last step, because the settings still point into them.
 */
using System.Text.Json;
using Plonkvale.Platform.Content;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// Reads a scene file with the prefabs it uses and checks everything: first the object tree
/// (prefabs expanded, overrides applied, setting names checked), then every value against the
/// whole tree, so a reference may point at an object written later in the file.
/// </summary>
internal static class ScenePlanner
{
    /// <summary>The scene's plan: the one made before, while none of the files it was read from has changed since.</summary>
    public static ScenePlan Plan(ContentCatalog catalog, string sceneName)
    {
        if (catalog.ScenePlans.TryGetValue(sceneName, out var known) && known.Files.All(f => Stamp(f.File) == f))
        {
            // The same plan object serves repeated loads, so its users must leave the nodes
            // unchanged.
            return (ScenePlan)known.Plan;
        }
        // If this throws, nothing is stored, so a broken file never replaces a kept plan.
        var (plan, files) = Read(catalog, sceneName);
        catalog.ScenePlans[sceneName] = (plan, files);
        return plan;
    }

    private static (string File, DateTime Written, long Length) Stamp(string path)
    {
        var info = new FileInfo(path);
        // No real file has length -1, so deleting a file that was stamped while it existed makes
        // the comparison fail.
        return info.Exists ? (path, info.LastWriteTimeUtc, info.Length) : (path, default, -1);
    }

    private static (ScenePlan, (string, DateTime, long)[]) Read(ContentCatalog catalog, string sceneName)
    {
        if (!ContentNames.IsValid(sceneName)) { throw new SceneLoadException($"'{sceneName}' is not a scene name"); }
        var file = $"content/scenes/{sceneName}.json";
        var path = Path.Combine(catalog.ScenesFolder, sceneName + ".json");
        if (!File.Exists(path)) { throw new SceneLoadException($"{file}: no such scene file (scene '{sceneName}')"); }
        // Stamped before reading, so a file written while it is read is read again next time.
        var sceneStamp = Stamp(path);
        // Both documents are disposed on leaving the method; a JsonElement used after that throws.
        using var prefabs = new PrefabFiles(catalog);
        using var doc = Parse(path, file);
        try
        {
            var roots = ReadObjects(doc.RootElement, new Where(file), new NodeReader(prefabs), new Origin(file, null));
            var plan = new ScenePlan(roots, ReadSettings(catalog, roots));
            // The prefab paths fill up during ReadObjects and are cleared by Dispose, so they are
            // stamped between the two.
            return (plan, [sceneStamp, .. prefabs.Paths.Select(Stamp)]);
        }
        catch (SceneLoadException e) when (!e.Message.StartsWith(file, StringComparison.Ordinal))
        {
            // An error in a prefab starts with the prefab's file, so the scene that used it is
            // added; one that already starts with the scene's file passes unchanged.
            throw new SceneLoadException($"{e.Message} (in the scene {file})", e);
        }
    }

    private static JsonDocument Parse(string path, string file)
    {
        try
        {
            return ContentJson.Parse(path, file);
        }
        catch (InvalidDataException e)
        {
            throw new SceneLoadException(e.Message, e);
        }
    }

    private static List<ObjectNode> ReadObjects(JsonElement root, Where where, NodeReader reader, Origin origin)
    {
        JsonElement? objects = null;
        foreach (var p in JsonValues.Properties(root, where))
        {
            if (p.Name != "objects") { throw where.At(p.Name).Fail("unknown key; a scene file has \"objects\""); }
            objects = p.Value;
        }
        if (objects is not { ValueKind: JsonValueKind.Array } list) { throw where.Fail("a scene file needs an \"objects\" array"); }
        // The list is made at once: walking a lazy query again below would read and count the
        // objects anew.
        var roots = list.EnumerateArray().Select(o => reader.ReadObject(o, null, origin)).ToList();
        // Counts objects, not components: a Rigidbody with two colliders on one object is 1. Take
        // stops the walk at 301, which is enough to know the limit is passed.
        var bodies = roots.SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.Components.Any(c => typeof(Rigidbody).IsAssignableFrom(c.Type) || typeof(Collider).IsAssignableFrom(c.Type))).Take(SceneLimits.MaxBodies + 1).Count();
        if (bodies > SceneLimits.MaxBodies) { throw where.Fail($"more than {SceneLimits.MaxBodies} objects with physics; a scene may have at most {SceneLimits.MaxBodies}"); }
        // Checked on the finished tree, since "persistent" can also come from a prefab's root or
        // an override.
        var nested = roots.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(n => n.Persistent && n.Parent is not null);
        if (nested is not null) { throw new Where(nested.File, nested, "persistent").Fail("only an object at the scene root can be persistent"); }
        return roots;
    }

    /// <summary>
    /// Needs the complete tree, because ValueReader gets the roots to find referenced objects. The
    /// list runs parents before children, and ScenePlan.Build sets the values in that order.
    /// </summary>
    private static List<(ComponentNode, Setting, ValuePlan)> ReadSettings(ContentCatalog catalog, List<ObjectNode> roots)
    {
        var values = new ValueReader(catalog, roots);
        var settings = new List<(ComponentNode, Setting, ValuePlan)>();
        foreach (var node in roots.SelectMany(r => r.SelfAndDescendants()))
        {
            foreach (var component in node.Components)
            {
                foreach (var raw in component.Settings)
                {
                    // Names the file the setting was written in, which for an override differs
                    // from the file that declared the object.
                    var where = new Where(raw.Origin.File, node, $"{component.Type.Name}.{raw.Member.Name}");
                    if (raw.Member.Limits is { } limits) { SceneLimits.Check(raw.Value, limits, where); }
                    settings.Add((component, raw.Member, values.Read(raw.Value, raw.Member.Type, raw.Origin, where)));
                }
            }
        }
        return settings;
    }
}
