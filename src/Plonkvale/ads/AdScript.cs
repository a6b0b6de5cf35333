using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The ad orchestration of a level scene. What is here is the part the game needs while no ad
/// network is wired: the run's banner slots (<see cref="AdScriptShared"/>, empty until an ad network fills them), and the
/// retry request, which reloads the level once the interstitial gap has been looked at. Every
/// level scene carries one, since the pause panel's retry relies on it.
/// </summary>
public sealed class AdScript : GameComponent
{
    public bool hasShownAdOneTime;
    public bool hasShownReplayAd;
    public bool isRecBannerShown;
    public float currentAdDisplayTime;

    protected override void OnStart()
    {
        AdScript.HideRectangleBanner();
        isRecBannerShown = false;
        hasShownAdOneTime = false;
        hasShownReplayAd = false;
    }

    protected override void OnFrame()
    {
        if (!GameScript.isReplay || hasShownReplayAd) { return; }
        hasShownReplayAd = true;
        if (Global.currentLevel > 300 || GapPassed()) { Invoke(nameof(showGoogleInterstetial), 0.4f); }
        else { Engine.LoadScene(GameScript.sceneName); }
    }

    /// <summary>The retry's interstitial; with no interstitial ready the level reloads at once.</summary>
    public void showGoogleInterstetial() => Engine.LoadScene(GameScript.sceneName);

    /// <summary>The interstitial gap of the level's tier has passed since the last full-screen ad.</summary>
    private bool GapPassed()
    {
        Global.AdInterval = Global.currentLevel switch
        {
            <= 3 => Global.AdGap1,
            <= 10 => Global.AdGap2,
            <= 20 => Global.AdGap3,
            _ => Global.AdGap4,
        };
        currentAdDisplayTime = Time.Time;
        return currentAdDisplayTime - Global.lastAdDisplayTime > Global.AdInterval;
    }
}
