using Microsoft.Xna.Framework.Graphics;
using Plonkvale.Platform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Plonkvale.Desktop.Drawing;

/// <summary>Turns sprites, lines, trails and particles into textured quads and triangles.</summary>
public sealed class ShapePainter(QuadBatch batch, TextureCache textures)
{
    private readonly Ribbon _ribbon = new();
    private readonly List<Vector2> _points = new();
    private VertexPositionColorTexture[] _corners = new VertexPositionColorTexture[8];

    public void Sprite(SpriteRenderer r, ViewTransform view)
    {
        if (r.Sprite is not { } sprite) { return; }
        var texture = textures.Get(sprite);
        var m = view.LocalToView(r.Transform);
        var color = Colors.Premultiplied(r.Color);
        if (r.Polygon is { Length: >= 3 } polygon) { Fragment(r, polygon, m, texture, color); return; }
        var (min, max) = r.LocalBounds;
        var tiled = r.DrawMode == SpriteDrawMode.Tiled && sprite.WorldSize.X > 0 && sprite.WorldSize.Y > 0;
        var repeats = tiled ? (max - min) / sprite.WorldSize : Vector2.One;
        var (u0, u1) = r.FlipX ? (repeats.X, 0f) : (0f, repeats.X);
        var (v0, v1) = r.FlipY ? (repeats.Y, 0f) : (0f, repeats.Y);
        batch.Quad(texture, tiled,
            Vertices.At(Vector2.Transform(new Vector2(min.X, max.Y), m), color, u0, v0),
            Vertices.At(Vector2.Transform(max, m), color, u1, v0),
            Vertices.At(Vector2.Transform(new Vector2(max.X, min.Y), m), color, u1, v1),
            Vertices.At(Vector2.Transform(min, m), color, u0, v1));
    }

    public void Line(LineRenderer line, ViewTransform view)
    {
        _points.Clear();
        foreach (var p in line.Positions) { _points.Add(view.ToView(p)); }
        var length = Length(_points);
        _ribbon.Clear();
        var along = 0f;
        for (var i = 0; i < _points.Count; i++)
        {
            if (i > 0) { along += Vector2.Distance(_points[i - 1], _points[i]); }
            var t = length > 0 ? along / length : 0;
            var width = (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * view.PixelsPerUnit;
            _ribbon.Add(_points[i], width, Colors.Premultiplied(Color.Lerp(line.Color, line.EndColor, t)), t * line.TextureScale.X);
        }
        _ribbon.Draw(batch, textures.Get(line.Texture), line.Texture is not null);
    }

    public void Trail(TrailRenderer trail, ViewTransform view)
    {
        _ribbon.Clear();
        var duration = MathF.Max(trail.Duration, 1e-4f);
        foreach (var (position, age) in trail.Points)
        {
            var t = Math.Clamp(age / duration, 0, 1);
            var width = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t) * view.PixelsPerUnit;
            _ribbon.Add(view.ToView(position), width, Colors.Premultiplied(Color.Lerp(trail.Color, trail.EndColor, t)), 1 - t);
        }
        _ribbon.Draw(batch, textures.Get(trail.Texture), false);
    }

    public void Particles(ParticleEmitter emitter, ViewTransform view)
    {
        var texture = textures.Get(emitter.Sprite);
        foreach (var p in emitter.Particles)
        {
            var t = emitter.Progress(p);
            var half = (emitter.StartSize + (emitter.EndSize - emitter.StartSize) * t) / 2;
            var color = Colors.Premultiplied(Color.Lerp(emitter.Color, emitter.EndColor, t));
            var angle = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            var ax = new Vector3(cos, sin, 0) * half;
            var ay = new Vector3(-sin, cos, 0) * half;
            batch.Quad(texture, false,
                Vertices.At(view.ToView(p.Position - ax + ay), color, 0, 0), Vertices.At(view.ToView(p.Position + ax + ay), color, 1, 0),
                Vertices.At(view.ToView(p.Position + ax - ay), color, 1, 1), Vertices.At(view.ToView(p.Position - ax - ay), color, 0, 1));
        }
    }

    /// <summary>A shattered piece: its polygon, textured from where it sat on the whole sprite.</summary>
    private void Fragment(SpriteRenderer r, Vector2[] polygon, System.Numerics.Matrix4x4 m, Texture2D texture, XnaColor color)
    {
        var (fmin, fmax) = r.PolygonFrame;
        var size = fmax - fmin;
        if (size.X <= 0 || size.Y <= 0) { (fmin, fmax) = r.LocalBounds; size = fmax - fmin; }
        if (_corners.Length < polygon.Length) { _corners = new VertexPositionColorTexture[polygon.Length]; }
        for (var i = 0; i < polygon.Length; i++)
        {
            var u = (polygon[i].X - fmin.X) / size.X;
            var v = (fmax.Y - polygon[i].Y) / size.Y;
            _corners[i] = Vertices.At(Vector2.Transform(polygon[i], m), color, r.FlipX ? 1 - u : u, r.FlipY ? 1 - v : v);
        }
        batch.Fan(texture, false, _corners.AsSpan(0, polygon.Length));
    }

    private static float Length(List<Vector2> points)
    {
        var total = 0f;
        for (var i = 1; i < points.Count; i++) { total += Vector2.Distance(points[i - 1], points[i]); }
        return total;
    }
}
