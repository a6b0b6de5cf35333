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
    private readonly LevelPlayer _player = new();

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void The_stored_solution_wins_and_records_its_stars(string scene)
    {
        var solution = ThrowList.LoadSolution(ThrowList.SolutionPath(_host.Content.Root, scene));

        var result = _player.Play(scene, solution.Throws);

        Assert.True(result.Won, result.ToJson());
        Assert.InRange(result.Stars, 1, 3);
        Assert.Equal(result.Stars, _player.Host.Engine.Services.Store.GetInt(Progress.StarKey(LevelPlayer.WorldOf(scene), Played.currentLevel)));
        Assert.Equal(solution.Rubies is null, result.Rubies is null);
        if (solution.Rubies is { } goal) { Assert.True(result.Rubies >= goal, $"{result.Rubies} rubies, the solution promises {goal}"); }
        Assert.Equal(LevelTool.ThrowSearch.WholeBalloons(_host.Load(scene)), LevelTool.ThrowSearch.WholeBalloons(_player.Host));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    [Theory]
    [MemberData(nameof(LevelScenes.WithBottles), MemberType = typeof(LevelScenes))]
    public void Feeble_throws_lose_with_no_stars_and_no_record(string scene)
    {
        var result = _player.Play(scene, Enumerable.Repeat(new Vector2(-0.55f, 0.1f), 5).ToList());

        Assert.True(result.Lost, result.ToJson());
        Assert.Equal(0, result.Stars);
        Assert.Equal(result.Target, Played.target);
        Assert.Equal(result.Thrown, Played.TotalbirdCount);
        Assert.False(_player.Host.Engine.Services.Store.HasKey(Progress.StarKey(LevelPlayer.WorldOf(scene), Played.currentLevel)));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    /// <summary>The run of the last play.</summary>
    private Global Played => _player.Host.Engine.Run().Global;
}
