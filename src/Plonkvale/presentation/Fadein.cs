/*
 * Hides the object's image on start, then a timed sequence raises its alpha until opaque.
 */
using System.Collections;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Fades its image in from transparent over about a second, in steps of 0.05.</summary>
public sealed class Fadein : GameComponent
{
    private const float Step = 0.05f;

    public UIImage? rend;

    protected override void OnStart()
    {
        rend = GetComponent<UIImage>();
        // Without an image no sequence starts, so FadeIn can use rend unchecked.
        if (Gone(rend)) { return; }
        rend.Color = rend.Color.WithAlpha(0);
        StartSequence(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        var alpha = Step;
        rend!.Color = rend.Color.WithAlpha(alpha);
        while (true)
        {
            yield return Wait.Seconds(Step);
            alpha += Step;
            // Rounding may carry the twentieth step just past 1; the tolerance still lets it be
            // written, capped at 1, and about 1.05 ends the sequence.
            if (alpha > 1 + 1e-4f) { yield break; }
            rend.Color = rend.Color.WithAlpha(MathF.Min(alpha, 1));
        }
    }
}
