/*
 * Checks the path from markup to styled runs. RichText.Parse splits text into runs by colour and
 * weight, TextColor.TryParse reads the colour values, and RichText.Layout also breaks lines and
 * puts Arabic in drawing order. Describe turns runs into short strings so that the parsing cases
 * can be written as plain text.
 */
using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Typography;

public class RichTextTests
{
    private static readonly TextColor Cyan = new(0, 255, 255);

    /// <summary>
    /// Expected text separates runs with "|" and puts any style before a colon. A colour that
    /// ColorName does not know appears as eight hex digits, so #FF8000, which has no alpha, reads
    /// FF8000FF.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        { "plain", "plain" },
        { " (OR)<color=cyan>  BUY Pro version</color>", " (OR)|cyan:  BUY Pro version" },
        { "<b>Bold</b> and <color=#FF8000>hex</color>", "bold:Bold| and |FF8000FF:hex" },
        { "<COLOR=\"Orange\">o</Color><color=#11223344>a</color>", "orange:o|11223344:a" },
        { "<color=red>r <b>rb</b> r</color>", "red:r |red,bold:rb|red: r" },
        { "<color=red>r<color=blue>b</color>r</color>", "red:r|blue:b|red:r" },
        // Tags without a partner, crossed tags and unknown ones are text.
        { "<b>open", "<b>open" },
        { "close</b> x", "close</b> x" },
        { "<b><color=red>x</b></color>", "<b>|red:x</b>" },
        { "<i>x</i> <color=purple>y</color> <color=#12345>z</color>", "<i>x</i> <color=purple>y</color> <color=#12345>z</color>" },
        { "1 < 2 <b>x</b> >", "1 < 2 |bold:x| >" },
        { "<b></b>", "" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Parse_splits_visible_text_into_styled_runs(string markup, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(markup)));
    }

    /// <summary>
    /// Names and hex digits ignore case, and six digits mean full alpha.
    /// </summary>
    [Theory]
    [InlineData("cyan", 0, 255, 255, 255)]
    [InlineData("Green", 0, 128, 0, 255)]
    [InlineData("#a0B1c2", 0xA0, 0xB1, 0xC2, 255)]
    [InlineData("#a0B1c280", 0xA0, 0xB1, 0xC2, 0x80)]
    public void Colours_are_read_from_names_and_hex(string value, byte r, byte g, byte b, byte a)
    {
        Assert.True(TextColor.TryParse(value, out var color));
        Assert.Equal(new TextColor(r, g, b, a), color);
    }

    /// <summary>
    /// Refused for, in turn, no value, five digits, letters that are not hex, and a name that only
    /// begins like a known one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGHHII")]
    [InlineData("cyanish")]
    public void Unknown_colours_are_refused(string value)
    {
        Assert.False(TextColor.TryParse(value, out _));
    }

    [Fact]
    public void A_coloured_word_inside_an_arabic_sentence_is_joined_and_placed_where_it_reads()
    {
        // The coloured word joins across the colour change and is drawn at the left of the word
        // before it; the second line is Latin and keeps its order.
        var lines = RichText.Layout("فشل <color=cyan>ال</color>مستوى\n<b>Level</b> 5");

        Assert.Equal(2, lines.Count);
        // The shaped word is in drawing order, leftmost character first. Its seven characters end
        // with the lam and alef that are written first, so word[^2..] is the cyan part and
        // word[..^2] the other five.
        var word = ArabicShaper.Shape("المستوى");
        Assert.Equal(
            [new(word[..^2], null, false), new(word[^2..], Cyan, false), new(" " + ArabicShaper.Shape("فشل"), null, false)],
            lines[0]);
        Assert.Equal([new("Level", null, true), new(" 5", null, false)], lines[1]);
    }

    [Fact]
    public void A_lam_alef_ligature_takes_the_style_of_its_lam()
    {
        // Two letters of different style become one glyph, which can carry only one colour: the
        // red of the lam, not the plain style of the alef.
        var line = Assert.Single(RichText.Layout("<color=red>ل</color>ا"));

        Assert.Equal([new TextRun("\uFEFB", new TextColor(255, 0, 0), false)], line);
    }

    /// <summary>
    /// Null styles are dropped by OfType, so a bold run without a colour reads "bold:x" and a plain
    /// run is just its text.
    /// </summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join('|', runs.Select(run =>
    {
        var style = string.Join(',', new[] { run.Color is { } c ? ColorName(c) : null, run.Bold ? "bold" : null }.OfType<string>());
        return style.Length == 0 ? run.Text : $"{style}:{run.Text}";
    }));

    /// <summary>
    /// The named cases do not look at alpha; only the fallback prints it.
    /// </summary>
    private static string ColorName(TextColor c) => c switch
    {
        { R: 0, G: 255, B: 255 } => "cyan",
        { R: 255, G: 0, B: 0 } => "red",
        { R: 0, G: 0, B: 255 } => "blue",
        { R: 255, G: 165, B: 0 } => "orange",
        _ => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}",
    };
}
