namespace Plonkvale;

/// <summary>The splash's quick fade-out of its sprite: half a second of game time.</summary>
public sealed class Fadeoutsplash : SpriteFadeOut
{
    public float fadeTime = 2;

    protected override float Length => fadeTime;

    protected override void OnStart() => startFading(0.5f);

    public void startFading(float duration)
    {
        fadeTime = duration;
        Begin();
    }
}
