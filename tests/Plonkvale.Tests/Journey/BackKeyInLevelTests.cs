using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Journey;

/// <summary>The device back key (Escape) inside a level leads to the mode's grid, from play and from the pause panel.</summary>
public sealed class BackKeyInLevelTests
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { InputCommands = KeyCommands.Apply });

    private Global Global => _host.Engine.Run().Global;

    [Theory]
    [InlineData("N", false, "LEVEL_SELECT_BEGINNER")]
    [InlineData("N", true, "LEVEL_SELECT_BEGINNER")]
    [InlineData("L", false, "LEVEL_SELECT_LOGICAL")]
    // The desert and snowy worlds' levels are chosen on the beginner grid, under the world's panel.
    [InlineData("D", false, "LEVEL_SELECT_BEGINNER")]
    [InlineData("S", true, "LEVEL_SELECT_BEGINNER")]
    public void Back_leaves_the_level_for_its_grid_with_time_running_and_the_retry_count_cleared(string world, bool paused, string grid)
    {
        Global.world = world;
        // A non-zero count makes the clearing visible at the end.
        Global.retryCount = 2;
        _host.Load("LEVEL3");
        _host.StepSeconds(1.5f);
        if (paused)
        {
            _host.Get<Button>("PauseCanvas/PauseButton").Click();
            _host.Step();
            // The pause must really have stopped time, or the later check for a scale of 1 would
            // prove nothing.
            Assert.Equal(0, _host.Engine.Time.TimeScale);
        }
        _host.PressBack();
        Assert.Equal(grid, _host.Engine.ActiveSceneName);
        Assert.Equal(1, _host.Engine.Time.TimeScale);
        Assert.Equal(0, Global.retryCount);
    }
}
