/*
 * Turns each canvas graphic into view-pixel geometry and hands it to the shared batch. Draw gets
 * the graphics in draw order and sends each down one of three paths: a 3x3 grid of quads, a fan
 * over the fill polygon, or a text block for the text drawer. The scratch lists and arrays are
 * reused from graphic to graphic, so their contents hold only while one graphic is being drawn.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Desktop.Text;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// Draws the canvases over the world, scaled from 1920x1080 into the view: images (whole,
/// nine-sliced, or partly filled, a radial fill as a fan) and texts, bottom first.
/// </summary>
public sealed class UiPass(QuadBatch batch, TextureCache textures, TextDrawer text)
{
    private readonly List<UIGraphic> _graphics = new();
    private readonly List<Vector2> _polygon = new();
    private readonly float[] _xs = new float[4], _ys = new float[4], _us = new float[4], _vs = new float[4];
    private VertexPositionColorTexture[] _corners = new VertexPositionColorTexture[16];

    public void Draw(Engine engine, Vector2 viewSize)
    {
        // Only the height sets the scale: a view 540 pixels high gives k = 0.5, whatever its
        // width.
        var k = viewSize.Y / Canvas.ReferenceResolution.Y;
        // Canvas y runs up and view y down, hence -k and the shift by the view's height: at k =
        // 0.5, canvas y 1080 lands on 0 and y 0 on 540.
        var toView = new Matrix3x2(k, 0, 0, -k, 0, viewSize.Y);
        engine.Ui.GraphicsInDrawOrder(_graphics);
        foreach (var g in _graphics)
        {
            var m = g.Rect.CanvasMatrix * toView;
            switch (g)
            {
                case UIImage image when image.IsSliced: NineSlice(image, m); break;
                case UIImage image: Image(image, m); break;
                case UIText t: Text(t, viewSize); break;
            }
        }
    }

    private void Image(UIImage image, Matrix3x2 m)
    {
        var polygon = _polygon;
        image.FillPolygon(polygon);
        if (polygon.Count < 3) { return; }
        var (min, max) = image.DrawRect;
        var color = Colors.Premultiplied(image.DrawColor);
        var region = textures.Get(image.Sprite);
        // The buffer only grows, so it can be longer than this polygon; the span passed to the fan
        // cuts off corners left from earlier images.
        if (_corners.Length < polygon.Count) { _corners = new VertexPositionColorTexture[polygon.Count]; }
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            // Polygon points are fractions of the draw rectangle with y up, while Map counts v
            // downwards, hence 1 - p.Y.
            _corners[i] = Vertices.At(Vector2.Transform(min + p * (max - min), m), color, region, p.X, 1 - p.Y);
        }
        batch.Fan(region.Texture, false, _corners.AsSpan(0, polygon.Count));
    }

    /// <summary>Corners keep their size (canvas units are half the sprite's pixels); edges and middle stretch.</summary>
    private void NineSlice(UIImage image, Matrix3x2 m)
    {
        var sprite = image.Sprite!;
        var (min, max) = image.DrawRect;
        var size = max - min;
        var border = sprite.Slice / 2;
        // Shrinks the borders together when the rectangle is too small for them: borders of 30 and
        // 30 in a width of 40 give 2/3, so each becomes 20 and the middle vanishes. The 1e-3 floor
        // avoids dividing by zero without borders.
        var fit = MathF.Min(1, MathF.Min(size.X / MathF.Max(border.X + border.Z, 1e-3f), size.Y / MathF.Max(border.Y + border.W, 1e-3f)));
        var (xs, ys, us, vs) = (_xs, _ys, _us, _vs);
        (xs[0], xs[1], xs[2], xs[3]) = (min.X, min.X + border.X * fit, max.X - border.Z * fit, max.X);
        (ys[0], ys[1], ys[2], ys[3]) = (max.Y, max.Y - border.Y * fit, min.Y + border.W * fit, min.Y);
        (us[0], us[1], us[2], us[3]) = (0, sprite.Slice.X / sprite.PixelWidth, 1 - sprite.Slice.Z / sprite.PixelWidth, 1);
        (vs[0], vs[1], vs[2], vs[3]) = (0, sprite.Slice.Y / sprite.PixelHeight, 1 - sprite.Slice.W / sprite.PixelHeight, 1);
        var region = textures.Get(sprite);
        var color = Colors.Premultiplied(image.DrawColor);
        VertexPositionColorTexture At(int c, int r) => Vertices.At(Vector2.Transform(new Vector2(xs[c], ys[r]), m), color, region, us[c], vs[r]);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                batch.Quad(region.Texture, false, At(col, row), At(col + 1, row), At(col + 1, row + 1), At(col, row + 1));
            }
        }
    }

    private void Text(UIText t, Vector2 viewSize) => text.Draw(batch, Block(t, viewSize));

    /// <summary>A UI text as the view of that size draws it: its box and sizes in view pixels.</summary>
    public static TextBlock Block(UIText t, Vector2 viewSize)
    {
        var k = viewSize.Y / Canvas.ReferenceResolution.Y;
        var m = t.Rect.CanvasMatrix * new Matrix3x2(k, 0, 0, -k, 0, viewSize.Y);
        var (min, max) = t.Rect.LocalRect;
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var bottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m);
        // M22 is negative because of the y flip, so its size is taken; at k = 0.5 an unscaled font
        // size of 28 becomes 14 pixels.
        var scale = MathF.Abs(m.M22);
        return new TextBlock(t.Text, t.Font, t.FontSize * scale, t.DrawColor, topLeft, bottomRight - topLeft,
            t.Alignment, t.Bold, t.LineSpacing, t.RichText, t.Wrap, t.GrowTo * scale);
    }
}
