/*
 * Plays a real level to a narrow loss and checks what the extra-ball offer does next. LoseTwoShort
 * brings the game to the point where either the offer or the lost panel is open, and each test
 * goes on from there: it lets the countdown run out, taps the watch button, or checks that no
 * offer came. The scripted network records which ads were shown, and CloseCovering decides whether
 * the video counts as watched. One AdsHost serves a whole test and is disposed with the class.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// The extra-ball offer on the real LEVEL3 with a scripted network: the player throws every ball
/// feebly with two bottles left (one is counted down by hand before the last turn ends); the offer
/// opens with its ring, and the video's outcome decides the level.
/// </summary>
public sealed class ContinueByVideoTests : IDisposable
{
    private static readonly Vector2 Feeble = new(-0.55f, 0.1f);
    private readonly AdsHost _ads = new();

    public void Dispose() => _ads.Dispose();

    private HeadlessHost Host => _ads.Host;
    private GameManager Manager => (GameManager)_ads.Run.AdScript.gm!;
    private GameObject Offer => Manager.rewardCanvas!;
    private GameObject LostPanel => Manager.gameOverPanel!;

    /// <summary>LEVEL3 with rewarded videos on and filled at once, played feebly until the offer opens (or the level ends).</summary>
    private void LoseTwoShort(string scene = "LEVEL3", int? levelNumber = null, bool rewarded = true)
    {
        (_ads.Global.gadsEnabled, _ads.Global.RewardedAdEnabled) = (true, rewarded);
        // Set before the scene starts, so that a request made during the start is filled too.
        _ads.Network.FillAtOnce.Add(_ads.Units.Rewarded);
        _ads.Start(scene);
        // Changes the number after the scene has started and before its first step, so LEVEL3's
        // content is played under another level number.
        if (levelNumber is { } n) { Manager.currentLevel = n; }
        Host.Step();
        var level = LevelHandles.Find(Host.Engine, scene);
        var driver = new ThrowDriver(Host.Engine, level, Enumerable.Repeat(new Throw(Feeble), Manager.birds.Count).ToList());
        // Stops at whichever panel opens first. If neither opens within 3000 frames the loop just
        // ends, and the caller's asserts report it.
        for (var i = 0; i < 3000 && !Offer.ActiveSelf && !LostPanel.ActiveSelf; i++)
        {
            // Once the throws are used up with nothing counted, the count is raised to two below
            // the target: with a target of 3 it becomes 1. This comes before the step, so the game
            // sees the new count when it judges the last turn.
            if (driver.Finished && _ads.Global.count == 0) { _ads.Global.count = _ads.Global.target - 2; }
            driver.BeforeFrame();
            Host.Step();
        }
    }

    [Fact]
    public void The_offer_opens_with_its_question_and_caption_and_the_ring_at_speed_20_ends_the_level_after_5_s()
    {
        LoseTwoShort();
        Assert.True(Offer.ActiveSelf, "the offer opens two bottles short with a video ready");
        Assert.False(LostPanel.ActiveSelf);
        Assert.Equal("Need Extra Ball ?", Host.Find("Canvas/rewardCanvas/Question").GetComponent<UIText>()!.Text);
        Assert.Equal("Watch video to\n continue Playing..", Host.Find("Canvas/rewardCanvas/Caption").GetComponent<UIText>()!.Text);

        Host.StepSeconds(4.9f);
        Assert.True(Offer.ActiveSelf);
        // After 4.9 s of 5 s the ring should stand at 4.9 / 5 = 0.98. The extra 0.2 s below then
        // carries it past the end.
        Assert.InRange(Host.Find("Canvas/rewardCanvas/Ring").GetComponent<UIImage>()!.FillAmount, 0.97f, 0.99f);
        Host.StepSeconds(0.2f);
        Assert.False(Offer.ActiveSelf);
        Assert.True(LostPanel.ActiveSelf && Manager.star0!.ActiveSelf);
        Assert.Empty(_ads.Network.Shown);
    }

    [Fact]
    public void A_video_closed_before_its_reward_ends_the_level_as_lost()
    {
        LoseTwoShort();
        Host.TapScreen(_ads.ScreenPoint("Canvas/rewardCanvas/Watch"));
        Host.Step();
        Assert.Equal([_ads.Units.Rewarded], _ads.Network.Shown);
        Assert.False(Offer.ActiveSelf);
        // Showing the video uses up the ready flag.
        Assert.False(_ads.Run.AdScript.rewardLoaded);
        Host.StepSeconds(1);

        _ads.Network.CloseCovering(watchedToEnd: false);
        Host.Step(3);
        Assert.Equal(GameState.Rewared_Video_InCompleted, _ads.Run.GameManager.gameState);
        Assert.True(LostPanel.ActiveSelf);
        Assert.False(Manager.rewardBall!.ActiveSelf);
    }

    [Fact]
    public void The_reward_brings_the_spare_ball_which_closing_the_video_does_not_take_away_and_a_second_loss_ends_the_level()
    {
        LoseTwoShort();
        Host.TapScreen(_ads.ScreenPoint("Canvas/rewardCanvas/Watch"));
        Host.Step();
        _ads.Network.CloseCovering(watchedToEnd: true);
        Host.StepUntil(() => Manager.rewardBall!.ActiveSelf, 5, "the spare ball");
        Host.StepUntil(() => _ads.Run.GameManager.gameState == GameState.Playing, 10, "the spare ball on the slingshot");

        // Compared by identity: the ball on the slingshot must be the spare one itself.
        Assert.Same(Manager.rewardBall, Manager.slingShot!.birdToThrow);
        // The video has closed by now, and that close must not be taken for an unrewarded one,
        // which would end the level.
        Assert.False(LostPanel.ActiveSelf);
        Assert.True(_ads.Global.rewardUsed);
        var level = LevelHandles.Find(Host.Engine, "LEVEL3");
        // The first driver was given one throw per original ball, so the spare ball needs a driver
        // of its own with a single throw.
        var driver = new ThrowDriver(Host.Engine, level, [Feeble]);
        for (var i = 0; i < 1000 && !LostPanel.ActiveSelf; i++)
        {
            driver.BeforeFrame();
            Host.Step();
        }
        Assert.True(LostPanel.ActiveSelf, "the second loss ends the level");
        // With two bottles missing again the offer stays shut, since rewardUsed is already set.
        Assert.False(Offer.ActiveSelf);
    }

    /// <summary>
    /// The first two rows have a video ready and are refused for their number alone. The third
    /// keeps the scene's own number and turns rewarded videos off.
    /// </summary>
    [Theory]
    [InlineData("LEVEL3", 121, true)]
    [InlineData("LEVEL3", 213, true)]
    [InlineData("LEVEL3", null, false)]
    public void No_offer_in_levels_121_and_213_nor_without_a_ready_video(string scene, int? number, bool rewarded)
    {
        LoseTwoShort(scene, number, rewarded);
        Assert.False(Offer.ActiveSelf);
        Assert.True(LostPanel.ActiveSelf);
    }

    [Fact]
    public void The_watch_button_does_nothing_while_no_video_is_ready()
    {
        LoseTwoShort();
        // The offer opened with a video ready, so readiness is taken away by hand. Clearing the
        // fills and both switches keeps a new video from loading and setting the flag again.
        _ads.Run.AdScript.rewardLoaded = false;
        _ads.Network.FillAtOnce.Clear();
        (_ads.Global.gadsEnabled, _ads.Global.RewardedAdEnabled) = (false, false);
        Host.TapScreen(_ads.ScreenPoint("Canvas/rewardCanvas/Watch"));
        Host.Step();
        Assert.Empty(_ads.Network.Shown);
        Assert.True(Offer.ActiveSelf, "the countdown goes on");
    }
}
