namespace Plonkvale.Platform;

/// <summary>
/// What the game asks of the device itself: to end the app, to open a web address, to put a text
/// on the clipboard and to write an e-mail (the two ways of the share sheet). The desktop performs
/// them; the headless host records them.
/// </summary>
public interface IDeviceActions
{
    /// <summary>Ends the app (the desktop closes its window after the frame).</summary>
    void Quit();

    /// <summary>Opens a web address in the browser.</summary>
    void OpenUrl(string url);

    /// <summary>Puts a text on the system clipboard.</summary>
    void CopyText(string text);

    /// <summary>Opens a new e-mail with a subject and a body in the user's mail program.</summary>
    void SendMail(string subject, string body);
}
