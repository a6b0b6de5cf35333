using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>A fade-out of its object's sprite over a length of game time, leaving it at the last alpha (<see cref="Fadeout"/>, <see cref="Fadeoutsplash"/>).</summary>
public abstract class SpriteFadeOut : GameComponent
{
    public float startTime;
    public float timeLeft;

    /// <summary>The fade's length in game seconds.</summary>
    protected abstract float Length { get; }

    protected void Begin() => startTime = Time.Time;

    protected override void OnFrame() =>
        Fading.Apply(GetComponent<SpriteRenderer>(), Fading.Alpha(startTime, Time.Time, Length, out timeLeft));
}
