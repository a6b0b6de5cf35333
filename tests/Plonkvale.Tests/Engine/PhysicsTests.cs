/*
 * Runs small physics scenes on a bare engine from TestEngine and checks contacts, triggers,
 * queries, sleeping and body bookkeeping. Each test builds its objects, mostly with Box, advances
 * the engine by frames of 0.02 seconds and then reads transforms or the contacts gathered by a
 * ContactLog. Since contacts are reported only while frames run, a log must be attached before the
 * frames whose contacts it should hold.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

public class PhysicsTests
{
    [Fact]
    public void A_contact_names_the_other_object_its_tag_and_its_velocity_before_impact()
    {
        var e = TestEngine.Create();
        var ground = Box(e, "ground", new Vector2(0, -1), new Vector2(20, 1), dynamic: false);
        ground.GameObject.Tag = "ground";
        var ballObject = e.CreateObject("ball");
        ballObject.Tag = "Bird";
        ballObject.Transform.Position = new Vector3(0, 3, 0);
        var ball = ballObject.AddComponent<Rigidbody>();
        ballObject.AddComponent<CircleCollider>().Radius = 0.5f;
        var seenByGround = ground.GameObject.AddComponent<ContactLog>();
        var seenByBall = ballObject.AddComponent<ContactLog>();
        e.Frame(0.02f);
        ball.Velocity = new Vector2(0, -10);
        // The ball's underside starts at 2.5 and the ground's top is at -0.5, so at 10 units a
        // second the fall takes about 15 frames; 30 leave room for the impact.
        e.Frames(30);
        var hit = Assert.Single(seenByGround.Contacts);
        Assert.Same(ballObject, hit.Other);
        Assert.Equal("Bird", hit.OtherTag);
        Assert.Same(ball, hit.OtherBody);
        // The solver stops the ball on impact, so a velocity read after solving would be near
        // zero; the contact has to carry the one from before.
        Assert.True(hit.OtherVelocity.Y < -9.5f, $"speed at impact was {hit.OtherVelocity}");
        var back = Assert.Single(seenByBall.Contacts);
        Assert.Equal("ground", back.OtherTag);
        // The ground has a collider but no Rigidbody, so the ball's side of the contact gets no
        // body and a zero velocity.
        Assert.Null(back.OtherBody);
        Assert.Equal(Vector2.Zero, back.OtherVelocity);
    }

    [Fact]
    public void Destroying_and_reshaping_inside_a_contact_callback_is_safe_and_leaves_no_body_behind()
    {
        var e = TestEngine.Create();
        Box(e, "ground", new Vector2(0, -1), new Vector2(20, 1), dynamic: false).GameObject.Tag = "ground";
        for (var i = 0; i < 5; i++)
        {
            // Centres are 1.2 apart and boxes 0.5 wide, so they fall side by side without
            // touching, each one unit higher than the last, and land at different times.
            var b = Box(e, $"b{i}", new Vector2(i * 1.2f - 3, 1 + i), new Vector2(0.5f, 0.5f), dynamic: true);
            b.GameObject.AddComponent<DestroyOnGround>();
        }
        var bodiesBefore = e.Physics.BodyCount;
        e.Frames(200);
        Assert.Equal(bodiesBefore - 5, e.Physics.BodyCount);
        Assert.DoesNotContain(e.AllObjects, o => o.Name.StartsWith('b'));
        // The physics world's own list is checked besides the bridge's count, since a body could
        // be dropped from one and linger in the other.
        Assert.Equal(bodiesBefore - 5, e.Physics.World.BodyList.Count);
    }

    [Fact]
    public void An_ignored_pair_passes_through_while_others_still_collide()
    {
        var e = TestEngine.Create();
        var ground = Box(e, "ground", new Vector2(0, -1), new Vector2(20, 1), dynamic: false);
        var ghost = Box(e, "ghost", new Vector2(-2, 1), new Vector2(0.5f, 0.5f), dynamic: true);
        var solid = Box(e, "solid", new Vector2(2, 1), new Vector2(0.5f, 0.5f), dynamic: true);
        e.Physics.IgnoreCollision(ghost, ground);
        var log = ghost.GameObject.AddComponent<ContactLog>();
        e.Frames(100);
        Assert.True(ghost.Transform.Position.Y < -3, "the ignored box should fall through the ground");
        // At rest the box's centre is at -0.25: the ground's top at -0.5 plus half its height. The
        // limit of -0.6 leaves room for slight sinking but not for falling through.
        Assert.True(solid.Transform.Position.Y > -0.6f, "the other box should rest on the ground");
        Assert.Empty(log.Contacts);
    }

    [Fact]
    public void A_trigger_reports_what_enters_it_on_both_sides_and_pushes_nothing()
    {
        var e = TestEngine.Create();
        var zone = Box(e, "water", new Vector2(0, -3), new Vector2(4, 1), dynamic: false);
        zone.IsTrigger = true;
        zone.GameObject.Tag = "water";
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var bottle = Box(e, "bottle", new Vector2(0, 0), new Vector2(0.4f, 1.2f), dynamic: true);
        bottle.GameObject.Tag = "Pig";
        var bottleLog = bottle.GameObject.AddComponent<ContactLog>();
        e.Frames(80);
        // Assert.Single also demands that passing through the zone is reported once, not once for
        // each frame of overlap.
        Assert.Equal("Pig", Assert.Single(zoneLog.Triggers).OtherTag);
        Assert.Equal("water", Assert.Single(bottleLog.Triggers).OtherTag);
        Assert.Empty(zoneLog.Contacts);
        Assert.True(bottle.Transform.Position.Y < -4, "a trigger must not hold anything up");
    }

    [Fact]
    public void A_fast_small_continuous_body_does_not_pass_through_a_thin_plank()
    {
        var e = TestEngine.Create();
        e.Physics.Gravity = Vector2.Zero;
        var plank = Box(e, "plank", new Vector2(5, 0), new Vector2(0.1f, 3), dynamic: true);
        var o = e.CreateObject("pellet");
        var body = o.AddComponent<Rigidbody>();
        body.Continuous = true;
        o.AddComponent<CircleCollider>().Radius = 0.1f;
        e.Frame(0.02f);
        // At 80 units a second the pellet covers 1.6 units in a frame, far more than the plank's
        // 0.1 thickness, so testing only its end positions could skip the plank.
        body.Velocity = new Vector2(80, 0);
        e.Frames(20);
        // The plank is dynamic and gets pushed along, so the pellet is compared with where the
        // plank is now, not with its starting x of 5.
        Assert.True(o.Transform.Position.X < plank.Transform.Position.X, $"pellet at {o.Transform.Position.X}, plank at {plank.Transform.Position.X}");
    }

    [Fact]
    public void Point_overlap_finds_enabled_colliders_only()
    {
        var e = TestEngine.Create();
        var o = e.CreateObject("ball");
        o.Transform.Position = new Vector3(3, 2, 0);
        var circle = o.AddComponent<CircleCollider>();
        circle.Radius = 1;
        // The point is about 0.71 from the centre, inside the radius of 1. No frame runs in this
        // test, so queries must see a new collider, a changed Enabled and a changed Radius at
        // once.
        Assert.Same(circle, e.Physics.OverlapPoint(new Vector2(3.5f, 2.5f)));
        Assert.Null(e.Physics.OverlapPoint(new Vector2(5, 2)));
        circle.Enabled = false;
        Assert.Null(e.Physics.OverlapPoint(new Vector2(3, 2)));
        circle.Enabled = true;
        circle.Radius = 4.5f;
        Assert.Same(circle, e.Physics.OverlapPoint(new Vector2(6.5f, 2)));
    }

    [Fact]
    public void Gravity_scale_zero_floats_and_one_falls_and_spin_is_in_degrees()
    {
        var e = TestEngine.Create();
        var floating = Box(e, "balloon", Vector2.Zero, Vector2.One, dynamic: true).AttachedBody!;
        floating.GravityScale = 0;
        var falling = Box(e, "crate", new Vector2(5, 0), Vector2.One, dynamic: true).AttachedBody!;
        e.Frame(0.02f);
        floating.AngularVelocity = 90;
        e.Frames(50);
        Assert.Equal(0, floating.Transform.Position.Y, 3);
        Assert.True(falling.Transform.Position.Y < -4);
        // 90 degrees a second over 50 frames of 0.02 seconds is one second of turning, hence 90
        // degrees; radians would give a far larger angle.
        Assert.Equal(90, floating.Transform.Angle, 0);
        floating.GravityScale = 1;
        e.Frames(10);
        Assert.True(floating.Transform.Position.Y < -0.1f);
    }

    /// <summary>Game code that sets a released box's gravity every frame must not keep it, and the stack it lands on, awake for ever.</summary>
    [Fact]
    public void A_resting_body_falls_asleep_while_its_gravity_scale_is_set_again_unchanged_and_wakes_when_it_changes()
    {
        var e = TestEngine.Create();
        Box(e, "ground", new Vector2(0, -1), new Vector2(20, 1), dynamic: false);
        var crate = Box(e, "crate", new Vector2(0, 0.2f), Vector2.One, dynamic: true).AttachedBody!;
        for (var i = 0; i < 150; i++)
        {
            // Writing the same value must not count as a change: if each write woke the body, its
            // time at rest would start over every frame and it would never sleep.
            crate.GravityScale = 1;
            e.Frame(0.02f);
        }
        Assert.False(crate.IsAwake, "settled on the ground");
        crate.GravityScale = 0.5f;
        Assert.True(crate.IsAwake, "a new gravity scale wakes it");
    }

    [Fact]
    public void Moving_a_kinematic_body_by_code_pushes_what_it_meets()
    {
        var e = TestEngine.Create();
        e.Physics.Gravity = Vector2.Zero;
        var pusher = Box(e, "pusher", new Vector2(0, 0), Vector2.One, dynamic: true).AttachedBody!;
        pusher.BodyType = BodyType.Kinematic;
        var crate = Box(e, "crate", new Vector2(2, 0), Vector2.One, dynamic: true);
        e.Frame(0.02f);
        for (var i = 0; i < 50; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            e.Frame(0.02f);
        }
        Assert.Equal(2.5f, pusher.Transform.Position.X, 2);
        // The pusher moves 50 times 0.05, so its front face ends at 3.0 and a crate of width 1
        // should be centred near 3.5; 3.2 allows for some overlap while pushing.
        Assert.True(crate.Transform.Position.X > 3.2f, $"crate at {crate.Transform.Position.X}");
    }

    /// <summary>
    /// Builds a box centred on the given point, with size as full width and height. Only a dynamic
    /// box gets a Rigidbody, added before the collider, so callers may use AttachedBody only when
    /// they passed dynamic: true.
    /// </summary>
    private static BoxCollider Box(Platform.Engine e, string name, Vector2 at, Vector2 size, bool dynamic)
    {
        var o = e.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        if (dynamic) { o.AddComponent<Rigidbody>(); }
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Keeps contacts in order of arrival, solid ones and triggers apart, so a test can show that
    /// one kind came and the other did not.
    /// </summary>
    private sealed class ContactLog : Component
    {
        public readonly List<Contact> Contacts = new();
        public readonly List<Contact> Triggers = new();
        protected override void OnContactBegin(Contact contact) => Contacts.Add(contact);
        protected override void OnTriggerEnter(Contact contact) => Triggers.Add(contact);
    }

    /// <summary>
    /// Reshapes, destroys and deactivates its own object from within the contact callback, while
    /// the physics step may still be using the body. Contacts with anything not tagged "ground" are
    /// ignored, so the boxes do not set each other off.
    /// </summary>
    private sealed class DestroyOnGround : Component
    {
        protected override void OnContactBegin(Contact contact)
        {
            if (contact.OtherTag != "ground") { return; }
            GetComponent<BoxCollider>()!.Size = new Vector2(2, 2);
            Engine.Destroy(GameObject);
            GameObject.SetActive(false);
        }
    }
}
