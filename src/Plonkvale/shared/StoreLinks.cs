using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The store pages the menus open, the game's own (to rate it) and the pro version; the device opens them.</summary>
public sealed class StoreLinks
{
    public string GamePage { get; set; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game";

    public string ProPage { get; set; } = "https://play.google.com/store/apps/details?id=com.plonkvale.game.pro";

    public void Open(Engine engine, string url)
    {
        engine.Trace("Store link: " + url);
        engine.Services.Device.OpenUrl(url);
    }
}
