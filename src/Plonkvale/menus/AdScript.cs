using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The ad orchestration of a level scene. What is here is the part the game needs while no ad
/// network is wired: the shared banner slots (empty until an ad network fills them), and the
/// retry request, which reloads the level once the interstitial gap has been looked at. Every
/// level scene carries one, since the pause panel's retry relies on it.
/// </summary>
public sealed class AdScript : Component
{
    public static IAdBanner? bannerAd1;
    public static IAdBanner? bannerAd2;
    public static bool rewardLoaded;

    public bool hasShownAdOneTime;
    public bool hasShownReplayAd;
    public bool isRecBannerShown;
    public float currentAdDisplayTime;

    /// <summary>Hides the result screen's rectangle banner, when one exists.</summary>
    public static void HideRectangleBanner() => bannerAd2?.Hide();

    protected override void OnStart()
    {
        HideRectangleBanner();
        isRecBannerShown = false;
        hasShownAdOneTime = false;
        hasShownReplayAd = false;
        gm = Engine.FindComponent<GameManager>();
        bm = Engine.FindComponent<BonusManager>();
    }

    /// <summary>
    /// A level countdown's game over and a bonus level's time-out are decided once: after the gap
    /// test the interstitial would come; with none to show, the result buttons appear.
    /// </summary>
    private void EndLevelWhenAsked()
    {
        if (hasShownAdOneTime || !(GameScript.isGameOver || GameScript.isBonusOver)) { return; }
        hasShownAdOneTime = true;
        if (GameScript.isGameOver && Global.currentLevel > 300) { Invoke(nameof(showInterstitialAd), 0.4f); }
        else if (GapPassed()) { Invoke(nameof(showInterstitialAd), GameScript.isGameOver ? 0.5f : 1f); }
        else { RevealResultButtons(); }
    }

    /// <summary>The level end's interstitial; with no interstitial ready the result buttons show at once.</summary>
    public void showInterstitialAd() => RevealResultButtons();

    private void RevealResultButtons()
    {
        if (GameScript.isGameOver && gm is not null)
        {
            Shown.Show(gm.retry);
            Shown.Show(gm.menu);
        }
        if (GameScript.isBonusOver && bm is not null)
        {
            Shown.Show(bm.retry);
            Shown.Show(bm.menu);
            Shown.Show(bm.levelup);
        }
    }

    /// <summary>The level's flow controller and bonus level controller, looked up when the level starts (either may be absent).</summary>
    public GameManager? gm;
    public BonusManager? bm;

    protected override void OnFrame()
    {
        EndLevelWhenAsked();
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
