namespace Plonkvale;

/// <summary>
/// Leaving the game from its exit panels. The engine has no quit of its own, so a request only
/// raises a flag and tells the listeners; the desktop listens and closes its window.
/// </summary>
public static class GameExit
{
    /// <summary>True once the player asked to leave in this run.</summary>
    public static bool IsRequested { get; private set; }

    public static event Action? Requested;

    public static void Request()
    {
        IsRequested = true;
        Requested?.Invoke();
    }

    /// <summary>Forgets an earlier request (tests start each case fresh).</summary>
    public static void Reset() => IsRequested = false;
}
