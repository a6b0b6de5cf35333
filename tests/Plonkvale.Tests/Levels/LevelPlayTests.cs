using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Xunit.Abstractions;

namespace Plonkvale.Tests.Levels;

/// <summary>The level scenes as a player meets them: their stored throws win, weak throws lose (that they stand until hit is a design check).</summary>
public sealed class LevelPlayTests(ITestOutputHelper output)
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void The_stored_solution_wins_and_records_its_stars(string scene)
    {
        var solution = ThrowList.LoadSolution(ThrowList.SolutionPath(_host.Content.Root, scene));

        var (result, stored, _, balloons) = PlayOne(scene, solution.Throws);

        Assert.True(result.Won, result.ToJson());
        Assert.InRange(result.Stars, 1, 3);
        Assert.Equal(result.Stars, stored);
        Assert.Equal(solution.Rubies is null, result.Rubies is null);
        if (solution.Rubies is { } goal) { Assert.True(result.Rubies >= goal, $"{result.Rubies} rubies, the solution promises {goal}"); }
        Assert.Equal(LevelTool.ThrowSearch.WholeBalloons(_host.Load(scene)), balloons);
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    [Theory]
    [MemberData(nameof(LevelScenes.WithBottles), MemberType = typeof(LevelScenes))]
    public void Feeble_throws_lose_with_no_stars_and_no_record(string scene)
    {
        var (result, stored, played, _) = PlayOne(scene, Enumerable.Repeat(new Throw(new Vector2(-0.55f, 0.1f)), 5).ToList());

        Assert.True(result.Lost, result.ToJson());
        Assert.Equal(0, result.Stars);
        Assert.Equal(result.Target, played.target);
        Assert.Equal(result.Thrown, played.TotalbirdCount);
        Assert.Null(stored);
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    /// <summary>
    /// One level played the way `simulate` plays every level: its result, the stars its store
    /// keeps under the level (null when none), the run's state and the balloons still whole.
    /// </summary>
    private static (LevelResult Result, int? Stored, Global Played, int Balloons) PlayOne(string scene, IReadOnlyList<Throw> throws) =>
        LevelRuns.Play([new LevelPlay(scene, throws)], () => new LevelPlayer(), (player, result) =>
        {
            var played = player.Host.Engine.Run().Global;
            var store = player.Host.Engine.Services.Store;
            var key = Progress.StarKey(LevelPlayer.WorldOf(scene), played.currentLevel);
            return (result, store.HasKey(key) ? store.GetInt(key) : (int?)null, played, LevelTool.ThrowSearch.WholeBalloons(player.Host));
        })[0];
}
