using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// The device actions on a desktop: quitting closes the window after the frame, web addresses
/// open in the user's browser (http and https only, handed over as one argument, never through a
/// shell), a copied text goes to the clipboard through SDL, and an e-mail opens as a mailto:
/// address made of the escaped subject and body.
/// </summary>
public sealed class DesktopDevice(ILogger log) : IDeviceActions
{
    /// <summary>True once the game asked to end; the window closes at the end of that frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        if (HttpTextDownloader.WebAddress(url) is null)
        {
            log.LogWarning("Not opened, not a web address: {Url}", url);
            return;
        }
        Launch(url);
    }

    public void CopyText(string text)
    {
        try
        {
            if (Sdl.SDL_SetClipboardText(text) != 0) { log.LogWarning("The clipboard did not take the text."); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.LogWarning("No clipboard: {Reason}", e.Message);
        }
    }

    public void SendMail(string subject, string body) => Launch(MailAddress(subject, body));

    /// <summary>The mailto: address of a new e-mail with that subject and body, every part escaped.</summary>
    public static string MailAddress(string subject, string body) =>
        "mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    private void Launch(string target)
    {
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(target) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { target }, UseShellExecute = false };
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.LogWarning("Could not open {Target}: {Reason}", target, e.Message);
        }
    }
}
