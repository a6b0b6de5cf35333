using System.Text.Json;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// A button's click binding: <c>{ "target": { "ref": "path" }, "operation": "PlayGame" }</c>, with an
/// optional <c>"component": "TypeName"</c> when several components of the target have that
/// operation. Without it the first component of the object that has the operation is called.
/// </summary>
internal static class ButtonBindings
{
    public static ValuePlan Read(JsonElement e, Origin origin, Where where, ValueReader values)
    {
        JsonElement? target = null;
        string? operation = null, componentType = null;
        foreach (var p in JsonValues.Properties(e, where))
        {
            switch (p.Name)
            {
                case "target": target = p.Value; break;
                case "operation": operation = JsonValues.String(p.Value, where.Key("operation")); break;
                case "component": componentType = JsonValues.String(p.Value, where.Key("component")); break;
                default: throw where.Key(p.Name).Fail("unknown key; a binding has \"target\", \"operation\" and optionally \"component\"");
            }
        }
        if (target is null || operation is null) { throw where.Fail("a binding needs a \"target\" and an \"operation\""); }
        var node = values.Target(target.Value, origin, where.Key("target"));
        var candidates = node.Components.AsEnumerable();
        if (componentType is not null)
        {
            var type = ComponentTypes.Find(componentType, out var error) ?? throw where.Key("component").Fail(error!);
            candidates = candidates.Where(c => type.IsAssignableFrom(c.Type));
        }
        var component = candidates.FirstOrDefault(c => Operations.Exists(c.Type, operation))
            ?? throw where.Key("operation").Fail(
                $"no component of '{node.Path}' has an operation '{operation}' (its components: {string.Join(", ", node.Components.Select(c => c.Type.Name))})");
        return b => new ButtonAction(b.Components[component], operation);
    }
}
