using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>The shapes of partly filled images, in the unit square.</summary>
internal static class UIFill
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static List<Vector2> Polygon(UIFillMethod method, float amount, bool clockwise)
    {
        if (method != UIFillMethod.None && amount <= 0) { return []; }
        return method switch
        {
            UIFillMethod.Horizontal => Box(amount, 1),
            UIFillMethod.Vertical => Box(1, amount),
            UIFillMethod.Radial360 when amount < 1 => Sector(amount, clockwise),
            _ => Box(1, 1),
        };
    }

    private static List<Vector2> Box(float w, float h) => [Vector2.Zero, new(0, h), new(w, h), new(w, 0)];

    /// <summary>The centre, then the square's edge walked from the top middle over each corner passed, to the end angle.</summary>
    private static List<Vector2> Sector(float amount, bool clockwise)
    {
        var end = amount * 360f;
        var points = new List<Vector2> { Centre, EdgePoint(0) };
        for (var corner = 45f; corner < end; corner += 90f) { points.Add(EdgePoint(corner)); }
        points.Add(EdgePoint(end));
        if (!clockwise)
        {
            for (var i = 0; i < points.Count; i++) { points[i] = new Vector2(1 - points[i].X, points[i].Y); }
            points.Reverse(1, points.Count - 1);
        }
        return points;
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up by the given degrees, meets the square's edge.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        return Centre + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
