using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>The turns of a level: a ball to the slingshot, the camera home, and what comes next.</summary>
public sealed partial class GameManager
{
    /// <summary>Brings the next ball (or the spare ball after a rewarded video) onto the slingshot.</summary>
    public void AnimateBirdToSlingshot()
    {
        if (Global.count >= target)
        {
            StopSlingshot();
            if ((isReward ? rewardBall : BallAt(currentBirdIndex))?.GetComponent<SpriteRenderer>() is { } sprite) { sprite.Enabled = false; }
            return;
        }
        MoveCameraHome(() => { if (isReward) { Global.rewardUsed = true; } });
        GameObject? ball;
        if (GameManager.gameState == GameState.RewardedBall)
        {
            ball = rewardBall;
            Shown.Show(ball);
            isReward = true;
            Shown.Hide(gameOverPanel);
        }
        else { ball = BallAt(currentBirdIndex); }
        GameManager.gameState = GameState.BirdMovingToSlingshot;
        if (GameObject.Gone(ball) || slingShot?.birdWaitPosition is not { } wait) { return; }
        var b = ball!.Position;
        var w = wait.Position;
        var duration = MathF.Sqrt(Square(b.X / 10 - w.X) + Square(b.Y / 10 - w.Y)) / 10;
        Engine.Tweens.Move(ball.Transform, w, duration).OnComplete(() => BallArrived(ball));
    }

    private void BallArrived(GameObject ball)
    {
        GameManager.gameState = GameState.Playing;
        if (Gone(slingShot)) { return; }
        slingShot.Enabled = true;
        slingShot.birdToThrow = ball;
        slingShot.slingShootState = SlingshotState.Idle;
    }

    /// <summary>The end of a turn: a win nobody has shown yet is shown now, then the camera goes home.</summary>
    public void AnimateCameraToStartPosition()
    {
        if (Global.count >= target && !Shown.Showing(gameOverPanel) && !GameManager.balloonPopped)
        {
            WriteLevelNumber();
            ShowResultPanel();
            // A mode's last level ends with its completion message and no next level, whichever path found the win.
            var title = Text.GameManagerTexts.getLevelClearedText(Global.world, currentLevel, Language);
            if (!Gone(txt)) { txt.Text = title.HideLevelUp ? title.Text : Text.FixedTexts.LevelCleared; }
            if (title.HideLevelUp) { Shown.Hide(levelup); }
            else if (Shown.Showing(retry) && HasNextLevel()) { Shown.Show(levelup); }
            var s = NumberedLevels.Stars(currentLevel, BallsLeft());
            Progress.RecordResult(Engine.Services.Store, Global.world, currentLevel, s);
            ShowStars(s);
        }
        MoveCameraHome(TurnDecision);
    }

    private void TurnDecision()
    {
        if (!Gone(cameraFollow)) { cameraFollow.isFollowing = false; }
        if (pigs.Count > 0 && Shown.AllGone(pigs)) { GameManager.gameState = GameState.Won; }
        else if (currentBirdIndex + 1 != birds.Count)
        {
            if (!Gone(slingShot)) { slingShot.slingShootState = SlingshotState.Idle; }
            currentBirdIndex++;
            AnimateBirdToSlingshot();
            return;
        }
        else { GameManager.gameState = GameState.Lost; }
        // A level without bottles (a bonus level) is ended by its clock, not by a result check.
        if (Shown.Showing(gameOverPanel) || pigs.Count == 0) { return; }
        Invoke(nameof(checkResult), NumberedLevels.ResultWait(currentLevel));
    }

    /// <summary>Tweens the camera to its home; the time is a tenth of the distance (0.1 s when already there).</summary>
    private void MoveCameraHome(Action done)
    {
        if (Gone(cameraFollow)) { done(); return; }
        var camera = cameraFollow.Transform;
        var home = cameraFollow.startingPosition;
        var p = camera.Position;
        var duration = MathF.Sqrt(Square(p.X - home.X) + Square(p.Y - home.Y)) / 10;
        if (duration == 0) { duration = 0.1f; }
        Engine.Tweens.Move(camera, home, duration).OnComplete(done);
    }

    private void StopSlingshot()
    {
        if (Gone(slingShot)) { return; }
        slingShot.Enabled = false;
        slingShot.SetSlingshotLinerenderersActive(false);
    }

    private static float Square(float x) => x * x;
}
