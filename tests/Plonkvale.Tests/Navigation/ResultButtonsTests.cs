/*
 * Tests the buttons shown after a level: next level, retry and back to the grid. The target scene
 * follows from the world code and level number in Global, which NavLevel sets before loading.
 * Click also ends the frame, so the requested scene is already active when a test reads it. Unlike
 * the retry of the pause panel, the one here loads directly and leaves the time scale alone.
 */
namespace Plonkvale.Tests.Navigation;

public class ResultButtonsTests
{
    private const string Buttons = "ResultCanvas/nav_result_buttons/";

    /// <summary>
    /// The name is the world's prefix plus the level number plus one, as in "I" 12 to
    /// INTER_LEVEL13. Level 90 is the exception: it leads to LEVEL101 from the worlds listed, even
    /// from "I". The button hides at the end of a mode, so at 90 it does so for "E" but not for
    /// "N", whose row for that is 40.
    /// </summary>
    [Theory]
    [InlineData("N", 5, "LEVEL6", false)]
    [InlineData("I", 12, "INTER_LEVEL13", false)]
    [InlineData("T", 7, "BALLOON_LEVEL8", false)]
    [InlineData("E", 90, "LEVEL101", true)]
    [InlineData("N", 90, "LEVEL101", false)]
    [InlineData("I", 90, "LEVEL101", false)]
    [InlineData("S", 90, "LEVEL101", false)]
    [InlineData("N", 40, "LEVEL41", true)]
    [InlineData("L", 120, "LEVEL121", true)]
    [InlineData("I", 70, "INTER_LEVEL71", true)]
    [InlineData("T", 50, "BALLOON_LEVEL51", true)]
    [InlineData("D", 24, "LEVEL25", false)]
    public void Next_level_opens_the_following_scene_and_the_last_level_of_a_mode_hides_the_button(string world, int level, string next, bool last)
    {
        using var nav = new NavLevel(world: world, level: level);
        nav.Global.retryCount = 2;
        // Fetched before the click, because afterwards the path would lead to the button of the
        // new scene, if there is one.
        var button = nav.Host.Find(Buttons + "NextLevel");
        nav.Click(Buttons + "NextLevel");
        Assert.Equal(next, nav.Scene);
        Assert.Equal(0, nav.Global.retryCount);
        Assert.Equal(world, nav.Global.world);
        Assert.Equal(last, !button.ActiveSelf);
    }

    [Theory]
    [InlineData("N", "LEVEL_SELECT_BEGINNER")]
    [InlineData("I", "LEVEL_SELECT_INTERMEDIATE")]
    [InlineData("T", "LEVEL_SELECT_BALLOON")]
    [InlineData("L", "LEVEL_SELECT_LOGICAL")]
    [InlineData("E", "LEVEL_SELECT_EXPERTS")]
    [InlineData("S", "LEVEL_SELECT_BEGINNER")]
    [InlineData("D", "LEVEL_SELECT_BEGINNER")]
    public void Back_leads_to_the_grid_of_the_world_and_clears_the_retry_counter(string world, string? grid)
    {
        using var nav = new NavLevel(world: world, level: 3);
        nav.Global.retryCount = 4;
        nav.Click(Buttons + "Menu");
        Assert.Equal(grid ?? NavScenes.TestLevel, nav.Scene);
        Assert.Equal(0, nav.Global.retryCount);
        Assert.Equal(1, nav.Audio.Count("ClickSound"));
    }

    [Fact]
    public void Retry_reloads_the_level_at_once_counts_itself_and_leaves_the_time_scale()
    {
        using var nav = new NavLevel(world: "N", level: 1);
        nav.Global.tutorialDisplaye = false;
        // Half speed is neither paused nor normal, so a reset to either value would be noticed.
        nav.Engine.Time.TimeScale = 0.5f;
        nav.Click(Buttons + "Retry");
        // This second click lands on the button of the reloaded level, and the count of 2 shows
        // that the counter survives the load.
        nav.Click(Buttons + "Retry");
        Assert.Equal(["LEVEL1", "LEVEL1"], nav.Loaded);
        Assert.Equal(2, nav.Global.retryCount);
        Assert.True(nav.Global.tutorialDisplaye);
        Assert.Equal(0.5f, nav.Engine.Time.TimeScale);
    }

    [Fact]
    public void Next_level_goes_through_the_loader_overlay()
    {
        using var nav = new NavLevel(world: "N", level: 5);
        nav.Click(Buttons + "NextLevel");
        // 0.3 seconds falls within the time the overlay is visible, which begins at 0.2.
        nav.Host.StepSeconds(0.3f);
        Assert.True(nav.Engine.The<SceneLoader>()!.thisCanvas!.Enabled);
    }

    [Fact]
    public void The_buttons_close_up_round_the_middle_when_next_level_is_hidden()
    {
        using var nav = new NavLevel(world: "N", level: 5);
        float X(string name) => nav.Host.Find(Buttons + name).Transform.LocalPosition.X;
        nav.Host.Step();
        // Visible buttons stand 250 apart, centred on zero: three give -250, 0 and 250, two give
        // -125 and 125. The row is laid out again during a frame, hence the step after each
        // change.
        Assert.Equal((-250f, 0f, 250f), (X("Menu"), X("Retry"), X("NextLevel")));
        nav.Host.Find(Buttons + "NextLevel").SetActive(false);
        nav.Host.Step();
        Assert.Equal((-125f, 125f), (X("Menu"), X("Retry")));
        nav.Host.Find(Buttons + "NextLevel").SetActive(true);
        nav.Host.Step();
        Assert.Equal((-250f, 0f, 250f), (X("Menu"), X("Retry"), X("NextLevel")));
    }
}
