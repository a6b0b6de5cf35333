namespace Plonkvale.Platform;

/// <summary>
/// What the game asks of the device itself: to end the app, to open a web address and to share
/// a text. The desktop performs them; the headless host records them.
/// </summary>
public interface IDeviceActions
{
    /// <summary>Ends the app (the desktop closes its window after the frame).</summary>
    void Quit();

    /// <summary>Opens a web address in the browser.</summary>
    void OpenUrl(string url);

    /// <summary>Offers a text to the device's sharing.</summary>
    void Share(string subject, string text);
}
