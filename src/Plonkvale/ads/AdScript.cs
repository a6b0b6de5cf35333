using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The ad orchestration of a level scene: the bottom banner from the configured level on, the
/// rectangle on the result screen, an interstitial at a game over, a retry or a bonus end when
/// the gap of the level's tier allows it (a backfill one when the primary did not load), and the
/// rewarded video behind the extra-ball offer. Every level scene carries one, since the pause
/// panel's retry relies on it to reload the level. The ad slots are the run's (<see cref="AdScriptShared"/>).
/// </summary>
public sealed partial class AdScript : GameComponent
{
    /// <summary>The bonus level's controller, looked up when the level starts (absent outside bonus levels).</summary>
    public BonusManager? bm;

    public bool hasShownAdOneTime;
    public bool hasShownReplayAd;
    public bool isRecBannerShown;
    public float currentAdDisplayTime;

    private bool AdsOn => Global.gadsEnabled;
    private bool InterstitialsAllowed => Global.gadsEnabled && Global.InterstitalAdEnabled;
    private bool BannersAllowed => Global.gadsEnabled && Global.BannerAdEnabled;
    private bool RewardedAllowed => Global.gadsEnabled && Global.RewardedAdEnabled;

    private AdUnits Units => Engine.Services.AdSettings.Units;

    protected override void OnStart()
    {
        AdScript.HideRectangleBanner();
        isRecBannerShown = false;
        if (Global.currentLevel >= Global.bannerLevel && BannersAllowed) { ShowBanner(ref AdScript.bannerAd1, Units.Banner, BannerSize.SmartBanner, BannerPosition.Bottom); }
        hasShownAdOneTime = false;
        hasShownReplayAd = false;
        AdScript.gm = Engine.FindComponent<GameManager>();
        bm = Engine.FindComponent<BonusManager>();
        if (AdScript.interstitial is not { IsLoaded: true } && InterstitialsAllowed) { RequestPrimary(); }
        if (Run.AdScriptExit.interstitial is not { IsLoaded: true } && InterstitialsAllowed) { AdScriptExit.Request(Engine); }
        if (AdScript.rewardBasedVideo is null || (!AdScript.rewardBasedVideo.IsLoaded && RewardedAllowed)) { RequestRewarded(); }
    }

    protected override void OnFrame()
    {
        if (AdScript.rewardBasedVideo is { IsLoaded: true } && RewardedAllowed) { AdScript.rewardLoaded = true; }
        if (GameScript.isGameOver) { GameOver(); }
        if (GameScript.isReplay && !hasShownReplayAd)
        {
            hasShownReplayAd = true;
            if (Global.currentLevel > 300 || GapPassed()) { Invoke(nameof(showGoogleInterstetial), 0.4f); }
            else { Engine.LoadScene(GameScript.sceneName); }
        }
        if (GameScript.isBonusOver && !hasShownAdOneTime)
        {
            hasShownAdOneTime = true;
            if (GapPassed()) { Invoke(nameof(showInterstitialAd), 1f); }
            else { RevealResultButtons(Engine); }
        }
    }

    /// <summary>A game over: the rectangle in place of the bottom banner, then one interstitial decision.</summary>
    private void GameOver()
    {
        if (Global.currentLevel >= Global.bannerLevel && !isRecBannerShown && BannersAllowed)
        {
            AdScript.bannerAd1?.Hide();
            ShowBanner(ref AdScript.bannerAd2, Units.Rectangle, BannerSize.MediumRectangle, BannerPosition.BottomLeft);
            isRecBannerShown = true;
        }
        if (hasShownAdOneTime) { return; }
        hasShownAdOneTime = true;
        if (Global.currentLevel > 300) { Invoke(nameof(showInterstitialAd), 0.4f); }
        else if (GapPassed()) { Invoke(nameof(showInterstitialAd), 0.5f); }
        else { RevealResultButtons(Engine); }
    }

    /// <summary>Shows a banner of a shared slot, making and loading it on first use.</summary>
    private void ShowBanner(ref BannerView? slot, string unit, BannerSize size, BannerPosition position)
    {
        if (slot is null)
        {
            slot = Engine.Services.Ads.CreateBanner(unit, size, position);
            slot.Load();
        }
        slot.Show();
    }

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
