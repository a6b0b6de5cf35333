/*
 * Copies a template in two passes that share one map from each original object, transform and
 * component to its copy. The first pass walks the tree, builds the objects and attaches fresh
 * components; the second fills in their settings, swapping references through the map. Both run
 * inside one engine batch, so the created and enabled calls wait until the settings are in place.
 * Which members count as settings is worked out by reflection, once cached per component type, and
 * can also be looked up by name.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Plonkvale.Platform;

/// <summary>
/// Copies a template object with its descendants and their components. Settings (public fields
/// and public read-write properties) are copied; references that point inside the template are
/// pointed at the matching part of the copy; lists and arrays are copied, not shared.
/// The copy's name is the template's followed by "(Clone)".
/// </summary>
internal static class Cloner
{
    public static GameObject Clone(Engine engine, GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (GameObject.Gone(template)) { throw new ArgumentException("Cannot copy an object that is gone.", nameof(template)); }
        // Keys compare by reference because Component overrides Equals so that destroyed
        // components equal one another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        GameObject root;
        using (engine.BeginBatch())
        {
            root = CopyTree(engine, template, parent, map, pairs);
            root.Name = template.Name + "(Clone)";
            // Without a parent, local and world pose coincide, so the template's world pose stands
            // in for whatever the caller omits. With one, the copied local pose stays, and a given
            // position or rotation is applied in world space.
            if (parent is null)
            {
                root.Transform.LocalPosition = position ?? template.Transform.Position;
                root.Transform.LocalRotation = rotation ?? template.Transform.Rotation;
                root.Transform.LocalScale = template.Transform.LossyScale;
            }
            else
            {
                if (position is { } p) { root.Transform.Position = p; }
                if (rotation is { } r) { root.Transform.Rotation = r; }
            }
            // Must follow the whole tree copy: a root component may refer to a grandchild, whose
            // copy has to be in the map by then.
            foreach (var (from, to) in pairs) { CopySettings(from, to, map); }
        }
        return root;
    }

    private static GameObject CopyTree(Engine engine, GameObject source, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = engine.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) { copy.SetActive(false); }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) { continue; }
            // Uses the run-time type, so subclasses survive; the type needs a public parameterless
            // constructor or this throws.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in source.Transform.Children.ToArray())
        {
            if (!child.GameObject.IsDestroyed) { CopyTree(engine, child.GameObject, copy.Transform, map, pairs); }
        }
        // The list is shared by the whole recursion and already holds the descendants' pairs,
        // hence the filter on this object. Enabled is set while the component is still detached,
        // so its setter notifies neither the UI nor the lifecycle.
        foreach (var (from, to) in pairs.Where(p => ReferenceEquals(p.Item1.GameObject, source)))
        {
            to.Enabled = from.Enabled;
            copy.AddComponent(to);
        }
        return copy;
    }

    private static void CopySettings(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var member in ComponentSettings.Of(from.GetType()))
        {
            var value = member.Get(from);
            member.Set(to, Remap(value, map));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            // A reference outside the template has no map entry and is kept, so [inside, outside]
            // becomes [copy of inside, outside].
            case GameObject or Component or Transform: return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string: return value;
            case ButtonAction a: return new ButtonAction((Component?)Remap(a.Target, map), a.Operation);
            case Array array:
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++) { copy.SetValue(Remap(array.GetValue(i), map), i); }
                return copy;
            case IList list when value.GetType().IsGenericType:
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) { newList.Add(Remap(item, map)); }
                return newList;
            // Anything else is passed on as it is: other reference types, dictionaries included,
            // stay shared with the template, and references held within them are not remapped.
            default: return value;
        }
    }
}

/// <summary>The settings of a component type: public instance fields and public read-write properties.</summary>
internal static class ComponentSettings
{
    /// <summary>
    /// Callers receive the cached array itself, so they must not change it.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Setting[]> Cache = new();

    public static Setting[] Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var list = new List<Setting>();
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (!f.IsInitOnly && !f.IsDefined(typeof(NotASettingAttribute))) { list.Add(new Setting(f.Name, f.FieldType, f.GetValue, f.SetValue, f.GetCustomAttribute<LimitsAttribute>())); }
        }
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            // CanWrite is also true for a non-public setter, so GetSetMethod checks for a public
            // one; this leaves out Component.IsDestroyed, whose setter is internal. Enabled is
            // skipped because the tree copy has already set it.
            if (p.CanRead && p.CanWrite && p.GetSetMethod() is not null && p.GetIndexParameters().Length == 0
                && p.Name != nameof(Component.Enabled) && !p.IsDefined(typeof(NotASettingAttribute)))
            {
                list.Add(new Setting(p.Name, p.PropertyType, p.GetValue, p.SetValue, p.GetCustomAttribute<LimitsAttribute>()));
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// The name match is case-sensitive, fields come before properties, and null means no such
    /// setting.
    /// </summary>
    public static Setting? Find(Type type, string name) => Array.Find(Of(type), s => s.Name == name);
}

internal sealed record Setting(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set, LimitsAttribute? Limits = null);

/// <summary>The range a number setting may take in a scene file (each part of a vector); a scene asking for more fails to load.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LimitsAttribute(double min, double max) : Attribute
{
    public double Min => min;
    public double Max => max;
}

/// <summary>Marks a public member that is run-time state, not a setting (it is not copied or set from scenes).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotASettingAttribute : Attribute;
