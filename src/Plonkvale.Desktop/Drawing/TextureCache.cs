using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Platform;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Images of sprites, loaded from their PNG the first time they are drawn and kept, with alpha
/// premultiplied. Most go into the shared atlas; images that repeat (tiled sprites, textured lines)
/// and very large ones keep a texture of their own. A sprite without a file draws as a plain
/// rectangle of its tint; a file that cannot be read does too, with one warning for that file.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<(string Path, bool Alone), TextureRegion> _byPath = new();
    private readonly List<Texture2D> _own = new();
    private readonly GraphicsDevice _device;
    private readonly string _contentFolder;
    private readonly ILogger _log;
    private readonly SpriteAtlas _atlas;

    public TextureCache(GraphicsDevice device, string contentFolder, ILogger log)
    {
        (_device, _contentFolder, _log) = (device, contentFolder, log);
        _atlas = new SpriteAtlas(device);
        var white = new XnaColor[16];
        Array.Fill(white, XnaColor.White);
        var block = _atlas.Add(white, 4, 4);
        // The middle of a white block, so filtering at the edges of plain shapes stays white.
        White = block with { U0 = (block.U0 * 3 + block.U1) / 4, U1 = (block.U0 + block.U1 * 3) / 4, V0 = (block.V0 * 3 + block.V1) / 4, V1 = (block.V0 + block.V1 * 3) / 4 };
        WhiteTexture = new Texture2D(device, 1, 1);
        WhiteTexture.SetData([XnaColor.White]);
    }

    /// <summary>A white region of the atlas, for untextured shapes that batch with sprites.</summary>
    public TextureRegion White { get; }

    /// <summary>A white texture of its own, for untextured shapes drawn with repeating coordinates.</summary>
    public Texture2D WhiteTexture { get; }

    public TextureRegion Get(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: false) : White;

    /// <summary>The image as a texture of its own, for drawing it repeated.</summary>
    public Texture2D GetAlone(Sprite? sprite) => sprite?.Path is { } path ? Get(path, alone: true).Texture : WhiteTexture;

    public void Dispose()
    {
        foreach (var t in _own) { t.Dispose(); }
        WhiteTexture.Dispose();
        _atlas.Dispose();
    }

    private TextureRegion Get(string path, bool alone)
    {
        if (_byPath.TryGetValue((path, alone), out var known)) { return known; }
        return _byPath[(path, alone)] = Load(path, alone);
    }

    private TextureRegion Load(string path, bool alone)
    {
        var file = Path.IsPathRooted(path) ? path : Path.Combine(_contentFolder, path);
        try
        {
            using var texture = Texture2D.FromFile(_device, file);
            var pixels = new XnaColor[texture.Width * texture.Height];
            texture.GetData(pixels);
            for (var i = 0; i < pixels.Length; i++)
            {
                var p = pixels[i];
                if (p.A != 255) { pixels[i] = new XnaColor(p.R * p.A / 255, p.G * p.A / 255, p.B * p.A / 255, p.A); }
            }
            if (!alone && SpriteAtlas.Fits(texture.Width, texture.Height)) { return _atlas.Add(pixels, texture.Width, texture.Height); }
            var own = new Texture2D(_device, texture.Width, texture.Height);
            own.SetData(pixels);
            _own.Add(own);
            return TextureRegion.Whole(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            _log.LogWarning("Sprite image {File} cannot be read ({Reason}); drawing a plain shape instead", file, e.Message);
            return alone ? TextureRegion.Whole(WhiteTexture) : White;
        }
    }
}
