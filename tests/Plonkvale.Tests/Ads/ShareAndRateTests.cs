/*
 * Drives the share and store-link controls of the menu scene and checks what the recorded device
 * was asked to do. Start builds an AdsHost whose settings carry the links under test; a test then
 * taps, clicks or calls the component methods and reads copied texts, mails and opened addresses
 * off the device. The last test needs no host, as it checks only the mail address text that
 * DesktopDevice builds.
 */
using Plonkvale.Desktop.Shell;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ads;

/// <summary>The share sheet and the store links, on the real world selection screen with the device recorded.</summary>
public sealed class ShareAndRateTests
{
    private const string Menu = AdLaunch.WorldSelectionScene;

    /// <summary>
    /// With no links given, the settings get a new StoreAddresses, and the store-link test compares
    /// the opened pages with AdSettings.Default.Links, so the two must hold the same addresses.
    /// </summary>
    private static AdsHost Start(StoreAddresses? links = null)
    {
        var ads = new AdsHost(settings: AdSettings.Default with { Links = links ?? new StoreAddresses() });
        return ads.Start(Menu);
    }

    /// <summary>
    /// Clicks the component directly, without a screen position, and fails the test when Click
    /// returns false.
    /// </summary>
    private static void Click(AdsHost ads, string path) => Assert.True(ads.Host.Find(path).GetComponent<Button>()!.Click());

    [Fact]
    public void Share_opens_the_share_via_sheet_whose_copy_and_mail_hand_the_link_to_the_device()
    {
        using var ads = Start(new StoreAddresses { Share = "https://example.org/plonkvale?ref=share&x=1" });
        ads.Host.TapScreen(ads.ScreenPoint("Canvas/UIComponents/Share"));
        ads.Host.Step(2);

        var sheet = ads.Host.Find("ShareSheet").GetComponent<ShareSheet>()!;
        Assert.True(sheet.IsOpen);
        Assert.Equal("Share Via", ads.Host.Find("ShareSheet/Popup/Panel/Title").GetComponent<UIText>()!.Text);
        Assert.Equal("Plonkvale", sheet.subjectText!.Text);
        Assert.Equal("https://example.org/plonkvale?ref=share&x=1", sheet.linkText!.Text);

        Click(ads, "ShareSheet/Popup/Panel/Copy");
        Assert.Equal(["https://example.org/plonkvale?ref=share&x=1"], ads.Host.Device.CopiedTexts);
        Assert.True(sheet.copiedNote!.ActiveSelf);
        // Copy has to leave the sheet open, since Mail is pressed on the same sheet; Mail is the
        // one that closes it.
        Click(ads, "ShareSheet/Popup/Panel/Mail");
        Assert.Equal([("Plonkvale", "https://example.org/plonkvale?ref=share&x=1")], ads.Host.Device.Mails);
        Assert.False(sheet.IsOpen);
        Assert.Empty(ads.Host.Device.OpenedUrls);
    }

    [Fact]
    public void The_ios_share_does_nothing_and_the_three_store_links_open_their_pages()
    {
        using var ads = Start();
        var share = ads.Host.Find("Canvas/ShareAndRate").GetComponent<ShareAndRate>()!;
        share.OniOSTextSharingClick();
        ads.Host.Step(2);
        Assert.DoesNotContain(ads.Host.Engine.AllObjects, o => o.Name == "ShareSheet");

        share.RateUs();
        share.ProLink();
        share.moregames();
        var links = AdSettings.Default.Links;
        // The comparison is ordered, so the addresses must arrive in the order of the three calls
        // above.
        Assert.Equal([links.Rate, links.Pro, links.MoreGames], ads.Host.Device.OpenedUrls);
        Assert.Contains("PRO LINK CODE HERE", ads.Host.TraceLines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("xdg-open https://x; rm -rf ~")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("example.org/rate")]
    public void A_settings_link_that_is_not_http_or_https_is_never_opened(string link)
    {
        // One bad link fills all three addresses, so both routes to them, ShareAndRate and
        // MainMenuController, must refuse it.
        using var ads = Start(new StoreAddresses { Rate = link, Pro = link, MoreGames = link });
        var share = ads.Host.Find("Canvas/ShareAndRate").GetComponent<ShareAndRate>()!;
        share.RateUs();
        share.ProLink();
        share.moregames();
        ads.Host.Find("Canvas/MenuController").GetComponent<MainMenuController>()!.rateNow();
        ads.Host.Find("Canvas/MenuController").GetComponent<MainMenuController>()!.openProVersion();

        Assert.Empty(ads.Host.Device.OpenedUrls);
    }

    [Fact]
    public void The_mail_address_escapes_the_subject_and_the_body()
    {
        var address = DesktopDevice.MailAddress("Plonkvale & friends", "https://x.org/?a=1&b=2 #top");
        // The one raw & left is the separator before body; the & signs of the subject and link
        // become %26, else a mail program would end the field there.
        Assert.Equal("mailto:?subject=Plonkvale%20%26%20friends&body=https%3A%2F%2Fx.org%2F%3Fa%3D1%26b%3D2%20%23top", address);
    }
}
