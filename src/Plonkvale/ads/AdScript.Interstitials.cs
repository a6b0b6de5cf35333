using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The interstitials of a level end and a retry, and what their closing hands back.</summary>
public sealed partial class AdScript
{
    /// <summary>The end of a level or bonus level: the primary, else the backfill when its own gap allows, else the buttons at once.</summary>
    public void showInterstitialAd()
    {
        if (interstitial is { IsLoaded: true } && InterstitialsAllowed)
        {
            interstitial.Show();
            Global.lastAdDisplayTime = currentAdDisplayTime;
        }
        else if (!ShowBackfill()) { RevealResultButtons(); }
    }

    /// <summary>The retry: the primary, else the backfill when its own gap allows, else the level reloads at once.</summary>
    public void showGoogleInterstetial()
    {
        if (interstitial is { IsLoaded: true } && InterstitialsAllowed)
        {
            interstitial.Show();
            Global.lastAdDisplayTime = currentAdDisplayTime;
        }
        else if (!InterstitialsAllowed || !ShowBackfill()) { Engine.LoadScene(GameScript.sceneName); }
    }

    /// <summary>Shows the loaded backfill interstitial if more than the backfill gap has passed since the last ad.</summary>
    private bool ShowBackfill()
    {
        if (interstitial2 is not { IsLoaded: true }) { return false; }
        currentAdDisplayTime = Time.Time;
        if (currentAdDisplayTime - Global.lastAdDisplayTime <= Global.backFillAdGap) { return false; }
        interstitial2.Show();
        Global.lastAdDisplayTime = currentAdDisplayTime;
        return true;
    }

    private void RequestPrimary()
    {
        var engine = Engine;
        interstitial = engine.Services.Ads.CreateInterstitial(Units.Interstitial);
        interstitial.Closed += () => InterstitialClosed(engine);
        interstitial.FailedToLoad += _ => PrimaryFailed(engine);
        interstitial.Load();
    }

    /// <summary>A primary that did not load brings one backfill request; nothing retries the primary before the next level.</summary>
    private static void PrimaryFailed(Engine engine)
    {
        if (interstitial2 is { IsLoaded: true } || !InterstitialsAllowed) { return; }
        interstitial2 = engine.Services.Ads.CreateInterstitial(engine.Services.AdSettings.Units.Backfill);
        interstitial2.Closed += () => InterstitialClosed(engine);
        interstitial2.Load();
    }

    /// <summary>A closed interstitial lets the level end go on: the result buttons, or the retry's reload.</summary>
    private static void InterstitialClosed(Engine engine)
    {
        RevealResultButtons();
        if (GameScript.isReplay) { engine.LoadScene(GameScript.sceneName); }
    }

    /// <summary>The result panel's buttons: retry and menu after a game over; retry, menu and next after a bonus end.</summary>
    private static void RevealResultButtons()
    {
        if (GameScript.isGameOver && !Component.Gone(gm))
        {
            Shown.Show(gm!.retry);
            Shown.Show(gm.menu);
        }
    }
}
