/*
 * Checks that a bottle outside its level's play area is destroyed and the level is lost. A bottle
 * is placed at a chosen point, two frames run, and then the result panel, the sounds and the
 * bottle itself are read. The world and the panel come from BottleScene, while the level number in
 * Global selects the limits.
 */
using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale.Tests.Level.Blocks;

public sealed class BottleAreaTests : BottleScene
{
    /// <summary>
    /// The rows bracket each limit closely. On level 97 a bottle is kept at 8.1 and -8.9 but lost
    /// at 8.3 and -9.1. Level 87 limits x on both sides, between 14.4 and 14.6. Level 85 needs both
    /// conditions: x past about 20 and y above about -2. Levels 86 and 88 look at the name as well,
    /// bottleU at the top and bottleD at the bottom.
    /// </summary>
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
        // Bottle takes the height of the foot and puts the centre 0.65 above it, so this places
        // the centre at y.
        var pig = W.Bottle(Panel, x, y - 0.65f, name);
        // Gravity is on in this scene; a kinematic body does not fall, so the bottle stays at the
        // tested point.
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        W.Frames(2);

        Assert.Equal(lost, pig.GameObject == null);
        Assert.Equal(lost, Panel.Panel.ActiveSelf);
        Assert.Equal(lost, Panel.Star0.ActiveSelf);
        Assert.Equal(lost ? 1 : 0, W.Audio.Count("LevFail"));
        if (!lost) { return; }
        Assert.Equal(PigTexts.getLevelFailedText(W.Engine.Language), Panel.Title.Text);
        Assert.Equal(45, Panel.Title.FontSize);
        Assert.Equal(Worlds.ShownLevelNumber("E", level).ToString(), Panel.LevelNumber.Text);
        Assert.False(Panel.Pause.ActiveSelf || Panel.Replay.ActiveSelf);
    }

    [Fact]
    public void A_bottle_lost_after_a_win_turns_the_title_but_keeps_thePanel_as_it_is()
    {
        Global.currentLevel = 97;
        Global.target = 1;
        // Sets up a level already won: the count has reached the target and the panel is open.
        Global.count = 1;
        Panel.Panel.SetActive(true);
        // The centre lands at 9.65, well past the upper limit of level 97.
        var pig = W.Bottle(Panel, 0, 9);
        pig.GetComponent<Rigidbody>()!.BodyType = BodyType.Kinematic;

        W.Frames(2);

        Assert.True(pig.GameObject == null);
        Assert.Equal(PigTexts.getLevelFailedText(W.Engine.Language), Panel.Title.Text);
        Assert.False(Panel.Star0.ActiveSelf);
        // The title changes to the failure text, but the lost level's star display and sound must
        // not follow.
        Assert.Equal(0, W.Audio.Count("LevFail"));
    }
}
