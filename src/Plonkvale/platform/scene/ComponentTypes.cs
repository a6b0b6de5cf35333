using System.Reflection;

namespace Plonkvale.Platform.Scene;

/// <summary>
/// Finds component classes by name: every concrete component with a public parameterless
/// constructor in the namespace Plonkvale or below, among the loaded assemblies. A short name
/// shared by two classes must be written in full ("Plonkvale.Menus.Panel").
/// </summary>
internal static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, List<Type>> _byName = new();
    private static int _assemblyCount;

    /// <summary>The type, or null with the reason.</summary>
    public static Type? Find(string name, out string? error)
    {
        var candidates = Lookup(name);
        error = candidates.Count switch
        {
            0 => $"unknown component type '{name}'",
            1 => null,
            _ => $"component type '{name}' is ambiguous: write one of {string.Join(", ", candidates.Select(t => t.FullName))}",
        };
        return candidates.Count == 1 ? candidates[0] : null;
    }

    private static List<Type> Lookup(string name)
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            // The runtime loads assemblies lazily, so a missing name may come from one loaded
            // since the last scan; while the count is unchanged, a misspelt name costs no second
            // scan.
            if (!_byName.ContainsKey(name) && assemblies.Length != _assemblyCount)
            {
                _byName = Scan(assemblies);
                _assemblyCount = assemblies.Length;
            }
            return _byName.TryGetValue(name, out var list) ? list : [];
        }
    }

    private static Dictionary<string, List<Type>> Scan(Assembly[] assemblies)
    {
        var map = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in assemblies.Where(MayHoldComponents).SelectMany(LoadableTypes).Where(IsSceneComponent))
        {
            foreach (var key in new[] { type.Name, type.FullName! })
            {
                if (!map.TryGetValue(key, out var list)) { map[key] = list = new List<Type>(); }
                if (!list.Contains(type)) { list.Add(type); }
            }
        }
        return map;
    }

    /// <summary>
    /// A component class lives in the engine's assembly or in one that references it; the rest
    /// (the runtime's, the window's libraries: most of the loaded types) are not looked into,
    /// which took a tenth of a second of the game's start.
    /// </summary>
    private static bool MayHoldComponents(Assembly a) =>
        !a.IsDynamic && (a == typeof(Component).Assembly || a.GetReferencedAssemblies().Any(r => r.Name == EngineAssemblyName));

    private static readonly string? EngineAssemblyName = typeof(Component).Assembly.GetName().Name;

    private static bool IsSceneComponent(Type t) =>
        typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition
        && t.GetConstructor(Type.EmptyTypes) is not null && t.FullName is not null
        && (t.Namespace == "Plonkvale" || (t.Namespace?.StartsWith("Plonkvale.", StringComparison.Ordinal) ?? false));

    private static IEnumerable<Type> LoadableTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // The exception's array holds null for each class that failed to load; OfType drops
            // those and keeps the rest.
            return e.Types.OfType<Type>();
        }
    }
}
