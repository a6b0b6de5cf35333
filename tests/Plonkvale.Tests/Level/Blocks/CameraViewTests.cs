/*
 * Checks three components tied to the camera: CameraFollow, NoZoomMove and ParallaxScroll. The
 * world is weightless, so objects stay where a test puts them. A test moves the ball or camera or
 * changes the zoom by hand, steps a frame, and compares the resulting positions.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class CameraViewTests : BlockScene
{
    /// <summary>
    /// The opening x is 1 held within min and max: a minimum of 2 raises it to 2, and a maximum of
    /// 0.5 lowers it to 0.5. The home x has no influence, as -4 and 5 both open at 1.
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
        // The limits are set before the component is added, because adding it already moves the
        // camera; no frame runs before the checks.
        var follow = new CameraFollow { minCameraX = min, maxCameraX = max };
        o.AddComponent(follow);

        Assert.Equal(new Vector3(homeX, 0.5f, -10), follow.startingPosition);
        Assert.Equal(new Vector3(startX, 0.5f, -10), o.Transform.Position);
    }

    [Fact]
    public void Following_moves_only_along_x_up_to_the_limit_and_ends_when_the_ball_is_gone()
    {
        var follow = W.Camera(new Vector3(-4, 0, -10)).GameObject.AddComponent<CameraFollow>();
        var ball = W.Body("ball", "Bird", 0, 3, radius: 0.86f);
        follow.birdToFollow = ball.GameObject;
        follow.isFollowing = true;

        // Pairs of ball x and expected camera x. No limits are set here, so the defaults of 0 and
        // 12 apply: 30 stops at 12 and -20 at 0. The ball's height of 3 is ignored.
        foreach (var (x, seen) in new[] { (6f, 6f), (30f, 12f), (-20f, 0f), (9f, 9f) })
        {
            ball.Transform.Position = new Vector3(x, 3, 0);
            W.Frames(1);
            Assert.Equal(new Vector3(seen, 0, -10), follow.Transform.Position);
        }
        W.Engine.Destroy(ball.GameObject);
        W.Frames(2);

        Assert.False(follow.isFollowing);
        // The camera stays where it last saw the ball and does not return to its home at -4.
        Assert.Equal(new Vector3(9, 0, -10), follow.Transform.Position);
    }

    [Fact]
    public void A_fixed_object_keeps_its_place_on_the_screen_while_the_view_zooms()
    {
        var camera = W.Camera(new Vector3(2, 0, -10));
        var ball = W.Engine.CreateObject("waiting ball");
        ball.Transform.Position = new Vector3(-12, -5, 0);
        ball.AddComponent<NoZoomMove>();
        W.Frames(1);
        var onScreen = camera.WorldToScreen(ball.Transform.Position);

        camera.OrthographicSize = 9.5f;
        W.Frames(1);

        // The wider view must shift the object in the world; otherwise the equal screen position
        // below would not show any correction.
        Assert.NotEqual(new Vector3(-12, -5, 0), ball.Transform.Position);
        Assert.True(Vector2.Distance(onScreen, camera.WorldToScreen(ball.Transform.Position)) < 0.01f);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(-4f, -1f)]
    public void A_background_layer_moves_by_the_camera_s_movement_over_its_factor(float factor, float moved)
    {
        var camera = W.Camera(Vector3.Zero);
        var layer = W.Engine.CreateObject("hills");
        layer.Transform.Position = new Vector3(0, -3, 1);
        layer.AddComponent<ParallaxScroll>().parallaxFactor = factor;
        // Runs one frame before the camera moves, so the layer starts from the camera's place at
        // zero.
        W.Frames(1);

        camera.Transform.Position = new Vector3(3, 0, 0);
        W.Frames(1);
        camera.Transform.Position = new Vector3(4, 5, 0);
        W.Frames(1);

        // The camera travels 3 and then 1 along x, 4 in all: 4 / 2 = 2, and 4 / -4 = -1, against
        // the camera's direction. Its move of 5 in y leaves the layer's height alone.
        Assert.Equal(new Vector3(moved, -3, 1), layer.Transform.Position);
    }
}
