using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>Fades its sprite out over twelve seconds of game time and leaves it at the last alpha.</summary>
public sealed class Fadeout : GameComponent
{
    public int fadeTime = 10;
    public float startTime;
    public float timeLeft;

    protected override void OnStart() => startFading(12);

    public void startFading(int duration)
    {
        fadeTime = duration;
        startTime = Time.Time;
    }

    protected override void OnFrame() =>
        Fading.Apply(GetComponent<SpriteRenderer>(), Fading.Alpha(startTime, Time.Time, fadeTime, out timeLeft));
}
