using System.Collections;
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// Share and rate buttons of the menus: share the game's store link through the share sheet, and
/// open the store pages of the game (to rate it), of its paid edition and of another game. The
/// links come from the settings; only http and https links are ever opened.
/// </summary>
public sealed class ShareAndRate : GameComponent
{
    /// <summary>The share's subject: the game's title.</summary>
    public string subject = "Plonkvale";

    /// <summary>The whole share text: a link to the game's store page; empty takes the settings' share link.</summary>
    public string body = "";

    private StoreAddresses Links => Engine.Services.AdSettings.Links;

    public void OnAndroidTextSharingClick() => StartSequence(Share());

    /// <summary>Does nothing: there is no second share path on this platform.</summary>
    public void OniOSTextSharingClick() { }

    public void RateUs() => StoreLinks.Open(Engine, Links.Rate);

    public void ProLink()
    {
        StoreLinks.Open(Engine, Links.Pro);
        Trace("PRO LINK CODE HERE");
    }

    public void moregames() => StoreLinks.Open(Engine, Links.MoreGames);

    private IEnumerator Share()
    {
        yield return Wait.EndOfFrame;
        var text = body.Length > 0 ? body : Links.Share;
        var device = Engine.Services.Device;
        var captions = new ShareSheet.Captions(LayoutCaptionTexts.getCopyLinkText(Language), LayoutCaptionTexts.getMailText(Language), LayoutCaptionTexts.getLinkCopiedText(Language));
        ShareSheet.Open(Engine, subject, text, device.CopyText, device.SendMail, captions);
    }
}
