using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The store pages the menus open: the game's own (to rate it) and the pro version. Until the
/// platform can open addresses the link is written to the log and handed to the listeners.
/// </summary>
public static class StoreLinks
{
    public static string GamePage { get; set; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game";

    public static string ProPage { get; set; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game.pro";

    public static event Action<string>? Opened;

    public static void Open(Engine engine, string url)
    {
        engine.Trace("Store link: " + url);
        Opened?.Invoke(url);
    }
}
