/*
 * Pins what the static Worlds table answers for each one-letter world code: the level number shown
 * to the player, the scene name, the level grid and the last level. The last test then holds the
 * table against the real content folder and the text catalogue, so a misspelt scene or message
 * fails here.
 */
namespace Plonkvale.Tests.Game;

public class WorldCodeTests
{
    /// <summary>
    /// Some numbers are shifted and others shown as they are: E 61 becomes 1 (less 60), L 101
    /// becomes 1 and D 213 becomes 113 (less 100). N does both, as 113 becomes 13 while 60 stays
    /// 60.
    /// </summary>
    [Theory]
    [InlineData("E", 61, 1)]
    [InlineData("L", 101, 1)]
    [InlineData("N", 113, 13)]
    [InlineData("N", 60, 60)]
    [InlineData("I", 70, 70)]
    [InlineData("T", 61, 61)]
    [InlineData("D", 213, 113)]
    public void The_result_panel_counts_expert_and_logical_levels_from_one(string world, int level, int shown) =>
        Assert.Equal(shown, Worlds.ShownLevelNumber(world, level));

    /// <summary>
    /// S and D borrow the beginner grid and have no last level, hence the nullable values.
    /// </summary>
    [Theory]
    [InlineData("N", 12, "LEVEL12", "LEVEL_SELECT_BEGINNER", 40)]
    [InlineData("I", 3, "INTER_LEVEL3", "LEVEL_SELECT_INTERMEDIATE", 70)]
    [InlineData("T", 3, "BALLOON_LEVEL3", "LEVEL_SELECT_BALLOON", 50)]
    [InlineData("L", 101, "LEVEL101", "LEVEL_SELECT_LOGICAL", 120)]
    [InlineData("E", 61, "LEVEL61", "LEVEL_SELECT_EXPERTS", 90)]
    [InlineData("S", 25, "LEVEL25", "LEVEL_SELECT_BEGINNER", null)]
    [InlineData("D", 213, "LEVEL213", "LEVEL_SELECT_BEGINNER", null)]
    public void World_codes_name_scenes_grids_and_last_levels(string world, int level, string scene, string? grid, int? last)
    {
        Assert.Equal(scene, Worlds.SceneName(world, level));
        Assert.Equal(grid, Worlds.LevelGrid(world));
        Assert.Equal(last, Worlds.LastLevel(world));
    }

    [Fact]
    public void Every_grid_and_menu_the_table_names_is_a_scene_and_every_completion_a_catalogue_message()
    {
        var scenes = Path.Combine(Platform.Content.ContentCatalog.Locate().Root, "scenes");
        var named = Worlds.Modes.Concat(Worlds.Lands).Select(w => w.Grid).Concat(Plonkvale.Scenes.Menus).Concat([Plonkvale.Scenes.Splash, Plonkvale.Scenes.ModeSelection]);
        // Worlds can share a grid, so names are checked once each. The scene name doubles as the
        // failure message, which tells which file is missing.
        Assert.All(named.Distinct(), scene => Assert.True(File.Exists(Path.Combine(scenes, scene + ".json")), scene));
        Assert.All(Worlds.Modes, mode => Assert.Contains(mode.Completion, Plonkvale.Text.TextCatalogue.Ids));
    }
}
