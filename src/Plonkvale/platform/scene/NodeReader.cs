/*
 * Builds ObjectNode trees from JSON in layers on one node: the prefab's root keys first, then the
 * object's own keys, then its overrides, so a later layer wins. ReadObject makes and counts a node
 * and ReadInto fills it, coming back to ReadObject for a child and to itself for a prefab's root.
 * Settings are matched to their component type here but kept as JSON until ScenePlanner reads them
 * against the finished tree. The object count lasts as long as the reader, so one reader serves
 * one scene.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Text.Json;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// Reads objects of a scene or prefab file into planned objects: their own keys, children,
/// components with their settings (checked by name, values read later), and prefab instances
/// expanded with the instance's keys and overrides applied on top.
/// </summary>
internal sealed class NodeReader(PrefabFiles prefabs)
{
    /// <summary>
    /// Used only in the unknown-key message; the switch in ReadKey decides what is accepted, so a
    /// new key belongs in both.
    /// </summary>
    private static readonly ImmutableArray<string> Keys =
        ["name", "prefab", "tag", "active", "layer", "persistent", "position", "angle", "rotation", "scale", "children", "components", "override", "overrideObjects"];

    private int _objects;

    public ObjectNode ReadObject(JsonElement e, ObjectNode? parent, Origin origin)
    {
        // Counted before the object is read, so a huge expansion stops early: object 5000 passes,
        // 5001 throws.
        if (++_objects > SceneLimits.MaxObjects)
        {
            throw new Where(origin.File, parent).Fail($"more than {SceneLimits.MaxObjects} objects (prefabs counted in full); a scene may have at most {SceneLimits.MaxObjects}");
        }
        // Taken ahead of the other keys so that errors raised in ReadInto can name the object.
        // TryGetProperty throws on anything but a JSON object, hence the kind test.
        var name = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "";
        var node = new ObjectNode(name, parent, origin.File);
        ReadInto(node, e, origin, allowPrefab: true);
        if (node.Name.Length == 0) { throw new Where(origin.File, parent).Fail("an object needs a \"name\" (or a \"prefab\")"); }
        return node;
    }

    /// <summary>
    /// Applies one JSON object to a node that may already hold values: plain values are replaced,
    /// children and components are appended.
    /// </summary>
    private void ReadInto(ObjectNode node, JsonElement e, Origin origin, bool allowPrefab)
    {
        var where = new Where(origin.File, node);
        var props = JsonValues.Properties(e, where).ToList();
        if (e.TryGetProperty("prefab", out var prefab))
        {
            if (!allowPrefab) { throw where.At("prefab").Fail("an override cannot replace an object by a prefab"); }
            var name = JsonValues.String(prefab, where.At("prefab"));
            // Only a fallback: "props/crate" gives "crate", and a "name" in the prefab's root, or
            // after that on the instance, still replaces it.
            if (node.Name.Length == 0) { node.Name = name.Split('/')[^1]; }
            prefabs.Expand(name, where.At("prefab"), (root, file) => ReadInto(node, root, new Origin(file, node), allowPrefab: true));
            // Set after the expansion, so override keys in a prefab's root are refused unless that
            // root is itself an instance; with nested prefabs the outermost name remains.
            node.Prefab = name;
        }
        // Both keys write Rotation. Only one JSON object is tested, so an instance's "angle" may
        // still replace its prefab's "rotation".
        if (e.TryGetProperty("angle", out _) && e.TryGetProperty("rotation", out _)) { throw where.Fail("give either \"angle\" or \"rotation\", not both"); }
        foreach (var p in props) { ReadKey(node, p, origin, where.At(p.Name)); }
        // Runs before "override", which can then reach components and renamed children that these
        // entries bring in.
        if (e.TryGetProperty("overrideObjects", out var objects)) { OverrideObjects(node, objects, origin, where.At("overrideObjects")); }
        if (e.TryGetProperty("override", out var settings)) { OverrideComponents(node, settings, origin, where.At("override")); }
    }

    private void ReadKey(ObjectNode node, JsonProperty p, Origin origin, Where w)
    {
        var v = p.Value;
        switch (p.Name)
        {
            case "prefab": case "override": case "overrideObjects":
                if (p.Name != "prefab" && node.Prefab is null) { throw w.Fail("only a prefab instance has overrides"); }
                break;
            case "name": node.Name = JsonValues.String(v, w); break;
            case "tag": node.Tag = JsonValues.String(v, w); break;
            case "active": node.Active = JsonValues.Bool(v, w); break;
            case "persistent": node.Persistent = JsonValues.Bool(v, w); break;
            case "layer":
                var layer = JsonValues.Whole(v, w);
                node.Layer = layer is >= 0 and <= 31 ? (int)layer : throw w.Fail($"layer {layer} is not 0 to 31");
                break;
            case "position": node.Position = SceneLimits.Position(JsonValues.Vector3(v, w), w); break;
            case "angle": node.Rotation = Rotations.FromEuler(new Vector3(0, 0, (float)JsonValues.Number(v, w))); break;
            case "rotation":
                var r = JsonValues.Numbers(v, w, 3);
                node.Rotation = Rotations.FromEuler(new Vector3(r[0], r[1], r[2]));
                break;
            case "scale": node.Scale = SceneLimits.Scale(JsonValues.Scale(v, w), w); break;
            case "children":
                foreach (var child in Items(v, w)) { node.Children.Add(ReadObject(child, node, origin)); }
                break;
            case "components":
                var i = 0;
                foreach (var c in Items(v, w)) { node.Components.Add(ReadComponent(c, node, origin, w.Item(i++))); }
                break;
            default: throw w.Fail($"unknown key; an object has {string.Join(", ", Keys)}");
        }
    }

    private static ComponentNode ReadComponent(JsonElement e, ObjectNode node, Origin origin, Where where)
    {
        var props = JsonValues.Properties(e, where).ToList();
        // The type is looked up first, wherever it stands among the keys, because setting names
        // are checked against it.
        if (!e.TryGetProperty("type", out var typeName)) { throw where.Fail("a component needs a \"type\""); }
        var type = ComponentTypes.Find(JsonValues.String(typeName, where.Key("type")), out var error) ?? throw where.Key("type").Fail(error!);
        var component = new ComponentNode(type, node);
        foreach (var p in props.Where(p => p.Name != "type")) { Set(component, p, origin); }
        return component;
    }

    /// <summary>Writes one setting of a component ("enabled" switches the component itself).</summary>
    private static void Set(ComponentNode component, JsonProperty p, Origin origin)
    {
        var type = component.Type;
        var where = new Where(origin.File, component.Owner, $"{type.Name}.{p.Name}");
        if (p.Name == "enabled") { component.Enabled = JsonValues.Bool(p.Value, where); return; }
        var member = ComponentSettings.Find(type, p.Name)
            ?? throw where.Fail($"{type.Name} has no setting '{p.Name}' (it has: {string.Join(", ", ComponentSettings.Of(type).Select(s => s.Name).Prepend("enabled"))})");
        // The value waits as JSON because it may refer to an object not read yet; the origin goes
        // along because an override can come from another file than its component.
        component.Put(new RawSetting(member, p.Value, origin));
    }

    /// <summary>"Path/To/Child/Type": { settings } — the last part names a component type; without a path it is the instance root's.</summary>
    private static void OverrideComponents(ObjectNode node, JsonElement e, Origin origin, Where where)
    {
        foreach (var p in JsonValues.Properties(e, where))
        {
            var w = where.Key(p.Name);
            // "Body/Wheel/Collider" splits into the path "Body/Wheel" and the type "Collider";
            // without a slash, cut is -1 and the whole key is the type.
            var cut = p.Name.LastIndexOf('/');
            var target = cut < 0 ? node : Child(node, p.Name[..cut], w);
            var type = ComponentTypes.Find(p.Name[(cut + 1)..], out var error) ?? throw w.Fail(error!);
            // A base type matches derived components too; of several matches the first in the list
            // is changed.
            var component = target.Components.FirstOrDefault(c => type.IsAssignableFrom(c.Type))
                ?? throw w.Fail($"'{target.Path}' has no {type.Name} component to override");
            foreach (var s in JsonValues.Properties(p.Value, w)) { Set(component, s, origin); }
        }
    }

    /// <summary>"Path/To/Child": { object keys } — changes an object inside the instance.</summary>
    private void OverrideObjects(ObjectNode node, JsonElement e, Origin origin, Where where)
    {
        // The target already exists, so it is not counted again. It cannot become a prefab itself,
        // but children added to it go through ReadObject and may be instances.
        foreach (var p in JsonValues.Properties(e, where)) { ReadInto(Child(node, p.Name, where.Key(p.Name)), p.Value, origin, allowPrefab: false); }
    }

    /// <summary>
    /// The root list is empty, so a path starting with "/" fails; others are walked from the given
    /// node. Resolve sets the error whenever it returns null.
    /// </summary>
    private static ObjectNode Child(ObjectNode node, string path, Where where) =>
        NodePaths.Resolve([], node, path, out var error) ?? throw where.Fail(error!);

    private static JsonElement.ArrayEnumerator Items(JsonElement e, Where where) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw JsonValues.Expected(where, "an array", e);
}
