/*
 * Checks desktop calculations that need no window or sound device: fitting the view, converting
 * pitch and volume, and wrapping text. The methods under test are static and get their whole input
 * as arguments. Wrapping takes a measuring function, so fixed widths per character stand in for a
 * real font and the break points can be counted by hand.
 */
using Plonkvale.Desktop.Audio;
using Plonkvale.Desktop.Shell;
using Plonkvale.Desktop.Text;
using Plonkvale.Platform.Typography;

namespace Plonkvale.Tests.Window;

/// <summary>The desktop's pure parts: the letterboxed view, the device's volume and pitch, line wrapping.</summary>
public class DesktopMathTests
{
    /// <summary>
    /// At 1000 by 1000 the height is 562.5, cut to 562, and the offset is (1000 - 562) / 2 = 219.
    /// An empty window still gives a 1 by 1 view.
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

    /// <summary>
    /// Octaves are the base-2 logarithm of the pitch, held between -1 and 1. Pitch 0 has no finite
    /// logarithm and must land on the lower limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.585f)]
    [InlineData(4f, 1f)]
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    public void Pitch_becomes_octaves_within_the_device_range(float pitch, float octaves) =>
        Assert.Equal(octaves, DeviceVoice.DevicePitch(pitch), 3);

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.8f, 1f)]
    [InlineData(-1f, 0f)]
    public void Volume_above_full_is_clamped_for_the_device(float volume, float device) =>
        Assert.Equal(device, DeviceVoice.DeviceVolume(volume));

    /// <summary>
    /// Ten units per character: "three four" is exactly 100 wide and still fits. A word wider than
    /// the limit stays whole, and an existing newline starts the count afresh.
    /// </summary>
    [Theory]
    [InlineData("one two three four", 100, "one two\nthree four")]
    [InlineData("one two three four", 1000, "one two three four")]
    [InlineData("unbreakable word", 50, "unbreakable\nword")]
    [InlineData("a\nb c d", 30, "a\nb c\nd")]
    public void Lines_break_at_the_last_space_that_fits(string text, float width, string expected)
    {
        var wrapped = TextWrapper.Wrap([new TextRun(text, null, false)], width, (s, _) => s.Length * 10);
        Assert.Equal(expected, string.Concat(wrapped.Select(r => r.Text)));
    }

    [Fact]
    public void Wrapping_keeps_each_run_its_colour_and_weight()
    {
        var cyan = new TextColor(0, 255, 255);
        TextRun[] runs = [new("tap ", null, false), new("here now", cyan, false), new(" go", null, true)];
        // "tap here" is 80 wide and adding " now" makes 120, so the break replaces the space
        // inside the cyan run. "now" plus the bold " go" is 30 + 36 = 66, which fits in 85.
        var wrapped = TextWrapper.Wrap(runs, 85, (s, bold) => s.Length * (bold ? 12 : 10));
        Assert.Equal(
            [new TextRun("tap ", null, false), new TextRun("here\nnow", cyan, false), new TextRun(" go", null, true)],
            wrapped);
    }
}
