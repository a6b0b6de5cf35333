using System.IO.Compression;
using System.Numerics;
using Plonkvale.Desktop.Drawing;
using Plonkvale.Platform;
using Plonkvale.Platform.Content;
using StbImageSharp;

namespace Plonkvale.Tests.Desktop;

/// <summary>Sprite images kept at the size they are drawn: how much smaller, and how they are shrunk.</summary>
public sealed class SpriteImageTests
{
    public static TheoryData<int, int, float?, float?, int> Widths() => new()
    {
        // sprite pixels, largest drawn size at 1080 (null: not known), width kept
        { 1000, 500, null, null, 1000 },   // a use without a size keeps the whole image
        { 1000, 500, 950, 475, 1000 },     // drawn at 95 %: not worth a copy
        { 1000, 500, 800, 400, 800 },      // drawn at 80 %: kept at that size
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

    public static TheoryData<string> ContentImages()
    {
        var data = new TheoryData<string>();
        var root = ContentFolder.Locate();
        foreach (var f in Directory.GetFiles(root, "*.png", SearchOption.AllDirectories).Order()) { data.Add(Path.GetRelativePath(root, f)); }
        return data;
    }

    /// <summary>
    /// Every image of the game read a row at a time gives the same premultiplied pixels as the
    /// whole-image decoder, at its own size and shrunk to a third of it (every kind of PNG the
    /// game has: RGBA, RGB, palette).
    /// </summary>
    [Theory]
    [MemberData(nameof(ContentImages))]
    public void A_png_read_a_row_at_a_time_matches_the_whole_image_decoded_then_shrunk(string file)
    {
        var path = Path.Combine(ContentFolder.Locate(), file);
        var whole = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        TextureCache.Premultiply(whole.Data);
        var (w3, h3) = (Math.Max(1, whole.Width / 3), Math.Max(1, whole.Height / 3));

        using (var s = File.OpenRead(path))
        {
            var own = PngRows.Read(s, (w, h) => (w, h));
            Assert.NotNull(own);
            Assert.Equal((whole.Width, whole.Height), (own.Value.Width, own.Value.Height));
            using var ownPixels = own.Value.Pixels;
            Assert.True(whole.Data.AsSpan().SequenceEqual(ownPixels.Span), "pixels differ at full size");
        }
        using (var s = File.OpenRead(path))
        {
            var small = PngRows.Read(s, (_, _) => (w3, h3))!.Value;
            using var smallPixels = small.Pixels;
            Assert.True(TextureCache.Shrink(whole.Data, whole.Width, whole.Height, w3, h3).AsSpan().SequenceEqual(smallPixels.Span), "pixels differ shrunk");
        }
    }

    /// <summary>
    /// An image goes up to its texture a few rows at a time through one small buffer: put back
    /// together, the strips give every pixel in its place, the edge repeated around it in the
    /// atlas's border, whatever the image's width against the buffer's (several strips with a
    /// short last one, a strip a row, one strip for all).
    /// </summary>
    [Theory]
    [InlineData(700, 100, 2)]
    [InlineData(1020, 300, 2)]
    [InlineData(3000, 40, 0)]
    [InlineData(40000, 3, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(40, 30, 0)]
    public void An_image_sent_in_strips_arrives_whole_with_its_border(int width, int height, int border)
    {
        var pixels = Enumerable.Range(0, width * height).Select(i => new Microsoft.Xna.Framework.Color(i % width % 256, i / width % 256, (i * 7) % 256, 255)).ToArray();
        var (w, h) = (width + 2 * border, height + 2 * border);
        var arrived = new Microsoft.Xna.Framework.Color?[w * h];
        var strips = 0;
        var buffer = SpriteAtlas.InStrips(pixels, width, height, border, null, (strip, top, rows) =>
        {
            strips++;
            for (var i = 0; i < rows * w; i++)
            {
                Assert.Null(arrived[top * w + i]);
                arrived[top * w + i] = strip[i];
            }
        });
        Assert.True(buffer.Length >= w && (strips == 1 || buffer.Length < 4 * w * h), $"{strips} strips through a buffer of {buffer.Length}");
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var expected = pixels[Math.Clamp(y - border, 0, height - 1) * width + Math.Clamp(x - border, 0, width - 1)];
                Assert.True(arrived[y * w + x] == expected, $"({x}, {y}) is {arrived[y * w + x]}, not {expected}");
            }
        }
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damaged() => new()
    {
        { "cut inside the pixel data", png => png[..(png.Length * 2 / 3)] },
        { "cut inside the header", png => png[..20] },
        { "pixel data scrambled", png => Scramble(png) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_png_is_refused_as_damaged_data(string what, Func<byte[], byte[]> damage)
    {
        var png = damage(TinyPng());
        Assert.NotNull(what);
        Assert.Throws<InvalidDataException>(() => PngRows.Read(new MemoryStream(png), (w, h) => (w, h)));
    }

    [Fact]
    public void A_file_that_is_no_png_or_a_kind_the_row_reader_leaves_alone_goes_to_the_whole_image_decoder()
    {
        Assert.Null(PngRows.Read(new MemoryStream("GIF89a not a png"u8.ToArray()), (w, h) => (w, h)));
        var sixteenBits = TinyPng();
        sixteenBits[8 + 8 + 8] = 16;   // the header's bit depth
        Assert.Null(PngRows.Read(new MemoryStream(sixteenBits), (w, h) => (w, h)));
    }

    /// <summary>A 40x30 RGBA PNG of a gradient, its rows unfiltered.</summary>
    private static byte[] TinyPng()
    {
        const int W = 40, H = 30;
        var raw = new MemoryStream();
        for (var y = 0; y < H; y++)
        {
            raw.WriteByte(0);
            for (var x = 0; x < W; x++) { raw.Write([(byte)(x * 6), (byte)(y * 8), (byte)(x + y), (byte)(255 - x)]); }
        }
        var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) { z.Write(raw.ToArray()); }
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        void Chunk(string type, byte[] data)
        {
            png.Write([(byte)(data.Length >> 24), (byte)(data.Length >> 16), (byte)(data.Length >> 8), (byte)data.Length]);
            png.Write(System.Text.Encoding.ASCII.GetBytes(type));
            png.Write(data);
            png.Write([0, 0, 0, 0]);
        }
        Chunk("IHDR", [0, 0, 0, W, 0, 0, 0, H, 8, 6, 0, 0, 0]);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", []);
        return png.ToArray();
    }

    private static byte[] Scramble(byte[] png)
    {
        var copy = (byte[])png.Clone();
        for (var i = 45; i < copy.Length - 20; i++) { copy[i] ^= 0x5A; }
        return copy;
    }
}
