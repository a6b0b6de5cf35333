using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Plonkvale.Platform;

/// <summary>
/// A collision shape on an object. It belongs to the rigid body of its own object, or to a static
/// body of its own when the object has none. A trigger reports overlaps and pushes nothing.
/// Sizes are in the object's local units and follow its world scale at the time they are built.
/// </summary>
public abstract class Collider : Component
{
    private bool _trigger;
    private float _friction = 0.4f;
    private float _restitution;
    private float _density = 1f;
    private Vector2 _offset;

    internal List<Fixture> Fixtures { get; } = new();

    public bool IsTrigger { get => _trigger; set { _trigger = value; Changed(); } }
    [Limits(0, 100)]
    public float Friction { get => _friction; set { _friction = value; Changed(); } }
    [Limits(0, 10)]
    public float Restitution { get => _restitution; set { _restitution = value; Changed(); } }

    /// <summary>Mass per square unit.</summary>
    [Limits(0, 10000)]
    public float Density { get => _density; set { _density = value; Changed(); } }

    /// <summary>The shape's centre relative to the object, in local units.</summary>
    public Vector2 Offset { get => _offset; set { _offset = value; Changed(); } }

    /// <summary>The rigid body this collider moves with (null for static scenery).</summary>
    public Rigidbody? AttachedBody => GameObject.GetComponent<Rigidbody>();

    /// <summary>The shapes of this collider in body space, already scaled.</summary>
    internal abstract IEnumerable<Shape> BuildShapes(Vector2 scale);

    protected void Changed()
    {
        if (IsCreated && !IsDestroyed) { Engine.Physics.Rebuild(this); }
    }

    protected override void OnCreated() => Engine.Physics.EnsureBody(GameObject);
    protected override void OnEnabled() => Engine.Physics.Rebuild(this);
    protected override void OnDisabled() => Engine.Physics.RemoveFixtures(this);

    /// <summary>True when the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var p = new nkast.Aether.Physics2D.Common.Vector2(worldPoint.X, worldPoint.Y);
        foreach (var f in Fixtures) { if (f.TestPoint(ref p)) { return true; } }
        return false;
    }
}
