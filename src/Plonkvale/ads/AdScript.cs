using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The ad orchestration of a level scene: the bottom banner from the configured level on, the
/// rectangle on the result screen, an interstitial at a game over, a retry or a bonus end when
/// the gap of the level's tier allows it (a backfill one when the primary did not load), and the
/// rewarded video behind the extra-ball offer. Every level scene carries one, since the pause
/// panel's retry relies on it to reload the level. The ad slots are shared by the whole run.
/// </summary>
public sealed partial class AdScript : Component
{
    public static InterstitialAd? interstitial;
    public static InterstitialAd? interstitial2;
    public static BannerView? bannerAd1;
    public static BannerView? bannerAd2;
    public static RewardedVideo? rewardBasedVideo;
    public static bool rewardLoaded;
    public static GameManager? gm;

    public bool hasShownAdOneTime;
    public bool hasShownReplayAd;
    public bool isRecBannerShown;
    public float currentAdDisplayTime;

    private static bool AdsOn => Global.gadsEnabled;
    private static bool InterstitialsAllowed => Global.gadsEnabled && Global.InterstitalAdEnabled;
    private static bool BannersAllowed => Global.gadsEnabled && Global.BannerAdEnabled;
    private static bool RewardedAllowed => Global.gadsEnabled && Global.RewardedAdEnabled;

    private AdUnits Units => Engine.Services.AdSettings.Units;

    /// <summary>Hides the result screen's rectangle banner, when one exists.</summary>
    public static void HideRectangleBanner() => bannerAd2?.Hide();

    protected override void OnStart()
    {
        HideRectangleBanner();
        isRecBannerShown = false;
        if (Global.currentLevel >= Global.bannerLevel && BannersAllowed) { ShowBanner(ref bannerAd1, Units.Banner, BannerSize.SmartBanner, BannerPosition.Bottom); }
        hasShownAdOneTime = false;
        hasShownReplayAd = false;
        gm = Engine.FindComponent<GameManager>();
        if (interstitial is not { IsLoaded: true } && InterstitialsAllowed) { RequestPrimary(); }
        if (AdScriptExit.interstitial is not { IsLoaded: true } && InterstitialsAllowed) { AdScriptExit.Request(Engine); }
        if (rewardBasedVideo is null || (!rewardBasedVideo.IsLoaded && RewardedAllowed)) { RequestRewarded(); }
    }

    protected override void OnFrame()
    {
        if (rewardBasedVideo is { IsLoaded: true } && RewardedAllowed) { rewardLoaded = true; }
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
            else { RevealResultButtons(); }
        }
    }

    /// <summary>A game over: the rectangle in place of the bottom banner, then one interstitial decision.</summary>
    private void GameOver()
    {
        if (Global.currentLevel >= Global.bannerLevel && !isRecBannerShown && BannersAllowed)
        {
            bannerAd1?.Hide();
            ShowBanner(ref bannerAd2, Units.Rectangle, BannerSize.MediumRectangle, BannerPosition.BottomLeft);
            isRecBannerShown = true;
        }
        if (hasShownAdOneTime) { return; }
        hasShownAdOneTime = true;
        if (Global.currentLevel > 300) { Invoke(nameof(showInterstitialAd), 0.4f); }
        else if (GapPassed()) { Invoke(nameof(showInterstitialAd), 0.5f); }
        else { RevealResultButtons(); }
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
