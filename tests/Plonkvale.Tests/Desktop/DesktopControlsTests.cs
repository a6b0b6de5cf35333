/*
 * Plays real scenes on a headless host and checks what keys, quick clicks and a lost window do to
 * them. Tests reach the engine through MenuHost, which starts menus, taps paths and tells what is
 * shown; level tests load their scene on its Host directly. Input is followed by stepped frames
 * where its effect needs time, and results are read from visible panels, the time scale and the
 * trace lines. Two tests also throw balls through a ThrowDriver, which has to be called before
 * each frame.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Plonkvale.Tests.Menus;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The desktop's controls on the real scenes. Keys: Escape closes the topmost popup (and in a
/// level pauses and resumes), Enter and Space press a popup's main button, P pauses, R retries;
/// each key presses the button on show, so it does what the button does. A click whose press and
/// release fell inside one frame presses a real button. A level whose window went away stands
/// still, silent, and goes on where it was when the window is back.
/// </summary>
public sealed class DesktopControlsTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the scene or input of
    /// another.
    /// </summary>
    private readonly MenuHost _menu = new();

    private HeadlessHost Host => _menu.Host;

    [Fact]
    public void Escape_closes_the_topmost_popup_of_the_main_page_and_then_asks_to_exit()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        _menu.Tap("Canvas/UIComponents/Worlds");
        Host.StepSeconds(0.7f);
        Assert.True(_menu.Shows("Canvas/WorldPanel"));

        // The world panel's back button: the rate prompt is due (level 5 is won), and shows over it.
        Host.PressKey(InputKey.Escape);
        Assert.True(_menu.Shows("Canvas/WorldPanel/Rate Us"));
        // The prompt is a child of the world panel, and this single press is expected to leave
        // neither, with the main page back.
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/WorldPanel"));
        Assert.True(_menu.Shows("Canvas/UIComponents"));

        _menu.Tap("Canvas/UIComponents/Pro");
        Assert.True(_menu.Shows("Canvas/ProPopupPanel"));
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/ProPopupPanel"));

        // Nothing left to close: Escape is the back key, which asks to exit; Escape again is "no".
        Host.PressKey(InputKey.Escape);
        // Unlike the popup closings above, the exit question is checked only after a further
        // frame.
        Host.Step();
        Assert.True(_menu.Shows("Canvas/ExitPanel"));
        Host.PressKey(InputKey.Escape);
        Assert.False(_menu.Shows("Canvas/ExitPanel"));
        Assert.True(_menu.Shows("Canvas/UIComponents"));
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.Enter)]
    [InlineData(InputKey.Space)]
    public void A_closed_modes_popup_closes_with_escape_enter_or_space(InputKey key)
    {
        _menu.Start("MainMenuNew");
        _menu.Tap("Canvas/ScrollView/Content/Intermediate");
        Assert.True(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        Host.PressKey(key);
        Assert.False(_menu.Shows("Canvas/IntermediateEntryPopUp"));
        // Enter and Space press a button of the popup, so this makes sure that closing it asked
        // for no scene.
        Assert.Empty(_menu.Loaded);
    }

    [Theory]
    [InlineData(InputKey.Escape)]
    [InlineData(InputKey.P)]
    public void In_a_level_escape_and_p_pause_and_resume(InputKey key)
    {
        Host.Load("LEVEL3");
        Host.StepSeconds(1.5f);
        Host.PressKey(key);
        Assert.True(_menu.Shows("PauseCanvas/PausePanel"));
        // A time scale of 0 is how the pause shows in the engine; the scene name is checked too,
        // as Escape must not leave the level.
        Assert.Equal(0, Host.Engine.Time.TimeScale);
        Assert.Equal("LEVEL3", Host.Engine.ActiveSceneName);
        Host.PressKey(key);
        Assert.False(_menu.Shows("PauseCanvas/PausePanel"));
        Assert.Equal(1, Host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void R_retries_the_level_from_play_and_from_the_pause_panel(bool paused)
    {
        Host.Load("LEVEL3");
        Host.StepSeconds(1.5f);
        // Pausing first makes the retry start from a time scale of 0, so the final check shows
        // that the level runs again.
        if (paused) { Host.PressKey(InputKey.P); }
        Host.PressKey(InputKey.R);
        Host.StepSeconds(1);
        // The active scene would be LEVEL3 with or without a retry, so the trace line is the proof
        // that it was asked for again.
        Assert.Contains("scene asked for: LEVEL3", Host.TraceLines);
        Assert.Equal(1, Host.Engine.Time.TimeScale);
    }

    [Fact]
    public void Enter_presses_the_help_done_button_and_then_the_next_level_button_of_a_win()
    {
        Host.Load("LEVEL1");
        Host.StepSeconds(1);
        var help = Host.Engine.FindComponent<GamePlayControllerTut>()!;
        Assert.True(help.TutorialPanel!.ActiveInHierarchy);
        Host.PressKey(InputKey.Enter);
        Host.PressKey(InputKey.Space);
        Host.StepSeconds(3);
        Assert.False(help.TutorialPanel.ActiveInHierarchy);

        var level = LevelHandles.Find(Host.Engine, "LEVEL1");
        var driver = new ThrowDriver(Host.Engine, level, ThrowList.Load(ThrowList.SolutionPath(Host.Content.Root, "LEVEL1")));
        // The condition doubles as the hook before each frame: it lets the driver act, then asks
        // whether the level is over.
        Host.StepUntil(() => { driver.BeforeFrame(); return level.IsOver; }, 40, "the first level's result");
        Host.StepSeconds(1);
        Host.PressKey(InputKey.Enter);
        Host.StepSeconds(2);
        Assert.Contains("scene asked for: LEVEL2", Host.TraceLines);
    }

    [Fact]
    public void A_click_inside_one_frame_presses_the_world_button_every_time()
    {
        _menu.Start("MAINMENU_WORLDSELECTION");
        var world = _menu.ScreenPoint("Canvas/UIComponents/Worlds");
        for (var i = 0; i < 5; i++)
        {
            // Press and release are both posted before any step, so they fall into the same frame.
            _menu.Host.Input.Post(InputEvent.Down(world));
            _menu.Host.Input.Post(InputEvent.Up(world));
            _menu.Host.StepSeconds(0.7f);
            Assert.True(_menu.Shows("Canvas/WorldPanel"), $"click {i + 1} opened the world panel");
            // Going back closes the panel, so each of the five rounds starts from the main page.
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
        host.StepUntil(() => { driver.BeforeFrame(); return driver.Finished; }, 5, "the throw");
        // Leaves the ball in motion when the window goes away; at rest, it could not show at the
        // end that play went on.
        host.StepSeconds(0.3f);
        if (pausedByPlayer)
        {
            host.Get<Button>("PauseCanvas/PauseButton").Click();
            host.Step();
        }
        // Taken after the optional pause, so it holds the player's own choice. Going away must
        // stop the game without touching this scale, or coming back would undo a pause the player
        // made.
        var scale = host.Engine.Time.TimeScale;
        var at = ball.Transform.Position;
        var gameTime = host.Engine.Time.TimeExact;

        host.Engine.SetAppPaused(true);
        // Five seconds of frames still run while away, yet neither the ball nor the exact game
        // time may change.
        host.StepSeconds(5);
        Assert.Equal(at, ball.Transform.Position);
        Assert.Equal(gameTime, host.Engine.Time.TimeExact);
        Assert.Equal(scale, host.Engine.Time.TimeScale);
        Assert.True(host.Recorded!.Paused);

        host.Engine.SetAppPaused(false);
        Assert.False(host.Recorded.Paused);
        Assert.Equal(scale, host.Engine.Time.TimeScale);
        host.StepSeconds(0.2f);
        // After the return a level the player paused stays still, while a running one must have
        // moved the ball within 0.2 s.
        if (pausedByPlayer) { Assert.Equal(at, ball.Transform.Position); }
        else { Assert.NotEqual(at, ball.Transform.Position); }
    }
}
