/*
 * Runs a three-second countdown for four seconds of frames and records each new text with the
 * game-over flag. The time scale starts at 0, so the test also shows that the component sets it
 * back to 1.
 */
using Plonkvale.Platform;
using Plonkvale.Tests.Engine;

namespace Plonkvale.Tests.Mechanics;

/// <summary>The plain level countdown: whole seconds down in game time, game over once under one second.</summary>
public sealed class CountDownTests
{
    [Fact]
    public void The_countdown_runs_game_time_again_counts_down_and_raises_game_over_under_one_second()
    {
        var e = TestEngine.Create();
        e.Time.TimeScale = 0;
        var o = e.CreateObject("Clock");
        var text = o.AddComponent<UIText>();
        var clock = o.AddComponent<CountDown>();
        (clock.timeLeft, clock.countdown) = (3, text);
        e.Run().GameScript.isGameOver = false;
        var shown = new List<(string Text, bool Over)>();
        for (var i = 0; i < 200; i++)
        {
            e.Frame(0.02f);
            // The flag is read in the very frame the text changes, so it must be up as soon as "0"
            // shows.
            if (shown.Count == 0 || shown[^1].Text != text.Text) { shown.Add((text.Text, e.Run().GameScript.isGameOver)); }
        }

        Assert.Equal(1, e.Time.TimeScale);
        Assert.Equal([("3", false), ("2", false), ("1", false), ("0", true)], shown);
    }

}
