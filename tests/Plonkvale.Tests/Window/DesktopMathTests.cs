/*
 * Checks Letterbox.Fit and TextWrapper.Wrap by plain numbers; the wrapper takes its measure as a
 * function, so a made-up width per character stands in for a font.
 */
using Plonkvale.Desktop.Shell;
using Plonkvale.Desktop.Text;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Window;

/// <summary>The desktop's pure parts: the letterboxed view, line wrapping.</summary>
public class DesktopMathTests
{
    /// <summary>
    /// 1920 wide asks for 1080 rows, so 1200 leaves bars of 60; the odd half pixel of 562.5 is
    /// dropped, and an empty window still gives a 1 by 1 view.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int w, int h, int x, int y, int vw, int vh)
    {
        var view = Letterbox.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (view.X, view.Y, view.Width, view.Height));
    }

    [Theory]
    [InlineData("one two three four", 100, "one two\nthree four")]
    [InlineData("one two three four", 1000, "one two three four")]
    [InlineData("unbreakable word", 50, "unbreakable\nword")]
    [InlineData("a\nb c d", 30, "a\nb c\nd")]
    public void Lines_break_at_the_last_space_that_fits(string text, float width, string expected)
    {
        // At 10 a character "three four" is exactly 100 and fits; a word wider than the line stays
        // whole.
        var wrapped = TextWrapper.Wrap([new TextRun(text, null, false)], width, (s, _) => s.Length * 10);
        Assert.Equal(expected, string.Concat(wrapped.Select(r => r.Text)));
    }

    [Fact]
    public void Wrapping_keeps_each_run_its_colour_and_weight()
    {
        var cyan = new TextColor(0, 255, 255);
        TextRun[] runs = [new("tap ", null, false), new("here now", cyan, false), new(" go", null, true)];
        // "tap here" takes 80 of 85, so the break replaces the space inside the cyan run.
        var wrapped = TextWrapper.Wrap(runs, 85, (s, bold) => s.Length * (bold ? 12 : 10));
        Assert.Equal(
            [new TextRun("tap ", null, false), new TextRun("here\nnow", cyan, false), new TextRun(" go", null, true)],
            wrapped);
    }
}
