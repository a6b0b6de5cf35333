using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The values that live for the whole run of the game and survive scene loads. They take their
/// initial values once, when the game starts, and are never reset as a whole; each level resets
/// only the counters it owns when its scene starts.
/// </summary>
public static class Global
{
    public static string world = "N";
    public static int currentLevel;
    public static int target;
    public static int count;
    public static int birdCount;
    public static int TotalbirdCount;
    public static int rubiesHit;
    public static bool rewardUsed;
    public static int retryCount;
    public static List<GameObject> botList = new();
    public static List<Explodable> brokenBotList = new();
    public static bool tutorialDisplaye = true;
    public static bool tutorialsDisplayed;
    public static bool bonusInstructionDisplayed;
    public static bool fromLevelSelection;

    public static float lastAdDisplayTime = -60;
    public static float AdInterval = 60;
    public static float AdGap1 = 30, AdGap2 = 30, AdGap3 = 30, AdGap4 = 30;
    public static float backFillAdGap = 30;
    public static int bannerLevel = 3;
    public static bool gadsEnabled;
    public static bool InterstitalAdEnabled;
    public static bool RewardedAdEnabled;
    public static bool BannerAdEnabled;
    public static bool LaunchAdEnabled;
    public static bool loadedFromServer;
    public static bool isFirstTime = true;
    public static bool isEditor;
    public static bool isContinuePopActive;
    public static bool isSkipActive;
    public static float const1 = 30;
    public static int retryCount1 = 3, retryCount2 = 3, retryCount3 = 2, retryCount4 = 2;
    public static bool backFillAds = true;
    public static bool useAnalytics;
    public static bool useIAP = true;
    public static float backFillAdGapToContinue = 180;

    /// <summary>Puts every value back to what it is when the game starts (a new run; tests use it).</summary>
    public static void ResetForNewRun()
    {
        world = "N"; currentLevel = 0; target = 0; count = 0; birdCount = 0; TotalbirdCount = 0; rubiesHit = 0;
        rewardUsed = false; retryCount = 0; botList = new(); brokenBotList = new();
        tutorialDisplaye = true; tutorialsDisplayed = false; bonusInstructionDisplayed = false; fromLevelSelection = false;
        lastAdDisplayTime = -60; AdInterval = 60; AdGap1 = AdGap2 = AdGap3 = AdGap4 = 30; backFillAdGap = 30; bannerLevel = 3;
        gadsEnabled = InterstitalAdEnabled = RewardedAdEnabled = BannerAdEnabled = LaunchAdEnabled = false;
        loadedFromServer = false; isFirstTime = true; isEditor = false; isContinuePopActive = false; isSkipActive = false;
        const1 = 30; retryCount1 = 3; retryCount2 = 3; retryCount3 = 2; retryCount4 = 2;
        backFillAds = true; useAnalytics = false; useIAP = true; backFillAdGapToContinue = 180;
    }
}
