using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The stars of a won level coming in, one after another, over the panel's three empty star
/// slots (shown first, so a win with one or two stars still shows where the others would be):
/// each star turns round from facing away, drops in from 500 above and grows from nothing, and
/// its sound plays as it finishes turning.
/// </summary>
public static class StarAnimation
{
    private static readonly Quaternion FacingBackwards = Rotations.FromEuler(new Vector3(0, 180, 0));

    public static void Play(Engine engine, GameObject? slots, GameObject?[] stars, int count)
    {
        Shown.Show(slots);
        for (var i = 0; i < Math.Min(count, stars.Length); i++)
        {
            if (GameObject.Gone(stars[i])) { continue; }
            var x = (float)i;
            var t = stars[i]!.Transform;
            stars[i]!.SetActive(true);
            engine.Tweens.RotateLocal(t, FacingBackwards, 0.8f).SetDelay(0.42f * x).SetEase(Ease.OutBounce)
                .OnComplete(() => SoundsHandler.PlayStarSound(engine)).From();
            engine.Tweens.MoveLocalY(t, 500, 1.2f).SetDelay(0.3f * x + 0.5f).SetEase(Ease.OutBounce).From();
            engine.Tweens.Scale(t, Vector3.Zero, 1.2f).SetDelay(0.5f * x + 0.5f).SetEase(Ease.OutCircular).From();
        }
    }
}
