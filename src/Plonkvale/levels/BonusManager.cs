using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// A bonus level: rubies stream across the screen and the player hits as many as the clock allows.
/// The instructions show once per run with game time stopped; at the time-out the slingshot goes,
/// the result panel shows "Time Out " with the count, three stars are recorded and the best count
/// is kept. From then on the level asks the ad code, every frame, to end the bonus level.
/// </summary>
public sealed class BonusManager : LevelClock
{
    public GameObject? bonusPanel;
    public GameObject? bonusinstructionsPanel;
    public GameObject? RubiesCount;
    public GameObject? bonusInstructionsText;
    public GameObject? slingshotObject;
    public GameObject? levelup, menu, retry;
    public GameObject? pauseBtn, replayBtn;
    public UIText? txt;
    public UIText? RubiesHit;
    public GameObject?[] stars = [];

    protected override void OnStart()
    {
        Global.rubiesHit = 0;
        if (!Global.bonusInstructionDisplayed)
        {
            Global.bonusInstructionDisplayed = true;
            Shown.Show(bonusinstructionsPanel);
            Time.TimeScale = 0;
        }
        bonusInstructionsText = bonusinstructionsPanel?.Transform.Find("Text")?.GameObject;
        TextLooks.Show(bonusInstructionsText?.GetComponent<UIText>(), BonusManagerTexts.getBonusInstructionText(Language));
        StartClock();
        if (!NumberedLevels.Bonus.Contains(Global.currentLevel)) { return; }
        RubiesCount = Engine.Find("RubiesCount");
        slingshotObject = Engine.Find("SlingShot");
    }

    protected override void OnFrame()
    {
        if (RubiesCount?.GetComponent<UIText>() is { } counter) { counter.Text = Global.rubiesHit.ToString(); }
        ShowTime();
        if (timeLeft >= 1) { return; }
        if (!Shown.Showing(bonusPanel)) { TimeOut(); }
        GameScript.isBonusOver = true;
    }

    /// <summary>The instruction panel's OK: game time runs again.</summary>
    public void BonusInstructionsOk()
    {
        Time.TimeScale = 1;
        Shown.Hide(bonusinstructionsPanel);
    }

    private void TimeOut()
    {
        Shown.Hide(slingshotObject);
        Shown.Show(bonusPanel);
        Shown.Hide(pauseBtn);
        Shown.Hide(replayBtn);
        if (!HasNextLevel) { Shown.Hide(levelup); }
        if (!Gone(txt))
        {
            txt.FontSize = 45;
            txt.LineSpacing = 1.0f;
            txt.Text = FixedTexts.TimeOut;
        }
        if (!Gone(RubiesHit)) { RubiesHit.Text = RubiesCount?.GetComponent<UIText>()?.Text ?? Global.rubiesHit.ToString(); }
        var store = Engine.Services.Store;
        var key = Progress.BonusKey(Global.currentLevel);
        var first = !store.HasKey(key);
        Progress.RecordBonus(store, Global.currentLevel, Global.rubiesHit);
        Trace((first ? "RubiesFirst" : "RubiesAfter") + store.GetInt(key));
        ShowStars(3);
    }

    /// <summary>The time-out panel offers the next level only where there is one (not after LEVEL40, the beginner run's last).</summary>
    public bool HasNextLevel => Worlds.HasNextLevel(Engine, Global.world, Global.currentLevel);

    /// <summary>The first <paramref name="count"/> result stars fly in, each with its sound.</summary>
    public void ShowStars(int count)
    {
        Trace("Show Stars From Game Manager" + count);
        StarAnimation.Play(Engine, null, stars, count);
    }

    public void PlayStarSound() => Plonkvale.SoundsHandler.PlayStarSound(Engine);
}
