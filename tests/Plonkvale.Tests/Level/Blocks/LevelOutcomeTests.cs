using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Tests.Game;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Blocks;

[Collection(GameStateCollection.Name)]
public sealed class LevelOutcomeTests : IDisposable
{
    private readonly BlockWorld _w = new();
    private readonly ResultPanel _panel;

    public LevelOutcomeTests()
    {
        _panel = new ResultPanel(_w.Engine);
        _w.Holder();
        _w.Blast();
        _w.StarSound();
        _w.Floor("ground");
    }

    public void Dispose() => _w.Dispose();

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

        var (name, entries) = Assert.Single(_w.Analytics.Events);
        Assert.Equal($"{world}-{level}- Completed ", name);
        Assert.Equal(retries, Assert.Single(entries, e => e.Key == "LEVEL").Value);
        Assert.Equal(shown, _panel.LevelNumber.Text);
        Assert.True(_panel.Panel.ActiveSelf);
        Assert.False(_panel.Pause.ActiveSelf || _panel.Replay.ActiveSelf || _panel.Star0.ActiveSelf);
        Assert.Equal(PigTexts.getLevelClearedText(world, level).Text, _panel.Title.Text);
        Assert.Equal(45, _panel.Title.FontSize);
        Assert.Equal(stars, _panel.StarsShown);
        Assert.Equal(1, _w.Audio.Count("LevClear"));
        if (key is null) { Assert.False(_w.Store.HasKey("level" + level)); }
        else { Assert.Equal(stars, _w.Store.GetInt(key)); }
    }

    [Fact]
    public void The_stars_turn_drop_and_grow_into_place_each_with_its_sound()
    {
        Global.TotalbirdCount = 3;
        Win("N", 5, thrown: 1, retries: 0, seconds: 0.3f);
        Assert.Equal(Vector3.Zero, _panel.Stars[2].Transform.LocalScale);
        Assert.Equal(500, _panel.Stars[2].Transform.LocalPosition.Y);
        var backwards = Rotations.FromEuler(new Vector3(0, 180, 0));
        Assert.True(MathF.Abs(Quaternion.Dot(backwards, _panel.Stars[2].Transform.LocalRotation)) > 0.9999f);

        _w.Seconds(3f);

        Assert.All(_panel.Stars, s =>
        {
            Assert.Equal(Vector3.One, s.Transform.LocalScale);
            Assert.Equal(new Vector3(100, 20, 0), s.Transform.LocalPosition);
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, s.Transform.LocalRotation)) > 0.9999f);
        });
        Assert.Equal(3, _w.Audio.Count("star"));
        Assert.Contains("Show Stars 3", _w.Traces);
    }

    [Fact]
    public void A_record_is_raised_by_a_better_win_and_never_lowered()
    {
        _w.Store.SetInt("level5", 3);
        Win("N", 5, thrown: 3, retries: 0);
        Assert.Equal(3, _w.Store.GetInt("level5"));
        Assert.Equal(1, _panel.StarsShown);
    }

    [Fact]
    public void Winning_the_last_beginner_level_shows_the_completion_message_without_a_next_level()
    {
        _w.Bottle(_panel, 5, 0, "standing").GetComponent<Rigidbody>()!.GravityScale = 0;
        Win("N", 40, thrown: 0, retries: 0);
        Assert.Equal(PigTexts.forestWorldCompletedText(), _panel.Title.Text);
        Assert.False(_panel.LevelUp.ActiveSelf);
    }

    [Fact]
    public void While_the_panel_shows_a_win_a_hidden_next_level_button_comes_back_beside_retry()
    {
        Global.target = 1;
        Global.count = 1;
        _w.Bottle(_panel, 5, 0).GetComponent<Rigidbody>()!.GravityScale = 0;
        _panel.Panel.SetActive(true);
        _panel.LevelUp.SetActive(false);
        Global.currentLevel = 124;

        _w.Frames(2);

        Assert.True(_panel.LevelUp.ActiveSelf);
        Assert.Equal(25, _panel.Title.FontSize);
    }

    [Fact]
    public void Water_fails_the_level_with_the_failure_sound()
    {
        _w.Floor("water", top: -2, x: 10, width: 4, trigger: true);
        Global.target = 2;
        _w.Bottle(_panel, 10, 0);

        _w.Seconds(1f);

        Assert.True(_panel.Panel.ActiveSelf && _panel.Star0.ActiveSelf);
        Assert.False(_panel.Pause.ActiveSelf || _panel.Replay.ActiveSelf);
        Assert.Equal(PigTexts.getLevelFailedText(), _panel.Title.Text);
        Assert.Equal(1, _w.Audio.Count("LevFail"));
    }

    [Fact]
    public void Water_after_a_win_changes_only_the_title()
    {
        _w.Floor("water", top: -2, x: 10, width: 4, trigger: true);
        Global.target = 1;
        Global.TotalbirdCount = 3;
        _w.Bottle(_panel, 0, -5.9f);
        _w.Bottle(_panel, 10, 1, "late");

        _w.Seconds(1.5f);

        Assert.Equal(PigTexts.getLevelFailedText(), _panel.Title.Text);
        Assert.True(_panel.Panel.ActiveSelf);
        Assert.False(_panel.Star0.ActiveSelf);
        Assert.Equal(3, _panel.StarsShown);
        Assert.Equal(0, _w.Audio.Count("LevFail"));
    }

    private void Win(string world, int level, int thrown, int retries, float seconds = 1f)
    {
        Global.world = world;
        Global.currentLevel = level;
        Global.target = 1;
        Global.TotalbirdCount = Math.Max(Global.TotalbirdCount, 3);
        Global.birdCount = thrown;
        Global.retryCount = retries;
        _w.Bottle(_panel, 0, -5.9f);
        _w.Seconds(seconds);
    }
}
