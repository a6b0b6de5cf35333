using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using Vector2 = System.Numerics.Vector2;

namespace Plonkvale.Desktop.Drawing;

/// <summary>
/// A strip along a polyline in view pixels (lines and trails): each point has its own width,
/// colour and texture coordinate along the strip; corners are joined with the mean of the two
/// segments' normals so the strip has no gaps.
/// </summary>
public sealed class Ribbon
{
    private readonly List<(Vector2 Point, float HalfWidth, XnaColor Color, float U)> _points = new();

    public void Clear() => _points.Clear();

    public void Add(Vector2 point, float width, XnaColor color, float u)
    {
        if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1].Point, point) < 1e-6f) { return; }
        _points.Add((point, width / 2, color, u));
    }

    public int Count => _points.Count;

    /// <summary>Draws the strip; a repeating texture takes the coordinates as they are, a region maps them into itself.</summary>
    public void Draw(QuadBatch batch, TextureRegion region, bool repeat)
    {
        VertexPositionColorTexture Corner(Vector2 p, XnaColor c, float u, float v) =>
            repeat ? Vertices.At(p, c, u, v) : Vertices.At(p, c, region, Math.Clamp(u, 0, 1), v);
        for (var i = 1; i < _points.Count; i++)
        {
            var a = _points[i - 1];
            var b = _points[i];
            var na = Normal(i - 1) * a.HalfWidth;
            var nb = Normal(i) * b.HalfWidth;
            batch.Quad(region.Texture, repeat,
                Corner(a.Point + na, a.Color, a.U, 0), Corner(b.Point + nb, b.Color, b.U, 0),
                Corner(b.Point - nb, b.Color, b.U, 1), Corner(a.Point - na, a.Color, a.U, 1));
        }
    }

    private Vector2 Normal(int i)
    {
        var before = i > 0 ? SegmentNormal(i - 1) : SegmentNormal(i);
        var after = i + 1 < _points.Count ? SegmentNormal(i) : before;
        var mean = before + after;
        if (mean.LengthSquared() < 1e-6f) { return before; }
        mean = Vector2.Normalize(mean);
        // Sharp corners would grow without bound; keep the strip at most twice as wide there.
        var cos = MathF.Max(Vector2.Dot(mean, before), 0.5f);
        return mean / cos;
    }

    private Vector2 SegmentNormal(int i)
    {
        var d = _points[i + 1].Point - _points[i].Point;
        return d.LengthSquared() < 1e-9f ? Vector2.UnitY : Vector2.Normalize(new Vector2(-d.Y, d.X));
    }
}
