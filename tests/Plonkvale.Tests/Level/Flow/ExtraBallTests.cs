/*
 * Checks the offer of a spare ball after a narrow loss, from the lost throws to the offer and on
 * to accepting, declining or abandoning it. No video is played: the tests set rewardLoaded and the
 * run's gameState by hand, and the level's manager reacts on the following frames. ThrowAll brings
 * about the loss, with throws too gentle to bring down a bottle.
 */
using System.Numerics;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Flow;

public class ExtraBallTests
{
    /// <summary>
    /// With no bottle down, the target is also the number missing. Two missing with a video ready
    /// makes the offer; no video, level 121 or three missing leads straight to the result panel.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 2, true)]
    [InlineData(false, 5, 2, false)]
    [InlineData(true, 121, 2, false)]
    [InlineData(true, 5, 3, false)]
    public void A_loss_one_or_two_bottles_short_with_a_video_ready_makes_the_offer(bool videoReady, int number, int target, bool offered)
    {
        var level = new FlowLevel(level: number, target: target, bottles: target);
        level.Run.AdScript.rewardLoaded = videoReady;
        level.ThrowAll();
        level.Seconds(6);
        Assert.Equal(offered, level.RewardCanvas.ActiveSelf);
        Assert.Equal(!offered, level.Panel.ActiveSelf);
        // The question is filled in along with the offer and stays empty otherwise.
        Assert.Equal(offered ? GameManagerTexts.getRewardText(level.Engine.Language) : "", level.RewardQuestion.Text);
    }

    [Fact]
    public void Declining_the_offer_shows_the_lost_panel()
    {
        var level = new FlowLevel();
        level.Run.AdScript.rewardLoaded = true;
        level.ThrowAll();
        level.Until(() => level.RewardCanvas.ActiveSelf);
        // Declining acts at once, so the panel is checked without stepping another frame.
        level.Manager.skipRewardVideo();
        Assert.True(level.Panel.ActiveSelf && level.StaticStars[0].ActiveSelf);
        Assert.False(level.RewardCanvas.ActiveSelf || level.PauseBtn.ActiveSelf || level.ReplayBtn.ActiveSelf);
        Assert.Equal(1, level.Audio.Count("LevFail"));
    }

    [Fact]
    public void The_rewarded_spare_ball_is_played_once_and_no_second_offer_follows()
    {
        var level = new FlowLevel();
        level.Run.AdScript.rewardLoaded = true;
        level.ThrowAll();
        level.Until(() => level.RewardCanvas.ActiveSelf);
        // Stands for a video watched to its end; the manager then brings the spare ball to the
        // slingshot.
        level.Run.GameManager.gameState = GameState.RewardedBall;
        level.UntilReady();
        var spare = level.Manager.rewardBall!;
        Assert.Same(spare, level.Sling.birdToThrow);
        Assert.True(spare.ActiveSelf && level.Manager.isReward && level.Global.rewardUsed);
        Assert.False(level.RewardCanvas.ActiveSelf || level.Panel.ActiveSelf);
        level.Pull(new Vector3(-0.6f, 0, 0));
        // The throw itself uses up the reward, clearing both flags.
        Assert.False(level.Manager.isReward || level.Run.AdScript.rewardLoaded);
        Assert.Same(spare, level.Follow.birdToFollow);
        // A video is made ready again, so the missing second offer must come from the reward
        // having been used.
        level.Run.AdScript.rewardLoaded = true;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.Equal(GameState.Lost, level.Run.GameManager.gameState);
        Assert.True(level.StaticStars[0].ActiveSelf);
        Assert.False(level.RewardCanvas.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_without_its_reward_shows_the_result_panel()
    {
        var level = new FlowLevel();
        // One frame lets the level start before the state is changed under it.
        level.Frames();
        level.Run.GameManager.gameState = GameState.Rewared_Video_InCompleted;
        level.Frames();
        Assert.True(level.Panel.ActiveSelf);
    }
}
