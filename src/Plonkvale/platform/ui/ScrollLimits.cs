using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>How far a scroll view's content must move back so the view shows no space beyond it.</summary>
internal static class ScrollLimits
{
    /// <summary>The correction, in the content's parent units, along the axes that scroll.</summary>
    public static Vector2 Correction(UIRect content, UIRect view, bool horizontal, bool vertical)
    {
        var (viewMin, viewMax) = view.LocalRect;
        var contentMin = new Vector2(float.MaxValue);
        var contentMax = new Vector2(float.MinValue);
        foreach (var corner in content.CanvasCorners())
        {
            if (view.CanvasToLocal(corner) is not { } p) { return Vector2.Zero; }
            contentMin = Vector2.Min(contentMin, p);
            contentMax = Vector2.Max(contentMax, p);
        }
        var offset = new Vector2(
            horizontal ? Axis(contentMin.X, contentMax.X, viewMin.X, viewMax.X) : 0,
            vertical ? Axis(contentMin.Y, contentMax.Y, viewMin.Y, viewMax.Y) : 0);
        if (offset == Vector2.Zero) { return Vector2.Zero; }
        var from = view.LocalToCanvas(Vector2.Zero);
        var to = view.LocalToCanvas(offset);
        return content.CanvasToParent(to) is { } a && content.CanvasToParent(from) is { } b ? a - b : Vector2.Zero;
    }

    /// <summary>Content larger than the view must cover it; smaller content must stay inside it.</summary>
    private static float Axis(float min, float max, float viewMin, float viewMax)
    {
        var covers = max - min >= viewMax - viewMin;
        if (covers ? min > viewMin : min < viewMin) { return viewMin - min; }
        if (covers ? max < viewMax : max > viewMax) { return viewMax - max; }
        return 0;
    }
}
