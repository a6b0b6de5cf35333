using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The interstitials of a level end and a retry, and what their closing hands back.</summary>
public sealed partial class AdScript
{
    /// <summary>The end of a level or bonus level: the primary, else the backfill when its own gap allows, else the buttons at once.</summary>
    public void showInterstitialAd()
    {
        if (AdScript.interstitial is { IsLoaded: true } && InterstitialsAllowed)
        {
            AdScript.interstitial.Show();
            Global.lastAdDisplayTime = currentAdDisplayTime;
        }
        else if (!ShowBackfill()) { RevealResultButtons(Engine); }
    }

    /// <summary>The retry: the primary, else the backfill when its own gap allows, else the level reloads at once.</summary>
    public void showGoogleInterstetial()
    {
        if (AdScript.interstitial is { IsLoaded: true } && InterstitialsAllowed)
        {
            AdScript.interstitial.Show();
            Global.lastAdDisplayTime = currentAdDisplayTime;
        }
        else if (!InterstitialsAllowed || !ShowBackfill()) { Engine.LoadScene(GameScript.sceneName); }
    }

    /// <summary>Shows the loaded backfill interstitial if more than the backfill gap has passed since the last ad.</summary>
    private bool ShowBackfill()
    {
        if (AdScript.interstitial2 is not { IsLoaded: true }) { return false; }
        currentAdDisplayTime = Time.Time;
        if (currentAdDisplayTime - Global.lastAdDisplayTime <= Global.backFillAdGap) { return false; }
        AdScript.interstitial2.Show();
        Global.lastAdDisplayTime = currentAdDisplayTime;
        return true;
    }

    private void RequestPrimary()
    {
        var engine = Engine;
        var primary = AdScript.interstitial = engine.Services.Ads.CreateInterstitial(Units.Interstitial);
        primary.Closed += () => InterstitialClosed(engine);
        primary.FailedToLoad += _ => PrimaryFailed(engine);
        primary.Load();
    }

    /// <summary>A primary that did not load brings one backfill request; nothing retries the primary before the next level.</summary>
    private static void PrimaryFailed(Engine engine)
    {
        var run = engine.Run();
        if (run.AdScript.interstitial2 is { IsLoaded: true } || !(run.Global.gadsEnabled && run.Global.InterstitalAdEnabled)) { return; }
        var backfill = run.AdScript.interstitial2 = engine.Services.Ads.CreateInterstitial(engine.Services.AdSettings.Units.Backfill);
        backfill.Closed += () => InterstitialClosed(engine);
        backfill.Load();
    }

    /// <summary>A closed interstitial lets the level end go on: the result buttons, or the retry's reload.</summary>
    private static void InterstitialClosed(Engine engine)
    {
        var run = engine.Run();
        RevealResultButtons(engine);
        if (run.GameScript.isReplay) { engine.LoadScene(run.GameScript.sceneName); }
    }

    /// <summary>The result panel's buttons: retry and menu after a game over; retry, menu and next after a bonus end.</summary>
    private static void RevealResultButtons(Engine engine)
    {
        var run = engine.Run();
        if (run.GameScript.isGameOver && run.AdScript.gm is Component live and IResultButtons buttons && !Component.Gone(live))
        {
            Shown.Show(buttons.RetryButton);
            Shown.Show(buttons.MenuButton);
        }
        if (run.GameScript.isBonusOver && engine.FindComponent<AdScript>()?.bm is { } bm && !Component.Gone(bm))
        {
            Shown.Show(bm.retry);
            Shown.Show(bm.menu);
            if (bm.HasNextLevel) { Shown.Show(bm.levelup); }
        }
    }
}
