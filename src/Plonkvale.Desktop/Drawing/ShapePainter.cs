/*
 * Computes vertices in view pixels on the CPU and hands them to the QuadBatch it is given. Sprite,
 * Line, Trail and Particles each take a texture from the TextureCache, map positions through the
 * ViewTransform and emit quads. Lines and trails go through a Ribbon, and sprites with a polygon
 * through Fragment as a fan. The ribbon, point list and corner array are scratch storage reused by
 * later calls, so two calls must not overlap.
 */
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
    /// <summary>
    /// Grows to the largest polygon seen; entries past the current polygon are left over from
    /// earlier ones.
    /// </summary>
    private VertexPositionColorTexture[] _corners = new VertexPositionColorTexture[8];

    public void Sprite(SpriteRenderer r, ViewTransform view)
    {
        if (r.Sprite is not { } sprite) { return; }
        var m = view.LocalToView(r.Transform);
        var color = Colors.Premultiplied(r.Color);
        var (min, max) = r.LocalBounds;
        // The size checks guard the division that gives the repeat count below. A polygon rules
        // out tiling because its coordinates span the sprite once.
        var tiled = r.DrawMode == SpriteDrawMode.Tiled && sprite.WorldSize.X > 0 && sprite.WorldSize.Y > 0 && r.Polygon is null;
        // A tiled sprite repeats its own texture; all others take their region of the atlas.
        var region = tiled ? TextureRegion.Whole(textures.GetAlone(sprite)) : textures.Get(sprite);
        // A polygon of fewer than three points falls through and draws as an untiled quad.
        if (r.Polygon is { Length: >= 3 } polygon) { Fragment(r, polygon, m, region, color); return; }
        var repeats = tiled ? (max - min) / sprite.WorldSize : Vector2.One;
        // A repeated texture wraps: at the quad's own edges its first row (or column) would blend with
        // its last one (a hill layer's clear top with its solid bottom, a line across the sky), so
        // the quad starts and ends half a texel in.
        var edge = tiled ? new Vector2(0.5f / region.Texture.Width, 0.5f / region.Texture.Height) : Vector2.Zero;
        // Flipping swaps the coordinates, not the corners. Bounds 6 wide over a sprite 2 wide give
        // 3 repeats; with a 64 pixel texture U runs from 0.0078 to 2.9922, or back when flipped.
        var (u0, u1) = r.FlipX ? (repeats.X - edge.X, edge.X) : (edge.X, repeats.X - edge.X);
        var (v0, v1) = r.FlipY ? (repeats.Y - edge.Y, edge.Y) : (edge.Y, repeats.Y - edge.Y);
        VertexPositionColorTexture At(Vector2 p, float u, float v) =>
            tiled ? Vertices.At(Vector2.Transform(p, m), color, u, v) : Vertices.At(Vector2.Transform(p, m), color, region, u, v);
        // Local Y points up while V runs down the image, so the max.Y corners take v0.
        batch.Quad(region.Texture, tiled, At(new Vector2(min.X, max.Y), u0, v0), At(max, u1, v0), At(new Vector2(max.X, min.Y), u1, v1), At(min, u0, v1));
    }

    public void Line(LineRenderer line, ViewTransform view)
    {
        _points.Clear();
        foreach (var p in line.Positions) { _points.Add(view.ToView(p)); }
        // The total is needed before the second pass, which turns each point's distance into a
        // fraction of it.
        var length = Length(_points);
        _ribbon.Clear();
        var along = 0f;
        for (var i = 0; i < _points.Count; i++)
        {
            if (i > 0) { along += Vector2.Distance(_points[i - 1], _points[i]); }
            // Points at 0, 30 and 100 pixels get t of 0, 0.3 and 1. A line without length keeps t
            // at 0 instead of dividing by zero.
            var t = length > 0 ? along / length : 0;
            var width = (line.StartWidth + (line.EndWidth - line.StartWidth) * t) * view.PixelsPerUnit;
            // U ends at TextureScale.X whatever the line's length, so a longer line stretches its
            // texture.
            _ribbon.Add(_points[i], width, Colors.Premultiplied(Color.Lerp(line.Color, line.EndColor, t)), t * line.TextureScale.X);
        }
        var repeat = line.Texture is not null;
        _ribbon.Draw(batch, repeat ? TextureRegion.Whole(textures.GetAlone(line.Texture)) : textures.White, repeat);
    }

    public void Trail(TrailRenderer trail, ViewTransform view)
    {
        _ribbon.Clear();
        // The floor keeps a zero duration from dividing by zero.
        var duration = MathF.Max(trail.Duration, 1e-4f);
        foreach (var (position, age) in trail.Points)
        {
            var t = Math.Clamp(age / duration, 0, 1);
            var width = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * t) * view.PixelsPerUnit;
            // U follows age, not distance: with duration 2, a point aged 0.5 has t 0.25 and U
            // 0.75.
            _ribbon.Add(view.ToView(position), width, Colors.Premultiplied(Color.Lerp(trail.Color, trail.EndColor, t)), 1 - t);
        }
        _ribbon.Draw(batch, textures.Get(trail.Texture), false);
    }

    public void Particles(ParticleEmitter emitter, ViewTransform view)
    {
        var region = textures.Get(emitter.Sprite);
        foreach (var p in emitter.Particles)
        {
            var t = emitter.Progress(p);
            var half = (emitter.StartSize + (emitter.EndSize - emitter.StartSize) * t) / 2;
            var color = Colors.Premultiplied(Color.Lerp(emitter.Color, emitter.EndColor, t));
            var angle = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            // Half axes in world units, turned before the view mapping: size 2 at 90 degrees gives
            // ax (0, 1) and ay (-1, 0).
            var ax = new Vector3(cos, sin, 0) * half;
            var ay = new Vector3(-sin, cos, 0) * half;
            batch.Quad(region.Texture, false,
                Vertices.At(view.ToView(p.Position - ax + ay), color, region, 0, 0), Vertices.At(view.ToView(p.Position + ax + ay), color, region, 1, 0),
                Vertices.At(view.ToView(p.Position + ax - ay), color, region, 1, 1), Vertices.At(view.ToView(p.Position - ax - ay), color, region, 0, 1));
        }
    }

    /// <summary>A shattered piece: its polygon, textured from where it sat on the whole sprite.</summary>
    private void Fragment(SpriteRenderer r, Vector2[] polygon, System.Numerics.Matrix4x4 m, TextureRegion region, XnaColor color)
    {
        var (fmin, fmax) = r.PolygonFrame;
        var size = fmax - fmin;
        // A frame without area cannot scale the coordinates, so the local bounds stand in.
        if (size.X <= 0 || size.Y <= 0) { (fmin, fmax) = r.LocalBounds; size = fmax - fmin; }
        if (_corners.Length < polygon.Length) { _corners = new VertexPositionColorTexture[polygon.Length]; }
        for (var i = 0; i < polygon.Length; i++)
        {
            var u = (polygon[i].X - fmin.X) / size.X;
            // Measured down from the top: in a frame from -1 to 1, y 0.5 gives v 0.25.
            var v = (fmax.Y - polygon[i].Y) / size.Y;
            _corners[i] = Vertices.At(Vector2.Transform(polygon[i], m), color, region, r.FlipX ? 1 - u : u, r.FlipY ? 1 - v : v);
        }
        batch.Fan(region.Texture, false, _corners.AsSpan(0, polygon.Length));
    }

    private static float Length(List<Vector2> points)
    {
        var total = 0f;
        for (var i = 1; i < points.Count; i++) { total += Vector2.Distance(points[i - 1], points[i]); }
        return total;
    }
}
