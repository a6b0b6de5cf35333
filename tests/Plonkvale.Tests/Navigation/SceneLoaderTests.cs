/*
 * Checks the overlay that covers a scene change and the ball that flies across it. A load requests
 * the scene immediately, while the overlay runs on its own timing and therefore has to survive the
 * change of scene. A level brings its own overlay along, so the loader must also settle which one
 * stays, and loading must still work when there is none.
 */
using System.Numerics;

namespace Plonkvale.Tests.Navigation;

public class SceneLoaderTests
{
    [Fact]
    public void A_load_asks_for_the_scene_at_once_and_shows_the_overlay_from_0_2_to_1_5_seconds()
    {
        using var nav = new NavLevel(level: 1);
        var loader = nav.Engine.The<SceneLoader>()!;
        Assert.False(loader.thisCanvas!.Enabled);
        var start = nav.Engine.Time.Time;
        loader.LoadAScene("LEVEL1");
        nav.Engine.EndFrame();
        Assert.Equal(["LEVEL1"], nav.Loaded);
        Assert.Same(loader, nav.Engine.The<SceneLoader>());

        // Steps to a moment counted from the start of the load, not from the previous call, so the
        // calls must go forward in time.
        bool ShownAt(float t)
        {
            nav.Host.StepUntil(() => nav.Engine.Time.Time - start >= t, 2);
            return loader.thisCanvas.Enabled;
        }
        Assert.False(ShownAt(0.18f));
        Assert.True(ShownAt(0.22f));
        Assert.True(ShownAt(1.48f));
        Assert.False(ShownAt(1.52f));
        // Once hidden, the image is back at no rotation and zero scale, ready for the next load.
        Assert.Equal(Quaternion.Identity, loader.loaderImage!.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, loader.loaderImage.Transform.LocalScale);
    }

    [Fact]
    public void Over_a_level_the_ball_flies_to_the_screen_point_of_the_first_waiting_place()
    {
        using var nav = new NavLevel(level: 4);
        var loader = nav.Engine.The<SceneLoader>()!;
        loader.LoadAScene("LEVEL1");
        nav.Engine.EndFrame();
        nav.Host.StepSeconds(0.3f);
        // The camera sees 25.6 by 14.4 units around the origin; the ball waits at (-6.4, -3.6).
        Assert.Equal(new Vector2(-6.4f, -3.6f), loader.pos);
        // The viewport runs from 0 to 1 across the view: (-6.4 + 12.8) / 25.6 = 0.25 and (-3.6 +
        // 7.2) / 14.4 = 0.25.
        Assert.Equal(0.25f, loader.viewportPoint.X, 3);
        Assert.Equal(0.25f, loader.viewportPoint.Y, 3);
        // Equal minimum and maximum anchors pin the target to that single point of the screen.
        Assert.Equal(loader.viewportPoint, loader.rectTransform!.AnchorMin);
        Assert.Equal(loader.viewportPoint, loader.rectTransform.AnchorMax);
        // 0.3 + 1.3 = 1.6 seconds is past the end of the overlay, so the ball has arrived.
        nav.Host.StepSeconds(1.3f);
        Assert.Equal(loader.rectTransform.Transform.LocalPosition, loader.ballRect!.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_overlay_gives_way_to_the_first_and_without_one_the_load_is_direct()
    {
        using var nav = new NavLevel();
        var first = nav.Engine.The<SceneLoader>()!;
        // Loading the level again creates a second overlay from its prefab; that newcomer must go
        // and the first remain.
        nav.Engine.LoadScene(NavScenes.TestLevel);
        nav.Host.Step(2);
        Assert.Same(first, nav.Engine.The<SceneLoader>());
        Assert.Single(nav.Engine.FindComponents<SceneLoader>());

        nav.Engine.Destroy(first.GameObject);
        // The step lets the removal take effect before the load looks for an overlay.
        nav.Host.Step();
        SceneLoader.Load(nav.Engine, "MainMenuNew");
        nav.Engine.EndFrame();
        Assert.Equal("MainMenuNew", nav.Scene);
    }
}
