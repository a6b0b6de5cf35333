using System.Collections;
using System.Globalization;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// A clock that counts whole seconds down in game time and shows what is left: one second after
/// the start <see cref="timeLeft"/> drops by 1, and so on for ever, below zero too. The scene sets
/// the start value.
/// </summary>
public abstract class LevelClock : GameComponent
{
    public float timeLeft = 1.5f;
    public UIText? countdown;

    /// <summary>The clock's sequence: wait a second of game time, take one off, for ever.</summary>
    public IEnumerator LoseTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            timeLeft--;
        }
    }

    /// <summary>Starts <see cref="LoseTime"/>.</summary>
    protected void StartClock() => StartSequence(LoseTime());

    /// <summary>Writes the time left in its shortest form ("30", "1.5", "-2").</summary>
    protected void ShowTime()
    {
        if (!Gone(countdown)) { countdown.Text = timeLeft.ToString(CultureInfo.InvariantCulture); }
    }
}
