using System.Numerics;

namespace Plonkvale.Platform.Scene;

/// <summary>One object of a scene being planned, with prefab instances already expanded.</summary>
internal sealed class ObjectNode(string name, ObjectNode? parent, string file)
{
    public string Name { get; set; } = name;
    public ObjectNode? Parent { get; } = parent;
    public List<ObjectNode> Children { get; } = new();
    public List<ComponentNode> Components { get; } = new();

    /// <summary>The file that declared the object (for messages).</summary>
    public string File { get; } = file;

    /// <summary>The prefab this object is an instance of, if any.</summary>
    public string? Prefab { get; set; }

    public string Tag { get; set; } = "Untagged";
    public bool Active { get; set; } = true;
    public int Layer { get; set; }
    public bool Persistent { get; set; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public IEnumerable<ObjectNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Children)
        {
            foreach (var n in child.SelfAndDescendants()) { yield return n; }
        }
    }
}
