namespace Plonkvale.Platform;

/// <summary>The device actions of a run without a device: each request is kept for the caller to read.</summary>
public sealed class RecordedDeviceActions : IDeviceActions
{
    private readonly List<string> _opened = new();
    private readonly List<(string Subject, string Text)> _shared = new();

    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every address the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <summary>Every text the game offered for sharing, in order.</summary>
    public IReadOnlyList<(string Subject, string Text)> SharedTexts => _shared;

    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url) => _opened.Add(url);

    public void Share(string subject, string text) => _shared.Add((subject, text));
}
