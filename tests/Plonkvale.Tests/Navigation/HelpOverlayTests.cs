/*
 * Covers the help and tutorial panels of a level, and the piece-by-piece build-up that waits for
 * the help in the first level. Whether a panel appears depends on flags in Global that outlive a
 * scene load, so tests set a flag and then load the level again to act out a fresh visit. Timings
 * are checked by stepping game time just past the expected moments.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Navigation;

public class HelpOverlayTests
{
    private const string Help = "nav_help/";

    [Fact]
    public void The_tutorial_panel_shows_once_per_visit_to_the_menus_and_not_on_a_retry()
    {
        // The flag goes through the constructor because the level is loaded there; setting it
        // afterwards would be too late for this first load.
        using var nav = new NavLevel(tutorialsDisplayed: false);
        Assert.True(nav.Shows("nav_tutorial/TutorialPanel"));
        Assert.Equal(0, nav.Engine.Time.TimeScale);
        nav.Click("nav_tutorial/TutorialPanel/Panel/OkButton");
        Assert.Equal(1, nav.Engine.Time.TimeScale);
        Assert.False(nav.Shows("nav_tutorial/TutorialPanel"));

        nav.Click("ResultCanvas/nav_result_buttons/Retry");
        nav.Host.Step();
        Assert.False(nav.Shows("nav_tutorial/TutorialPanel"));
        Assert.Equal(1, nav.Engine.Time.TimeScale);

        nav.Global.tutorialsDisplayed = false; // what the mode selection and the level grid do when they start
        nav.Engine.LoadScene(NavScenes.TestLevel);
        nav.Host.Step(2);
        Assert.True(nav.Shows("nav_tutorial/TutorialPanel"));
    }

    [Fact]
    public void The_touch_hint_is_written_and_goes_at_the_first_touch()
    {
        using var nav = new NavLevel();
        var hint = nav.Host.Find(Help + "TutorialPanel/Hint");
        Assert.StartsWith("Touch and drag anywhere", hint.GetComponent<UIText>()!.Text);
        Assert.Equal("How to Play ", nav.Host.Get<UIText>(Help + "TutorialPanel/Title").Text);
        // Ten frames without a touch show that the hint waits for input and not for time.
        nav.Host.Step(10);
        Assert.False(hint.IsDestroyed);
        nav.Host.PressAt(new System.Numerics.Vector2(5, 2));
        // The variable still holds a reference, so this relies on the engine's own == treating a
        // destroyed object as null; Assert.Null would look at the bare reference and fail.
        Assert.True(hint == null);
    }

    [Fact]
    public void Done_turns_to_the_second_page_then_closes_the_help_and_the_first_level_builds_up()
    {
        using var nav = new NavLevel(level: 1);
        nav.Global.tutorialDisplaye = false; // what the level grid does when it starts
        nav.Engine.LoadScene(NavScenes.TestLevel);
        nav.Host.Step(2);
        // Pausing and resuming must not set off the build-up while the help is open. Three seconds
        // would be enough for all ten pieces, yet the first is still hidden.
        nav.Click("nav_pause/PauseButton");
        nav.Click("nav_pause/PausePanel/Panel/Resume");
        nav.Host.StepSeconds(3);
        Assert.False(nav.Host.Find("Structure/Piece (1)").ActiveSelf);

        nav.Click(Help + "DoneButton");
        Assert.Equal("btn_ok", nav.Host.Get<UIImage>(Help + "DoneButton").Sprite!.Name);
        Assert.True(nav.Shows(Help + "PinchPanel") && !nav.Shows(Help + "TutorialPanel"));

        nav.Click(Help + "DoneButton");
        foreach (var gone in new[] { "PinchPanel", "TutorialPanel", "DoneButton", "Shade" }) { Assert.False(nav.Shows(Help + gone)); }
        // Ten pieces at 0.2 seconds apart take 2.0 seconds from the closing click, and the last
        // one is checked just after that.
        nav.Host.StepSeconds(2.05f);
        Assert.True(nav.Shows("Structure/Piece (10)"));
    }

    [Fact]
    public void Ten_pieces_appear_one_every_fifth_of_a_second_each_with_an_effect_that_lasts_two_seconds()
    {
        using var nav = new NavLevel(level: 2);
        // The search runs over all objects because the pieces start inactive and some are nested
        // in others.
        var pieces = Enumerable.Range(1, 10).Select(k => nav.Engine.AllObjects.Single(o => o.Name == $"Piece ({k})")).ToArray();
        int Shown() => pieces.Count(p => p.ActiveSelf);
        int Effects() => nav.Engine.AllObjects.Count(o => o.Name == "Effect(Clone)" && o.ActiveSelf);
        Assert.Equal(0, Shown());
        // Piece k appears at k * 0.2 seconds: one by 0.21, nine by 1.81 and ten by 2.01. The first
        // effect, begun at 0.2, is gone by 2.21, and the last, begun at 2.0, by 4.01.
        nav.Host.StepSeconds(0.21f);
        Assert.Equal(1, Shown());
        Assert.Equal(1, Effects());
        nav.Host.StepSeconds(1.6f);
        Assert.Equal(9, Shown());
        nav.Host.StepSeconds(0.2f);
        Assert.Equal(10, Shown());
        // The build-up leaves alone a child that was already inactive in the scene.
        Assert.False(nav.Host.Find("Structure/Hidden").ActiveSelf);
        Assert.Equal(10, Effects());
        nav.Host.StepSeconds(0.2f);
        Assert.Equal(9, Effects());
        nav.Host.StepSeconds(1.8f);
        Assert.Equal(0, Effects());
    }

    [Fact]
    public void The_tutorial_level_back_hands_its_grid_to_the_ad_code()
    {
        using var nav = new NavLevel();
        nav.Host.Get<GamePlayControllerTut>("nav_help").GoBack();
        Assert.Equal(("LEVEL_SELECT_new", true), (nav.Run.GameScript.sceneName, nav.Run.GameScript.isGameOver));
        nav.Engine.LoadScene(NavScenes.TestLevel);
        nav.Host.Step(2);
        // Loading the level again must clear the game-over flag, or the new run would begin as
        // finished.
        Assert.False(nav.Run.GameScript.isGameOver);
    }
}
