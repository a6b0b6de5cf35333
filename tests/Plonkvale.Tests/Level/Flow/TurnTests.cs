/*
 * Follows a turn from the release of a ball to the next ball or to the lost level. The tests throw
 * through FlowLevel, step its clock until the game state changes, and compare the time passed with
 * the delay the game should keep. They cover the normal end of a turn, the early end when the
 * level is empty, the delayed result panel after the last ball, and the case where that panel is
 * already up.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Flow;

public class TurnTests
{
    [Fact]
    public void A_turn_ends_three_seconds_after_the_release_and_the_next_ball_comes()
    {
        var level = new FlowLevel();
        level.UntilReady();
        level.Pull(new Vector3(-1, 0.3f, 0));
        // A moment on the same clock as level.Now, not a duration, so the difference between the
        // two is the age of the throw.
        var released = level.Sling.timeSinceThrown;
        Assert.True(level.Follow.isFollowing);
        Assert.Same(level.Balls[0], level.Follow.birdToFollow);
        // The end is pinned from both sides: still playing at 2.9 s, over 0.2 s later.
        level.Until(() => level.Now - released >= 2.9f);
        Assert.Equal(GameState.Playing, level.Run.GameManager.gameState);
        level.Seconds(0.2f);
        Assert.Equal(GameState.BirdMovingToSlingshot, level.Run.GameManager.gameState);
        Assert.False(level.Sling.Enabled);
        level.UntilReady();
        Assert.Same(level.Balls[1], level.Sling.birdToThrow);
        Assert.Equal(1, level.Manager.currentBirdIndex);
        Assert.False(level.Follow.isFollowing);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 3.1f)]
    public void A_turn_ends_early_only_when_nothing_of_the_level_is_left(bool keepABrick, float endsWithin)
    {
        GameObject? brick = null;
        var level = new FlowLevel(before: l => brick = l.Thing("Brick", "Brick", new Vector3(10, -5.5f, 0), Vector2.One));
        level.UntilReady();
        level.Pull(new Vector3(-1, 0, 0));
        var released = level.Now;
        // Everything goes right after the release. In the second row the brick alone is spared,
        // and it is enough to make the turn run its full three seconds.
        foreach (var o in level.Balls.Concat(level.Bottles).Append(brick!).Where(o => !keepABrick || o != brick)) { level.Engine.Destroy(o); }
        level.Until(() => level.Run.GameManager.gameState != GameState.Playing);
        // The window is 0.2 s wide: -0.1 to 0.1 s for the empty level, 2.9 to 3.1 s with the brick
        // kept.
        Assert.InRange(level.Now - released, endsWithin - 0.2f, endsWithin);
    }

    /// <summary>
    /// Level 5 waits 3.5 s and the other rows 5.5 s. Numbers above one hundred are shown without
    /// the hundred, so 117 reads 17.
    /// </summary>
    [Theory]
    [InlineData(5, 3.5f, "5")]
    [InlineData(8, 5.5f, "8")]
    [InlineData(117, 5.5f, "17")]
    [InlineData(123, 5.5f, "23")]
    public void Balls_run_out_and_the_result_check_shows_the_loss_after_the_level_s_delay(int number, float delay, string shown)
    {
        var level = new FlowLevel(level: number);
        level.ThrowAll();
        Assert.Equal(GameState.Lost, level.Run.GameManager.gameState);
        // The delay is measured from the loss, not from the last throw; the 0.03 s either way
        // leaves room for the size of a step.
        var lost = level.Now;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.InRange(level.Now - lost, delay - 0.03f, delay + 0.03f);
        Assert.True(level.StaticStars[0].ActiveSelf);
        Assert.Equal(GameManagerTexts.getLevelFailedText(level.Engine.Language), level.Title.Text);
        Assert.Equal((45f, 1f), (level.Title.FontSize, level.Title.LineSpacing));
        Assert.Equal(shown, level.Number.Text);
        Assert.False(level.PauseBtn.ActiveSelf || level.ReplayBtn.ActiveSelf);
        Assert.Equal(1, level.Audio.Count("LevFail"));
    }

    [Fact]
    public void No_result_check_is_scheduled_while_the_result_panel_already_shows()
    {
        var level = new FlowLevel();
        level.UntilReady();
        level.Pull(new Vector3(-0.6f, 0, 0));
        level.UntilReady();
        // The panel has to be up before the last ball is thrown, because the check would be
        // scheduled when that turn ends in the loss.
        level.Panel.SetActive(true);
        level.Pull(new Vector3(-0.6f, 0, 0));
        level.Until(() => level.Run.GameManager.gameState == GameState.Lost);
        Assert.False(level.Manager.IsInvoking(nameof(GameManager.checkResult)));
    }
}
