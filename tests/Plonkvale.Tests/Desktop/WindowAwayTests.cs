/*
 * The tests share a MenuHost field, which xUnit creates afresh for each case, so no scene or pause
 * state carries over. The first posts pointer events straight to the input and reads which panel
 * shows. The second lets ThrowDriver throw a bird, pauses the engine while the bird is still
 * moving, and compares position, game time and time scale before, during and after.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Plonkvale.Tests.Menus;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The desktop's quick clicks and its minimised window, on the real scenes: a click whose press
/// and release fell inside one frame presses a real button; a level whose window went away stands
/// still, silent, and goes on where it was when the window is back.
/// </summary>
public sealed class WindowAwayTests
{
    private readonly MenuHost _menu = new();

    [Fact]
    public void A_click_inside_one_frame_presses_the_world_button_every_time()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        var world = _menu.ScreenPoint("Canvas/UIComponents/Worlds");
        for (var i = 0; i < 5; i++)
        {
            // Down and up are posted with no step between them, so one frame receives both; input
            // that only looked at the latest pointer state would miss the press.
            _menu.Host.Input.Post(InputEvent.Down(world));
            _menu.Host.Input.Post(InputEvent.Up(world));
            _menu.Host.StepSeconds(0.7f);
            Assert.True(_menu.Shows("Canvas/WorldPanel"), $"click {i + 1} opened the world panel");
            _menu.Host.PressBack();
            _menu.Host.Step();
            Assert.False(_menu.Shows("Canvas/WorldPanel"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Away_the_level_holds_still_and_silent_and_goes_on_from_where_it_was(bool pausedByPlayer)
    {
        var host = _menu.Host;
        host.Load("LEVEL3");
        host.StepSeconds(1.5f);
        var level = LevelHandles.Find(host.Engine, "LEVEL3");
        var ball = host.Engine.FindComponent<SlingShot>()!.birdToThrow!;
        var driver = new ThrowDriver(host.Engine, level, [new Vector2(-1.2f, -0.6f)]);
        // The condition also drives the throw: BeforeFrame has to run ahead of each step, so it is
        // called here rather than in a separate loop.
        host.StepUntil(() => { driver.BeforeFrame(); return driver.Finished; }, 5, "the throw");
        host.StepSeconds(0.3f);
        if (pausedByPlayer)
        {
            host.Get<Button>("PauseCanvas/PauseButton").Click();
            host.Step();
        }
        // Read after the optional pause click, so coming back must restore the player's own pause
        // and not simply a running clock.
        var scale = host.Engine.Time.TimeScale;
        var at = ball.Transform.Position;
        var gameTime = host.Engine.Time.TimeExact;

        host.Engine.SetAppPaused(true);
        host.StepSeconds(5);
        Assert.Equal(at, ball.Transform.Position);
        Assert.Equal(gameTime, host.Engine.Time.TimeExact);
        Assert.Equal(scale, host.Engine.Time.TimeScale);
        Assert.True(host.Recorded!.Paused);

        host.Engine.SetAppPaused(false);
        Assert.False(host.Recorded.Paused);
        Assert.Equal(scale, host.Engine.Time.TimeScale);
        host.StepSeconds(0.2f);
        if (pausedByPlayer) { Assert.Equal(at, ball.Transform.Position); }
        else { Assert.NotEqual(at, ball.Transform.Position); }
    }
}
