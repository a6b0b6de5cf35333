using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The level flow's every-frame step: the back key, the music, the result panel and the turn states.</summary>
public sealed partial class GameManager
{
    protected override void OnFrame()
    {
        if (Input.BackPressed) { GoBackToGrid(); }
        KeepMusic();
        if (Global.count >= Global.target && Shown.Showing(gameOverPanel) && !GameManager.balloonPopped) { KeepWonTitle(); }
        if (isReward) { Shown.Hide(gameOverPanel); }
        if (Shown.Showing(gameOverPanel)) { slingShot?.SetSlingshotLinerenderersActive(false); }
        switch (GameManager.gameState)
        {
            case GameState.Playing:
                EndTurnWhenDue();
                break;
            case GameState.RewardedBall:
                Shown.Hide(gameOverPanel);
                Shown.Hide(rewardCanvas);
                isReward = true;
                AnimateBirdToSlingshot();
                break;
            case GameState.Start:
                AnimateBirdToSlingshot();
                break;
            case GameState.Rewared_Video_Started:
                Shown.Hide(rewardCanvas);
                break;
            case GameState.Rewared_Video_InCompleted:
                if (!Shown.Showing(rewardBall)) { Shown.Show(gameOverPanel); }
                break;
        }
    }

    private void GoBackToGrid()
    {
        if (!Shown.Showing(pauseBtn)) { Time.TimeScale = 1; }
        Global.retryCount = 0;
        if (Worlds.LevelGrid(Global.world) is { } grid) { Engine.LoadScene(grid); }
    }

    private void KeepMusic()
    {
        if (Engine.The<AudioManager>() is not { } holder) { return; }
        if (Scenes.Menus.Contains(Engine.ActiveSceneName))
        {
            holder.Nmusic?.Stop();
            holder.Dmusic?.Stop();
            holder.Smusic?.Stop();
        }
        else if (Global.currentLevel > 0 && Sounds.On(Engine) && holder.BGMusic is { IsPlaying: false } music)
        {
            music.Play();
        }
    }

    /// <summary>
    /// The won panel keeps its title look and its next-level button while it shows; the last level
    /// of a mode, and a level whose next scene is not there, have no next level, so the button stays hidden.
    /// </summary>
    private void KeepWonTitle()
    {
        if (!Gone(txt))
        {
            txt.FontSize = currentLevel is 124 or 224 ? 25 : 45;
            txt.LineSpacing = 1.0f;
        }
        if (Shown.Showing(retry) && !Shown.Showing(levelup) && HasNextLevel()) { Shown.Show(levelup); }
    }

    private void EndTurnWhenDue()
    {
        if (Gone(slingShot) || slingShot.slingShootState != SlingshotState.BirdFlying) { return; }
        if (!AllGone() && Time.Time - slingShot.timeSinceThrown <= 3) { return; }
        StopSlingshot();
        AnimateCameraToStartPosition();
        GameManager.gameState = GameState.BirdMovingToSlingshot;
    }

    /// <summary>True only when nothing of the level is left: every brick, ball and bottle is gone.</summary>
    private bool AllGone() => Shown.AllGone(bricks) && Shown.AllGone(birds) && Shown.AllGone(pigs);
}
