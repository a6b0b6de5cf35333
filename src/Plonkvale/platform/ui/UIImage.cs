using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// A sprite (or, without one, a plain block of colour) filling its rectangle. A sprite with
/// slice borders is drawn nine-sliced; a fill method shows only part of the image.
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1;

    public Sprite? Sprite { get; set; }

    /// <summary>Keep the sprite's proportions: it is drawn as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public UIFillMethod FillMethod { get; set; }

    /// <summary>The part shown, from 0 (nothing) to 1 (all); other values are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>For a radial fill: the sector grows clockwise from the top (false: counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Drawn nine-sliced: the sprite has slice borders and no fill method cuts it.</summary>
    public bool IsSliced => Sprite is { } s && s.Slice != Vector4.Zero && FillMethod == UIFillMethod.None;

    /// <summary>The local rectangle the image covers: the element's, or the centred fit when the aspect is kept.</summary>
    public (Vector2 Min, Vector2 Max) DrawRect
    {
        get
        {
            var (min, max) = Rect.LocalRect;
            if (!PreserveAspect || Sprite is not { PixelWidth: > 0, PixelHeight: > 0 } s) { return (min, max); }
            var size = max - min;
            var fit = MathF.Min(size.X / s.PixelWidth, size.Y / s.PixelHeight);
            var drawn = new Vector2(s.PixelWidth, s.PixelHeight) * fit;
            var corner = min + (size - drawn) / 2;
            return (corner, corner + drawn);
        }
    }

    /// <summary>Makes the rectangle the sprite's own canvas size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) { Rect.SetSize(s.CanvasSize); }
    }

    /// <summary>
    /// The outline of the shown part as a polygon in the unit square of <see cref="DrawRect"/>
    /// (0,0 bottom left to 1,1 top right; the same numbers are the texture coordinates, y up).
    /// A radial fill starts at the centre, so the polygon can be drawn as a fan from its first corner.
    /// Empty when nothing shows.
    /// </summary>
    public List<Vector2> FillPolygon() => UIFill.Polygon(FillMethod, FillAmount, FillClockwise);

    /// <summary><see cref="FillPolygon()"/> into a list the caller keeps (it is cleared first).</summary>
    public void FillPolygon(List<Vector2> into) => UIFill.Polygon(FillMethod, FillAmount, FillClockwise, into);
}
