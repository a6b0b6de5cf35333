using System.Diagnostics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// The real content on the headless host with a scripted ad network and, when a configuration
/// host is given, real downloads from it. Starts and ends with the run's shared values fresh.
/// </summary>
public sealed class AdsHost : IDisposable
{
    private readonly HttpTextDownloader _downloads = new(TimeSpan.FromSeconds(30));

    public AdsHost(string? configUrl = null, AdSettings? settings = null)
    {
        Reset();
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            Ads = Network,
            Downloads = _downloads,
            AdSettings = (settings ?? AdSettings.Default) with { ConfigUrl = configUrl ?? "" },
        });
    }

    public HeadlessHost Host { get; }

    public ScriptedAdNetwork Network { get; } = new();

    public AdUnits Units => Host.Engine.Services.AdSettings.Units;

    public IEnumerable<string> Errors => Host.TraceLines.Where(l => l.StartsWith("ERROR: ", StringComparison.Ordinal));

    public AdsHost Start(string scene)
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    /// <summary>
    /// Runs frames until the condition holds, for answers that come from another thread: bounded by
    /// real time, generous so that a loaded machine does not fail it.
    /// </summary>
    public void StepUntilReal(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) { throw new TimeoutException($"{what} did not happen within 30 s of real time."); }
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        _downloads.Dispose();
        Reset();
    }

    private static void Reset()
    {
        Global.ResetForNewRun();
        GameScript.ResetForNewRun();
        AdLaunch.interstitial = null;
        AdScriptExit.interstitial = null;
        (AdScript.interstitial, AdScript.interstitial2, AdScript.bannerAd1, AdScript.bannerAd2, AdScript.rewardBasedVideo) = (null, null, null, null, null);
        (AdScript.rewardLoaded, AdScript.gm) = (false, null);
        GameManager.gameState = GameState.Start;
        MAinMenuScript.isExitClicked = false;
        MAinMenuScript.ExitPanel2 = null;
    }
}
