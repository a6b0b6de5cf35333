using Plonkvale.Platform;
using Plonkvale.Tests.Game;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Blocks;

[Collection(GameStateCollection.Name)]
public sealed class BottleAreaTests : IDisposable
{
    private readonly BlockWorld _w = new();
    private readonly ResultPanel _panel;

    public BottleAreaTests()
    {
        _panel = new ResultPanel(_w.Engine);
        _w.Holder();
    }

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(97, 0, 8.3f, "bottle", true)]
    [InlineData(97, 0, 8.1f, "bottle", false)]
    [InlineData(97, 0, -9.1f, "bottle", true)]
    [InlineData(97, 0, -8.9f, "bottle", false)]
    [InlineData(52, 0, -8.1f, "bottle", true)]
    [InlineData(116, 0, 8.3f, "bottle", true)]
    [InlineData(87, 14.6f, 0, "bottle", true)]
    [InlineData(87, -14.6f, 0, "bottle", true)]
    [InlineData(87, 14.4f, 0, "bottle", false)]
    [InlineData(86, 0, 8.6f, "bottleU", true)]
    [InlineData(86, 0, 8.6f, "bottleD", false)]
    [InlineData(88, 0, -8.6f, "bottleD", true)]
    [InlineData(88, 0, -8.6f, "bottleU", false)]
    [InlineData(85, 20.1f, -1.9f, "bottle", true)]
    [InlineData(85, 20.1f, -2.1f, "bottle", false)]
    [InlineData(85, 19.9f, 0, "bottle", false)]
    [InlineData(12, 30, 30, "bottle", false)]
    [InlineData(56, 15, 8.6f, "bottleU", false)]
    [InlineData(96, 0, -20, "bottleD", false)]
    public void A_bottle_beyond_its_level_s_play_area_is_removed_and_the_level_is_lost(
        int level, float x, float y, string name, bool lost)
    {
        Global.world = "E";
        Global.currentLevel = level;
        Global.target = 3;
        var pig = _w.Bottle(_panel, x, y - 0.65f, name);
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        _w.Frames(2);

        Assert.Equal(lost, pig.GameObject == null);
        Assert.Equal(lost, _panel.Panel.ActiveSelf);
        Assert.Equal(lost, _panel.Star0.ActiveSelf);
        Assert.Equal(lost ? 1 : 0, _w.Audio.Count("LevFail"));
        if (!lost) { return; }
        Assert.Equal(PigTexts.getLevelFailedText(), _panel.Title.Text);
        Assert.Equal(45, _panel.Title.FontSize);
        Assert.Equal(WorldCodes.ShownLevelNumber("E", level).ToString(), _panel.LevelNumber.Text);
        Assert.False(_panel.Pause.ActiveSelf || _panel.Replay.ActiveSelf);
    }

    [Fact]
    public void A_bottle_lost_after_a_win_turns_the_title_but_keeps_the_panel_as_it_is()
    {
        Global.currentLevel = 97;
        Global.target = 1;
        Global.count = 1;
        _panel.Panel.SetActive(true);
        var pig = _w.Bottle(_panel, 0, 9);
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        _w.Frames(2);

        Assert.True(pig.GameObject == null);
        Assert.Equal(PigTexts.getLevelFailedText(), _panel.Title.Text);
        Assert.False(_panel.Star0.ActiveSelf);
        Assert.Equal(0, _w.Audio.Count("LevFail"));
    }
}
