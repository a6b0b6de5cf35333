/*
 * Resolves a name to a parameterless method and runs it through reflection. Call and Sequence
 * share Find and Invoke: Call starts a returned iterator on the target, while Sequence hands it
 * back to its caller. Names that match nothing are cached as null, so repeated misses cost no new
 * search.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Plonkvale.Platform;

/// <summary>
/// Finds a component's operations by name, as delayed calls, buttons and scene files refer to
/// them. Lookups are cached per type and name.
/// </summary>
public static class Operations
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        // Climbs one class at a time, so the most derived match wins and private methods of base
        // classes are found too. Stopping at Component keeps its own methods out of reach.
        for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Item2 && m.GetParameters().Length == 0 && !m.IsGenericMethodDefinition) { return m; }
            }
        }
        return null;
    });

    public static bool Exists(Type type, string name) => Find(type, name) is not null;

    /// <summary>Calls the parameterless operation; a returned iterator is started as a sequence.</summary>
    public static void Call(Component target, string name)
    {
        var method = Find(target.GetType(), name)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no operation '{name}'.");
        var result = Invoke(method, target);
        if (result is IEnumerator routine) { target.StartSequence(routine); }
    }

    internal static IEnumerator Sequence(Component target, string name)
    {
        var method = Find(target.GetType(), name)
            ?? throw new MissingMethodException($"{target.GetType().Name} has no operation '{name}'.");
        // The method has already been invoked when this check fails, so effects of a non-iterator
        // method remain.
        return Invoke(method, target) as IEnumerator
            ?? throw new InvalidOperationException($"{target.GetType().Name}.{name} does not return a sequence.");
    }

    private static object? Invoke(MethodInfo method, Component target)
    {
        try
        {
            return method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the method's own exception with its stack trace intact, so callers never
            // see the reflection wrapper around it.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
