/*
 * Turns a tween's linear progress into the factor it blends start and end values by. Apply is a
 * pure function of curve and time, and its result may pass 1 on the way, so setters must accept
 * values beyond the target.
 */
namespace Plonkvale.Platform;

public enum Ease
{
    /// <summary>The default easing of every tween: a quick start that slows into place (out-quad).</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    OutCubic,
    OutBack,
    OutBounce,
    OutCircular,
    OutElastic,
}

public static class Easing
{
    /// <summary>Maps linear progress t in [0, 1] to eased progress.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.Default:
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.OutBack:
                const float c1 = 1.70158f, c3 = c1 + 1;
                // Overshoots by about 10 percent near t = 0.58, then settles back to 1.
                return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
            case Ease.OutBounce: return Bounce(t);
            case Ease.OutCircular: return MathF.Sqrt(1 - MathF.Pow(t - 1, 2));
            case Ease.OutElastic:
                // The ends are returned as they are because the formula gives about 1.0005 at t =
                // 1.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1, each shifted to its own low point: t = 1.5 / 2.75 gives 0.75.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) { return n * t * t; }
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
