using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The rewarded video behind the extra-ball offer; it reports back through the level flow's state.</summary>
public sealed partial class AdScript
{
    /// <summary>The offer's watch button: shows the ready video, or does nothing while none is ready.</summary>
    public void watchRewardVideo()
    {
        if (!rewardLoaded || rewardBasedVideo is null) { return; }
        rewardBasedVideo.Show();
        Global.lastAdDisplayTime = Time.Time;
        GameManager.gameState = GameState.Rewared_Video_Started;
        rewardLoaded = false;
    }

    private void RequestRewarded()
    {
        var engine = Engine;
        var video = engine.Services.Ads.CreateRewarded(Units.Rewarded);
        video.Loaded += () => engine.Trace("HandleRewardBasedVideoLoaded event received");
        video.EarnedReward += (type, amount) =>
        {
            GameManager.gameState = GameState.RewardedBall;
            engine.Trace($"HandleRewardBasedVideoRewarded event received for {amount} {type}");
        };
        video.Closed += () =>
        {
            if (GameManager.gameState != GameState.RewardedBall) { GameManager.gameState = GameState.Rewared_Video_InCompleted; }
        };
        video.Load();
        rewardBasedVideo = video;
    }
}
