using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The result of a level: the check after the last turn, the panel, the stars and the extra-ball offer.</summary>
public sealed partial class GameManager
{
    /// <summary>Runs a few seconds after the last turn: shows the lost or won panel, or makes the extra-ball offer.</summary>
    public void checkResult()
    {
        if (isReward || GameManager.balloonPopped) { return; }
        // A bottle that came down after the last turn was decided has already shown the win, with its
        // animated stars and recorded result; showing it a second time would cover them.
        if (Global.count >= target && Shown.Showing(gameOverPanel)) { return; }
        if (Global.count < target) { ShowLoss(); }
        else { ShowWin(); }
    }

    private void ShowLoss()
    {
        if (!Gone(txt))
        {
            txt.FontSize = 45;
            txt.LineSpacing = 1.0f;
            txt.Text = GameManagerTexts.getLevelFailedText(Language);
        }
        WriteLevelNumber();
        if (!Global.rewardUsed && AdScript.rewardLoaded && !NumberedLevels.AlwaysThreeStars(currentLevel) && target - Global.count <= 2)
        {
            Shown.Show(rewardCanvas);
            if (Engine.FindWithTag("rewardTxt")?.GetComponent<UIText>() is { } question) { question.Text = GameManagerTexts.getRewardText(Language); }
            return;
        }
        ShowLostPanel();
    }

    private void ShowWin()
    {
        ShowResultPanel();
        var title = GameManagerTexts.getLevelClearedText(Global.world, currentLevel, Language);
        if (!Gone(txt)) { txt.Text = title.Text; }
        if (title.HideLevelUp) { Shown.Hide(levelup); }
        WriteLevelNumber();
        // The result check's win counts the balls alone: the three-star levels get no exception here.
        var s = NumberedLevels.StarsForBalls(BallsLeft());
        Progress.RecordResult(Engine.Services.Store, Global.world, currentLevel, s);
        Shown.Show(starSlots);
        Shown.Show(s switch { 3 => star3, 2 => star2, _ => star1 });
    }

    /// <summary>The player let the extra-ball offer run out: the level is lost.</summary>
    public void skipRewardVideo()
    {
        ShowLostPanel();
        Shown.Hide(rewardCanvas);
    }

    private void ShowLostPanel()
    {
        Sounds.Play(Engine, static h => h.LevFail);
        ShowResultPanel();
        Shown.Show(star0);
    }

    private void ShowResultPanel()
    {
        Shown.Show(gameOverPanel);
        Shown.Hide(pauseBtn);
        Shown.Hide(replayBtn);
        if (!HasNextLevel()) { Shown.Hide(levelup); }
    }

    /// <summary>Won or lost, the panel offers the next level only where there is one to load.</summary>
    private bool HasNextLevel() => Worlds.HasNextLevel(Engine, Global.world, currentLevel);

    /// <summary>The stars fly in one after another: a turn, a drop and a growth, each with its star sound.</summary>
    public void ShowStars(int count)
    {
        Trace("Show Stars From Game Manager" + count);
        StarAnimation.Play(Engine, starSlots, stars, count);
    }

    private int BallsLeft() => birds.Count - Global.birdCount;

    /// <summary>The panel shows the number within the mode; other world codes leave the text as the level has it.</summary>
    private void WriteLevelNumber()
    {
        if (Gone(LevelNumber) || !Worlds.IsMode(Global.world)) { return; }
        LevelNumber.Text = Worlds.ShownLevelNumber(Global.world, currentLevel).ToString();
    }
}
