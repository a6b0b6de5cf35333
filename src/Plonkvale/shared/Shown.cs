using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Showing and hiding scene objects, the one way the game does it: an object that is gone (or
/// was never set in the scene) is left alone, and an object counts as showing when it exists and
/// is active in the hierarchy (its parents shown too).
/// </summary>
public static class Shown
{
    /// <summary>True when the object exists and is visible in the scene.</summary>
    public static bool Showing(GameObject? o) => !GameObject.Gone(o) && o!.ActiveInHierarchy;

    public static void Show(GameObject? o) => Set(o, true);

    public static void Hide(GameObject? o) => Set(o, false);

    public static void Set(GameObject? o, bool shown)
    {
        if (!GameObject.Gone(o)) { o!.SetActive(shown); }
    }

    /// <summary>True when every entry names an object that no longer exists.</summary>
    public static bool AllGone(IEnumerable<GameObject> objects) => objects.All(GameObject.Gone);
}
