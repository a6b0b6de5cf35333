/*
 * Checks a ball's life from waiting to thrown to gone. The level's own balls are thrown through
 * the slingshot, while an extra loose ball is thrown by calling OnThrow directly, which lets a
 * test choose its place and speed. The tests step just short of a deadline and then just past it,
 * so both a removal that is too early and one that is too late are noticed.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

public class BirdTests
{
    private readonly FlowLevel _level;
    private readonly Bird _loose;

    /// <summary>A ball of its own beside the level's, thrown by hand where a test puts it.</summary>
    public BirdTests()
    {
        // The callback runs inside the FlowLevel constructor, before _level is assigned, so it
        // works on its argument and passes the ball out through a local variable.
        Bird? loose = null;
        _level = new FlowLevel(before: l =>
        {
            var o = l.Ball("Loose ball", new Vector3(0, -5.13f, 0));
            // Without the "Bird" tag and its place in Balls, the extra ball isn't taken for one of
            // the level's own.
            o.Tag = "Untagged";
            l.Balls.Remove(o);
            loose = o.GetComponent<Bird>();
        });
        _loose = loose!;
        _level.Frames();
    }

    [Fact]
    public void A_throw_makes_the_ball_a_dynamic_body_with_its_flight_radius_trail_and_sound()
    {
        var bird = _level.Balls[0].GetComponent<Bird>()!;
        // A waiting ball has a collider radius of 4.5, far larger than the 0.86 it flies with.
        Assert.Equal((BodyType.Kinematic, 4.5f, false), (bird.myBody!.BodyType, bird.myCollider!.Radius, bird.lineRenderer!.Enabled));
        Assert.Equal("Foreground", bird.lineRenderer.SortingLayer);
        _level.UntilReady();
        _level.Pull(new Vector3(-1, 0, 0));
        Assert.Equal((BodyType.Dynamic, 0.86f, true), (bird.myBody.BodyType, bird.myCollider.Radius, bird.lineRenderer.Enabled));
        Assert.Equal(1, _level.Audio.Count("throw"));
    }

    [Fact]
    public void A_ball_at_rest_goes_two_seconds_later_with_every_fragment()
    {
        _level.UntilReady();
        _level.Sling.Enabled = false; // an idle slingshot clears the fragments itself
        var shattered = _level.Engine.CreateObject("Plank");
        shattered.Position = new Vector3(12, 0, 0);
        shattered.AddComponent<SpriteRenderer>();
        var explodable = shattered.AddComponent<Explodable>();
        _level.Frames();
        explodable.Explode();
        // The shattered object is entered by hand, because the ball finds the fragments to remove
        // through this list.
        _level.Global.brokenBotList.Add(explodable);
        var fragments = explodable.Fragments.ToList();
        _loose.OnThrow();
        // The ball lies still from the throw on, so 1.9 seconds is just before the two-second
        // limit and the next step just after it.
        _level.Seconds(1.9f);
        Assert.False(_loose.GameObject == null);
        Assert.All(fragments, f => Assert.False(f == null));
        _level.Seconds(0.15f);
        Assert.True(_loose.GameObject == null);
        Assert.All(fragments, f => Assert.True(f == null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_that_keeps_moving_goes_seven_seconds_after_it_started_and_a_hidden_one_is_put_back(bool shown)
    {
        _loose.Transform.Position = new Vector3(0, 5, 0);
        _loose.OnThrow();
        // Set after OnThrow, which makes the body dynamic. Weightless at a steady speed of 1, the
        // ball doesn't come to rest, so the two-second rule can't remove it first.
        _loose.myBody!.GravityScale = 0;
        _loose.myBody.Velocity = new Vector2(1, 0);
        _level.Seconds(1);
        // Hidden one second into the flight. The deadline still counts from the throw: the ball is
        // thrown at 6.9 seconds and done at 7.05.
        _loose.GameObject.SetActive(shown);
        _level.Seconds(5.9f);
        Assert.False(_loose.GameObject == null);
        Assert.Equal(BirdState.Thrown, _loose.birdState);
        _level.Seconds(0.15f);
        Assert.Equal(shown, _loose.GameObject == null);
        // The waiting state, body type and radius are restored in both cases, and they can still
        // be read from the component after its object is destroyed.
        Assert.Equal((BirdState.BeforeThrown, BodyType.Kinematic, 4.5f), (_loose.birdState, _loose.myBody.BodyType, _loose.myCollider!.Radius));
    }

    [Fact]
    public void Zooming_keeps_waiting_balls_on_their_screen_place_and_leaves_a_thrown_ball_alone()
    {
        _level.UntilReady();
        var waiting = _level.Balls[1];
        // posOrg is a viewport position, so it is compared with WorldToViewport and not with the
        // ball's world position.
        var anchor = waiting.GetComponent<Bird>()!.posOrg;
        _loose.OnThrow();
        _level.Frames();
        var thrownAt = _loose.Transform.Position;
        _level.Camera.OrthographicSize = 10;
        _level.Frames();
        AssertNear(anchor, _level.Camera.WorldToViewport(waiting.Position));
        var onScreen = _level.ScreenOf(waiting.Position);
        _level.Camera.OrthographicSize = 12;
        _level.Frames();
        Assert.Equal(onScreen.X, _level.ScreenOf(waiting.Position).X, 2);
        Assert.Equal(onScreen.Y, _level.ScreenOf(waiting.Position).Y, 2);
        // This is where the second ball was built, x = -13 + 1. Keeping its screen place in a
        // wider view means that its world position must have changed.
        Assert.NotEqual(new Vector3(-12, -5.5f, 0), waiting.Position);
        Assert.Equal(thrownAt.X, _loose.Transform.Position.X, 3);
        Assert.Equal(thrownAt.Y, _loose.Transform.Position.Y, 2);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
