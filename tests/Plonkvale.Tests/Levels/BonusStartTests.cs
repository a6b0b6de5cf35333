using Plonkvale.LevelTool.Kit;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Levels;

/// <summary>
/// A bonus level opens under its instructions, which hold the level before the first ball moves
/// to the slingshot: that ball must already sit in the fork, not lie beside it while the player reads.
/// </summary>
public sealed class BonusStartTests
{
    public static TheoryData<string> BonusScenes() => [.. LevelScenes.Names.Where(n => n.StartsWith("LEVEL", StringComparison.Ordinal) && NumberedLevels.Bonus.Contains(LevelFiles.Number(n) ?? 0))];

    [Theory]
    [MemberData(nameof(BonusScenes))]
    public void The_first_ball_waits_in_the_fork_while_the_instructions_show(string scene)
    {
        var host = new HeadlessHost();
        host.Load(scene);
        host.Step(10);
        var flow = host.Engine.FindComponent<GameManager>()!;
        Assert.True(host.Engine.FindComponent<BonusManager>()!.bonusinstructionsPanel!.ActiveInHierarchy);
        var ball = flow.birds[0]!.Transform.Position;
        var fork = flow.slingShot!.birdWaitPosition!.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(ball.X, ball.Y), new(fork.X, fork.Y)) < 0.05f, $"the first ball lies at {ball}, the fork holds it at {fork}");
    }
}
