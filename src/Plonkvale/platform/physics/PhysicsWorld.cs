using System.Buffers;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

/// <summary>
/// The bridge between game objects and the Aether world. Every object with a rigid body or a
/// collider owns one Aether body. Before each step, poses that game code changed are pushed into
/// the bodies (a kinematic body is driven there by velocity so that it pushes what it meets, unless
/// the jump is too large); after the step the bodies' poses are written back. Contacts are buffered
/// while Aether's world is locked and delivered after the step, so callbacks may freely destroy,
/// move or reshape objects.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float TeleportDistance = 1.5f;
    private readonly Engine _engine;
    private readonly World _world;
    private readonly Dictionary<GameObject, BodyLink> _links = new();
    private readonly List<BodyLink> _linkList = new();
    private List<PendingContact> _pending = new();
    private List<PendingContact> _delivering = new();
    private readonly HashSet<(Collider, Collider)> _ignored = new();
    private readonly Dictionary<HingeJoint, Body> _anchors = new();

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new World(new AVec(0, -9.81f));
        var cm = _world.ContactManager;
        cm.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        cm.PositionConstraintsMultithreadThreshold = int.MaxValue;
        cm.CollideMultithreadThreshold = int.MaxValue;
        var previous = cm.ContactFilter;
        cm.ContactFilter = (a, b) => (previous?.Invoke(a, b) ?? true) && !IsIgnored(a, b);
        cm.BeginContact = OnBeginContact;
    }

    public Vector2 Gravity
    {
        get => new(_world.Gravity.X, _world.Gravity.Y);
        set => _world.Gravity = new AVec(value.X, value.Y);
    }

    public int BodyCount => _linkList.Count;

    /// <summary>The Aether world itself, for tools and benchmarks.</summary>
    internal World World => _world;

    /// <summary>Contacts between these two colliders are ignored from now on (both ways).</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (ignore) { _ignored.Add((a, b)); _ignored.Add((b, a)); }
        else { _ignored.Remove((a, b)); _ignored.Remove((b, a)); }
    }

    /// <summary>The first enabled collider that contains the world point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point)
    {
        var fixture = _world.TestPoint(new AVec(point.X, point.Y));
        return fixture?.Tag as Collider;
    }

    /// <summary>Every enabled collider that contains the world point.</summary>
    public List<Collider> OverlapPointAll(Vector2 point)
    {
        var found = new List<Collider>();
        var p = new AVec(point.X, point.Y);
        var box = new nkast.Aether.Physics2D.Collision.AABB(p - new AVec(0.001f, 0.001f), p + new AVec(0.001f, 0.001f));
        _world.QueryAABB(f =>
        {
            if (f.TestPoint(ref p) && f.Tag is Collider c && !found.Contains(c)) { found.Add(c); }
            return true;
        }, ref box);
        return found;
    }

    /// <summary>Every rigid body whose centre lies within the radius of the point.</summary>
    public List<Rigidbody> BodiesWithin(Vector2 point, float radius)
    {
        var found = new List<Rigidbody>();
        foreach (var link in _linkList)
        {
            if (link.Rigidbody is not { } rb || !link.Body.Enabled) { continue; }
            var c = link.Body.WorldCenter;
            if (Vector2.DistanceSquared(new Vector2(c.X, c.Y), point) <= radius * radius) { found.Add(rb); }
        }
        return found;
    }

    internal void Step(float dt)
    {
        PushPoses(dt);
        _world.Step(dt);
        PullPoses();
        Deliver();
    }

    internal static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(BodyType t) => t switch
    {
        BodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        BodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private bool IsIgnored(Fixture a, Fixture b) =>
        _ignored.Count > 0 && a.Tag is Collider ca && b.Tag is Collider cb && _ignored.Contains((ca, cb));

    private bool OnBeginContact(AContact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        if (fa.Tag is not Collider ca || fb.Tag is not Collider cb) { return true; }
        contact.GetWorldManifold(out var normal, out var points);
        var point = contact.Manifold.PointCount > 0 ? points[0] : (fa.Body.Position + fb.Body.Position) * 0.5f;
        _pending.Add(new PendingContact(ca, cb, Vel(fa.Body), Vel(fb.Body),
            new Vector2(point.X, point.Y), new Vector2(normal.X, normal.Y), fa.IsSensor || fb.IsSensor));
        return true;
    }

    private static Vector2 Vel(Body b) => b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static
        ? Vector2.Zero : new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);

    /// <summary>
    /// Hands the step's contacts to the components of both objects, each contact as its own
    /// collider sees it. The buffers swap, so the delivery allocates nothing; a scene change
    /// inside a callback clears what is still waiting, not the batch being delivered.
    /// </summary>
    private void Deliver()
    {
        if (_pending.Count == 0) { return; }
        (_pending, _delivering) = (_delivering, _pending);
        try
        {
            for (var i = 0; i < _delivering.Count; i++)
            {
                var p = _delivering[i];
                Send(p.A, new Contact(p.A, p.B, p.VelocityA, p.VelocityB, p.Point, p.Normal), p.Trigger);
                Send(p.B, new Contact(p.B, p.A, p.VelocityB, p.VelocityA, p.Point, -p.Normal), p.Trigger);
            }
        }
        finally
        {
            _delivering.Clear();
        }
    }

    /// <summary>Calls the started, enabled components the object has as the contact begins (callbacks may add or remove components).</summary>
    private void Send(Collider own, Contact contact, bool trigger)
    {
        var o = own.GameObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy || contact.Other.IsDestroyed) { return; }
        var components = o.Components;
        var n = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (var i = 0; i < n; i++) { snapshot[i] = components[i]; }
            for (var i = 0; i < n; i++)
            {
                var c = snapshot[i];
                if (!c.IsStarted || !c.IsActiveAndEnabled) { continue; }
                if (trigger) { _engine.Guard(c, (c, contact), static s => s.Item1.RunTriggerEnter(s.Item2)); }
                else { _engine.Guard(c, (c, contact), static s => s.Item1.RunContactBegin(s.Item2)); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private readonly record struct PendingContact(Collider A, Collider B, Vector2 VelocityA, Vector2 VelocityB,
        Vector2 Point, Vector2 Normal, bool Trigger);
}
