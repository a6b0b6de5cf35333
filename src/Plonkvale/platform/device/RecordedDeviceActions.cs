namespace Plonkvale.Platform;

/// <summary>The device actions of a run without a device: each request is kept for the caller to read.</summary>
public sealed class RecordedDeviceActions : IDeviceActions
{
    private readonly List<string> _opened = new();
    private readonly List<string> _copied = new();
    private readonly List<(string Subject, string Body)> _mails = new();

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every address the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <summary>Every text the game put on the clipboard, in order.</summary>
    public IReadOnlyList<string> CopiedTexts => _copied;

    /// <summary>Every e-mail the game opened, in order.</summary>
    public IReadOnlyList<(string Subject, string Body)> Mails => _mails;

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => _opened.Add(url);

    public void CopyText(string text) => _copied.Add(text);

    public void SendMail(string subject, string body) => _mails.Add((subject, body));
}
