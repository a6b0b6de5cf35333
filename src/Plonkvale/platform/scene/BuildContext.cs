namespace Plonkvale.Platform.Scene;

/// <summary>The objects and components made so far while a plan is built, for references to find.</summary>
internal sealed class BuildContext
{
    public Dictionary<ObjectNode, GameObject> Objects { get; } = new();
    public Dictionary<ComponentNode, Component> Components { get; } = new();
}

/// <summary>A checked value that is made when the scene is built (references need the built objects).</summary>
internal delegate object? ValuePlan(BuildContext build);
