using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The level flow controller: one per level scene. It collects the level's balls, bottles and
/// bricks, brings one ball after another to the slingshot, ends each turn, brings the camera home
/// and decides at the end whether the level is won or lost.
/// </summary>
public sealed partial class GameManager : GameComponent, IResultButtons
{
    public int target;
    public int currentLevel;
    public SlingShot? slingShot;
    public CameraFollow? cameraFollow;
    public GameObject? gameOverPanel;
    public UIText? txt;
    public UIText? LevelNumber;
    public GameObject? star0, star1, star2, star3;
    /// <summary>Three empty star slots under every other star of the won panel.</summary>
    public GameObject? starSlots;
    public GameObject[] stars = [];
    public GameObject? levelup, retry, menu;
    public GameObject? pauseBtn, replayBtn;
    public GameObject? rewardCanvas;

    GameObject? IResultButtons.RetryButton => retry;

    GameObject? IResultButtons.MenuButton => menu;

    public List<GameObject> birds = new();
    public GameObject? rewardBall;
    public List<GameObject> pigs = new();
    public List<GameObject> bricks = new();
    public int currentBirdIndex;
    public bool isReward;

    protected override void OnCreated()
    {
        Global.rewardUsed = false;
        if (AdScript.bannerAd1 is not null) { AdScript.bannerAd2?.Hide(); }
        Global.target = target;
        Global.currentLevel = currentLevel;
        // The result title's other texts, made ready with the load.
        if (!Gone(txt)) { txt.MayShowLater(Text.GameManagerTexts.getLevelClearedText(Global.world, currentLevel, Language).Text, Text.GameManagerTexts.getLevelFailedText(Language)); }
        Analytics.Send(Engine, Global.world + "-" + currentLevel + " - Started ", "LEVEL", currentLevel);
        GameManager.gameState = GameState.Start;
        GameManager.balloonPopped = false;
        StopSlingshot();
        bricks = Engine.FindAllWithTag("Brick");
        CollectBalls();
        pigs = Engine.FindAllWithTag("Pig");
        Global.birdCount = 0;
        Global.TotalbirdCount = birds.Count;
    }

    /// <summary>Balls are thrown in the order of their names; the last name is the spare ball of the extra-ball offer.</summary>
    private void CollectBalls()
    {
        var all = Engine.FindAllWithTag("Bird").OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
        birds = new List<GameObject>();
        rewardBall = null;
        if (all.Count == 0) { return; }
        rewardBall = all[^1];
        rewardBall.SetActive(false);
        birds = all.GetRange(0, all.Count - 1);
        foreach (var b in birds)
        {
            if (b.GetComponent<CircleCollider>() is { } collider) { collider.Enabled = false; }
        }
    }

    protected override void OnEnabled()
    {
        if (!Gone(slingShot)) { slingShot.birdThrown += SlingShotBirdThrown; }
    }

    protected override void OnStart() => GameManager.LevelNumber2 = LevelNumber;

    public void SlingShotBirdThrown()
    {
        var ball = isReward ? rewardBall : BallAt(currentBirdIndex);
        if (isReward)
        {
            isReward = false;
            AdScript.rewardLoaded = false;
        }
        if (Gone(cameraFollow)) { return; }
        cameraFollow.birdToFollow = ball;
        cameraFollow.isFollowing = true;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused) { return; }
        Analytics.Send(Engine, Global.currentLevel + "_DeviceHome", "DeviceHome", Global.retryCount);
        Global.retryCount = 0;
    }

    private GameObject? BallAt(int index) => index >= 0 && index < birds.Count ? birds[index] : null;
}
