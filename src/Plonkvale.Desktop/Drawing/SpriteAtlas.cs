using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Pages of sprite images packed in rows, so sprites of different images still draw in one call.
/// Each image gets a border of its own edge pixels, so filtering never reaches its neighbours.
/// Places are given out before the pixels arrive (<see cref="Reserve"/>), so a new page is made
/// only as tall as the images planned for it need: a texture costs its whole size in memory
/// from the moment it is made, full or not. <c>newPage</c> may hand out a page at least as tall
/// as asked (one kept from before) instead of a new texture.
/// </summary>
public sealed class SpriteAtlas(GraphicsDevice device, Func<int, int, Texture2D>? newPage = null) : IDisposable
{
    public const int PageSize = 2048;
    private const int Border = 2;

    /// <summary>Heights of new pages are a multiple of this.</summary>
    private const int HeightStep = 64;

    /// <summary>Pixels of the buffer images go up through (a bordered image is at most half a page wide).</summary>
    internal const int StripPixels = 32768;

    private readonly List<Texture2D> _pages = new();
    private Color[]? _strip;
    private Shelf _shelf;

    /// <summary>Where an image goes: its page and the top left corner of its bordered place.</summary>
    public readonly record struct Slot(Texture2D Page, int X, int Y);

    /// <summary>Images larger than this on a side get a texture of their own.</summary>
    public static bool Fits(int width, int height) => width + 2 * Border <= PageSize / 2 && height + 2 * Border <= PageSize / 2;

    /// <summary>Bytes of the pages, four a pixel.</summary>
    public long Bytes => _pages.Sum(p => 4L * p.Width * p.Height);

    /// <summary>Whether images of these sizes would all fit in the room left on the last page.</summary>
    public bool HasRoomFor(IEnumerable<(int Width, int Height)> sizes)
    {
        if (_pages.Count == 0) { return false; }
        var shelf = _shelf;
        return Ordered(sizes).All(s => shelf.Place(s.Width + 2 * Border, s.Height + 2 * Border, _pages[^1].Height, out _, out _));
    }

    /// <summary>
    /// Places for images of these sizes (in the order given), after what the pages hold; a new
    /// page is as tall as the images still to place on it need.
    /// </summary>
    public Slot[] Reserve(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var slots = new Slot[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        for (var n = 0; n < order.Length; n++)
        {
            var (w, h) = (sizes[order[n]].Width + 2 * Border, sizes[order[n]].Height + 2 * Border);
            if (_pages.Count == 0 || !_shelf.Place(w, h, _pages[^1].Height, out var x, out var y))
            {
                NewPage(order.Skip(n).Select(i => sizes[i]));
                _shelf.Place(w, h, _pages[^1].Height, out x, out y);
            }
            slots[order[n]] = new Slot(_pages[^1], x, y);
        }
        return slots;
    }

    /// <summary>
    /// Copies premultiplied pixels into their place and tells where they went. They go up a few
    /// rows at a time through one small buffer, so an image leaves no full-size copy behind.
    /// </summary>
    public TextureRegion Put(Slot slot, ReadOnlySpan<Color> pixels, int width, int height)
    {
        var (w, h) = (width + 2 * Border, height + 2 * Border);
        var page = slot.Page;
        _strip = InStrips(pixels, width, height, Border, _strip, (strip, top, rows) => page.SetData(0, new Rectangle(slot.X, slot.Y + top, w, rows), strip, 0, w * rows));
        return new TextureRegion(page, (slot.X + Border) / (float)page.Width, (slot.Y + Border) / (float)page.Height,
            (slot.X + Border + width) / (float)page.Width, (slot.Y + Border + height) / (float)page.Height);
    }

    /// <summary>Fills a texture of its own (as large as the image) through the same buffer as <see cref="Put"/>.</summary>
    public void Fill(Texture2D texture, ReadOnlySpan<Color> pixels, int width, int height) =>
        _strip = InStrips(pixels, width, height, 0, _strip, (strip, top, rows) => texture.SetData(0, new Rectangle(0, top, width, rows), strip, 0, width * rows));

    /// <summary>Copies premultiplied pixels into the atlas and tells where they went.</summary>
    public TextureRegion Add(ReadOnlySpan<Color> pixels, int width, int height) => Put(Reserve([(width, height)])[0], pixels, width, height);

    /// <summary>Hands every page over to the caller (to use again or dispose); what is added next starts on a new page.</summary>
    public List<Texture2D> TakePages()
    {
        var pages = _pages.ToList();
        _pages.Clear();
        _shelf = default;
        return pages;
    }

    public void Dispose()
    {
        foreach (var p in TakePages()) { p.Dispose(); }
    }

    /// <summary>Where <see cref="InStrips"/> sends its rows: the buffer holds <paramref name="rows"/> rows from <paramref name="top"/> on, packed.</summary>
    public delegate void StripSink(Color[] strip, int top, int rows);

    /// <summary>
    /// Sends an image, with <paramref name="border"/> pixels of its own edge repeated around it,
    /// a few rows at a time through one buffer (<paramref name="strip"/>, or a new one if it is
    /// missing or too small; the one used is returned for the next image).
    /// </summary>
    public static Color[] InStrips(ReadOnlySpan<Color> pixels, int width, int height, int border, Color[]? strip, StripSink send)
    {
        var (w, h) = (width + 2 * border, height + 2 * border);
        if (strip is null || strip.Length < w) { strip = new Color[Math.Max(StripPixels, w)]; }
        var rows = strip.Length / w;
        for (var top = 0; top < h; top += rows)
        {
            var n = Math.Min(rows, h - top);
            for (var r = 0; r < n; r++)
            {
                var source = pixels.Slice(Math.Clamp(top + r - border, 0, height - 1) * width, width);
                var row = strip.AsSpan(r * w, w);
                row[..border].Fill(source[0]);
                source.CopyTo(row[border..]);
                row[(border + width)..].Fill(source[^1]);
            }
            send(strip, top, n);
        }
        return strip;
    }

    private static IEnumerable<(int Width, int Height)> Ordered(IEnumerable<(int Width, int Height)> sizes) =>
        sizes.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width);

    /// <summary>A page as tall as the images still to place need (all of them on it, or the whole height).</summary>
    private void NewPage(IEnumerable<(int Width, int Height)> remaining)
    {
        var shelf = default(Shelf);
        var used = 0;
        foreach (var (w, h) in remaining)
        {
            if (!shelf.Place(w + 2 * Border, h + 2 * Border, PageSize, out _, out var y)) { used = PageSize; break; }
            used = Math.Max(used, y + h + 2 * Border);
        }
        var height = Math.Min(PageSize, Math.Max(HeightStep, (used + HeightStep - 1) / HeightStep * HeightStep));
        _pages.Add(newPage?.Invoke(PageSize, height) ?? new Texture2D(device, PageSize, height));
        _shelf = default;
    }

    /// <summary>The packing cursor of a page: rows left to right, a new row under the tallest of the last.</summary>
    private struct Shelf
    {
        private int _x, _y, _rowHeight;

        /// <summary>Puts a bordered image of w x h at the cursor if the page (PageSize wide, <paramref name="pageHeight"/> tall) has room.</summary>
        public bool Place(int w, int h, int pageHeight, out int x, out int y)
        {
            if (_x + w > PageSize) { (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0); }
            (x, y) = (_x, _y);
            if (_y + h > pageHeight) { return false; }
            _x += w;
            _rowHeight = Math.Max(_rowHeight, h);
            return true;
        }
    }
}
