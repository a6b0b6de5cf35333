/*
 * Checks the two camera components that zoom by pinching, Reset for the level view and ZoomInOut
 * for the free one. Pinch writes finger positions into the engine's input feed and steps the
 * frames that a gesture needs, and the tests then compare the camera's orthographic size, where a
 * larger number means a wider view. Slingshot supplies the state that Reset consults before it
 * accepts a pinch.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class PinchZoomTests : BlockScene
{
    [Fact]
    public void The_level_view_widens_a_moment_after_the_start_and_pinches_back_no_further_than_the_scene_s_size()
    {
        var camera = W.Camera(Vector3.Zero);
        var reset = camera.GameObject.AddComponent<Reset>();
        reset.slingShot = Slingshot(SlingshotState.Idle);
        GameManager.gameState = GameState.Playing;
        // The opening takes two frames, 7.2 after the first and 8.0 after the second, and the
        // pinches below count from 8.0.
        W.Frames(1);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);
        W.Frames(1);
        Assert.Equal(8.0f, camera.OrthographicSize, 4);

        // 100 px change the size by 1. Spreading would give 7.0 but stops at the lower limit of
        // 7.2, closing then gives 8.2, and five more would reach 13.2 but stop at 10.
        Pinch(spread: 100);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);
        Pinch(spread: -100);
        Assert.Equal(8.2f, camera.OrthographicSize, 4);
        for (var i = 0; i < 5; i++) { Pinch(spread: -100); }
        Assert.Equal(10f, camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(GameState.Playing, SlingshotState.UserPulling)]
    [InlineData(GameState.Playing, SlingshotState.BirdFlying)]
    [InlineData(GameState.BirdMovingToSlingshot, SlingshotState.Idle)]
    [InlineData(GameState.Won, SlingshotState.Idle)]
    public void The_level_pinch_rests_while_a_ball_is_pulled_or_flying_or_the_level_is_not_playing(GameState state, SlingshotState sling)
    {
        var camera = W.Camera(Vector3.Zero);
        camera.GameObject.AddComponent<Reset>().slingShot = Slingshot(sling);
        GameManager.gameState = state;
        W.Frames(2);

        // If this pinch were accepted, the size would go from 8.0 to 9.0.
        Pinch(spread: -100);

        Assert.Equal(8.0f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void The_free_pinch_reaches_ten_and_a_half_stops_once_thrown_and_ignores_a_parallel_swipe_or_three_fingers()
    {
        var camera = W.Camera(Vector3.Zero);
        var zoom = camera.GameObject.AddComponent<ZoomInOut>();
        W.Frames(2);
        Assert.Equal(7.2f, camera.OrthographicSize, 4);

        for (var i = 0; i < 5; i++) { Pinch(spread: -100); }
        Assert.Equal(10.5f, camera.OrthographicSize, 4);
        // Both fingers move 80 px the same way, so the gap stays 200 px and nothing zooms.
        Pinch(spread: 0, shift: 80);
        Assert.Equal(10.5f, camera.OrthographicSize, 4);
        // The two fingers do spread here, so it is the third one that keeps the size unchanged.
        Pinch(spread: 100, thirdFinger: true);
        Assert.Equal(10.5f, camera.OrthographicSize, 4);
        // Two wheel steps take 0.8 off the size, 0.4 for each.
        W.Engine.Input.Feed.Wheel = 2;
        W.Frames(1);
        Assert.Equal(9.7f, camera.OrthographicSize, 4);

        zoom.birdState = BirdState.Thrown;
        Pinch(spread: 100);
        Assert.Equal(9.7f, camera.OrthographicSize, 4);
    }

    /// <summary>A slingshot in the given state, on an object that is never switched on: only its state is read.</summary>
    private SlingShot Slingshot(SlingshotState state)
    {
        var o = W.Engine.CreateObject("slingshot");
        // Switched off before the component is added, so the slingshot isn't placed on a live
        // object without its bands and points.
        o.SetActive(false);
        var s = o.AddComponent<SlingShot>();
        s.slingShootState = state;
        return s;
    }

    /// <summary>Two fingers 200 px apart, then moved apart by <paramref name="spread"/> px in all (both shifted by <paramref name="shift"/>), then lifted.</summary>
    private void Pinch(float spread, float shift = 0, bool thirdFinger = false)
    {
        var touches = W.Engine.Input.Feed.Touches;
        if (thirdFinger) { touches[3] = new Vector2(100, 100); }
        touches[1] = new Vector2(540, 360);
        touches[2] = new Vector2(740, 360);
        // The first frame records the starting gap of 200 px, against which the next frame is
        // measured. A spread of 100 moves the fingers to 490 and 790, a gap of 300; a spread of
        // -100 leaves a gap of 100.
        W.Frames(1);
        touches[1] = new Vector2(540 - spread / 2 + shift, 360);
        touches[2] = new Vector2(740 + spread / 2 + shift, 360);
        W.Frames(1);
        touches.Clear();
        // A frame without fingers ends the gesture; otherwise the next pinch would begin with a
        // jump from the old gap back to 200.
        W.Frames(1);
    }
}
