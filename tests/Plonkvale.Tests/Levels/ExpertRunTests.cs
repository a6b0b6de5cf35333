/*
 * Plays the stored solution of each expert scene with the player set up as if it came from the
 * expert grid. The scene list is filtered from the level names by number and by the expert world's
 * own naming. The test then compares the result with what the store and the global state hold
 * after the play.
 */
using Plonkvale.LevelTool.Kit;
using Plonkvale.Play;

namespace Plonkvale.Tests.Levels;

/// <summary>The expert run (LEVEL61 to LEVEL90) as a player meets it from the expert grid.</summary>
public sealed class ExpertRunTests
{
    public static TheoryData<string> ExpertScenes()
    {
        var data = new TheoryData<string>();
        // A name without a number counts as 0, which is outside the run. The second condition
        // drops scenes that share an expert number but are not the one this world opens for it.
        foreach (var n in LevelScenes.Names.Where(n => Worlds.Expert.Levels.Contains(LevelFiles.Number(n) ?? 0) && n == Worlds.Expert.SceneOf(LevelFiles.Number(n)!.Value))) { data.Add(n); }
        return data;
    }

    [Theory]
    [MemberData(nameof(ExpertScenes))]
    public void A_level_won_from_the_expert_grid_keeps_its_stars_under_level_and_its_number(string scene)
    {
        var content = Platform.Content.ContentCatalog.Locate();
        var solution = ThrowList.LoadSolution(ThrowList.SolutionPath(content.Root, scene));

        // Store and world are read inside the callback, while the player's host is at hand; the
        // list has one play, so its result is at index 0.
        var (result, stored, world) = LevelRuns.Play([new LevelPlay(scene, solution.Throws)],
            () => new LevelPlayer(content) { World = Worlds.Expert.Code, ArriveFrom = Worlds.Expert.Grid },
            (player, result) => (result, player.Host.Engine.Services.Store.GetInt("level" + LevelFiles.Number(scene)), player.Host.Engine.Run().Global.world))[0];

        Assert.True(result.Won, result.ToJson());
        Assert.InRange(result.Stars, 1, 3);
        Assert.Equal(result.Stars, stored);
        Assert.Equal(Worlds.Expert.Code, world);
        if (solution.Rubies is { } goal) { Assert.True(result.Rubies >= goal, $"{result.Rubies} rubies, the solution promises {goal}"); }
    }
}
