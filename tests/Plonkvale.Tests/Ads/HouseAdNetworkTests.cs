/*
 * Drives the house ad network through a headless host and checks the timing of its loads, screens
 * and rewards. Start builds both from the same settings and loads a scene. A test then creates an
 * ad, subscribes to its events, calls Load, steps past the load time and calls Show. What the
 * player would see is read from net.Screen, while the event handlers collect what the game would
 * be told.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Ads;

/// <summary>The house network on the headless host with the real content: its loads, its screens and their close buttons, the clip's reward.</summary>
public sealed class HouseAdNetworkTests
{
    private static (HeadlessHost Host, HouseAdNetwork Net) Start(double fill = 1, double failure = 0, double loadSeconds = 1)
    {
        // The tests pass rates of 0 or 1, which leave nothing to chance, so each outcome can be
        // asserted exactly.
        var settings = AdSettings.Default with { Network = "house", FillRate = fill, FailureRate = failure, LoadSeconds = loadSeconds };
        var net = new HouseAdNetwork(settings);
        var host = new HeadlessHost(new HeadlessHostOptions { Ads = net, AdSettings = settings });
        host.Load("Demo");
        host.Step();
        return (host, net);
    }

    /// <summary>
    /// Click's result is asserted, so a press that is not accepted fails the test here and not at
    /// some later check.
    /// </summary>
    private static void Press(HeadlessHost host, GameObject? button) => Assert.True(button!.GetComponent<Button>()!.Click());

    /// <summary>
    /// In the last row both rates are 1 and the result is a failed load, so a failure takes
    /// precedence over a fill.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.0, true, null)]
    [InlineData(0.0, 0.0, false, "no fill")]
    [InlineData(1.0, 1.0, false, "the load failed")]
    public void A_load_takes_its_time_and_then_fills_comes_back_empty_or_fails(double fill, double failure, bool loads, string? error)
    {
        var (host, net) = Start(fill, failure);
        var ad = net.CreateInterstitial("unit");
        string? failed = null;
        ad.FailedToLoad += e => failed = e;
        ad.Load();
        // With a load time of 1 s, 0.9 s must bring no result of either kind, and 1.1 s in total
        // must bring one.
        host.StepSeconds(0.9f);
        Assert.False(ad.IsLoaded);
        Assert.Null(failed);
        host.StepSeconds(0.2f);

        Assert.Equal(loads, ad.IsLoaded);
        Assert.Equal(error, failed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interstitial_covers_the_game_and_its_close_button_or_the_back_key_closes_it_after_two_seconds(bool closeWithBackKey)
    {
        var (host, net) = Start();
        var ad = net.CreateInterstitial("unit");
        var closed = 0;
        ad.Closed += () => closed++;
        ad.Load();
        host.StepSeconds(1.1f);
        ad.Show();
        host.Step();
        var screen = net.Screen!;

        Assert.True(screen.ShowsInterstitial);
        Assert.False(string.IsNullOrEmpty(screen.headline!.Text));
        Assert.NotNull(screen.picture!.Sprite);
        // The close button is due after 2 s: it must still be hidden at about 1.9 s and visible
        // once the next 0.2 s has passed.
        host.StepSeconds(1.9f);
        Assert.False(screen.closeInterstitial!.ActiveSelf);
        host.PressBack();
        host.Step();
        Assert.True(screen.ShowsInterstitial, "the back key does nothing before the close button shows");
        host.StepSeconds(0.2f);
        Assert.True(screen.closeInterstitial.ActiveSelf);
        // Game time is held, yet the close button has appeared, so the screen's own countdown must
        // not depend on game time.
        Assert.True(host.Engine.Time.IsHeld);

        if (closeWithBackKey) { host.PressBack(); }
        else { Press(host, screen.closeInterstitial); }
        host.Step(2);
        // The handler counts calls, so a close that is reported twice fails as well.
        Assert.Equal(1, closed);
        Assert.False(screen.ShowsInterstitial);
        Assert.False(host.Engine.Time.IsHeld);
        Assert.False(ad.IsLoaded, "a shown ad is loaded again before it shows again");
    }

    /// <summary>
    /// Three seconds stop short of the clip's end and 7.2 s run past it. The close button works in
    /// both cases; only the reward differs.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(7.2f, true)]
    public void The_clip_grants_its_reward_only_when_watched_to_its_end(float watchSeconds, bool rewarded)
    {
        var (host, net) = Start();
        var video = net.CreateRewarded("video");
        var events = new List<string>();
        video.Loaded += () => events.Add("loaded");
        video.EarnedReward += (type, amount) => events.Add($"reward {amount} {type}");
        video.Closed += () => events.Add("closed");
        video.Load();
        host.StepSeconds(1.1f);
        video.Show();
        host.Step();
        var screen = net.Screen!;
        Assert.True(screen.ShowsVideo);
        host.StepSeconds(watchSeconds);
        Assert.Equal(rewarded, screen.rewardNote!.ActiveSelf);
        // The lower bound is the share of the clip watched, less 0.05 for frame rounding. The
        // upper bound of 1 covers the row that runs past the end.
        Assert.InRange(screen.progress!.FillAmount, watchSeconds / HouseAdScreen.ClipSeconds - 0.05f, 1f);

        Press(host, screen.closeVideo);
        host.Step(2);
        // The order matters: the reward must arrive before the close, so that a game handling the
        // close already knows whether one was earned.
        Assert.Equal(rewarded ? ["loaded", "reward 1 ball", "closed"] : ["loaded", "closed"], events);
    }

    [Fact]
    public void Banners_show_once_loaded_while_wanted_and_survive_a_scene_load()
    {
        var (host, net) = Start(loadSeconds: 0.5);
        var banner = net.CreateBanner("b", BannerSize.SmartBanner, BannerPosition.Bottom);
        var rectangle = net.CreateBanner("r", BannerSize.MediumRectangle, BannerPosition.BottomLeft);
        banner.Load();
        rectangle.Load();
        // Show comes before the load has finished. The wish has to be remembered, because nothing
        // calls Show on this banner again. The rectangle is loaded too but not asked for, so it
        // must stay hidden.
        banner.Show();
        host.Step(2);
        var screen = net.Screen!;
        Assert.False(screen.banner!.ActiveSelf, "not loaded yet");
        host.StepSeconds(0.6f);
        Assert.True(screen.banner.ActiveSelf);
        Assert.False(screen.rectangle!.ActiveSelf);

        // The scene is loaded a second time with the same network. The screen must be the same
        // object, not a rebuilt one.
        host.Load("Demo");
        host.Step();
        Assert.Same(screen, net.Screen);
        banner.Hide();
        rectangle.Show();
        // One frame is enough for the swap, as the rectangle finished loading earlier.
        host.Step();
        Assert.False(screen.banner.ActiveSelf);
        Assert.True(screen.rectangle.ActiveSelf);
    }
}
