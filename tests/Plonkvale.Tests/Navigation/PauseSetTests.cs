/*
 * Tests the pause button, the pause panel and its sound switch in a NavLevel scene. Pausing sets
 * the time scale to zero, so the central rule is that resuming, retrying or leaving sets it back
 * to one; otherwise the next scene would stand still. A retry from here does not load the level
 * itself but passes the scene name to the ad code, which reloads it at once or after a short wait.
 */
namespace Plonkvale.Tests.Navigation;

public class PauseSetTests
{
    private const string Panel = "nav_pause/PausePanel/Panel/";

    /// <summary>
    /// Returns a level that is already paused. The caller owns it and must dispose of it, which
    /// removes its temporary scene folder.
    /// </summary>
    private static NavLevel Paused(string world = "N", int level = 3)
    {
        var nav = new NavLevel(world: world, level: level);
        nav.Click("nav_pause/PauseButton");
        return nav;
    }

    [Fact]
    public void Pause_stops_game_time_and_resume_starts_it_again()
    {
        using var nav = Paused();
        Assert.Equal(0, nav.Engine.Time.TimeScale);
        Assert.True(nav.Shows("nav_pause/PausePanel"));
        Assert.False(nav.Shows("nav_pause/PauseButton") || nav.Shows("nav_pause/ReplayButton"));
        var before = nav.Engine.Time.Time;
        nav.Host.Step(20);
        // Frames still run during a pause, but at scale zero they add nothing to game time, so
        // exact equality holds.
        Assert.Equal(before, nav.Engine.Time.Time);

        nav.Click(Panel + "Resume");
        Assert.Equal(1, nav.Engine.Time.TimeScale);
        Assert.False(nav.Shows("nav_pause/PausePanel"));
        Assert.True(nav.Shows("nav_pause/PauseButton") && nav.Shows("nav_pause/ReplayButton"));
    }

    [Theory]
    [InlineData("BackToGrid", "T", "LEVEL_SELECT_BALLOON")]
    [InlineData("BackToGrid", "E", "LEVEL_SELECT_EXPERTS")]
    [InlineData("BackToGrid", "S", "LEVEL_SELECT_BEGINNER")]
    [InlineData("BackToGrid", "D", "LEVEL_SELECT_BEGINNER")]
    [InlineData("BackToBeginner", "T", "LEVEL_SELECT_BEGINNER")]
    [InlineData("BackToBeginner", "L", "LEVEL_SELECT_BEGINNER")]
    public void Every_way_out_of_the_pause_panel_restores_the_time_scale(string button, string world, string? target)
    {
        using var nav = Paused(world);
        nav.Global.retryCount = 3;
        nav.Click(Panel + button);
        Assert.Equal(1, nav.Engine.Time.TimeScale);
        Assert.Equal(target ?? NavScenes.TestLevel, nav.Scene);
        // Going back to the grid clears the retry counter, while the beginner button keeps it at
        // 3.
        Assert.Equal(button == "BackToGrid" ? 0 : 3, nav.Global.retryCount);
    }

    [Fact]
    public void Retry_from_the_pause_panel_hands_the_level_to_the_ad_code_which_reloads_it()
    {
        using var nav = Paused("I", 12);
        // Turned off first so that the later check proves the retry turned it on.
        nav.Global.tutorialDisplaye = false;
        nav.Click(Panel + "Retry");
        Assert.Equal(1, nav.Engine.Time.TimeScale);
        Assert.True(nav.Run.GameScript.isReplay);
        Assert.Equal("INTER_LEVEL12", nav.Run.GameScript.sceneName);
        Assert.Equal(1, nav.Global.retryCount);
        Assert.True(nav.Global.tutorialDisplaye);
        // The click has handed over the name and nothing more; the load comes in a later frame.
        Assert.Empty(nav.Loaded);

        // No interstitial is ready, so the reload follows the gap test's short wait.
        nav.Host.StepUntil(() => nav.Loaded.Count > 0, 0.5f, "the reload");
        Assert.Equal(["INTER_LEVEL12"], nav.Loaded);
    }

    [Fact]
    public void A_retry_inside_the_interstitial_gap_reloads_in_the_same_frame()
    {
        using var nav = new NavLevel(world: "N", level: 2);
        // Places the last ad 20 seconds in the past, inside the gap, so no ad is due and one frame
        // is enough for the reload.
        nav.Global.lastAdDisplayTime = nav.Engine.Time.Time - 20;
        nav.Click("nav_pause/ReplayButton");
        nav.Host.Step();
        Assert.Equal(["LEVEL2"], nav.Loaded);
    }

    /// <summary>
    /// With nothing stored the switch counts as on, and the store then reads 1, the same as for a
    /// stored 1.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_sound_buttons_start_as_the_switch_reads(int? stored, bool on)
    {
        // The value has to be stored before the level loads, since the buttons take their state at
        // the start.
        using var nav = new NavLevel(store: s => { if (stored is { } v) { s.SetInt("SOUND", v); } });
        Assert.Equal(on, nav.Host.Find(Panel + "SoundOn").ActiveSelf);
        Assert.Equal(!on, nav.Host.Find(Panel + "SoundOff").ActiveSelf);
        Assert.Equal(on ? 1 : 0, nav.Store.GetInt("SOUND"));
    }

    [Fact]
    public void Turning_sound_off_clicks_and_turning_it_on_does_not()
    {
        using var nav = Paused();
        // Drops the click of the pause button so that the counts below concern the sound buttons.
        nav.Audio.Clear();
        nav.Host.Step(); // the pause click's frame is over: a source starts its clip at most once a frame
        nav.Click(Panel + "SoundOn");
        Assert.Equal(0, nav.Store.GetInt("SOUND"));
        Assert.Equal(1, nav.Audio.Count("ClickSound"));
        Assert.True(nav.Shows(Panel + "SoundOff"));

        nav.Click(Panel + "SoundOff");
        Assert.Equal(1, nav.Store.GetInt("SOUND"));
        // The count is still 1 from switching off, so switching on added no click.
        Assert.Equal(1, nav.Audio.Count("ClickSound"));
        Assert.True(nav.Shows(Panel + "SoundOn"));
        Assert.False(nav.Shows(Panel + "SoundOff"));
    }
}
