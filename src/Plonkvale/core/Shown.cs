using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Showing and hiding scene objects that a level may leave out.</summary>
internal static class Shown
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
