/*
 * Checks when a level may show an ad, and what the player's buttons do meanwhile. StartLevel turns
 * the switches on, chooses which units fill and hides the retry and menu buttons; GameOver then
 * raises the game-over flag and lets time pass. Most cases turn on the gap test, the time since
 * Global.lastAdDisplayTime against a minimum, so the tests move that stamp instead of waiting. A
 * refused ad must reveal the buttons at once, and a shown one must keep them back until
 * CloseCovering ends it.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// The ad cadence of a real level scene (LEVEL2, LEVEL3) on a scripted network: the gap tiers, the
/// start value of the last ad's time, primary and backfill, the retry's reload, the banners and
/// the levels above 300. The level number is set by hand where a tier needs a level the content lacks.
/// </summary>
public sealed class OrchestrationTests : IDisposable
{
    private readonly AdsHost _ads = new();

    public void Dispose() => _ads.Dispose();

    private ScriptedAdNetwork Net => _ads.Network;
    private AdUnits Units => _ads.Units;
    /// <summary>
    /// The same game clock that lastAdDisplayTime is set against, so Now - 20 means an ad shown 20
    /// s ago.
    /// </summary>
    private float Now => _ads.Host.Engine.Time.Time;
    private GameManager Manager => (GameManager)_ads.Run.AdScript.gm!;
    private bool ButtonsShow => Manager.retry!.ActiveSelf && Manager.menu!.ActiveSelf;

    /// <summary>Every ad on, the primary filled at once, and the level started.</summary>
    private void StartLevel(string scene = "LEVEL3", params string[] filledAtOnce)
    {
        (_ads.Global.gadsEnabled, _ads.Global.InterstitalAdEnabled, _ads.Global.BannerAdEnabled, _ads.Global.RewardedAdEnabled) = (true, true, true, true);
        // Units named by the caller replace the default and are not added to it. Naming just
        // Units.Backfill therefore leaves the primary's request unanswered.
        foreach (var unit in filledAtOnce.Length > 0 ? filledAtOnce : [Units.Interstitial]) { Net.FillAtOnce.Add(unit); }
        _ads.Start(scene);
        // Both buttons are hidden by hand, so a later true from ButtonsShow proves that the game
        // over revealed them.
        Shown.Hide(Manager.retry);
        Shown.Hide(Manager.menu);
    }

    /// <summary>
    /// Sets the flag directly, with no balls thrown. The default 0.6 s is long enough for an
    /// allowed interstitial to appear.
    /// </summary>
    private void GameOver(float afterSeconds = 0.6f)
    {
        _ads.Run.GameScript.isGameOver = true;
        _ads.Host.StepSeconds(afterSeconds);
    }

    /// <summary>
    /// The rows sit on the tier edges: up to 3, 4 to 10, 11 to 20, and from 21. Each tier has a gap
    /// of its own, so AdInterval tells which one was used.
    /// </summary>
    [Theory]
    [InlineData(3, 11f)]
    [InlineData(4, 22f)]
    [InlineData(10, 22f)]
    [InlineData(11, 33f)]
    [InlineData(12, 33f)]
    [InlineData(20, 33f)]
    [InlineData(21, 44f)]
    public void The_gap_comes_from_the_tier_of_the_level_number(int level, float gap)
    {
        (_ads.Global.AdGap1, _ads.Global.AdGap2, _ads.Global.AdGap3, _ads.Global.AdGap4) = (11, 22, 33, 44);
        StartLevel();
        _ads.Global.currentLevel = level;
        // Leaves the elapsed time half a second short: at level 3 it is 10.5 s against a gap of
        // 11. The 0.6 s in GameOver then takes it past the gap, so the test also shows that the
        // gap is judged once and not again while waiting.
        _ads.Global.lastAdDisplayTime = Now - gap + 0.5f;
        GameOver();

        Assert.Equal(gap, _ads.Global.AdInterval);
        Assert.Empty(Net.Shown);
        Assert.True(ButtonsShow, "a failed gap test reveals the buttons at once");
    }

    [Fact]
    public void An_ad_shown_20_s_ago_in_level_2_with_gap_30_means_no_ad_and_the_buttons_at_once()
    {
        // LEVEL2 falls in the first tier, where AdGap1 is still at its start value of 30.
        StartLevel("LEVEL2");
        _ads.Host.StepSeconds(25);
        _ads.Global.lastAdDisplayTime = Now - 20;
        _ads.Run.GameScript.isGameOver = true;
        _ads.Host.Step();

        Assert.True(ButtonsShow);
        _ads.Host.StepSeconds(1);
        Assert.Empty(Net.Shown);
    }

    /// <summary>
    /// The clock is near 0 and the stamp starts at -60, so about 60 s seem to have passed: enough
    /// for a gap of 30, too little for 70.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(70f, false)]
    public void The_first_gap_test_of_a_run_counts_from_minus_60(float gap, bool passes)
    {
        _ads.Global.AdGap1 = gap;
        StartLevel();
        _ads.Run.GameScript.isGameOver = true;
        _ads.Host.Step();
        // After one frame the buttons show only if the gap test failed. If it passed they are held
        // back, although the ad itself is not up yet.
        Assert.Equal(!passes, ButtonsShow);
        _ads.Host.StepSeconds(0.6f);

        Assert.Equal(passes ? [Units.Interstitial] : [], Net.Shown);
        if (!passes) { return; }
        Assert.False(ButtonsShow, "the buttons wait for the interstitial to close");
        // Neither the back key nor R may reach the level under the ad, which the missing scene
        // request confirms.
        _ads.Host.PressBack();
        _ads.Host.PressKey(InputKey.R);
        _ads.Host.Step(2);
        Assert.NotNull(Net.Covering);
        Assert.DoesNotContain(_ads.Host.TraceLines, l => l.StartsWith("scene asked for", StringComparison.Ordinal));
        var shownAt = _ads.Global.lastAdDisplayTime;
        Assert.InRange(shownAt, 0f, 0.2f);
        Net.CloseCovering();
        _ads.Host.Step(2);
        Assert.True(ButtonsShow);
        Assert.DoesNotContain(_ads.Host.TraceLines, l => l.StartsWith("scene asked for", StringComparison.Ordinal));
    }

    /// <summary>
    /// AdGap1 is 0, so the primary's gap cannot be what stops the ad. The half second added below
    /// makes the elapsed times 24.5 s and 30.5 s, one on each side of the backfill's gap.
    /// </summary>
    [Theory]
    [InlineData(25f, false)]
    [InlineData(31f, true)]
    public void A_primary_that_fails_brings_a_backfill_which_shows_only_past_its_own_gap(float secondsSinceLastAd, bool shows)
    {
        _ads.Global.AdGap1 = 0;
        StartLevel(filledAtOnce: Units.Backfill);
        // The primary's request is still open, since only the backfill fills at once. Refusing it
        // is what sets off the backfill request.
        Net.Answer(Units.Interstitial, filled: false);
        _ads.Host.Step(2);
        Assert.Single(Net.Made<InterstitialAd>(Units.Backfill));

        _ads.Global.lastAdDisplayTime = Now - secondsSinceLastAd + 0.5f;
        GameOver();
        Assert.Equal(shows ? [Units.Backfill] : [], Net.Shown);
        Assert.Equal(!shows, ButtonsShow);
        if (!shows) { return; }
        Net.CloseCovering();
        _ads.Host.Step(2);
        Assert.True(ButtonsShow);
    }

    [Fact]
    public void A_primary_that_loads_never_asks_for_the_backfill()
    {
        StartLevel();
        // The loaded interstitial outlives the level, so a second start must not create another
        // one.
        _ads.Start("LEVEL3");
        Assert.Empty(Net.Made<InterstitialAd>(Units.Backfill));
        Assert.Single(Net.Made<InterstitialAd>(Units.Interstitial));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_reloads_at_once_when_the_gap_fails_and_only_after_the_interstitial_closes_when_it_passes(bool gapPasses)
    {
        _ads.Global.AdGap1 = 30;
        StartLevel();
        // A stamp of -60 puts the last ad a minute back, past the gap of 30, while Now makes the
        // elapsed time zero.
        _ads.Global.lastAdDisplayTime = gapPasses ? -60 : Now;
        // Remembers the length of the trace, so that scene requests from before the retry are not
        // counted as reloads.
        var asked = _ads.Host.TraceLines.Count;
        _ads.Host.Find("PauseCanvas").GetComponent<GamePlayController>()!.Load();
        _ads.Host.StepSeconds(0.5f);

        var reloads = () => _ads.Host.TraceLines.Skip(asked).Count(l => l == "scene asked for: LEVEL3");
        Assert.Equal(gapPasses ? 0 : 1, reloads());
        if (!gapPasses) { return; }
        Assert.Equal([Units.Interstitial], Net.Shown);
        // Three more seconds under the open ad show that the reload waits for the close and not
        // for a timer.
        _ads.Host.StepSeconds(3);
        Assert.Equal(0, reloads());
        Net.CloseCovering();
        _ads.Host.Step(2);
        Assert.Equal(1, reloads());
    }

    [Theory]
    [InlineData("LEVEL2", false)]
    [InlineData("LEVEL3", true)]
    public void Banners_show_from_the_banner_level_the_rectangle_taking_the_bottom_banners_place_at_a_game_over(string scene, bool banners)
    {
        StartLevel(scene, Units.Banner, Units.Rectangle, Units.Interstitial);
        // The pattern is false for a null banner too, so the LEVEL2 row passes whether the view
        // was never made or is hidden.
        Assert.Equal(banners, _ads.Run.AdScript.bannerAd1 is { IsVisible: true, Size: BannerSize.SmartBanner, Position: BannerPosition.Bottom });
        GameOver();

        Assert.Equal(banners, _ads.Run.AdScript.bannerAd2 is { IsVisible: true, Size: BannerSize.MediumRectangle, Position: BannerPosition.BottomLeft });
        Assert.False(_ads.Run.AdScript.bannerAd1?.IsVisible ?? false);
        if (!banners) { return; }
        _ads.Start("LEVEL_SELECT_BEGINNER");
        Assert.False(_ads.Run.AdScript.bannerAd2!.IsVisible, "the level grid hides the rectangle");
        // The level grid has already hidden the rectangle, so it is shown by hand. Otherwise the
        // check after the next level start would prove nothing.
        _ads.Run.AdScript.bannerAd2.Show();
        _ads.Start(scene);
        Assert.False(_ads.Run.AdScript.bannerAd2.IsVisible, "the next level start hides the rectangle");
        Assert.True(_ads.Run.AdScript.bannerAd1!.IsVisible);
        // One view has served both level starts, so the banner is reused and not created again.
        Assert.Single(Net.Made<BannerView>(Units.Banner));
    }

    [Fact]
    public void Above_level_300_a_game_over_shows_the_interstitial_with_no_gap_test()
    {
        StartLevel();
        _ads.Global.currentLevel = 301;
        // Makes the elapsed time zero, which any positive gap would refuse. An ad that still shows
        // proves that the gap was not consulted.
        _ads.Global.lastAdDisplayTime = Now;
        _ads.Run.GameScript.isGameOver = true;
        _ads.Host.Step();
        Assert.False(ButtonsShow);
        _ads.Host.StepSeconds(0.45f);

        Assert.Equal([Units.Interstitial], Net.Shown);
        Assert.Equal(0f, _ads.Global.lastAdDisplayTime);
    }

    [Fact]
    public void With_ads_off_a_video_and_an_exit_interstitial_are_still_asked_for_but_nothing_shows()
    {
        // Each of these units would fill at once, so an empty Shown list cannot be put down to a
        // lack of ads.
        foreach (var unit in new[] { Units.Rewarded, Units.Exit, Units.Interstitial, Units.Banner }) { Net.FillAtOnce.Add(unit); }
        _ads.Start("MainMenuNew");
        _ads.Start("LEVEL3");
        _ads.Host.Step(5);
        Assert.Single(Net.Made<RewardedVideo>(Units.Rewarded));
        Assert.Single(Net.Made<InterstitialAd>(Units.Exit));
        // The video was requested and filled, but with the switches off it must not count as ready
        // to offer.
        Assert.False(_ads.Run.AdScript.rewardLoaded);
        Assert.Null(_ads.Run.AdScript.bannerAd1);

        _ads.Run.GameScript.isGameOver = true;
        _ads.Host.Step();
        Assert.True(ButtonsShow);
        _ads.Host.StepSeconds(1);
        Assert.Empty(Net.Shown);
        // The level's own interstitial, unlike the video and the exit ad, is not even requested
        // while ads are off.
        Assert.Empty(Net.Made<InterstitialAd>(Units.Interstitial));
    }

    [Theory]
    [InlineData("MainMenuNew", "Canvas/ExitPopUp", false)]
    [InlineData("MainMenuNew", "Canvas/ExitPopUp", true)]
    [InlineData(AdLaunch.WorldSelectionScene, "Canvas/ExitPanel", false)]
    [InlineData(AdLaunch.WorldSelectionScene, "Canvas/ExitPanel", true)]
    public void The_exit_request_shows_the_exit_interstitial_first_when_allowed_then_the_popup(string scene, string popupPath, bool allowed)
    {
        (_ads.Global.gadsEnabled, _ads.Global.InterstitalAdEnabled) = (allowed, allowed);
        Net.FillAtOnce.Add(Units.Exit);
        _ads.Start(scene);
        _ads.Host.PressBack();
        _ads.Host.Step();
        var popup = _ads.Host.Find(popupPath);

        // With ads allowed the popup has to wait: it stays closed while the interstitial covers
        // the game and opens after the close.
        Assert.Equal(!allowed, popup.ActiveSelf);
        Assert.Equal(allowed ? [Units.Exit] : [], Net.Shown);
        if (!allowed) { return; }
        Net.CloseCovering();
        _ads.Host.Step(2);
        Assert.True(popup.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_mode_selection_shows_its_entry_interstitial_6_s_after_it_starts_when_the_launch_switch_allows(bool launch, bool shown)
    {
        (_ads.Global.gadsEnabled, _ads.Global.LaunchAdEnabled) = (true, launch);
        Net.FillAtOnce.Add(Units.Entry);
        _ads.Start("MainMenuNew");
        // Checks both sides of the 6 s delay: nothing at 5.9 s, and the ad, if the launch switch
        // is on, by 6.1 s.
        _ads.Host.StepSeconds(5.9f);
        Assert.Empty(Net.Shown);
        _ads.Host.StepSeconds(0.2f);
        Assert.Equal(shown ? [Units.Entry] : [], Net.Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bonus_levels_time_out_shows_the_interstitial_a_second_later_when_the_gap_allows_and_its_buttons_after_its_close(bool gapPasses)
    {
        _ads.Global.bonusInstructionDisplayed = true;
        (_ads.Global.gadsEnabled, _ads.Global.InterstitalAdEnabled) = (true, true);
        Net.FillAtOnce.Add(Units.Interstitial);
        _ads.Start("LEVEL10");
        string[] buttons = ["Retry", "Menu", "NextLevel"];
        // Uses ActiveInHierarchy, so a button under a hidden panel counts as hidden even if it is
        // active itself.
        bool Shows(string b) => _ads.Host.Find("BonusCanvas/bonusPanel/Buttons/" + b).ActiveInHierarchy;
        // A stamp of 1000 lies in the future, so the elapsed time is negative and fails the gap.
        // The passing row keeps the stamp the run starts with.
        if (!gapPasses) { _ads.Global.lastAdDisplayTime = 1000; }
        _ads.Host.StepUntil(() => _ads.Run.GameScript.isBonusOver, 32, "the time-out");
        _ads.Host.Step();

        Assert.Equal(!gapPasses, buttons.All(Shows));
        // Just past the one-second wait between the time-out and the interstitial.
        _ads.Host.StepSeconds(1.05f);
        Assert.Equal(gapPasses ? [Units.Interstitial] : [], Net.Shown);
        if (!gapPasses) { return; }
        Assert.False(buttons.Any(Shows), "the buttons wait for the interstitial to close");
        Net.CloseCovering();
        _ads.Host.Step(2);
        Assert.All(buttons, b => Assert.True(Shows(b), b));
    }
}
