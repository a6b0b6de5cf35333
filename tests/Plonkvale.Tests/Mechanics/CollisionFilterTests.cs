/*
 * Builds small scenes of box bodies around a collision filter and lets the physics run to see
 * which bodies pass and which are stopped. Bodies are made first and put in the filter's slots,
 * then one frame runs before they get a velocity, so the filter has started before anything can
 * touch. The verdict comes from positions after a fixed number of 0.02 second frames.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>The collision filters: balloons through the ground, through each other only in level 60, and any two objects.</summary>
public sealed class CollisionFilterTests
{
    private readonly Platform.Engine _e = TestEngine.Create();
    private Global Global => _e.Run().Global;

    /// <summary>
    /// A body without a Rigidbody stays put as an obstacle. Gravity is off for the others, so they
    /// move just by the velocity a test gives them.
    /// </summary>
    private GameObject Body(string name, float x, float y, Vector2 size, bool dynamic = true)
    {
        var o = _e.CreateObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        if (dynamic) { o.AddComponent<Rigidbody>().GravityScale = 0; }
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    [InlineData(61, false)]
    public void Eight_balloons_pass_through_the_ground_and_through_each_other_only_in_level_60(int level, bool passEachOther)
    {
        Global.currentLevel = level;
        // The ground fills heights -7 to -5 and the balloons start below it at -8. At 2 units a
        // second, 150 frames lift a free balloon to about -2, while a blocked one stays near -7.4.
        var ground = Body("Ground", 0, -6, new Vector2(40, 2), dynamic: false);
        // The balloons stand at x from -14 to 14 and the ground reaches from -20 to 20, so none
        // can slip round its ends.
        var balloons = Enumerable.Range(0, 8).Select(i => Body("Balloon" + i, -14 + 4 * i, -8, new Vector2(0.8f, 0.8f))).ToArray();
        var filter = _e.CreateObject("Filter").AddComponent<IgnoreCollision>();
        (filter.balloon1, filter.balloon2, filter.balloon3, filter.balloon4) = (balloons[0], balloons[1], balloons[2], balloons[3]);
        (filter.balloon5, filter.balloon6, filter.balloon7, filter.balloon8) = (balloons[4], balloons[5], balloons[6], balloons[7]);
        filter.ground = ground;
        _e.Frame(0.02f);
        foreach (var b in balloons) { b.GetComponent<Rigidbody>()!.Velocity = new Vector2(0, 2); }
        // Balloons 1 and 8 are sent across each other above the ground.
        _e.Frames(150);
        balloons[0].GetComponent<Rigidbody>()!.Velocity = new Vector2(4, 0);
        balloons[7].Transform.Position = new Vector3(0, balloons[0].Transform.Position.Y, 0);
        _e.Frame(0.02f);
        balloons[7].GetComponent<Rigidbody>()!.Velocity = new Vector2(-4, 0);
        _e.Frames(150);

        // Balloons 1 and 8 are left out, since they were turned sideways after the climb.
        Assert.All(balloons.Skip(1).Take(6), b => Assert.True(b.Transform.Position.Y > -4, $"{b.Name} stuck under the ground at {b.Transform.Position.Y}"));
        // Three seconds at 4 units a second take balloon 1 from -14 to about -2 and balloon 8 from
        // 0 to about -12. Their order swaps if they pass, and stays if they collide.
        Assert.Equal(passEachOther, balloons[0].Transform.Position.X > balloons[7].Transform.Position.X);
    }

    [Fact]
    public void Empty_balloon_slots_are_skipped()
    {
        Global.currentLevel = 60;
        var ground = Body("Ground", 0, -6, new Vector2(40, 2), dynamic: false);
        var balloon = Body("Balloon", 0, -8, new Vector2(0.8f, 0.8f));
        var filter = _e.CreateObject("Filter").AddComponent<IgnoreCollision>();
        (filter.balloon1, filter.ground) = (balloon, ground);
        // Seven slots are still null in this frame, so the filter has to get past them and still
        // handle the filled one.
        _e.Frame(0.02f);
        balloon.GetComponent<Rigidbody>()!.Velocity = new Vector2(0, 2);
        _e.Frames(150);
        Assert.True(balloon.Transform.Position.Y > -4);
    }

    [Fact]
    public void Two_given_objects_pass_through_each_other_while_a_third_still_collides()
    {
        var a = Body("A", -3, 0, new Vector2(1, 1));
        var b = Body("B", 0, 0, new Vector2(1, 1), dynamic: false);
        var c = Body("C", 0, -3, new Vector2(1, 1));
        var filter = _e.CreateObject("Filter").AddComponent<IgnoreTwoCollision>();
        (filter.Obj1, filter.Obj2) = (a, b);
        _e.Frame(0.02f);
        a.GetComponent<Rigidbody>()!.Velocity = new Vector2(4, 0);
        c.GetComponent<Rigidbody>()!.Velocity = new Vector2(0, 4);
        _e.Frames(75);

        // Unblocked, A travels from -3 to about 3 in 1.5 seconds; B would hold it near -1. C meets
        // B from below and must stop near -1, with 0.1 allowed for contact slack.
        Assert.True(a.Transform.Position.X > 1.5f, $"A stopped at {a.Transform.Position.X}");
        Assert.True(c.Transform.Position.Y < -0.9f, $"C passed B to {c.Transform.Position.Y}");
    }

}
