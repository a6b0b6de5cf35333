using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// One contact (or trigger overlap) as a component sees it: its own collider, the other object
/// with its tag and body, and both bodies' velocities at the moment the contact began, before
/// the solver pushed them apart. A value, so that delivering one allocates nothing.
/// </summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider otherCollider, Vector2 velocity, Vector2 otherVelocity, Vector2 point, Vector2 normal)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Velocity = velocity;
        OtherVelocity = otherVelocity;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }
    public Collider OtherCollider { get; }
    public GameObject Other => OtherCollider.GameObject;
    public string OtherTag => OtherCollider.GameObject.Tag;

    /// <summary>The other object's rigid body, or null for static scenery.</summary>
    public Rigidbody? OtherBody => OtherCollider.AttachedBody;

    /// <summary>This body's velocity when the contact began.</summary>
    public Vector2 Velocity { get; }

    /// <summary>The other body's velocity when the contact began (zero for static scenery).</summary>
    public Vector2 OtherVelocity { get; }

    public Vector2 RelativeVelocity => OtherVelocity - Velocity;

    /// <summary>A world point of the contact (the middle of the overlap for triggers).</summary>
    public Vector2 Point { get; }

    /// <summary>The contact normal, pointing from this collider towards the other.</summary>
    public Vector2 Normal { get; }
}
