namespace Plonkvale;

/// <summary>A level played against a clock: when fewer than one second is left the game is over.</summary>
public sealed class CountDown : LevelClock
{
    protected override void OnStart()
    {
        StartClock();
        Time.TimeScale = 1;
    }

    protected override void OnFrame()
    {
        ShowTime();
        if (timeLeft < 1) { GameScript.isGameOver = true; }
    }
}
