using System.Numerics;

namespace Plonkvale.Platform;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (or <see cref="SpriteRenderer.Size"/>), stretched.</summary>
    Simple,

    /// <summary>Repeats the sprite to fill <see cref="SpriteRenderer.Size"/> (ground, water, far hills).</summary>
    Tiled,
}

/// <summary>
/// Draws a sprite at its object's transform. A polygon (set by the shattering step) draws only
/// that part of the sprite, its texture mapped from the sprite's own rectangle.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in local units; zero means the sprite's own world size.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Corners (local units, around the pivot) of the part of the sprite to draw; null for all of it.</summary>
    [NotASetting]
    public Vector2[]? Polygon { get; set; }

    /// <summary>Where <see cref="Polygon"/>'s corners sit on the sprite: the local rectangle the whole sprite would cover.</summary>
    [NotASetting]
    public (Vector2 Min, Vector2 Max) PolygonFrame { get; set; }

    public Vector2 DrawSize => Size != Vector2.Zero ? Size : Sprite?.WorldSize ?? Vector2.Zero;

    /// <summary>The local rectangle the sprite covers, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = DrawSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var min = -size * pivot;
            return (min, min + size);
        }
    }
}
