using System.Numerics;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Desktop;

/// <summary>Sprite images kept at the size they are drawn: how much smaller, and how they are shrunk.</summary>
public sealed class SpriteImageTests
{
    public static TheoryData<int, int, float?, float?, int> Widths() => new()
    {
        // sprite pixels, largest drawn size at 1080 (null: not known), width kept
        { 1000, 500, null, null, 1000 },   // a use without a size keeps the whole image
        { 1000, 500, 800, 400, 1000 },     // drawn at 80 %: not worth a blurrier copy
        { 1000, 500, 500, 100, 500 },      // the larger side's ratio decides
        { 1000, 500, 100, 300, 600 },
        { 3000, 650, 1100, 1, 1100 },
        { 1000, 500, 0.2f, 0.1f, 1 },      // never less than a pixel
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void An_image_is_kept_pixel_for_pixel_with_its_largest_drawn_size_at_1080(int width, int height, float? x, float? y, int kept)
    {
        var use = new SceneSprites.Use(new Sprite("s", width, height) { Path = "s.png" }, false, x is null ? null : new Vector2(x.Value, y!.Value));
        Assert.Equal(kept, TextureCache.LoadWidth(use));
    }

    [Theory]
    [InlineData(7, 5, 3, 2)]
    [InlineData(16, 16, 5, 7)]
    [InlineData(9, 4, 2, 1)]
    public void Shrinking_averages_the_covered_area_so_every_channel_keeps_its_weight(int width, int height, int newWidth, int newHeight)
    {
        var random = new Random(width * 100 + newWidth);
        var source = new byte[width * height * 4];
        random.NextBytes(source);

        var result = TextureCache.Shrink(source, width, height, newWidth, newHeight);

        Assert.Equal(newWidth * newHeight * 4, result.Length);
        var area = (double)width * height / (newWidth * newHeight);
        for (var c = 0; c < 4; c++)
        {
            var before = Enumerable.Range(0, width * height).Sum(i => (double)source[i * 4 + c]);
            var after = Enumerable.Range(0, newWidth * newHeight).Sum(i => (double)result[i * 4 + c]) * area;
            Assert.InRange(after, before - 0.5 * area * newWidth * newHeight, before + 0.5 * area * newWidth * newHeight);
        }
    }

    [Fact]
    public void A_line_one_pixel_wide_shrinks_to_a_fainter_line_not_to_nothing_and_a_flat_colour_stays_flat()
    {
        // Three columns, the middle one opaque white, shrunk to two: each half covers a third of it.
        byte[] line = [0, 0, 0, 0, 255, 255, 255, 255, 0, 0, 0, 0];
        Assert.Equal([85, 85, 85, 85, 85, 85, 85, 85], TextureCache.Shrink(line, 3, 1, 2, 1));

        var flat = Enumerable.Repeat<byte[]>([40, 80, 120, 160], 25).SelectMany(p => p).ToArray();
        Assert.All(TextureCache.Shrink(flat, 5, 5, 3, 2).Chunk(4), p => Assert.Equal([40, 80, 120, 160], p));
    }

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_leaves_opaque_pixels_alone()
    {
        byte[] pixels = [200, 100, 50, 255, 200, 100, 50, 128, 200, 100, 50, 0];
        TextureCache.Premultiply(pixels);
        Assert.Equal([200, 100, 50, 255, 100, 50, 25, 128, 0, 0, 0, 0], pixels);
    }
}
