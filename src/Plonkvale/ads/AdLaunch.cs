using System.Collections;
using System.Text.Json;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// Fetches the remote configuration once a run and copies it into <see cref="Global"/>, and looks
/// after the launch interstitial: loaded while the splash runs, shown once on the world selection
/// screen when the configuration allows it. The splash scene and the world selection scene carry
/// one each; the interstitial loaded in the splash is kept for the run (<see cref="AdLaunchShared"/>).
/// </summary>
public sealed class AdLaunch : GameComponent
{
    public const string SplashScene = Scenes.Splash;
    public const string WorldSelectionScene = Scenes.WorldSelection;

    /// <summary>The launch ad unit id; empty takes the one from the settings.</summary>
    public string adUnitId = "";

    private TextDownload? _download;

    protected override void OnCreated()
    {
        if (Engine.ActiveSceneName != SplashScene) { return; }
        var interstitial = AdLaunch.interstitial = Engine.Services.Ads.CreateInterstitial(adUnitId.Length > 0 ? adUnitId : Engine.Services.AdSettings.Units.Launch);
        interstitial.Closed += static () => { };
        interstitial.Load();
        Trace("AD LOADED XXX");
    }

    protected override void OnStart() => StartSequence(FetchConfiguration());

    protected override void OnFrame()
    {
        if (!Global.isFirstTime || Engine.ActiveSceneName != WorldSelectionScene) { return; }
        if (!Global.gadsEnabled || !Global.LaunchAdEnabled) { return; }
        Global.isFirstTime = false;
        if (AdLaunch.interstitial is { IsLoaded: true } interstitial && Global.gadsEnabled && Global.InterstitalAdEnabled)
        {
            interstitial.Show();
            Global.lastAdDisplayTime = Time.Time;
        }
    }

    /// <summary>The scene is left: a download still running is abandoned with it.</summary>
    protected override void OnDestroyed() => _download?.Abandon();

    private IEnumerator FetchConfiguration()
    {
        if (Global.loadedFromServer) { yield break; }
        var address = Engine.Services.AdSettings.ConfigFileAddress();
        if (address is null || Engine.Services.Downloads is not { } downloads) { yield break; }
        _download = downloads.Start(address);
        while (!_download.IsDone) { yield return null; }
        var download = _download;
        _download = null;
        if (download.Error.Length > 0)
        {
            AdLog.Error(Engine, download.Error);
            Global.loadedFromServer = true;
            yield break;
        }
        Trace("json" + download.Text);
        GameConfig config;
        try { config = GameConfig.Parse(download.Text); }
        catch (JsonException e)
        {
            AdLog.Error(Engine, e.Message);
            yield break;
        }
        Apply(config);
        Global.loadedFromServer = true;
    }

    /// <summary>Copies every value of the configuration into the run's shared values, whole-number gaps as seconds.</summary>
    private void Apply(GameConfig c)
    {
        Global.AdGap1 = c.adGap1;
        Global.AdGap2 = c.adGap2;
        Global.AdGap3 = c.adGap3;
        Global.AdGap4 = c.adGap4;
        Global.const1 = c.const1;
        Global.retryCount1 = c.retryCount1;
        Global.retryCount2 = c.retryCount2;
        Global.retryCount3 = c.retryCount3;
        Global.retryCount4 = c.retryCount4;
        Global.backFillAds = c.backFillAds;
        Global.useAnalytics = c.useAnalytics;
        Global.useIAP = c.useIAP;
        Global.bannerLevel = c.bannerLevel;
        Global.backFillAdGap = c.backFillAdGap;
        Global.backFillAdGapToContinue = c.backFillAdGapToContinue;
        Global.gadsEnabled = c.gadsEnabled;
        Global.InterstitalAdEnabled = c.InterstitalAdEnabled;
        Global.RewardedAdEnabled = c.RewardedAdEnabled;
        Global.BannerAdEnabled = c.BannerAdEnabled;
        Global.LaunchAdEnabled = c.LaunchAdEnabled;
    }
}
