/*
 * Checks how a level ends through its bottles: a win when enough of them reach the ground, a
 * failure when one meets water. Win fills in the Global counters, drops one bottle just above the
 * ground and runs the clock. The bottles are wired to the shared result Panel, so a test reads the
 * outcome there, and also from the store, the sounds, the analytics events and the traces. The
 * counters have to be in place before the clock runs, since the landing is judged by them.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class LevelOutcomeTests : BottleScene
{
    public LevelOutcomeTests()
    {
        W.StarSound();
        W.Floor("ground");
    }

    /// <summary>
    /// With three balls, 1, 2 or 3 thrown leave 3, 2 or 1 stars, as 3 - thrown + 1, and 0 thrown is
    /// held at 3. Levels 121 and 213 expect three stars even after three throws. Retries don't
    /// lower the stars: four of them still give two in the second row. A null key means that no
    /// record is expected under "level" plus the number.
    /// </summary>
    [Theory]
    [InlineData("N", 5, 1, 0, 3, "level5", "5")]
    [InlineData("N", 5, 2, 4, 2, "level5", "5")]
    [InlineData("E", 75, 3, 1, 1, "level75", "15")]
    [InlineData("L", 121, 3, 0, 3, "level121", "21")]
    [InlineData("N", 213, 3, 0, 3, "level213", "113")]
    [InlineData("I", 70, 0, 0, 3, "INTER_LEVEL70", "70")]
    [InlineData("T", 9, 2, 0, 2, "BALLOON_LEVEL9", "9")]
    [InlineData("D", 14, 1, 0, 3, null, "14")]
    [InlineData("S", 105, 3, 0, 1, null, "5")]
    public void The_winning_bottle_reports_shows_and_records_the_stars_of_the_balls_left(
        string world, int level, int thrown, int retries, int stars, string? key, string shown)
    {
        Win(world, level, thrown, retries);

        // Assert.Single also proves that the win was reported once and not repeated on later
        // frames.
        var (name, entries) = Assert.Single(W.Analytics.Events);
        Assert.Equal($"{world}-{level}- Completed ", name);
        // The entry called "LEVEL" carries the retry count; the level number is part of the
        // event's name.
        Assert.Equal(retries, Assert.Single(entries, e => e.Key == "LEVEL").Value);
        Assert.Equal(shown, Panel.LevelNumber.Text);
        Assert.True(Panel.Panel.ActiveSelf);
        Assert.False(Panel.Pause.ActiveSelf || Panel.Replay.ActiveSelf || Panel.Star0.ActiveSelf);
        Assert.True(Panel.StarSlots.ActiveSelf);
        Assert.Equal(PigTexts.getLevelClearedText(world, level, W.Engine.Language).Text, Panel.Title.Text);
        Assert.Equal(45, Panel.Title.FontSize);
        Assert.Equal(stars, Panel.StarsShown);
        Assert.Equal(1, W.Audio.Count("LevClear"));
        if (key is null) { Assert.False(W.Store.HasKey("level" + level)); }
        else { Assert.Equal(stars, W.Store.GetInt(key)); }
    }

    [Fact]
    public void The_stars_turn_drop_and_grow_into_place_each_with_its_sound()
    {
        Global.TotalbirdCount = 3;
        // One throw out of three balls earns three stars, and 0.3 seconds is short enough to catch
        // the third star still in its starting pose: no size, 500 up and turned half round.
        Win("N", 5, thrown: 1, retries: 0, seconds: 0.3f);
        Assert.Equal(Vector3.Zero, Panel.Stars[2].Transform.LocalScale);
        Assert.Equal(500, Panel.Stars[2].Transform.LocalPosition.Y);
        var backwards = Rotations.FromEuler(new Vector3(0, 180, 0));
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared, and a value near 1 means equal rotations.
        Assert.True(MathF.Abs(Quaternion.Dot(backwards, Panel.Stars[2].Transform.LocalRotation)) > 0.9999f);

        W.Seconds(3f);

        Assert.All(Panel.Stars, s =>
        {
            Assert.Equal(Vector3.One, s.Transform.LocalScale);
            // This is the resting place ResultPanel gave the stars, so the animation has to return
            // to the laid-out position and not to the origin.
            Assert.Equal(new Vector3(100, 20, 0), s.Transform.LocalPosition);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, s.Transform.LocalRotation)) > 0.9999f);
        });
        Assert.Equal(3, W.Audio.Count("star"));
        Assert.Contains("Show Stars 3", W.Traces);
    }

    [Fact]
    public void A_record_is_raised_by_a_better_win_and_never_lowered()
    {
        // Three throws earn one star against a stored three: the panel shows the new result while
        // the store keeps the better one.
        W.Store.SetInt("level5", 3);
        Win("N", 5, thrown: 3, retries: 0);
        Assert.Equal(3, W.Store.GetInt("level5"));
        Assert.Equal(1, Panel.StarsShown);
    }

    [Fact]
    public void Winning_the_last_beginner_level_shows_the_completion_message_without_a_next_level()
    {
        // This bottle has no gravity and stays up, so the win comes from the one that Win drops.
        W.Bottle(Panel, 5, 0, "standing").GetComponent<Rigidbody>()!.GravityScale = 0;
        Win("N", 40, thrown: 0, retries: 0);
        Assert.Equal(PigTexts.forestWorldCompletedText(W.Engine.Language), Panel.Title.Text);
        Assert.False(Panel.LevelUp.ActiveSelf);
    }

    /// <summary>LEVEL125 is not there: after LEVEL124 the button stays away.</summary>
    [Theory]
    [InlineData(123, true)]
    [InlineData(124, false)]
    public void While_thePanel_shows_a_win_a_hidden_next_level_button_comes_back_beside_retry_where_a_next_level_exists(int level, bool nextLevel)
    {
        // Equal target and count, with the panel already open, set up a won level by hand. The
        // weightless bottle is there to run its frame update without landing.
        Global.target = 1;
        Global.count = 1;
        W.Bottle(Panel, 5, 0).GetComponent<Rigidbody>()!.GravityScale = 0;
        Panel.Panel.SetActive(true);
        Panel.LevelUp.SetActive(false);
        Panel.Title.FontSize = 45;
        Global.currentLevel = level;

        W.Frames(2);

        Assert.Equal(nextLevel, Panel.LevelUp.ActiveSelf);
        // After level 124 the title also shrinks from 45 to 25, while after 123 it keeps its size.
        Assert.Equal(level == 124 ? 25 : 45, Panel.Title.FontSize);
    }

    [Fact]
    public void Water_fails_the_level_with_the_failure_sound()
    {
        W.Floor("water", top: -2, x: 10, width: 4, trigger: true);
        // The target of 2 is out of reach for a single bottle, so this can't turn into a win.
        Global.target = 2;
        W.Bottle(Panel, 10, 0);

        W.Seconds(1f);

        Assert.True(Panel.Panel.ActiveSelf && Panel.Star0.ActiveSelf);
        Assert.False(Panel.StarSlots.ActiveSelf);
        Assert.False(Panel.Pause.ActiveSelf || Panel.Replay.ActiveSelf);
        Assert.Equal(PigTexts.getLevelFailedText(W.Engine.Language), Panel.Title.Text);
        Assert.Equal(1, W.Audio.Count("LevFail"));
    }

    [Fact]
    public void Water_after_a_win_changes_only_the_title()
    {
        W.Floor("water", top: -2, x: 10, width: 4, trigger: true);
        Global.target = 1;
        Global.TotalbirdCount = 3;
        // The first bottle starts just above the ground and wins at once with a target of 1. The
        // second has three units to fall, from 1 to the water at -2, and so arrives after the win.
        W.Bottle(Panel, 0, -5.9f);
        W.Bottle(Panel, 10, 1, "late");

        W.Seconds(1.5f);

        Assert.Equal(PigTexts.getLevelFailedText(W.Engine.Language), Panel.Title.Text);
        Assert.True(Panel.Panel.ActiveSelf);
        // The hidden failure star, the three stars still showing and the missing sound prove that
        // the rest of the failure display was skipped.
        Assert.False(Panel.Star0.ActiveSelf);
        Assert.Equal(3, Panel.StarsShown);
        Assert.Equal(0, W.Audio.Count("LevFail"));
    }

    /// <summary>
    /// Plays one winning bottle. The larger of the present ball total and 3 is kept, so a test may
    /// set a higher total first, while a total of 0 becomes 3. A short time stops the scene in the
    /// middle of the star animation.
    /// </summary>
    private void Win(string world, int level, int thrown, int retries, float seconds = 1f)
    {
        Global.world = world;
        Global.currentLevel = level;
        Global.target = 1;
        Global.TotalbirdCount = Math.Max(Global.TotalbirdCount, 3);
        Global.birdCount = thrown;
        Global.retryCount = retries;
        W.Bottle(Panel, 0, -5.9f);
        W.Seconds(seconds);
    }
}
