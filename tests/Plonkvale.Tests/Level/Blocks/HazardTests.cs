/*
 * Runs small physics scenes to check objects that act on contact or on a timer: removing zones, an
 * obstacle, a brick carrier, a box dropper and boxes that clear themselves. A test places floors
 * and bodies through W, adds the component under test to one of them, lets simulated time pass
 * with W.Seconds and then reads the bodies' state. Gravity is on for the class, and the carrier
 * test switches it off for its own scene.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class HazardTests : BlockScene
{
    public HazardTests()
        : base(gravity: true)
    {
    }

    [Fact]
    public void A_kill_zone_removes_balls_bottles_and_bricks_and_lets_fragments_and_the_rest_through()
    {
        W.Floor("zone", top: -6, width: 40, trigger: true).AddComponent<Destroyer>();
        W.Floor("ground", top: -9);
        // Tags are matched by exact case: "Pig" is removed and "pig", the tag of shattered
        // fragments, passes. The bodies start at x = -4, -2, 0, 2 and 4, well inside the zone's
        // width of 40.
        var tags = new[] { "Bird", "Pig", "Brick", "pig", "Box" };
        var bodies = tags.Select((t, i) => W.Body(t, t, i * 2 - 4, -4, new Vector2(0.5f, 0.5f))).ToList();

        W.Seconds(1.5f);

        // Comparing GameObject with null yields true once the object has been destroyed, which is
        // how removed bodies are told from kept ones.
        Assert.Equal([true, true, true, false, false], bodies.Select(b => b.GameObject == null));
    }

    [Fact]
    public void An_obstacle_switches_off_a_ball_that_touches_it_and_leaves_other_objects_alone()
    {
        W.Floor("obstacle", top: -6).AddComponent<DestroyCollidedObject>();
        var ball = W.Body("ball", "Bird", 0, -5, radius: 0.86f);
        var brick = W.Body("brick", "Brick", 3, -5);

        W.Seconds(1f);

        // Both checks are needed, because the ball must be inactive and yet still exist.
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.False(ball.GameObject.IsDestroyed);
        Assert.True(brick.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_carrier_adopts_only_the_first_brick_that_touches_it()
    {
        // Without gravity the bodies keep their speed of 3, so distance sets the order of arrival:
        // the plank from 1.5, the first brick from 2.5, the second from 3 below.
        W.Engine.Physics.Gravity = Vector2.Zero;
        var carrier = W.Body("carrier", "Untagged", 0, 0, new Vector2(2, 0.3f));
        carrier.BodyType = BodyType.Kinematic;
        var onCollision = carrier.GameObject.AddComponent<OnCollision>();
        var plank = W.Body("plank", "Untagged", 0, 1.5f, new Vector2(0.5f, 0.5f), velocity: new Vector2(0, -3));
        var first = W.Body("first", "Brick", -0.7f, 2.5f, new Vector2(0.5f, 0.5f), velocity: new Vector2(0, -3));
        var second = W.Body("second", "Brick", 0.5f, -3, new Vector2(0.5f, 0.5f), velocity: new Vector2(0, 3));

        W.Seconds(1.5f);

        Assert.Null(plank.Transform.Parent);
        Assert.Same(carrier.Transform, first.Transform.Parent);
        Assert.Null(second.Transform.Parent);
        // The flag is still false although a brick has been adopted, so it can't be read as a sign
        // of adoption.
        Assert.False(onCollision.collisionOver);
        Assert.Contains("COLLISION CO", W.Traces);
    }

    [Theory]
    [InlineData(56, 5)]
    [InlineData(12, 3)]
    public void Hanging_boxes_drop_at_their_times_after_the_start_and_a_pause_holds_the_schedule(int level, int boxes)
    {
        Global.currentLevel = level;
        var fall = W.Engine.CreateObject("boxes").AddComponent<boxFall>();
        var held = Enumerable.Range(1, 5).Select(i => W.Body("box" + i, "Box", i * 2, 5)).ToArray();
        // A scale of 0 keeps a box hanging, and a later reading of 1 shows that it was dropped.
        foreach (var b in held) { b.GravityScale = 0; }
        (fall.box1, fall.box2, fall.box3, fall.box4, fall.box5) =
            (held[0].GameObject, held[1].GameObject, held[2].GameObject, held[3].GameObject, held[4].GameObject);

        W.Seconds(2f);
        // Five seconds of frames at time scale 0 leave the engine clock at 2. A schedule that
        // ignored the pause would have dropped the first box, due at 3, by now.
        W.Engine.Time.TimeScale = 0;
        W.Seconds(5f);
        Assert.Equal(0, held[0].GravityScale);
        W.Engine.Time.TimeScale = 1;

        var marks = new[] { 3f, 9f, 15f, 18f, 21f };
        for (var i = 0; i < marks.Length; i++)
        {
            // Steps to 0.1 before the mark, then 0.1 past it. After the mark at 3 the clock reads
            // 3.1, so the next wait is 9 - 0.1 - 3.1 = 5.8. On level 12 the marks at 18 and 21
            // pass with the last two boxes still hanging.
            W.Seconds(marks[i] - 0.1f - W.Engine.Time.Time);
            Assert.Equal(0, held[i].GravityScale);
            W.Seconds(0.2f);
            Assert.Equal(i < boxes ? 1 : 0, held[i].GravityScale);
        }
    }

    [Fact]
    public void A_box_clears_itself_two_seconds_after_it_lands_on_the_ground_and_not_on_a_shelf()
    {
        W.Floor("ground", top: -6, x: -5, width: 4);
        W.Floor("shelf", top: -6, x: 5, width: 4);
        var onGround = W.Body("box", "Box", -5, -5.4f);
        var onShelf = W.Body("box", "Box", 5, -5.4f);
        onGround.GameObject.AddComponent<BoxDestroy>();
        onShelf.GameObject.AddComponent<BoxDestroy>();

        W.Seconds(2f);
        // The two seconds count from the landing, not from the start, so the short fall keeps the
        // box alive at 2 and gone by 2.5.
        Assert.True(onGround.GameObject != null);
        W.Seconds(0.5f);

        Assert.True(onGround.GameObject == null);
        Assert.True(onShelf.GameObject != null);
    }
}
