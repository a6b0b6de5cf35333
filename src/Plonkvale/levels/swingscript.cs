using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Keeps a hinged body swinging: it starts at <see cref="velocityThreshold"/> degrees per second,
/// and whenever it passes through the zone around its rest angle slower than that, it is pushed
/// back up to that speed in the direction it is moving. The zone's bounds compare the z component
/// of the rotation quaternion (sin of half the angle): 0.2 is about 23 degrees.
/// </summary>
#pragma warning disable CS8981 // levels name the component this way
public sealed class swingscript : GameComponent
{
    public Rigidbody? body2d;
    public float leftPushRange;
    public float rightPushRange;
    public float velocityThreshold;

    protected override void OnStart()
    {
        body2d = GetComponent<Rigidbody>();
        if (!Gone(body2d)) { body2d.AngularVelocity = velocityThreshold; }
    }

    protected override void OnFrame() => Push();

    public void Push()
    {
        if (Gone(body2d)) { return; }
        var q = Transform.Rotation.Z;
        var w = body2d.AngularVelocity;
        if (q > 0 && q < rightPushRange && w > 0 && w < velocityThreshold) { body2d.AngularVelocity = velocityThreshold; }
        else if (q < 0 && q > leftPushRange && w < 0 && w > -velocityThreshold) { body2d.AngularVelocity = -velocityThreshold; }
    }
}
