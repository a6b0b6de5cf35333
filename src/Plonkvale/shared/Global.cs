using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The values that live for the whole run of the game and survive scene loads. One run is one
/// engine: the engine makes its <see cref="Global"/> with these initial values the first time a
/// component asks, and keeps it until it ends; it is never reset as a whole. Each level resets
/// only the counters it owns when its scene starts. Components read it as <c>Global.world</c>
/// through <see cref="GameComponent.Global"/>; other code through <c>engine.Run().Global</c>.
/// </summary>
public sealed class Global
{
    public string world = Worlds.Beginner.Code;
    public int currentLevel;
    public int target;
    public int count;
    public int birdCount;
    public int TotalbirdCount;
    public int rubiesHit;
    public bool rewardUsed;
    public int retryCount;
    public List<GameObject> botList = new();
    public List<Explodable> brokenBotList = new();
    public bool tutorialDisplaye = true;
    public bool tutorialsDisplayed;
    public bool bonusInstructionDisplayed;
    public bool fromLevelSelection;

    public float lastAdDisplayTime = -60;
    public float AdInterval = 60;
    public float AdGap1 = 30, AdGap2 = 30, AdGap3 = 30, AdGap4 = 30;
    public float backFillAdGap = 30;
    public int bannerLevel = 3;
    public bool gadsEnabled;
    public bool InterstitalAdEnabled;
    public bool RewardedAdEnabled;
    public bool BannerAdEnabled;
    public bool LaunchAdEnabled;
    public bool loadedFromServer;
    public bool isFirstTime = true;
    public bool isEditor;
    public bool isContinuePopActive;
    public bool isSkipActive;
    public float const1 = 30;
    public int retryCount1 = 3, retryCount2 = 3, retryCount3 = 2, retryCount4 = 2;
    public bool backFillAds = true;
    public bool useAnalytics;
    public bool useIAP = true;
    public float backFillAdGapToContinue = 180;
}
