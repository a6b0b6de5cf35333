using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Desktop.Text;
using Plonkvale.Platform;
using Vector2 = System.Numerics.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Plonkvale.Desktop.Drawing;

/// <summary>Draws one frame of the engine into the letterboxed view: the camera's sky, the world, then the UI.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly WorldPass _world;
    private readonly UiPass _ui;

    public FrameRenderer(GraphicsDevice device, string contentFolder, ILogger log)
    {
        _device = device;
        _batch = new QuadBatch(device);
        _textures = new TextureCache(device, contentFolder, log);
        _fonts = new FontLibrary(Path.Combine(contentFolder, "fonts"), log);
        Text = new TextDrawer(_fonts, log);
        _world = new WorldPass(_batch, _textures, Text);
        _ui = new UiPass(_batch, _textures, Text);
    }

    public TextDrawer Text { get; }

    /// <summary>The sprite images, made ready per scene.</summary>
    public TextureCache Textures => _textures;

    /// <summary>The fonts the texts draw with.</summary>
    public FontLibrary Fonts => _fonts;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(Engine engine, XnaRectangle view)
    {
        _device.Viewport = new Viewport(0, 0, _device.PresentationParameters.BackBufferWidth, _device.PresentationParameters.BackBufferHeight);
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        _device.Viewport = new Viewport(view);
        _batch.DrawCalls = 0;
        _batch.Begin(view.Width, view.Height);
        var size = new Vector2(view.Width, view.Height);
        var sky = Colors.Premultiplied(engine.MainCamera?.Background ?? Color.Black);
        var white = _textures.White;
        _batch.Quad(white.Texture, false, Vertices.At(Vector2.Zero, sky, white, 0, 0), Vertices.At(size with { Y = 0 }, sky, white, 1, 0),
            Vertices.At(size, sky, white, 1, 1), Vertices.At(size with { X = 0 }, sky, white, 0, 1));
        _world.Draw(engine, size);
        _ui.Draw(engine, size);
        _batch.Flush();
        DrawCalls = _batch.DrawCalls;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
