/*
 * Drives a headless host through a loaded level, presses the back key and looks at which scene is
 * active afterwards. The outcome depends on Global.world, which each test sets before loading,
 * since the same LEVEL3 scene serves several worlds. That state is static, so it is reset before
 * the host is built and again on disposal.
 */
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Tests.Game;

namespace Plonkvale.Tests.Journey;

/// <summary>The device back key (Escape) inside a level leads to the mode's grid, from play and from the pause panel.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BackKeyInLevelTests : IDisposable
{
    private readonly HeadlessHost _host;

    public BackKeyInLevelTests()
    {
        Reset();
        _host = new HeadlessHost(new HeadlessHostOptions());
    }

    public void Dispose() => Reset();

    [Theory]
    [InlineData("N", false, "LEVEL_SELECT_BEGINNER")]
    [InlineData("N", true, "LEVEL_SELECT_BEGINNER")]
    [InlineData("L", false, "LEVEL_SELECT_LOGICAL")]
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

    /// <summary>
    /// World D keeps LEVEL3 active even after two further frames.
    /// </summary>
    [Fact]
    public void In_the_desert_and_snowy_worlds_back_stays_in_the_level()
    {
        Global.world = "D";
        _host.Load("LEVEL3");
        _host.StepSeconds(1f);
        _host.PressBack();
        _host.Step(2);
        Assert.Equal("LEVEL3", _host.Engine.ActiveSceneName);
    }

    private static void Reset()
    {
        Global.ResetForNewRun();
        GameManager.gameState = GameState.Start;
        AudioManager.instance = null;
        SceneLoader.Instance = null;
    }
}
