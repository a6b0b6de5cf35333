namespace Plonkvale.LevelTool.Kit;

/// <summary>
/// Picks the camera's home so that the slingshot, every waiting ball and every body is in view
/// when the level starts: it slides the home along x (−4 to 5, as near x = 1, where the intro
/// starts, as it can), then packs the waiting balls closer, and only then widens the view.
/// The waiting balls keep their place on the screen while the level's zoom widens the view a
/// moment after the start (the camera still at x = 1), so the scene holds them where they must
/// be before that zoom.
/// </summary>
public static class Framing
{
    public const float Aspect = 16f / 9f;
    public const float Zoom = 0.8f;
    public const float Margin = 0.3f;

    /// <summary>Room kept right of the structures, so the far end of a level does not sit on the screen's edge.</summary>
    public const float RightMargin = 1f;
    public const float StartX = 1;
    public const float BallRadius = 0.86f;
    public const float SlingX = -8.8f, SlingLeft = -9.55f;

    /// <summary>Where ball i waits once the zoom is done: the first on the slingshot, the rest in a row on the ground.</summary>
    public static float WaitingX(int i, float spacing) => i == 0 ? -9.08f : -10.45f - spacing * (i - 1);

    public const float WaitingY = Level.GroundTop + BallRadius;

    /// <summary>The scene position that the zoom moves to <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static (float X, float Y) BeforeZoom(float x, float y, float size) =>
        (StartX + (x - StartX) * size / (size + Zoom), y * size / (size + Zoom));

    /// <summary>Where a ball written at (x, y) in the scene waits once the zoom is done.</summary>
    public static (float X, float Y) AfterZoom(float x, float y, float size) =>
        (StartX + (x - StartX) * (size + Zoom) / size, y * (size + Zoom) / size);

    public static void Frame(Level level)
    {
        if (level.CameraFixed) { return; }
        // A ledge that ends inside the play field is framed with the structures; one running on to the border is not.
        var ledgeEnds = level.Floor.Where(t => t.Kind == "ledge" && t.To < 25).Select(t => t.To);
        var right = level.Pieces.Where(p => !p.Decor).Select(p => p.Bounds.Right).Concat(ledgeEnds).DefaultIfEmpty(0).Max() + RightMargin;
        var top = level.Pieces.Where(p => !p.Decor).Select(p => p.Bounds.Top).DefaultIfEmpty(0).Max() + Margin;
        for (var half = 7.2f + Zoom; half < 12; half += 0.05f)
        {
            if (top > half) { continue; }
            for (var spacing = 1.3f; spacing >= 0.95f; spacing -= 0.05f)
            {
                var left = MathF.Min(WaitingX(level.Balls - 1, spacing) - BallRadius, SlingLeft) - Margin;
                var width = half * Aspect;
                var (lo, hi) = (MathF.Max(right - width, -4), MathF.Min(left + width, 5));
                if (lo > hi) { continue; }
                level.CameraX = MathF.Round(Math.Clamp(StartX, lo, hi), 2);
                level.CameraSize = MathF.Ceiling((half - Zoom) * 100 - 0.01f) / 100;
                level.BallSpacing = spacing;
                return;
            }
        }
        throw new DescriptionException($"{level.Scene}: the level is too wide to frame (its right edge is at {right:0.0})");
    }
}
