namespace Plonkvale.Platform;

/// <summary>
/// One download of a small text over HTTP, running off the main thread. The game polls it every
/// frame: once <see cref="IsDone"/>, either <see cref="Error"/> says what went wrong (empty when it
/// worked) or <see cref="Text"/> holds the body. Abandoning it cancels the request; an abandoned
/// download never completes.
/// </summary>
public sealed class TextDownload
{
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;
    private string _error = "";
    private string _text = "";

    internal CancellationToken Token => _cancel.Token;

    public bool IsDone => _done;

    /// <summary>Empty when the download worked; otherwise what went wrong, in one line.</summary>
    public string Error => _done ? _error : "";

    public string Text => _done ? _text : "";

    public bool IsAbandoned => _cancel.IsCancellationRequested;

    public void Abandon() => _cancel.Cancel();

    internal void Finish(string text) => Complete("", text);

    internal void Fail(string error) => Complete(error, "");

    private void Complete(string error, string text)
    {
        if (_cancel.IsCancellationRequested) { return; }
        _error = error;
        _text = text;
        _done = true;
    }
}
