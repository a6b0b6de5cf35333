/*
 * Checks JSON values against setting types and returns delegates that produce the values when the
 * scene is built. Read picks the form by type and calls itself through Collection and Record for
 * nested values, extending the Where so an error names the exact item. References are resolved to
 * nodes of the finished tree now, but to live objects only when the plan runs with a builder that
 * already holds them.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Plonkvale.Platform.Content;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// Turns a written value into a plan for a setting of a given type: numbers, true/false, texts,
/// enum names, vectors as arrays, colours, sprites and sounds by name, references
/// <c>{ "ref": "path" }</c>, button bindings, arrays and lists of these, and objects of our own plain types.
/// Everything is checked here; building cannot fail.
/// </summary>
internal sealed class ValueReader(ContentCatalog catalog, IReadOnlyList<ObjectNode> roots)
{
    public ValuePlan Read(JsonElement e, Type type, Origin origin, Where where)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            // An int setting rejects null, while int? and reference types accept it and get a plan
            // that yields null.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) { throw where.Fail($"null is not a {type.Name}"); }
            return static _ => null;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Tested before the record case, so a component type is written as a reference to an
        // existing component and not as a new object.
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type)) { return Reference(e, type, origin, where); }
        if (type == typeof(ButtonAction)) { return ButtonBindings.Read(e, origin, where, this); }
        if (type.IsArray && type.GetArrayRank() == 1) { return Collection(e, type.GetElementType()!, origin, where, n => Array.CreateInstance(type.GetElementType()!, n)); }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            // The count is ignored: the list starts empty and Collection adds to it, whereas an
            // array is created at its full length.
            return Collection(e, type.GetGenericArguments()[0], origin, where, _ => (IList)Activator.CreateInstance(type)!);
        }
        // The value is read once, and each run of the plan hands out that same value.
        if (PlainValues.TryRead(e, type, where, catalog, out var value)) { return _ => value; }
        if (PlainValues.IsOwnRecordType(type)) { return Record(e, type, origin, where); }
        throw where.Fail($"a {type.Name} cannot be written in a scene file");
    }

    /// <summary>The object a reference <c>{ "ref": "path" }</c> names.</summary>
    public ObjectNode Target(JsonElement e, Origin origin, Where where)
    {
        // The count rejects extra keys beside "ref", and also a repeated "ref", since
        // EnumerateObject lists duplicates separately.
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("ref", out var pathValue) || e.EnumerateObject().Count() != 1)
        {
            throw JsonValues.Expected(where, "a reference { \"ref\": \"path\" }", e);
        }
        var path = JsonValues.String(pathValue, where);
        return NodePaths.Resolve(roots, origin.Base, path, out var error) ?? throw where.Fail(error!);
    }

    private ValuePlan Reference(JsonElement e, Type type, Origin origin, Where where)
    {
        var node = Target(e, origin, where);
        if (type == typeof(GameObject)) { return b => b.Objects[node]; }
        if (type == typeof(Transform)) { return b => b.Objects[node].Transform; }
        // A base type matches too, and the first fitting component in the node's order wins.
        // Failing here reports a missing component at load and not during building.
        var component = node.Components.FirstOrDefault(c => type.IsAssignableFrom(c.Type))
            ?? throw where.Fail($"'{node.Path}' has no {type.Name} component");
        return b => b.Components[component];
    }

    private ValuePlan Collection(JsonElement e, Type element, Origin origin, Where where, Func<int, IList> make)
    {
        if (e.ValueKind != JsonValueKind.Array) { throw JsonValues.Expected(where, $"an array of {element.Name}", e); }
        // ToArray forces the items to be read now, so a bad one fails the load; left lazy, the
        // error would wait until the plan runs. The third item of "A.B" is reported as "A.B[2]".
        var items = e.EnumerateArray().Select((item, i) => Read(item, element, origin, where.Item(i))).ToArray();
        return b =>
        {
            // Created inside the plan, so two runs do not share one collection.
            var list = make(items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                // An array is an IList of fixed size whose Add throws, and an empty list has no
                // index to assign, so each needs its own way.
                if (list.IsFixedSize) { list[i] = items[i](b); } else { list.Add(items[i](b)); }
            }
            return list;
        };
    }

    private ValuePlan Record(JsonElement e, Type type, Origin origin, Where where)
    {
        var members = new List<(Setting Member, ValuePlan Value)>();
        foreach (var p in JsonValues.Properties(e, where))
        {
            var member = ComponentSettings.Find(type, p.Name)
                ?? throw where.Key(p.Name).Fail($"{type.Name} has no setting '{p.Name}' (it has: {string.Join(", ", ComponentSettings.Of(type).Select(s => s.Name))})");
            members.Add((member, Read(p.Value, member.Type, origin, where.Key(p.Name))));
        }
        return b =>
        {
            // Members not written in the file keep the values the type's constructor gave them.
            var o = Activator.CreateInstance(type)!;
            foreach (var (member, value) in members) { member.Set(o, value(b)); }
            return o;
        };
    }
}
