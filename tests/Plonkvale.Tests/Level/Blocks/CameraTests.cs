/*
 * Checks how the level camera opens, follows a ball and zooms, and how objects and background
 * layers respond to it. Each test builds a camera with the component under test, changes its input
 * between frames and reads the resulting position or orthographic size. Zoom tests feed finger
 * positions through the engine's input, and a larger orthographic size means a wider view. Game
 * and slingshot state are set by hand, since they decide whether the level pinch is allowed.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Game;

namespace Plonkvale.Tests.Level.Blocks;

[Collection(GameStateCollection.Name)]
public sealed class CameraTests : BlockScene
{
    public CameraTests()
        : base(gravity: false)
    {
    }

    /// <summary>
    /// The opening x is 1 clamped to the limits, whatever the home position: a minimum of 2 gives 2
    /// and a maximum of 0.5 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 12f, 1f)]
    [InlineData(5f, 0f, 12f, 1f)]
    [InlineData(-4f, 2f, 12f, 2f)]
    [InlineData(-4f, -5f, 0.5f, 0.5f)]
    public void The_level_opens_from_x_one_within_the_limits_and_keeps_its_home(float homeX, float min, float max, float startX)
    {
        var o = W.Engine.CreateObject("Main Camera");
        o.Transform.Position = new Vector3(homeX, 0.5f, -10);
        // The limits are set before the component is attached, because attaching it already moves
        // the camera; no frame runs before the checks.
        var follow = new CameraFollow { minCameraX = min, maxCameraX = max };
        o.AddComponent(follow);

        Assert.Equal(new Vector3(homeX, 0.5f, -10), follow.startingPosition);
        Assert.Equal(new Vector3(startX, 0.5f, -10), o.Transform.Position);
    }

    [Fact]
    public void Following_moves_only_along_x_up_to_the_limit_and_ends_when_the_ball_is_gone()
    {
        var follow = Camera(new Vector3(-4, 0, -10)).GameObject.AddComponent<CameraFollow>();
        var ball = W.Body("ball", "Bird", 0, 3, radius: 0.86f);
        follow.birdToFollow = ball.GameObject;
        follow.isFollowing = true;

        // The default limits are 0 and 12, so 30 is held at 12 and -20 at 0. The ball's height of
        // 3 never reaches the camera.
        foreach (var (x, seen) in new[] { (6f, 6f), (30f, 12f), (-20f, 0f), (9f, 9f) })
        {
            ball.Transform.Position = new Vector3(x, 3, 0);
            W.Frames(1);
            Assert.Equal(new Vector3(seen, 0, -10), follow.Transform.Position);
        }
        W.Engine.Destroy(ball.GameObject);
        // With its target destroyed the camera stops following and stays at the last x, 9.
        W.Frames(2);

        Assert.False(follow.isFollowing);
        Assert.Equal(new Vector3(9, 0, -10), follow.Transform.Position);
    }

    [Fact]
    public void The_level_view_widens_a_moment_after_the_start_and_pinches_back_no_further_than_the_scene_s_size()
    {
        var camera = Camera(Vector3.Zero);
        var reset = camera.GameObject.AddComponent<Reset>();
        reset.slingShot = Slingshot(SlingshotState.Idle);
        GameManager.gameState = GameState.Playing;
        // The widening to 8.0 takes effect on the second frame, so the first must still show 7.2.
        W.Frames(1);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);
        W.Frames(1);
        Assert.Equal(8.0f, camera.OrthographicSize, 4);

        // A pinch changes the size by 0.01 per pixel. Spreading by 100 would give 7.0 and is held
        // at 7.2; closing by 100 then gives 8.2, and repeats stop at 10.
        Pinch(spread: 100);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);
        Pinch(spread: -100);
        Assert.Equal(8.2f, camera.OrthographicSize, 4);
        for (var i = 0; i < 5; i++) { Pinch(spread: -100); }
        Assert.Equal(10f, camera.OrthographicSize, 4);
    }

    /// <summary>
    /// Each row breaks one condition for pinching: the game must be playing and the slingshot idle.
    /// The opening widening to 8.0 still happens in all of them.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, SlingshotState.UserPulling)]
    [InlineData(GameState.Playing, SlingshotState.BirdFlying)]
    [InlineData(GameState.BirdMovingToSlingshot, SlingshotState.Idle)]
    [InlineData(GameState.Won, SlingshotState.Idle)]
    public void The_level_pinch_rests_while_a_ball_is_pulled_or_flying_or_the_level_is_not_playing(GameState state, SlingshotState sling)
    {
        var camera = Camera(Vector3.Zero);
        camera.GameObject.AddComponent<Reset>().slingShot = Slingshot(sling);
        GameManager.gameState = state;
        W.Frames(2);

        Pinch(spread: -100);

        Assert.Equal(8.0f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void The_free_pinch_reaches_ten_and_a_half_stops_once_thrown_and_ignores_a_parallel_swipe()
    {
        var camera = Camera(Vector3.Zero);
        var zoom = camera.GameObject.AddComponent<ZoomInOut>();
        W.Frames(2);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);

        // From 7.2 the size goes 8.2, 9.2, 10.2 and is then held at 10.5.
        for (var i = 0; i < 5; i++) { Pinch(spread: -100); }
        Assert.Equal(10.5f, camera.OrthographicSize, 4);
        // Both fingers shift together, so their distance and the size stay the same.
        Pinch(spread: 0, shift: 80);
        Assert.Equal(10.5f, camera.OrthographicSize, 4);
        // Two wheel units take off 0.8, which is 0.4 each.
        W.Engine.Input.Feed.Wheel = 2;
        W.Frames(1);
        Assert.Equal(9.7f, camera.OrthographicSize, 4);

        zoom.birdState = BirdState.Thrown;
        Pinch(spread: 100);
        Assert.Equal(9.7f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void A_fixed_object_keeps_its_place_on_the_screen_while_the_view_zooms()
    {
        var camera = Camera(new Vector3(2, 0, -10));
        var ball = W.Engine.CreateObject("waiting ball");
        ball.Transform.Position = new Vector3(-12, -5, 0);
        ball.AddComponent<NoZoomMove>();
        // This frame runs at the starting size, so the component has a reference before the zoom
        // changes.
        W.Frames(1);
        var onScreen = camera.WorldToScreen(ball.Transform.Position);

        camera.OrthographicSize = 9.5f;
        W.Frames(1);

        // The world position has to change; otherwise the object would drift on the screen as the
        // view widens.
        Assert.NotEqual(new Vector3(-12, -5, 0), ball.Transform.Position);
        Assert.True(Vector2.Distance(onScreen, camera.WorldToScreen(ball.Transform.Position)) < 0.01f);
    }

    /// <summary>
    /// The camera moves 4 in x over two steps, so factor 2 gives 2 and factor -4 gives -1. Its move
    /// of 5 in y leaves the layer's height alone.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-4f, -1f)]
    public void A_background_layer_moves_by_the_camera_s_movement_over_its_factor(float factor, float moved)
    {
        var camera = Camera(Vector3.Zero);
        var layer = W.Engine.CreateObject("hills");
        layer.Transform.Position = new Vector3(0, -3, 1);
        layer.AddComponent<ParallaxScroll>().parallaxFactor = factor;
        W.Frames(1);

        camera.Transform.Position = new Vector3(3, 0, 0);
        W.Frames(1);
        camera.Transform.Position = new Vector3(4, 5, 0);
        W.Frames(1);

        Assert.Equal(new Vector3(moved, -3, 1), layer.Transform.Position);
    }

    /// <summary>
    /// The size of 7.2 is the base from which the zoom tests' expected values are worked out.
    /// </summary>
    private Camera Camera(Vector3 at)
    {
        var o = W.Engine.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        o.Transform.Position = at;
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = 7.2f;
        return camera;
    }

    /// <summary>A slingshot in the given state, on an object that is never switched on: only its state is read.</summary>
    private SlingShot Slingshot(SlingshotState state)
    {
        var o = W.Engine.CreateObject("slingshot");
        // Switched off before the component is added, so the slingshot is never attached to an
        // active object.
        o.SetActive(false);
        var s = o.AddComponent<SlingShot>();
        s.slingShootState = state;
        return s;
    }

    /// <summary>Two fingers 200 px apart, then moved apart by <paramref name="spread"/> px in all (both shifted by <paramref name="shift"/>), then lifted.</summary>
    private void Pinch(float spread, float shift = 0)
    {
        // The first frame sets the starting distance, the second applies the change, and the third
        // sees no fingers, so the next pinch starts afresh. A spread of -100 puts the fingers at
        // 590 and 690, closing the gap from 200 to 100.
        var touches = W.Engine.Input.Feed.Touches;
        touches[1] = new Vector2(540, 360);
        touches[2] = new Vector2(740, 360);
        W.Frames(1);
        touches[1] = new Vector2(540 - spread / 2 + shift, 360);
        touches[2] = new Vector2(740 + spread / 2 + shift, 360);
        W.Frames(1);
        touches.Clear();
        W.Frames(1);
    }
}
