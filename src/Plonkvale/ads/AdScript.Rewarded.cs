using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The rewarded video behind the extra-ball offer; it reports back through the level flow's state.</summary>
public sealed partial class AdScript
{
    /// <summary>The offer's watch button: shows the ready video, or does nothing while none is ready.</summary>
    public void watchRewardVideo()
    {
        if (!AdScript.rewardLoaded || AdScript.rewardBasedVideo is not { } video) { return; }
        video.Show();
        Global.lastAdDisplayTime = Time.Time;
        GameManager.gameState = GameState.Rewared_Video_Started;
        AdScript.rewardLoaded = false;
    }

    private void RequestRewarded()
    {
        var engine = Engine;
        var run = engine.Run();
        var video = engine.Services.Ads.CreateRewarded(Units.Rewarded);
        video.Loaded += () => engine.Trace("HandleRewardBasedVideoLoaded event received");
        video.EarnedReward += (type, amount) =>
        {
            run.GameManager.gameState = GameState.RewardedBall;
            engine.Trace($"HandleRewardBasedVideoRewarded event received for {amount} {type}");
        };
        video.Closed += () =>
        {
            if (run.GameManager.gameState != GameState.RewardedBall) { run.GameManager.gameState = GameState.Rewared_Video_InCompleted; }
        };
        video.Load();
        run.AdScript.rewardBasedVideo = video;
    }
}
