/*
 * Checks the result panel for wins and losses. A win can be found in three ways: when a turn ends,
 * by the delayed checkResult call after the last ball, or by a bottle that breaks late. The first
 * and the last show animated stars, the delayed check a static star graphic. Most tests play to
 * the wanted moment, overwrite the global count and birdCount to force an outcome, wait for the
 * panel and then read its title, stars, buttons and the stored record.
 */
using System.Numerics;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Flow;

public class ResultTests
{
    /// <summary>
    /// Two balls left earn 3 stars, one left 2, and none or fewer 1. Levels 121 and 213 are
    /// exceptions that give 3 stars even with no ball left.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3)]
    [InlineData(1, 5, 2)]
    [InlineData(0, 5, 1)]
    [InlineData(-1, 5, 1)]
    [InlineData(0, 121, 3)]
    [InlineData(0, 213, 3)]
    public void A_win_found_when_the_turn_ends_shows_animated_stars_by_the_balls_left(int left, int number, int stars)
    {
        var level = new FlowLevel(balls: 4, level: number);
        level.UntilReady();
        level.Pull(new Vector3(-1, 0, 0));
        // Four balls leave three to throw, as one is the spare, so two left means a bird count of
        // 1. This replaces the count that the pull itself raised, and must therefore come after
        // it.
        level.Global.birdCount = 3 - left;
        // Reaching the target is what makes the level won, so no bottle has to be hit.
        level.Global.count = level.Global.target;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.Equal(FixedTexts.LevelCleared, level.Title.Text);
        Assert.Equal(stars, level.Store.GetInt("level" + number));
        Assert.Equal(stars, level.AnimatedStars.Count(s => s.ActiveSelf));
        // The three empty slots show under the stars however many were earned.
        Assert.True(level.StarSlots.ActiveSelf);
        Assert.False(level.PauseBtn.ActiveSelf || level.ReplayBtn.ActiveSelf);
        Assert.True(level.LevelUp.ActiveSelf);
        level.Seconds(3);
        // The stars grow in; after three seconds the earned ones must have reached full size.
        Assert.All(level.AnimatedStars.Take(stars), s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        // A check still pending here could show a second result over this one.
        Assert.False(level.Manager.IsInvoking(nameof(GameManager.checkResult)));
    }

    /// <summary>
    /// Three balls leave two to throw, so bird counts of 2, 1 and 0 mean none, one and two left,
    /// for 1, 2 and 3 stars. Levels 121 and 213 get no special treatment on this path: with none
    /// left they earn 1 star.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1)]
    [InlineData(1, 5, 2)]
    [InlineData(0, 5, 3)]
    [InlineData(2, 121, 1)]
    [InlineData(2, 213, 1)]
    public void A_win_found_by_the_result_check_shows_a_static_star_graphic_without_the_exception(int thrown, int number, int stars)
    {
        var level = new FlowLevel(balls: 3, level: number);
        level.ThrowAll();
        level.Global.count = level.Global.target;
        // Set after the throws, since each throw raises the count.
        level.Global.birdCount = thrown;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.Equal(GameManagerTexts.getLevelClearedText("N", number, level.Engine.Language).Text, level.Title.Text);
        Assert.Equal(stars, level.Store.GetInt("level" + number));
        // The graphics are indexed by the number of stars, and index 0 is the one for a lost
        // level.
        Assert.True(level.StaticStars[stars].ActiveSelf);
        Assert.Equal(1, level.StaticStars.Count(s => s.ActiveSelf));
        Assert.True(level.StarSlots.ActiveSelf);
        Assert.DoesNotContain(level.AnimatedStars, s => s.ActiveSelf);
    }

    /// <summary>LEVEL125 and LEVEL225 are not there, and LEVEL40 closes the beginner run: no next level to offer.</summary>
    [Theory]
    [InlineData("N", 5, true)]
    [InlineData("N", 123, true)]
    [InlineData("N", 124, false)]
    [InlineData("D", 224, false)]
    [InlineData("N", 39, true)]
    [InlineData("L", 120, false)]
    public void The_lost_panel_offers_the_next_level_only_where_one_exists(string world, int number, bool nextLevel)
    {
        var level = new FlowLevel(level: number);
        level.Global.world = world;
        level.ThrowAll();
        level.Until(() => level.Panel.ActiveSelf);
        // The extra frames make sure the button keeps its state after the panel has opened, as the
        // manager goes on adjusting the open panel.
        level.Frames(10);
        Assert.Equal(GameManagerTexts.getLevelFailedText(level.Engine.Language), level.Title.Text);
        // The title's glyphs were made with the load: its texts after a result are known from the start.
        Assert.Contains(level.Title.Text, level.Title.LaterTexts);
        Assert.True(level.StaticStars[0].ActiveSelf);
        Assert.False(level.StarSlots.ActiveSelf);
        Assert.Equal(nextLevel, level.LevelUp.ActiveSelf);
    }

    [Fact]
    public void A_star_record_is_raised_never_lowered()
    {
        var level = new FlowLevel(balls: 3);
        level.Store.SetInt("level5", 3);
        level.UntilReady();
        level.Pull(new Vector3(-1, 0, 0));
        // Both balls count as used, so this win is worth 1 star and would lower the stored 3 if it
        // were simply written.
        level.Global.birdCount = 2;
        level.Global.count = level.Global.target;
        level.Until(() => level.Panel.ActiveSelf);
        Assert.Equal(3, level.Store.GetInt("level5"));
    }

    [Theory]
    [InlineData(124, 25f, false)]
    [InlineData(224, 25f, false)]
    [InlineData(123, 45f, true)]
    [InlineData(5, 45f, true)]
    [InlineData(40, 45f, false)]
    public void The_won_panel_keeps_its_title_look_and_brings_back_the_next_level_button_where_a_next_level_exists(
        int number, float fontSize, bool nextLevel)
    {
        var level = new FlowLevel(level: number);
        level.Frames();
        level.Global.count = level.Global.target;
        // The panel is opened by hand with a wrong font size and a hidden button, so the expected
        // values can only come from the manager's work on an open panel in a won level. The size
        // is 25 on levels 124 and 224 and 45 on the others here, including level 40, which has no
        // next level either.
        level.Panel.SetActive(true);
        level.LevelUp.SetActive(false);
        level.Title.FontSize = 80;
        level.Frames();
        Assert.Equal((fontSize, 1f), (level.Title.FontSize, level.Title.LineSpacing));
        Assert.Equal(nextLevel, level.LevelUp.ActiveSelf);
    }

    [Fact]
    public void A_bottle_win_after_the_last_turn_was_decided_lost_is_shown_once()
    {
        Pig? late = null;
        var level = new FlowLevel(balls: 2, target: 1, before: l =>
        {
            var bottle = l.Thing("Late bottle", "Pig", new Vector3(12, 4, 0), new Vector2(0.45f, 1.3f));
            // A kinematic bottle hangs in the air, so it can't break until the test lets it fall.
            bottle.GetComponent<Platform.Rigidbody>()!.BodyType = Platform.BodyType.Kinematic;
            late = bottle.AddComponent<Pig>();
            (late.gameOverPanel, late.txt, late.stars, late.star0) = (l.Panel, l.Title, l.AnimatedStars, l.StaticStars[0]);
            (late.levelup, late.retry, late.pauseBtn, late.replayBtn) = (l.LevelUp, l.Retry, l.PauseBtn, l.ReplayBtn);
        });
        level.ThrowAll();
        // This is the moment under test: the level is already lost, but the check that would show
        // the loss is still waiting.
        Assert.True(level.Manager.IsInvoking(nameof(GameManager.checkResult)));
        Assert.Equal(GameState.Lost, level.Run.GameManager.gameState);

        late!.GetComponent<Platform.Rigidbody>()!.BodyType = Platform.BodyType.Dynamic;
        level.Until(() => level.Panel.ActiveSelf);
        var title = level.Title.Text;
        // Gives the waiting check ample time to run, so that a second result would replace the
        // title, show a static star or repeat the sound.
        level.Seconds(5);

        Assert.False(level.Manager.IsInvoking(nameof(GameManager.checkResult)));
        Assert.Equal(title, level.Title.Text);
        Assert.DoesNotContain(level.StaticStars, s => s.ActiveSelf);
        Assert.Contains(level.AnimatedStars, s => s.ActiveSelf);
        Assert.Equal(1, level.Audio.Count("LevClear"));
    }

    [Fact]
    public void A_win_found_when_the_turn_ends_on_a_mode_s_last_level_shows_the_completion_message_and_no_next_level()
    {
        var level = new FlowLevel(level: 40);
        level.UntilReady();
        level.Pull(new Vector3(-1, 0, 0));
        // Forces a win while the first ball's turn is still running, so that the end of the turn
        // finds it rather than the delayed check.
        level.Global.count = level.Global.target;
        level.Until(() => level.Panel.ActiveSelf);
        level.Frames(10);

        Assert.Equal(GameManagerTexts.getLevelClearedText("N", 40, level.Engine.Language).Text, level.Title.Text);
        Assert.NotEqual(FixedTexts.LevelCleared, level.Title.Text);
        Assert.False(level.LevelUp.ActiveSelf);
        Assert.Contains(level.Title.Text, level.Title.LaterTexts);
    }
}
