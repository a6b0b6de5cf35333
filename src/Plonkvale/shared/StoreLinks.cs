using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Opens the store pages and share links the game knows from its settings. Only an absolute
/// http or https address is handed to the device; anything else (a file, a script, a command,
/// an empty value) is refused with one warning, whatever the settings say.
/// </summary>
public sealed class StoreLinks
{
    public void Open(Engine engine, string url)
    {
        if (HttpTextDownloader.WebAddress(url) is null)
        {
            engine.Log.LogWarning("Not opened, not an http or https address: '{Url}'", url);
            return;
        }
        engine.Trace("Store link: " + url);
        engine.Services.Device.OpenUrl(url);
    }
}
