using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Desktop.Text;

namespace Plonkvale.Tests.Look;

/// <summary>
/// A text draws with the faces of its own script, chosen for the whole text, so the digits and
/// dots of a Japanese or Russian title come from the same heavy face as its letters.
/// </summary>
public class FontChainTests
{
    private static readonly FontLibrary Fonts = new(Platform.Content.ContentCatalog.Locate().FontsFolder, NullLogger.Instance);

    [Theory]
    [InlineData("Fonts/CARTERONE", false, "Level 25", "Fonts/CARTERONE", false)]
    [InlineData("Fonts/CARTERONE", false, "レベル25..", "Fonts/CARTERONE@cjk", false)]
    [InlineData("Fonts/CARTERONE", false, "等级完成", "Fonts/CARTERONE@cjk", false)]
    [InlineData("Fonts/CARTERONE", false, "Уровень 3", "Fonts/CARTERONE@cyrillic", false)]
    [InlineData("Fonts/CARTERONE", true, "نجاح المستوى", "Fonts/CARTERONE@arabic", true)]
    [InlineData("", true, "遊び方 1", "default-bold@cjk", false)]
    [InlineData("", false, "遊び方 1", "default", false)]
    [InlineData("Fonts/Unknown", false, "レベル", "default", false)]
    public void A_text_takes_the_chain_of_its_script(string font, bool bold, string text, string chain, bool fauxBold)
    {
        var (found, _, faux) = Fonts.ChainFor(font, bold, text);
        Assert.Equal((chain, fauxBold), (found, faux));
    }

    [Fact]
    public void A_script_chain_draws_at_the_size_and_line_height_of_the_chain_it_stands_in_for()
    {
        var latin = Fonts.Get("Fonts/CARTERONE", false, "Level").Fonts.GetFont(40);
        foreach (var text in new[] { "レベル", "Уровень", "المستوى" })
        {
            Assert.Equal(latin.LineHeight, Fonts.Get("Fonts/CARTERONE", false, text).Fonts.GetFont(40).LineHeight);
        }
        var digitsInJapanese = Fonts.Get("Fonts/CARTERONE", false, "レベル25").Fonts.GetFont(40).MeasureString("25").X;
        Assert.NotEqual(latin.MeasureString("25").X, digitsInJapanese);
    }
}
