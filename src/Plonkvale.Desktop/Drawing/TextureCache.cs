using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Textures of sprites, loaded from their PNG the first time they are drawn and kept. Alpha is
/// premultiplied on load. A sprite without a file draws as a plain rectangle of its tint; a file
/// that cannot be read does too, with one warning for that file.
/// </summary>
public sealed class TextureCache(GraphicsDevice device, string contentFolder, ILogger log) : IDisposable
{
    private readonly Dictionary<string, Texture2D> _byPath = new();
    private Texture2D? _white;

    /// <summary>A one-pixel white texture for untextured shapes.</summary>
    public Texture2D White => _white ??= CreateWhite();

    public Texture2D Get(Sprite? sprite) => sprite?.Path is { } path ? Get(path) : White;

    public Texture2D Get(string path)
    {
        if (_byPath.TryGetValue(path, out var known)) { return known; }
        var texture = Load(path);
        _byPath[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values.Distinct()) { if (t != _white) { t.Dispose(); } }
        _white?.Dispose();
    }

    private Texture2D Load(string path)
    {
        var file = Path.IsPathRooted(path) ? path : Path.Combine(contentFolder, path);
        try
        {
            var texture = Texture2D.FromFile(device, file);
            Premultiply(texture);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            log.LogWarning("Sprite image {File} cannot be read ({Reason}); drawing a plain shape instead", file, e.Message);
            return White;
        }
    }

    private static void Premultiply(Texture2D texture)
    {
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A == 255) { continue; }
            pixels[i] = new Microsoft.Xna.Framework.Color(p.R * p.A / 255, p.G * p.A / 255, p.B * p.A / 255, p.A);
        }
        texture.SetData(pixels);
    }

    private Texture2D CreateWhite()
    {
        var t = new Texture2D(device, 1, 1);
        t.SetData([Microsoft.Xna.Framework.Color.White]);
        return t;
    }
}
