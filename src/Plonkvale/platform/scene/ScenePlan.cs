namespace Plonkvale.Platform.Scene;

/// <summary>
/// A checked scene: its objects with their components and the plans of every setting. Building
/// creates all objects and components, then sets every setting (references find the objects made
/// just before), then deactivates what starts inactive; the engine holds the created and enabled
/// calls back until the whole scene stands.
/// </summary>
internal sealed class ScenePlan(IReadOnlyList<ObjectNode> roots, IReadOnlyList<(ComponentNode Component, Setting Member, ValuePlan Value)> settings) : IScenePlan
{
    public IReadOnlyList<ObjectNode> Roots => roots;

    public void Build(Engine engine)
    {
        var build = new BuildContext();
        using (engine.BeginBatch())
        {
            foreach (var root in roots) { Create(engine, root, null, build); }
            foreach (var (component, member, value) in settings) { member.Set(build.Components[component], value(build)); }
            foreach (var (node, o) in build.Objects)
            {
                if (!node.Active) { o.SetActive(false); }
                if (node.Persistent) { engine.DontDestroyOnLoad(o); }
            }
        }
    }

    private static void Create(Engine engine, ObjectNode node, GameObject? parent, BuildContext build)
    {
        var o = engine.CreateObject(node.Name, parent?.Transform);
        o.Tag = node.Tag;
        o.Layer = node.Layer;
        o.Transform.LocalPosition = node.Position;
        o.Transform.LocalRotation = node.Rotation;
        o.Transform.LocalScale = node.Scale;
        build.Objects[node] = o;
        foreach (var c in node.Components)
        {
            var component = o.AddComponent(c.Type);
            component.Enabled = c.Enabled;
            build.Components[c] = component;
        }
        foreach (var child in node.Children) { Create(engine, child, o, build); }
    }
}
