using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// A bottle. It counts as down the first time it touches the ground (breaking sound, shattered
/// half a second later), and the bottle that brings the count to the level's target shows the won
/// panel. Water, or leaving the play area in some levels, loses the level. Touching fragments clinks.
/// </summary>
public sealed partial class Pig : GameComponent
{
    public GameObject? gameOverPanel;
    public UIText? txt;
    public GameObject? pauseBtn, replayBtn, star0;
    /// <summary>Three empty star slots under the won panel's stars.</summary>
    public GameObject? starSlots;
    public GameObject[] stars = [];
    public GameObject? levelup, retry;
    public AudioClip? broke;

    public AudioSource? audioSource;
    public Explodable? _explodable;
    public int bottleSoundCount;

    private const int MaxClinks = 4;

    private bool PanelShowing => Shown.Showing(gameOverPanel);

    protected override void OnStart()
    {
        Invoke(nameof(startSound), 2f);
        audioSource = GetComponent<AudioSource>();
        if (!Gone(audioSource))
        {
            audioSource!.PlayOnStart = false;
            audioSource.Clip = broke;
        }
        _explodable = GetComponent<Explodable>();
    }

    /// <summary>Two seconds in, the clinks of the first settling are forgotten and the bottle may clink four more times.</summary>
    public void startSound() => bottleSoundCount = 0;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag == "pig" && bottleSoundCount < MaxClinks) { Clink(); }
        if (contact.OtherTag != "ground") { return; }
        var soundOn = Sounds.On(Engine);
        var counted = Global.botList.Contains(GameObject);
        if (soundOn && !counted && !Gone(audioSource)) { audioSource!.Play(); }
        if (counted) { return; }
        Global.count += 1;
        Global.botList.Add(GameObject);
        if (Global.count >= Global.target && !PanelShowing && !GameManager.balloonPopped) { ShowWon(soundOn); }
        if (!Gone(_explodable)) { Invoke(nameof(explodebottle), 0.5f); }
    }

    protected override void OnTriggerEnter(Contact contact)
    {
        if (contact.OtherTag != "water") { return; }
        if (!Gone(txt)) { txt.Text = PigTexts.getLevelFailedText(Language); }
        if (!PanelShowing) { ShowLost(); }
    }

    protected override void OnFrame()
    {
        var p = Transform.Position;
        if (IsOutOfArea(Global.currentLevel, p.X, p.Y, Name)) { LoseOutOfArea(); }
        if (Global.count < Global.target || !PanelShowing) { return; }
        if (Global.currentLevel is 124 or 224 && !Gone(txt))
        {
            txt.FontSize = 25;
            txt.LineSpacing = 1f;
        }
        if (Shown.Showing(retry) && !Shown.Showing(levelup) && HasNextLevel()) { Shown.Show(levelup); }
    }

    public void explodebottle() => Shattering.Break(Engine, _explodable, Transform.Position, clearLater: true);

    private void Clink()
    {
        bottleSoundCount += 1;
        if (!Sounds.On(Engine) || Engine.The<AudioManager>()?.bottleBottle is not { } clink || Gone(clink)) { return; }
        clink.Volume = 2f;
        clink.Play();
    }
}
