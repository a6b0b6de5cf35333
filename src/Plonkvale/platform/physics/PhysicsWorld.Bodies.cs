/*
 * Keeps one Aether body per game object, found through _links and walked through _linkList, so
 * both must change together. Colliders and rigid bodies create the body on demand and swap its
 * fixtures or type as they change. Step calls PushPoses before the simulation and PullPoses after
 * it; comparing a transform's Version with SyncedVersion tells moves made by game code from those
 * PullPoses wrote itself. Hinges join two bodies, or one body and a static anchor kept in
 * _anchors.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Plonkvale.Platform;

public sealed partial class PhysicsWorld
{
    internal void EnsureBody(GameObject o)
    {
        if (_links.ContainsKey(o) || o.IsDestroyed) { return; }
        var rb = o.GetComponent<Rigidbody>();
        var pose = o.Transform;
        // Starts static, so an object with colliders only stays scenery; ApplySettings sets the
        // real type when there is a rigid body.
        var body = _world.CreateBody(new AVec(pose.Position.X, pose.Position.Y), Radians(pose.Angle),
            nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        body.Tag = o;
        rb?.ApplySettings(body);
        if (rb is not null) { rb.Body = body; }
        body.Enabled = o.ActiveInHierarchy;
        var link = new BodyLink(o, body, rb) { SyncedVersion = pose.Version };
        _links[o] = link;
        _linkList.Add(link);
        // Colliders not yet enabled are passed over here, and their own enable call brings them in
        // through Rebuild.
        foreach (var c in o.GetComponents<Collider>()) { if (HasShape(c)) { AddFixtures(link, c); } }
    }

    internal void Rebuild(Collider c)
    {
        // EnsureBody already adds the fixtures of every ready collider, this one included, so
        // going on would add them twice.
        if (!_links.TryGetValue(c.GameObject, out var link)) { EnsureBody(c.GameObject); return; }
        RemoveFixtures(c);
        if (HasShape(c)) { AddFixtures(link, c); }
    }

    /// <summary>
    /// A collider takes part once it has been enabled: one switched off between its creation and its
    /// enabling (a ball the level flow puts aside as it starts) never got its enable call, and a
    /// change of its size in that gap must not give it a shape.
    /// </summary>
    private static bool HasShape(Collider c) => c.Enabled && c.IsCreated && c.IsEnabledCalled && !c.IsDestroyed;

    internal void RemoveFixtures(Collider c)
    {
        if (_links.TryGetValue(c.GameObject, out var link))
        {
            foreach (var f in c.Fixtures) { link.Body.Remove(f); }
        }
        c.Fixtures.Clear();
    }

    /// <summary>
    /// Remembers the velocity game code asked for, because PushPoses overwrites it on a driven body
    /// and PullPoses has to put it back.
    /// </summary>
    internal void UserVelocitySet(Rigidbody rb, Vector2 v)
    {
        if (_links.TryGetValue(rb.GameObject, out var link)) { link.UserVelocity = v; link.Driven = false; }
    }

    internal void SetObjectsActive(List<GameObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            if (_links.TryGetValue(o, out var link))
            {
                link.Body.Enabled = active;
                // PushPoses skips disabled bodies, so a move made while inactive is applied here
                // as a jump, not swept through the world as a velocity.
                if (active) { Teleport(link); }
            }
        }
    }

    internal void ParentChanged(GameObject o)
    {
        if (_links.TryGetValue(o, out var link)) { link.SyncedVersion = -1; }
    }

    internal void ObjectRemoved(GameObject o)
    {
        if (!_links.Remove(o, out var link)) { return; }
        // Copied to a list first, because Disconnect removes entries from _anchors during the
        // loop.
        foreach (var hinge in _anchors.Keys.Where(h => h.GameObject == o || h.IsDestroyed).ToList()) { Disconnect(hinge); }
        _linkList.Remove(link);
        _world.Remove(link.Body);
        RemoveIgnored(o);
    }

    internal void ComponentRemoved(Component c)
    {
        if (c is Collider col) { RemoveFixtures(col); }
        if (c is Rigidbody rb && _links.TryGetValue(rb.GameObject, out var link))
        {
            // The body stays in the world as static scenery for the colliders that remain.
            link.Body.BodyType = nkast.Aether.Physics2D.Dynamics.BodyType.Static;
            link.Rigidbody = null;
            rb.Body = null;
        }
    }

    internal void SceneChanged() => _pending.Clear();

    internal void Connect(HingeJoint hinge)
    {
        EnsureBody(hinge.GameObject);
        if (!_links.TryGetValue(hinge.GameObject, out var own)) { return; }
        Body other;
        if (hinge.ConnectedBody is { } rb && _links.TryGetValue(rb.GameObject, out var link)) { other = link.Body; }
        else
        {
            // Also reached when the connected body has no link. Build pins at a world point, so
            // the anchor's own position does not shift the hinge.
            other = _world.CreateBody(own.Body.Position, 0, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
            _anchors[hinge] = other;
        }
        hinge.Joint = hinge.Build(own.Body, other);
        _world.Add(hinge.Joint);
    }

    internal void Disconnect(HingeJoint hinge)
    {
        // The joint may have left the world already, together with one of its bodies.
        if (hinge.Joint is { } j && j.World is not null) { _world.Remove(j); }
        hinge.Joint = null;
        if (_anchors.Remove(hinge, out var anchor)) { _world.Remove(anchor); }
    }

    private void AddFixtures(BodyLink link, Collider c)
    {
        var s = c.Transform.LossyScale;
        foreach (var shape in c.BuildShapes(new Vector2(s.X, s.Y)))
        {
            var f = link.Body.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Restitution;
            c.Fixtures.Add(f);
        }
        link.Body.Awake = true;
    }

    /// <summary>Pushes poses changed by game code (or by a moving parent) into the bodies.</summary>
    private void PushPoses(float dt)
    {
        foreach (var link in _linkList)
        {
            // IgnoreGravity is on for any scale but 1, so the scaled pull is added by hand: mass 2
            // at scale 0.5 under -9.81 gets a force of -9.81. Scale 0 needs none.
            if (link.Rigidbody is { GravityScale: var g } && g != 1f && g != 0f && link.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            {
                link.Body.ApplyForce(_world.Gravity * (link.Body.Mass * g));
            }
            var t = link.Object.Transform;
            if (t.Version == link.SyncedVersion || !link.Body.Enabled) { continue; }
            link.SyncedVersion = t.Version;
            var target = new AVec(t.Position.X, t.Position.Y);
            var angle = Radians(t.Angle);
            var body = link.Body;
            // Scenery without a rigid body jumps on its first move; from the second on it is
            // kinematic, so that it pushes what it meets.
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static && link.Rigidbody is null && link.Placed)
            {
                body.BodyType = nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic;
            }
            link.Placed = true;
            var move = target - body.Position;
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic && move.Length() < TeleportDistance)
            {
                // A move of 0.3 in a step of 0.02 becomes 15 units per second, which ends on the
                // target; a move of 1.5 or more jumps instead.
                body.LinearVelocity = move / dt;
                body.AngularVelocity = WrapRadians(angle - body.Rotation) / dt;
                link.Driven = true;
            }
            else
            {
                body.SetTransform(target, angle);
            }
            body.Awake = true;
        }
    }

    /// <summary>Writes the bodies' poses back to their objects.</summary>
    private void PullPoses()
    {
        foreach (var link in _linkList)
        {
            var body = link.Body;
            if (link.Driven)
            {
                // The driving velocity was meant for one step only; left in place, it would carry
                // the body past its target.
                link.Driven = false;
                body.LinearVelocity = new AVec(link.UserVelocity.X, link.UserVelocity.Y);
                body.AngularVelocity = 0;
            }
            if (!body.Enabled || body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static || !body.Awake) { continue; }
            var t = link.Object.Transform;
            var at = body.Position;
            t.SetWorldPose2D(at.X, at.Y, body.Rotation * 180f / MathF.PI, turn: !(link.Rigidbody?.FixedRotation ?? false));
            // Without this, the next PushPoses would take the pose just written for a move by game
            // code.
            link.SyncedVersion = t.Version;
        }
    }

    private void Teleport(BodyLink link)
    {
        var t = link.Object.Transform;
        link.Body.SetTransform(new AVec(t.Position.X, t.Position.Y), Radians(t.Angle));
        link.SyncedVersion = t.Version;
    }

    /// <summary>
    /// Pairs with a destroyed collider go too, whichever object is being removed.
    /// </summary>
    private void RemoveIgnored(GameObject o)
    {
        if (_ignored.Count > 0) { _ignored.RemoveWhere(p => p.Item1.GameObject == o || p.Item2.GameObject == o || p.Item1.IsDestroyed || p.Item2.IsDestroyed); }
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>
    /// Brings a turn into -π to π so a driven body takes the short way: 350 degrees becomes -10.
    /// </summary>
    private static float WrapRadians(float a)
    {
        while (a > MathF.PI) { a -= 2 * MathF.PI; }
        while (a < -MathF.PI) { a += 2 * MathF.PI; }
        return a;
    }

    private sealed class BodyLink(GameObject o, Body body, Rigidbody? rb)
    {
        public GameObject Object { get; } = o;
        public Body Body { get; } = body;
        public Rigidbody? Rigidbody { get; set; } = rb;
        public int SyncedVersion { get; set; }
        public Vector2 UserVelocity { get; set; }
        /// <summary>
        /// True only from PushPoses to the PullPoses of the same step.
        /// </summary>
        public bool Driven { get; set; }
        public bool Placed { get; set; }
    }
}
