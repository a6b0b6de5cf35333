using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

/// <summary>
/// Pins this object's rigid body to a point (a swing or a pendulum): to another body, or to the
/// world where <see cref="ConnectedBody"/> is empty. The anchor is in this object's local units.
/// </summary>
public sealed class HingeJoint : Component
{
    private RevoluteJoint? _joint;

    public Rigidbody? ConnectedBody { get; set; }
    public Vector2 Anchor { get; set; }
    public bool UseLimits { get; set; }
    public float LowerAngle { get; set; } = -45f;
    public float UpperAngle { get; set; } = 45f;

    /// <summary>The current angle of the hinge in degrees.</summary>
    public float Angle => _joint is null ? 0 : _joint.JointAngle * 180f / MathF.PI;

    protected override void OnStart() => Engine.Physics.Connect(this);

    protected override void OnDestroyed() => Engine.Physics.Disconnect(this);

    internal RevoluteJoint? Joint { get => _joint; set => _joint = value; }

    internal RevoluteJoint Build(nkast.Aether.Physics2D.Dynamics.Body own, nkast.Aether.Physics2D.Dynamics.Body other)
    {
        var s = Transform.LossyScale;
        var world = own.GetWorldPoint(new AVec(Anchor.X * s.X, Anchor.Y * s.Y));
        var joint = new RevoluteJoint(own, other, world, useWorldCoordinates: true)
        {
            LimitEnabled = UseLimits,
        };
        if (UseLimits) { joint.SetLimits(LowerAngle * MathF.PI / 180f, UpperAngle * MathF.PI / 180f); }
        return joint;
    }
}
