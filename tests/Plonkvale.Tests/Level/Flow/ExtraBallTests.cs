/*
 * Plays levels to a loss and checks when a spare ball is offered for a video, and what follows if
 * it is declined, earned or cut short. AdScript.rewardLoaded says that a video is ready, and the
 * tests write GameManager.gameState themselves in place of a video's outcome. Both are static, so
 * they are shared between levels and must be set at the right point of each test.
 */
using System.Numerics;
using Plonkvale.Tests.Game;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Flow;

[Collection(GameStateCollection.Name)]
public class ExtraBallTests : FlowTest
{
    /// <summary>
    /// The first row is the offer; each other row changes one condition and loses it: no video
    /// ready, level 121 instead of 5, or three bottles short instead of two.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 2, true)]
    [InlineData(false, 5, 2, false)]
    [InlineData(true, 121, 2, false)]
    [InlineData(true, 5, 3, false)]
    public void A_loss_one_or_two_bottles_short_with_a_video_ready_makes_the_offer(bool videoReady, int number, int target, bool offered)
    {
        AdScript.rewardLoaded = videoReady;
        var level = new FlowLevel(level: number, target: target, bottles: target);
        level.ThrowAll();
        level.Seconds(6);
        Assert.Equal(offered, level.RewardCanvas.ActiveSelf);
        // Exactly one of the two must show: a loss without an offer goes straight to the result
        // panel.
        Assert.Equal(!offered, level.Panel.ActiveSelf);
        Assert.Equal(offered ? GameManagerTexts.getRewardText() : "", level.RewardQuestion.Text);
    }

    [Fact]
    public void Declining_the_offer_shows_the_lost_panel()
    {
        AdScript.rewardLoaded = true;
        var level = new FlowLevel();
        level.ThrowAll();
        level.Until(() => level.RewardCanvas.ActiveSelf);
        level.Manager.skipRewardVideo();
        Assert.True(level.Panel.ActiveSelf && level.StaticStars[0].ActiveSelf);
        Assert.False(level.RewardCanvas.ActiveSelf || level.PauseBtn.ActiveSelf || level.ReplayBtn.ActiveSelf);
        Assert.Equal(1, level.Audio.Count("LevFail"));
    }

    [Fact]
    public void The_rewarded_spare_ball_is_played_once_and_no_second_offer_follows()
    {
        AdScript.rewardLoaded = true;
        var level = new FlowLevel();
        level.ThrowAll();
        level.Until(() => level.RewardCanvas.ActiveSelf);
        // Setting the state stands for a video watched to its end. It is done only after the offer
        // shows, so the level has already reached its loss.
        GameManager.gameState = GameState.RewardedBall;
        level.UntilReady();
        var spare = level.Manager.rewardBall!;
        Assert.Same(spare, level.Sling.birdToThrow);
        Assert.True(spare.ActiveSelf && level.Manager.isReward && Global.rewardUsed);
        Assert.False(level.RewardCanvas.ActiveSelf || level.Panel.ActiveSelf);
        level.Pull(new Vector3(-0.6f, 0, 0));
        // Throwing the spare ball uses up the reward and the loaded video, while Global.rewardUsed
        // remains the lasting mark.
        Assert.False(level.Manager.isReward || AdScript.rewardLoaded);
        Assert.Same(spare, level.Follow.birdToFollow);
        // Makes a video ready again, so that the missing second offer can't be put down to having
        // no video.
        AdScript.rewardLoaded = true;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.Equal(GameState.Lost, GameManager.gameState);
        Assert.True(level.StaticStars[0].ActiveSelf);
        Assert.False(level.RewardCanvas.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_without_its_reward_shows_the_result_panel()
    {
        var level = new FlowLevel();
        // Lets the level start up first, so that its own opening steps don't come after the state
        // set below.
        level.Frames();
        GameManager.gameState = GameState.Rewared_Video_InCompleted;
        level.Frames();
        Assert.True(level.Panel.ActiveSelf);
    }
}
