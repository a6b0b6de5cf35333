using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Turns its object clockwise at <see cref="speed"/> degrees per second for 3 seconds, then back
/// for 3 seconds, and so on; the frame that reaches 3 seconds still turns the old way.
/// </summary>
public sealed class RotateLvl82 : GameComponent
{
    private const float Phase = 3f;

    public int speed;
    public float timer;
    public bool reverse;

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        timer += dt;
        Transform.RotateZ((reverse ? speed : -speed) * dt);
        if (timer < Phase) { return; }
        timer = 0;
        reverse = !reverse;
    }
}
