/*
 * Checks what a level does before and around play: it sorts the balls, resets the counters,
 * reports to analytics, hides the result banner, and reacts to the back key and to being sent to
 * the background. Each test builds its own FlowLevel, whose "before" callback changes the
 * surroundings before the level starts. The tests then step frames or wait until the first ball is
 * ready, and read the outcome from the shared run state and the recording services.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

public class LevelSetupTests
{
    /// <summary>
    /// Names are compared as text, not by number: "Bird (10)" sorts before "Bird (2)" because '1'
    /// comes before '2', which makes "Bird (2)" the spare in the second case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Bird (2)", "Bird", "Bird (1)" }, new[] { "Bird", "Bird (1)" }, "Bird (2)")]
    [InlineData(new[] { "Bird (2)", "Bird (10)", "Bird" }, new[] { "Bird", "Bird (10)" }, "Bird (2)")]
    public void Balls_are_thrown_in_name_order_and_the_last_name_is_the_hidden_spare(string[] names, string[] thrown, string spare)
    {
        // No standard balls are made; the callback adds them in the given order, so a sorted
        // result can't come from the order of creation.
        var level = new FlowLevel(balls: 0, before: l => { foreach (var n in names) { l.Ball(n, new(-12, -5.5f, 0)); } });
        var m = level.Manager;
        Assert.Equal(thrown, m.birds.Select(b => b.Name));
        Assert.Equal(spare, m.rewardBall!.Name);
        Assert.False(m.rewardBall.ActiveSelf);
        Assert.All(m.birds, b => Assert.False(b.GetComponent<CircleCollider>()!.Enabled));
        // The spare is left out of the total: three balls give two throws.
        Assert.Equal(2, level.Global.TotalbirdCount);
        level.UntilReady();
        Assert.Same(m.birds[0], level.Sling.birdToThrow);
    }

    [Fact]
    public void The_level_copies_its_numbers_reports_its_start_and_puts_the_waiting_balls_out_of_play()
    {
        // The bird count of 4 stands for a leftover from an earlier level, which the start must
        // set back to 0.
        var level = new FlowLevel(level: 5, target: 3, before: l => l.Global.birdCount = 4);
        Assert.Equal((3, 5, 0), (level.Global.target, level.Global.currentLevel, level.Global.birdCount));
        var (name, parameters) = Assert.Single(level.Analytics.Events);
        Assert.Equal("N-5 - Started ", name);
        Assert.Equal(5, parameters["LEVEL"]);
        Assert.False(level.Sling.Enabled);
        level.Frames();
        // A query at each ball's own position finds nothing, so waiting balls can't be hit or
        // block anything.
        Assert.All(level.Manager.birds, b => Assert.Empty(level.Engine.Physics.OverlapPointAll(new(b.Position.X, b.Position.Y))));
        Assert.Same(level.Number, level.Run.GameManager.LevelNumber2);
    }

    /// <summary>
    /// With no first banner the start leaves the rectangle alone, so it stays wanted; with one
    /// present it is hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_result_screen_banner_is_hidden_at_the_start_once_the_ad_code_has_made_its_first_banner(bool first, bool hidden)
    {
        var network = new Platform.NoAdNetwork();
        var rectangle = network.CreateBanner("rectangle", Platform.BannerSize.MediumRectangle, Platform.BannerPosition.BottomLeft);
        rectangle.Show();
        var banner = first ? network.CreateBanner("banner", Platform.BannerSize.SmartBanner, Platform.BannerPosition.Bottom) : null;
        _ = new FlowLevel(before: l => (l.Run.AdScript.bannerAd1, l.Run.AdScript.bannerAd2) = (banner, rectangle));
        Assert.Equal(hidden, !rectangle.IsWanted);
    }

    [Fact]
    public void A_failing_analytics_service_does_not_stop_the_level()
    {
        var level = new FlowLevel(before: l => l.Analytics.Fail = true);
        level.UntilReady();
        // Pausing reports as well, so both the start event and the background event meet the
        // failing service.
        level.Engine.SetAppPaused(true);
        Assert.Empty(level.Analytics.Events);
    }

    [Fact]
    public void Going_to_the_background_reports_the_retries_and_clears_them_and_coming_back_sends_nothing()
    {
        var level = new FlowLevel(level: 5);
        level.Frames();
        level.Global.retryCount = 4;
        level.Engine.SetAppPaused(true);
        level.Engine.SetAppPaused(false);
        var (name, parameters) = level.Analytics.Events[^1];
        // One event comes from the start and one from the pause; a third would mean that the
        // return was reported too.
        Assert.Equal(2, level.Analytics.Events.Count);
        Assert.Equal("5_DeviceHome", name);
        Assert.Equal(4, parameters["DeviceHome"]);
        Assert.Equal(0, level.Global.retryCount);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_back_key_leaves_for_the_grid_and_restores_time_unless_the_pause_button_shows(bool pauseShowing, float timeScale)
    {
        var level = new FlowLevel();
        level.Frames();
        level.PauseBtn.SetActive(pauseShowing);
        // Time is stopped first, so that a scale of 1 afterwards proves the key restored it. With
        // the pause button showing it stays at 0, yet the retries are cleared and the grid is
        // requested in both cases.
        level.Engine.Time.TimeScale = 0;
        level.Global.retryCount = 2;
        level.Engine.Input.Feed.BackPressed = true;
        level.Frames();
        Assert.Equal(timeScale, level.Engine.Time.TimeScale);
        Assert.Equal(0, level.Global.retryCount);
        Assert.Equal(["LEVEL_SELECT_BEGINNER"], level.Requested);
    }
}
