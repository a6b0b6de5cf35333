using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The clock of the fade-outs: the alpha is the time left over the fade's length, written while time is left.</summary>
public static class Fading
{
    /// <summary>The time left of a fade that started at <paramref name="startTime"/>; the alpha to write, or null once it is over.</summary>
    public static float? Alpha(float startTime, float now, float fadeTime, out float timeLeft)
    {
        timeLeft = startTime - now + fadeTime;
        return timeLeft > 0 ? timeLeft / fadeTime : null;
    }

    /// <summary>Writes the fade's alpha into a renderer's colour, the other channels kept.</summary>
    public static void Apply(Renderer? target, float? alpha)
    {
        if (!Component.Gone(target) && alpha is { } a) { target.Color = target.Color.WithAlpha(a); }
    }
}
