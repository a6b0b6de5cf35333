using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// The device actions on a desktop: quitting closes the window after the frame, web addresses
/// open in the user's browser (http and https only, handed over as one argument, never through a
/// shell), and sharing opens an e-mail with the subject and the text.
/// </summary>
public sealed class DesktopDevice(ILogger log) : IDeviceActions
{
    /// <summary>True once the game asked to end; the window closes at the end of that frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            log.LogWarning("Not opened, not a web address: {Url}", url);
            return;
        }
        Launch(url);
    }

    public void Share(string subject, string text) =>
        Launch("mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text));

    /// <summary>An absolute http or https address.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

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
