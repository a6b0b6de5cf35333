using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>The shapes of partly filled images, in the unit square.</summary>
internal static class UIFill
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static List<Vector2> Polygon(UIFillMethod method, float amount, bool clockwise)
    {
        var points = new List<Vector2>();
        Polygon(method, amount, clockwise, points);
        return points;
    }

    /// <summary>The shape into a list the caller keeps (cleared first), so drawing every frame allocates nothing.</summary>
    public static void Polygon(UIFillMethod method, float amount, bool clockwise, List<Vector2> into)
    {
        into.Clear();
        if (method != UIFillMethod.None && amount <= 0) { return; }
        switch (method)
        {
            case UIFillMethod.Horizontal: Box(amount, 1, into); break;
            case UIFillMethod.Vertical: Box(1, amount, into); break;
            case UIFillMethod.Radial360 when amount < 1: Sector(amount, clockwise, into); break;
            default: Box(1, 1, into); break;
        }
    }

    private static void Box(float w, float h, List<Vector2> into)
    {
        into.Add(Vector2.Zero);
        into.Add(new Vector2(0, h));
        into.Add(new Vector2(w, h));
        into.Add(new Vector2(w, 0));
    }

    /// <summary>The centre, then the square's edge walked from the top middle over each corner passed, to the end angle.</summary>
    private static void Sector(float amount, bool clockwise, List<Vector2> points)
    {
        var end = amount * 360f;
        points.Add(Centre);
        points.Add(EdgePoint(0));
        for (var corner = 45f; corner < end; corner += 90f) { points.Add(EdgePoint(corner)); }
        points.Add(EdgePoint(end));
        if (!clockwise)
        {
            for (var i = 0; i < points.Count; i++) { points[i] = new Vector2(1 - points[i].X, points[i].Y); }
            points.Reverse(1, points.Count - 1);
        }
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up by the given degrees, meets the square's edge.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        return Centre + d * (0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
