using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Play;
using Xunit.Abstractions;

namespace Plonkvale.Tests.Levels;

/// <summary>The level scenes as a player meets them: they stand until hit, their stored throws win, weak throws lose.</summary>
public sealed class LevelPlayTests(ITestOutputHelper output)
{
    private readonly HeadlessHost _host = new();
    private readonly LevelPlayer _player = new();

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void Structures_stand_still_for_five_seconds_untouched(string scene)
    {
        _host.Load(scene);
        var pieces = _host.Engine.AllObjects.Where(o => o.Tag is "Pig" or "Brick").ToList();
        var start = pieces.ToDictionary(o => o, o => o.Transform.Position);
        Assert.Contains(pieces, o => o.Tag == "Pig");

        _host.StepSeconds(5);

        Assert.Equal(0, _host.Engine.Run().Global.count);
        foreach (var piece in pieces)
        {
            Assert.False(GameObject.Gone(piece), $"{piece.Name} is gone");
            var moved = Vector3.Distance(piece.Transform.Position, start[piece]);
            Assert.True(moved < 0.25f, $"{piece.Name} moved {moved:0.00} units on its own");
        }
    }

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void The_stored_solution_wins_and_records_its_stars(string scene)
    {
        var throws = ThrowList.Load(ThrowList.SolutionPath(_host.Content.Root, scene));

        var result = _player.Play(scene, throws);

        Assert.True(result.Won, result.ToJson());
        Assert.InRange(result.Stars, 1, 3);
        Assert.Equal(result.Stars, _player.Host.Engine.Services.Store.GetInt(Progress.StarKey("N", Played.currentLevel)));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void Feeble_throws_lose_with_no_stars_and_no_record(string scene)
    {
        var result = _player.Play(scene, Enumerable.Repeat(new Vector2(-0.55f, 0.1f), 5).ToList());

        Assert.True(result.Lost, result.ToJson());
        Assert.Equal(0, result.Stars);
        Assert.Equal(result.Target, Played.target);
        Assert.Equal(result.Thrown, Played.TotalbirdCount);
        Assert.False(_player.Host.Engine.Services.Store.HasKey(Progress.StarKey("N", Played.currentLevel)));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    /// <summary>The run of the last play.</summary>
    private Global Played => _player.Host.Engine.Run().Global;
}
