using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Pages of sprite images packed in rows, so sprites of different images still draw in one call.
/// Each image gets a border of its own edge pixels, so filtering never reaches its neighbours.
/// </summary>
public sealed class SpriteAtlas(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 2048;
    private const int Border = 2;

    private readonly List<Texture2D> _pages = new();
    private int _x, _y, _rowHeight;

    /// <summary>Bytes of the pages, four a pixel.</summary>
    public long Bytes => 4L * PageSize * PageSize * _pages.Count;

    /// <summary>Images larger than this on a side get a texture of their own.</summary>
    public static bool Fits(int width, int height) => width + 2 * Border <= PageSize / 2 && height + 2 * Border <= PageSize / 2;

    /// <summary>Copies premultiplied pixels into the atlas and tells where they went.</summary>
    public TextureRegion Add(ReadOnlySpan<Color> pixels, int width, int height)
    {
        var (w, h) = (width + 2 * Border, height + 2 * Border);
        if (_pages.Count == 0 || _x + w > PageSize && _y + _rowHeight + h > PageSize) { NewPage(); }
        else if (_x + w > PageSize) { (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0); }
        if (_y + h > PageSize) { NewPage(); }
        var page = _pages[^1];
        page.SetData(0, new Rectangle(_x, _y, w, h), Bordered(pixels, width, height), 0, w * h);
        var region = new TextureRegion(page, (_x + Border) / (float)PageSize, (_y + Border) / (float)PageSize,
            (_x + Border + width) / (float)PageSize, (_y + Border + height) / (float)PageSize);
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        return region;
    }

    public void Dispose()
    {
        foreach (var p in _pages) { p.Dispose(); }
    }

    private void NewPage()
    {
        _pages.Add(new Texture2D(device, PageSize, PageSize));
        (_x, _y, _rowHeight) = (0, 0, 0);
    }

    private static Color[] Bordered(ReadOnlySpan<Color> pixels, int width, int height)
    {
        var (w, h) = (width + 2 * Border, height + 2 * Border);
        var result = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - Border, 0, height - 1);
            for (var x = 0; x < w; x++) { result[y * w + x] = pixels[sy * width + Math.Clamp(x - Border, 0, width - 1)]; }
        }
        return result;
    }
}
