using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and its components.
/// A destroyed object compares equal to null, so game code can ask "does it still exist?"
/// with a plain null test even though it still holds the reference.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal GameObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>A free-form layer number (fragments of a shattered object are put on one).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public ListView<Component> Components => new(_components);

    /// <summary>True once the object has been removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment Destroy was asked until the removal at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives scene loads (only a root object can).</summary>
    public bool Persistent { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) { return false; }
            }
            return !IsDestroyed;
        }
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) { return; }
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        Engine.Ui.TreeChanged();
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) { Engine.Lifecycle.ActiveChanged(this, isActive); }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        }
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) { throw new InvalidOperationException($"'{Name}' has been destroyed."); }
        component.Attach(this);
        _components.Add(component);
        Engine.Ui.TreeChanged();
        Engine.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Engine.Ui.TreeChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) { return match; }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) { return c; }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed) { list.Add(match); }
        }
        return list;
    }

    /// <summary>The first component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in Transform.SelfAndDescendants())
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) { continue; }
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) { return c; }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var t in Transform.SelfAndDescendants())
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy) { list.AddRange(t.GameObject.GetComponents<T>()); }
        }
        return list;
    }

    internal void OnParentChanged() => Engine.Lifecycle.ParentChanged(this);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    public static bool operator ==(GameObject? a, GameObject? b) => Gone(a) ? Gone(b) : !Gone(b) && ReferenceEquals(a, b);
    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);
    public override bool Equals(object? obj) => obj is GameObject other ? this == other : obj is null && IsDestroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>True when the reference is null or the object it names has been destroyed.</summary>
    public static bool Gone([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] GameObject? o) => o is null || o.IsDestroyed;
}
