namespace Plonkvale.Tests.Level.Flow;

/// <summary>Every level test starts from a fresh run of the game and leaves one behind.</summary>
public abstract class FlowTest : IDisposable
{
    protected FlowTest() => Reset();

    public virtual void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        Global.ResetForNewRun();
        AudioManager.instance = null;
        SoundsHandler.Instance = null;
        GameManager.gameState = GameState.Start;
        GameManager.LevelNumber2 = null;
        AdScript.rewardLoaded = false;
        AdScript.bannerAd1 = null;
        AdScript.bannerAd2 = null;
    }
}
