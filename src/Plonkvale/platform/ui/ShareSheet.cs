namespace Plonkvale.Platform;

/// <summary>
/// The share sheet, drawn by the game: a "Share Via" panel with the subject and the link, offering
/// Copy link and E-mail. What those two do is handed in by the caller (the device's clipboard and
/// mail); the sheet closes after either, or with its close button. The caller also hands in the
/// captions of the two buttons and of the note "Link copied", in its own language.
/// </summary>
public sealed class ShareSheet : Component
{
    public const string SceneName = "share/ShareSheet";

    public GameObject? popup, copiedNote;
    public UIText? subjectText, linkText, copyCaption, mailCaption, copiedCaption;
    public Button? copyButton, mailButton, closeButton;

    private string _subject = "", _text = "";
    private Action<string>? _copy;
    private Action<string, string>? _mail;

    public bool IsOpen => popup is { ActiveSelf: true };

    /// <summary>The words on the sheet's buttons and its note; null keeps the sheet's own.</summary>
    public sealed record Captions(string CopyLink, string Mail, string LinkCopied);

    /// <summary>Opens the sheet for a subject and a text; false when it cannot be drawn.</summary>
    public static bool Open(Engine engine, string subject, string text, Action<string> copy, Action<string, string> mail, Captions? captions = null)
    {
        if (OverlayScene.Get<ShareSheet>(engine, SceneName) is not { } sheet) { return false; }
        (sheet._subject, sheet._text, sheet._copy, sheet._mail) = (subject, text, copy, mail);
        if (sheet.subjectText is not null) { sheet.subjectText.Text = subject; }
        if (sheet.linkText is not null) { sheet.linkText.Text = text; }
        if (captions is not null)
        {
            if (sheet.copyCaption is not null) { sheet.copyCaption.Text = captions.CopyLink; }
            if (sheet.mailCaption is not null) { sheet.mailCaption.Text = captions.Mail; }
            if (sheet.copiedCaption is not null) { sheet.copiedCaption.Text = captions.LinkCopied; }
        }
        sheet.copiedNote?.SetActive(false);
        sheet.popup?.SetActive(true);
        return true;
    }

    protected override void OnCreated()
    {
        if (copyButton is not null)
        {
            copyButton.Clicked += () =>
            {
                _copy?.Invoke(_text);
                copiedNote?.SetActive(true);
            };
        }
        if (mailButton is not null) { mailButton.Clicked += () => { _mail?.Invoke(_subject, _text); Close(); }; }
        if (closeButton is not null) { closeButton.Clicked += Close; }
    }

    public void Close() => popup?.SetActive(false);
}
