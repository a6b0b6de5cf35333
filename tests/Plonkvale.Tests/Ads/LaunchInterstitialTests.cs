/*
 * Follows the launch interstitial from its load in the splash to its one chance on the world
 * selection. Global.isFirstTime holds that chance: it stays true until the ads and launch switches
 * are both on, and is then spent whether or not an ad appears. The tests start the two scenes in
 * that order on one AdsHost, set the switches by hand in place of a downloaded configuration, and
 * read Network.Shown for the result.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ads;

/// <summary>The launch interstitial: loaded in the splash whatever the switches say, shown at most once on the world selection.</summary>
public sealed class LaunchInterstitialTests
{
    /// <summary>
    /// The fill is registered before the splash starts because the splash makes the request. The
    /// caller owns the returned host and disposes it.
    /// </summary>
    private static AdsHost LoadedInSplash()
    {
        var ads = new AdsHost();
        ads.Network.FillAtOnce.Add(ads.Units.Launch);
        ads.Start(AdLaunch.SplashScene);
        return ads;
    }

    [Fact]
    public void The_splash_loads_it_with_every_ad_off_and_the_world_selection_makes_no_second_one()
    {
        using var ads = LoadedInSplash();
        Assert.Single(ads.Network.Made<InterstitialAd>(ads.Units.Launch));
        Assert.Contains("AD LOADED XXX", ads.Host.TraceLines);

        ads.Start(AdLaunch.WorldSelectionScene);
        ads.Host.Step(30);
        Assert.Single(ads.Network.Made<InterstitialAd>(ads.Units.Launch));
        Assert.Empty(ads.Network.Shown);
        Assert.True(ads.Global.isFirstTime);
    }

    /// <summary>
    /// Rows one and four lack the launch or the ads switch and keep the chance. Row two lacks only
    /// the interstitial switch: nothing shows, yet the chance is gone. Row three has all three on
    /// and shows the ad.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, false, true)]
    public void The_switches_decide_whether_it_shows_and_whether_its_chance_is_spent(bool gads, bool launch, bool interstitials, bool shown, bool stillFirstTime)
    {
        using var ads = LoadedInSplash();
        ads.Start(AdLaunch.WorldSelectionScene);
        // Two seconds pass with the switches off, so the time stamped by a later showing falls
        // between 2 and 2.1.
        ads.Host.StepSeconds(2);
        (ads.Global.gadsEnabled, ads.Global.LaunchAdEnabled, ads.Global.InterstitalAdEnabled) = (gads, launch, interstitials);
        ads.Host.Step(3);

        Assert.Equal(shown, ads.Network.Shown.Count == 1);
        Assert.Equal(stillFirstTime, ads.Global.isFirstTime);
        if (shown) { Assert.InRange(ads.Global.lastAdDisplayTime, 2f, 2.1f); }
        // Goes through both scenes again in the same run, with fills still on offer, to prove that
        // no second showing follows.
        ads.Start(AdLaunch.SplashScene);
        ads.Start(AdLaunch.WorldSelectionScene);
        ads.Host.Step(3);
        Assert.True(ads.Network.Shown.Count <= 1, "the launch interstitial shows once a run");
    }

    [Fact]
    public void Not_loaded_when_its_chance_comes_it_is_passed_over_for_good()
    {
        using var ads = new AdsHost().Start(AdLaunch.SplashScene);
        ads.Start(AdLaunch.WorldSelectionScene);
        (ads.Global.gadsEnabled, ads.Global.LaunchAdEnabled, ads.Global.InterstitalAdEnabled) = (true, true, true);
        // These two frames spend the chance while the request is still unanswered. The fill on the
        // next line comes too late, and 30 more frames must not show it.
        ads.Host.Step(2);
        ads.Network.Answer(ads.Units.Launch);
        ads.Host.Step(30);

        Assert.False(ads.Global.isFirstTime);
        Assert.Empty(ads.Network.Shown);
    }

    [Fact]
    public void While_it_covers_the_game_game_time_is_held_with_the_time_scale_untouched_and_the_music_ducked()
    {
        using var ads = LoadedInSplash();
        ads.Start(AdLaunch.WorldSelectionScene);
        (ads.Global.gadsEnabled, ads.Global.LaunchAdEnabled, ads.Global.InterstitalAdEnabled) = (true, true, true);
        ads.Host.Step(2);
        var music = ads.Host.Engine.CreateObject("music").AddComponent<AudioSource>();
        (music.Clip, music.Loop) = (new AudioClip("BGMusic", 30f), true);
        music.Play();
        // Picks the voice by its clip object, so other sounds that are playing cannot be mistaken
        // for it.
        var voice = ads.Host.Recorded!.PlayedClips.Single(p => ReferenceEquals(p.Clip, music.Clip));
        ads.Host.Step();

        var before = ads.Host.Engine.Time.TimeExact;
        ads.Host.Step(50);
        // The clock stands still although TimeScale is 1 and the app is not paused, so the hold is
        // a separate mechanism that leaves the game's own time scale alone.
        Assert.Equal(before, ads.Host.Engine.Time.TimeExact);
        Assert.Equal(1f, ads.Host.Engine.Time.TimeScale);
        Assert.Equal(AudioSource.DuckedVolume, voice.Volume);
        Assert.False(ads.Host.Engine.IsAppPaused);

        ads.Network.CloseCovering();
        ads.Host.Step(2);
        Assert.True(ads.Host.Engine.Time.TimeExact > before);
        Assert.Equal(1f, voice.Volume);
    }
}
