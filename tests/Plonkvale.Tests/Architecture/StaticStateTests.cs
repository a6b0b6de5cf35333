using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Plonkvale.Tests.Architecture;

/// <summary>
/// Nothing of a run lives in a static field: a new engine is a new run, so two engines (two
/// tests, two threads of a level search) never see each other's values. A static field of the
/// game or the engine is allowed only when it can never change: a constant, a read-only field
/// of a value that cannot be changed, or one of the named caches below, which only remember
/// what reflection found and give the same answer to every engine.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>What reflection found about the component classes, the same for every engine; each safe for several threads.</summary>
    private static readonly HashSet<string> PureCaches =
    [
        "Plonkvale.Platform.Scene.ComponentTypes._byName",
        "Plonkvale.Platform.Scene.ComponentTypes._assemblyCount",
        "Plonkvale.Platform.ComponentSettings.Cache",
        "Plonkvale.Platform.Lifecycle.OverrideCache",
        "Plonkvale.Platform.Operations.Cache",
        "Plonkvale.Platform.SceneSprites.SpriteFields",
    ];

    /// <summary>
    /// Values no one changes once made. A message of the text tables is filled by its initializer
    /// and only read after; options structs are copied out of their read-only fields; serializer
    /// options turn read-only when first used.
    /// </summary>
    private static readonly Type[] Unchangeable =
    [
        typeof(string), typeof(Type), typeof(Lock), typeof(JsonDocumentOptions), typeof(JsonWriterOptions), typeof(JsonSerializerOptions),
        typeof(Plonkvale.Text.TextCatalogue).Assembly.GetType("Plonkvale.Text.Message")!,
    ];

    [Fact]
    public void The_game_and_the_engine_keep_no_changeable_static_field()
    {
        var changeable = typeof(Global).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.StartsWith('<'))
            .Where(f => !(f.IsInitOnly && IsUnchangeable(f.FieldType)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name} ({f.FieldType.Name})")
            .Where(name => !PureCaches.Contains(name[..name.IndexOf(' ')]))
            .Order()
            .ToList();

        Assert.True(changeable.Count == 0, "Static fields that can change:\n" + string.Join("\n", changeable));
    }

    /// <summary>A value that no one can change once the field holds it.</summary>
    private static bool IsUnchangeable(Type t) =>
        t.IsPrimitive || t.IsEnum || Unchangeable.Contains(t) || IsImmutableCollection(t) || IsPlainValue(t) || HasNoState(t) || IsFrozenObject(t);

    private static bool IsImmutableCollection(Type t) =>
        t.IsGenericType && (t.GetGenericTypeDefinition() is var d)
        && (d == typeof(ImmutableArray<>) || d == typeof(FrozenDictionary<,>) || d == typeof(FrozenSet<>)
            || d == typeof(IReadOnlyList<>) || d == typeof(IReadOnlyDictionary<,>) || d == typeof(IReadOnlySet<>) || d == typeof(IReadOnlyCollection<>))
        && t.GetGenericArguments().All(IsUnchangeable);

    /// <summary>A struct of unchangeable fields: a read-only field or an immutable collection only hands out copies of it.</summary>
    private static bool IsPlainValue(Type t) =>
        t.IsValueType && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsUnchangeable(f.FieldType));

    /// <summary>An object with no fields at all (a marker, a service that does nothing).</summary>
    private static bool HasNoState(Type t) =>
        t.IsClass && !t.IsArray && !t.IsInterface && !t.IsAbstract
        && AllInstanceFields(t).Count == 0;

    /// <summary>A sealed class whose every field is read-only and unchangeable (a record of init-only values).</summary>
    private static bool IsFrozenObject(Type t) =>
        t.IsClass && t.IsSealed && !t.IsArray && AllInstanceFields(t) is { Count: > 0 } fields
        && fields.All(f => f.IsInitOnly && f.FieldType != t && IsUnchangeable(f.FieldType));

    private static List<FieldInfo> AllInstanceFields(Type? t)
    {
        var fields = new List<FieldInfo>();
        for (; t is not null; t = t.BaseType)
        {
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return fields;
    }
}
