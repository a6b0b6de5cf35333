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
        DrawView(engine, view);
    }

    /// <summary>
    /// Draws a newly loaded scene once where nobody sees it, so the frame that first shows it does
    /// not also pay for what a first draw sets up: the shaders and render states, the drawing
    /// code's compilation, the texts' layouts. It draws into the back buffer, which is not shown
    /// before the scene's first frame clears it and draws it anew: a driver prepares its shaders
    /// for each kind of target (one of another format left the first real frame as slow as
    /// before), and a throw-away target of the window's size was 7 MB more at a scene load's peak.
    /// </summary>
    public void Rehearse(Engine engine, XnaRectangle view)
    {
        if (view.Width <= 0 || view.Height <= 0) { return; }
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        _device.Viewport = new Viewport(view);
        DrawView(engine, view);
    }

    /// <summary>
    /// Binds a texture that stays in place of the last one drawn. The GL driver holds on to the
    /// textures of the last draw, deleted or not, until a draw binds others: with a software
    /// driver the last scene's images (10 MB and more) stayed in memory beside the new scene's
    /// until its first draw. One clear quad into the back buffer, which is not shown before the
    /// next scene's first frame draws it anew.
    /// </summary>
    public void LetGoOfLastDraw()
    {
        var white = _textures.White;
        var clear = Microsoft.Xna.Framework.Color.Transparent;
        _batch.Begin(1, 1);
        _batch.Quad(white.Texture, false, Vertices.At(Vector2.Zero, clear, white, 0, 0), Vertices.At(Vector2.UnitX, clear, white, 1, 0),
            Vertices.At(Vector2.One, clear, white, 1, 1), Vertices.At(Vector2.UnitY, clear, white, 0, 1));
        _batch.Flush();
    }

    private void DrawView(Engine engine, XnaRectangle view)
    {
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

    /// <summary>Starts making a newly loaded scene ready for its first frame (see <see cref="ScenePreparation"/>).</summary>
    public ScenePreparation BeginPrepare(Engine engine) => new(this, engine);

    /// <summary>
    /// Readies one text of a newly loaded scene for its first frames at this view's size: hidden
    /// ones (the pause and result panels) too get their fonts, layout and glyphs during the load.
    /// </summary>
    internal void WarmText(Engine engine, Component text, XnaRectangle view)
    {
        var size = new Vector2(view.Width, view.Height);
        switch (text)
        {
            case UIText t:
                var block = UiPass.Block(t, size);
                Text.Warm(_device, block);
                foreach (var later in t.LaterTexts) { Text.Warm(_device, block with { Markup = later }); }
                break;
            case TextMesh m: Text.Warm(_device, WorldPass.Block(m, new ViewTransform(engine.MainCamera, size))); break;
        }
    }

    /// <summary>
    /// The graphics device was passed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        _batch.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
