namespace Plonkvale.Platform;

/// <summary>
/// What one engine keeps for the whole of its run, across scene loads: the values the game
/// shares between its components (one object of each kind, made with its initial values the
/// first time it is asked for) and the one component of a kind that a scene may carry once
/// (the sound holder, the loader overlay). A new engine is a new run; two engines share nothing.
/// </summary>
/// <remarks>Read and written on the engine's main thread only.</remarks>
internal sealed class EngineRun
{
    private readonly Dictionary<Type, object> _shared = new();
    private readonly Dictionary<Type, Component> _ones = new();

    public T Shared<T>() where T : class, new()
    {
        if (_shared.TryGetValue(typeof(T), out var value)) { return (T)value; }
        var made = new T();
        _shared[typeof(T)] = made;
        return made;
    }

    public T? The<T>() where T : Component =>
        _ones.TryGetValue(typeof(T), out var c) && !Component.Gone(c) ? (T)c : null;

    public void SetThe<T>(T component) where T : Component => _ones[typeof(T)] = component;
}
