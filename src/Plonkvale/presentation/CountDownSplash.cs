using System.Collections;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The splash countdown: one whole second at a time, the title at 3, the world-selection menu
/// at 1 (asked for every frame until it replaces the splash). The comparisons are exact, so
/// <see cref="timeLeft"/> starts as a whole number.
/// </summary>
public sealed class CountDownSplash : GameComponent
{
    public const string NextScene = Scenes.WorldSelection;

    public float timeLeft = 5;
    public UIText? countdown;
    public GameObject? Title;
    public Fadeoutsplash? fadeScript;

    protected override void OnStart()
    {
        Time.TimeScale = 1;
        fadeScript = GetComponent<Fadeoutsplash>();
        StartSequence(LoseTime());
    }

    protected override void OnFrame()
    {
        if (timeLeft == 3) { Title?.SetActive(true); }
        if (timeLeft == 1) { SceneLoader.Load(Engine, NextScene); }
    }

    private IEnumerator LoseTime()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            timeLeft--;
        }
    }
}
