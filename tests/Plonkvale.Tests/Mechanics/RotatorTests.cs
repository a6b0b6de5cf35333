using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>Rotators, the alternating rotator and the swing's push zones.</summary>
public sealed class RotatorTests
{
    private readonly Platform.Engine _e = TestEngine.Create();

    /// <summary>An angle in degrees between -180 and 180.</summary>
    private static float Signed(Transform t) => ((t.Angle + 180) % 360 + 360) % 360 - 180;

    [Theory]
    [InlineData(90, -90f)]
    [InlineData(-90, 90f)]
    public void Rotate_turns_a_quarter_turn_per_second_clockwise_for_a_positive_speed(int speed, float angleAfterOneSecond)
    {
        var bar = _e.CreateObject("Bar");
        bar.AddComponent<Rotate>().speed = speed;
        _e.Frames(50);
        Assert.Equal(angleAfterOneSecond, Signed(bar.Transform), 0.5f);
    }

    [Fact]
    public void The_alternating_rotator_turns_90_degrees_one_way_in_3_seconds_and_back_in_the_next_3()
    {
        var bar = _e.CreateObject("Bar");
        var r = bar.AddComponent<RotateLvl82>();
        r.speed = 30;
        var angles = new List<float>();
        for (var i = 0; i < 600; i++) { _e.Frame(0.02f); angles.Add(Signed(bar.Transform)); }

        Assert.Equal(-90f, angles[149], 1f);
        Assert.Equal(-90f, angles.Min(), 1f);
        // Frames of 0.02 s add up to just under 3 s after 150 frames, so each phase lasts 151 frames.
        Assert.Equal(0f, angles[299], 1.5f);
        Assert.Equal(-90f, angles.Skip(300).Min(), 2f);
        Assert.True(angles.Max() < 0.7f, "it oscillates on one side of its start angle");
    }

    [Theory]
    [InlineData(10f, 20f, 60f)]     // in the right zone, moving on slowly: topped up
    [InlineData(10f, 80f, 80f)]     // fast enough already
    [InlineData(10f, -20f, -20f)]   // right zone but swinging back: gravity alone
    [InlineData(-10f, -20f, -60f)]  // left zone, moving left slowly
    [InlineData(-10f, 20f, 20f)]    // left zone, moving right
    [InlineData(40f, 20f, 20f)]     // outside the zone (about 23 degrees)
    [InlineData(0f, 0f, 0f)]        // at rest at the bottom: no push
    public void The_swing_is_pushed_to_its_threshold_only_in_its_zone_in_the_direction_it_moves(float angle, float spin, float expected)
    {
        var seat = _e.CreateObject("Seat");
        var body = seat.AddComponent<Rigidbody>();
        var swing = seat.AddComponent<swingscript>();
        (swing.leftPushRange, swing.rightPushRange, swing.velocityThreshold) = (-0.2f, 0.2f, 60f);
        _e.Frame(0.02f);
        seat.Transform.Angle = angle;
        body.AngularVelocity = spin;

        swing.Push();

        Assert.Equal(expected, body.AngularVelocity, 0.01f);
    }

    [Fact]
    public void A_hinged_swing_keeps_swinging_instead_of_coming_to_rest()
    {
        var pivot = _e.CreateObject("Pivot");
        var seat = _e.CreateObject("Seat");
        seat.AddComponent<Rigidbody>();
        seat.AddComponent<BoxCollider>().Size = new Vector2(1.6f, 0.35f);
        seat.AddComponent<HingeJoint>().Anchor = new Vector2(0, 3);
        var swing = seat.AddComponent<swingscript>();
        (swing.leftPushRange, swing.rightPushRange, swing.velocityThreshold) = (-0.2f, 0.2f, 60f);
        pivot.Transform.Position = new Vector3(0, 3, 0);
        var late = new List<float>();
        for (var i = 0; i < 1500; i++) { _e.Frame(0.02f); if (i >= 1000) { late.Add(Signed(seat.Transform)); } }

        Assert.True(late.Max() > 10 && late.Min() < -10, $"after 20 s it swings between {late.Min():0} and {late.Max():0} degrees");
    }
}
