using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The splash's quick fade-out of its sprite: half a second of game time.</summary>
public sealed class Fadeoutsplash : GameComponent
{
    public float fadeTime = 2;
    public float startTime;
    public float timeLeft;

    protected override void OnStart() => startFading(0.5f);

    public void startFading(float duration)
    {
        fadeTime = duration;
        startTime = Time.Time;
    }

    protected override void OnFrame() =>
        Fading.Apply(GetComponent<SpriteRenderer>(), Fading.Alpha(startTime, Time.Time, fadeTime, out timeLeft));
}
