/*
 * Plays each scene of LevelScenes headlessly in three ways: untouched, with its stored throws, and
 * with throws too weak to win. The untouched test drives _host directly, while the other two go
 * through _player, which has a host and store of its own, so records must be read from there.
 * Results also land in the static Global, hence the shared test collection and the reset in
 * Dispose.
 */
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Xunit.Abstractions;

using Plonkvale.Tests.Game;

namespace Plonkvale.Tests.Levels;

/// <summary>The level scenes as a player meets them: they stand until hit, their stored throws win, weak throws lose.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelPlayTests(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LevelPlayer _player = new();

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void Structures_stand_still_for_five_seconds_untouched(string scene)
    {
        Global.ResetForNewRun();
        _host.Load(scene);
        // The list is fixed before time runs, so a piece destroyed during the five seconds is
        // still in it and gets reported as gone.
        var pieces = _host.Engine.AllObjects.Where(o => o.Tag is "Pig" or "Brick").ToList();
        var start = pieces.ToDictionary(o => o, o => o.Transform.Position);
        // Guards against an empty pass: in a scene without pieces the loop below would check
        // nothing.
        Assert.Contains(pieces, o => o.Tag == "Pig");

        _host.StepSeconds(5);

        Assert.Equal(0, Global.count);
        foreach (var piece in pieces)
        {
            Assert.False(GameObject.Gone(piece), $"{piece.Name} is gone");
            // Compares only the end position with the start, so a piece may rock and settle back
            // as long as it ends within a quarter unit.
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
        Assert.Equal(result.Stars, _player.Host.Engine.Services.Store.GetInt(Progress.StarKey("N", Global.currentLevel)));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void Feeble_throws_lose_with_no_stars_and_no_record(string scene)
    {
        var result = _player.Play(scene, Enumerable.Repeat(new Vector2(-0.55f, 0.1f), 5).ToList());

        Assert.True(result.Lost, result.ToJson());
        Assert.Equal(0, result.Stars);
        Assert.Equal(result.Target, Global.target);
        Assert.Equal(result.Thrown, Global.TotalbirdCount);
        // Asks for the key itself, because a stored 0 would still count as a record and, on the
        // level grid, a present key opens the next slot.
        Assert.False(_player.Host.Engine.Services.Store.HasKey(Progress.StarKey("N", Global.currentLevel)));
        output.WriteLine($"{result.ToJson()}  {result.Speedup:0}x real time");
    }

    public void Dispose() => Global.ResetForNewRun();
}
