using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The help pages of the first level. The done button turns the first page into the second;
/// on the second it closes the help, brings the first ball to the slingshot and builds the
/// level up piece by piece.
/// </summary>
public sealed class GamePlayControllerTut : GameComponent
{
    /// <summary>The done button's image on the second page.</summary>
    public Sprite? done2;
    public int score;
    public GameObject? pauseBtn;
    public GameObject? replayBtn;
    public GameObject? doneBtn;
    public GameObject? rewardBG;
    public GameObject? TutorialPanel;
    public GameObject? PinchPanel;
    public GameManager? gm;

    protected override void OnStart() => gm = Engine.FindComponent<GameManager>();

    public void doneSelected()
    {
        Sounds.Click(Engine);
        if (TutorialPanel is { ActiveInHierarchy: true })
        {
            if (doneBtn?.GetComponent<UIImage>() is { } image) { image.Sprite = done2; }
            TutorialPanel.SetActive(false);
            PinchPanel?.SetActive(true);
            return;
        }
        pauseBtn?.SetActive(true);
        replayBtn?.SetActive(true);
        foreach (var o in new[] { TutorialPanel, PinchPanel, doneBtn, rewardBG }) { o?.SetActive(false); }
        if (!Gone(gm)) { gm!.AnimateBirdToSlingshot(); }
        Engine.The<LevelBuildup>()?.StartBuilding();
    }

    /// <summary>Hands the grid to the ad code with the game-over request; nothing loads here.</summary>
    public void GoBack()
    {
        GameScript.sceneName = "LEVEL_SELECT_new";
        GameScript.isGameOver = true;
    }

    public void UpdateScore() => score++;
}
