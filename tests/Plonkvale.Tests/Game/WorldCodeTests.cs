/*
 * Checks the pure lookups that turn a world code and level number into the number shown to the
 * player, the scene name, the grid scene and the last level; a null means the world has no such
 * value.
 */
namespace Plonkvale.Tests.Game;

public class WorldCodeTests
{
    /// <summary>
    /// E subtracts 60 (61 gives 1), while N subtracts 100 only past its first run: 113 gives 13 but
    /// 60 stays 60.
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
        Assert.Equal(shown, WorldCodes.ShownLevelNumber(world, level));

    [Theory]
    [InlineData("N", 12, "LEVEL12", "LEVEL_SELECT_BEGINNER", 40)]
    [InlineData("I", 3, "INTER_LEVEL3", "LEVEL_SELECT_INTERMEDIATE", 70)]
    [InlineData("T", 3, "BALLOON_LEVEL3", "LEVEL_SELECT_BALLOON", 50)]
    [InlineData("L", 101, "LEVEL101", "LEVEL_SELECT_LOGICAL", 120)]
    [InlineData("E", 61, "LEVEL61", "LEVEL_SELECT_EXPERTS", 90)]
    [InlineData("S", 25, "LEVEL25", null, null)]
    public void World_codes_name_scenes_grids_and_last_levels(string world, int level, string scene, string? grid, int? last)
    {
        Assert.Equal(scene, WorldCodes.SceneName(world, level));
        Assert.Equal(grid, WorldCodes.LevelGrid(world));
        Assert.Equal(last, WorldCodes.LastLevel(world));
    }
}
