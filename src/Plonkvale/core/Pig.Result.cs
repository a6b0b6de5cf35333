using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>The level's outcome as a bottle shows it: the won panel with its stars, the lost panel, and the play area.</summary>
public sealed partial class Pig
{
    /// <summary>The star animation of a win.</summary>
    public void ShowStars(int count)
    {
        Trace("Show Stars " + count);
        StarAnimation.Play(Engine, starSlots, stars, count);
    }

    /// <summary>
    /// Whether a bottle at (x, y) named <paramref name="name"/> has left the play area of level n;
    /// most levels have no such limits.
    /// </summary>
    public static bool IsOutOfArea(int n, float x, float y, string name) =>
        (n is 52 or 56 && y < -8.0f)
        || (n is 54 or 81 or 82 or 95 or 97 or 99 or 116 && y > 8.2f)
        || (n is 84 or 93 or 97 && y < -9.0f)
        || (n is 87 && (x < -14.5f || x > 14.5f))
        || (n is 86 or 88 && ((y > 8.5f && name == "bottleU") || (y < -8.5f && name == "bottleD")))
        || (n is 85 && x > 20.0f && y > -2.0f);

    private void ShowWon(bool soundOn)
    {
        var world = Global.world;
        var level = Global.currentLevel;
        Analytics.Send(Engine, world + "-" + level + "- Completed ", "LEVEL", Global.retryCount);
        WriteLevelNumber();
        Shown.Set(gameOverPanel, true);
        if (soundOn) { Sounds.Play(Engine, static h => h.LevClear); }
        Shown.Set(pauseBtn, false);
        Shown.Set(replayBtn, false);
        var title = PigTexts.getLevelClearedText(world, level, Language);
        SetTitle(title.Text);
        if (title.HideLevelUp || !HasNextLevel()) { Shown.Set(levelup, false); }
        var s = NumberedLevels.Stars(level, Global.TotalbirdCount - Global.birdCount);
        if (Worlds.IsMode(world)) { Progress.RecordResult(Engine.Services.Store, world, level, s); }
        ShowStars(s);
    }

    private void LoseOutOfArea()
    {
        Engine.Destroy(GameObject);
        WriteLevelNumber();
        SetTitle(PigTexts.getLevelFailedText(Language));
        if (!PanelShowing) { ShowLost(); }
    }

    private void ShowLost()
    {
        Shown.Set(gameOverPanel, true);
        Shown.Set(star0, true);
        if (!HasNextLevel()) { Shown.Set(levelup, false); }
        Sounds.Play(Engine, static h => h.LevFail);
        Shown.Set(pauseBtn, false);
        Shown.Set(replayBtn, false);
    }

    private void SetTitle(string text)
    {
        if (Gone(txt)) { return; }
        txt.FontSize = 45;
        txt.LineSpacing = 1f;
        txt.Text = text;
    }

    private void WriteLevelNumber()
    {
        if (!Gone(GameManager.LevelNumber2))
        {
            GameManager.LevelNumber2!.Text = Worlds.ShownLevelNumber(Global.world, Global.currentLevel).ToString();
        }
    }

    /// <summary>Won or lost, the panel offers the next level only where there is one: not after a mode's last level nor a missing scene.</summary>
    private bool HasNextLevel() => Worlds.HasNextLevel(Engine, Global.world, Global.currentLevel);
}
