using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The result panel's buttons: retry, next level and back to the grid. Each handler takes an
/// integer it ignores; the parameterless forms are the ones the scene's buttons call. None of
/// them touches the time scale.
/// </summary>
#pragma warning disable CS8981 // the scenes call the result panel's set by this name
public sealed class menuctrl : GameComponent
{
    /// <summary>The next-level button, hidden after the last level of a mode.</summary>
    public GameObject? levelup;

    public void Load() => Load(0);

    /// <summary>Retry: the level reloads at once and builds itself up without waiting for its help.</summary>
    public void Load(int _)
    {
        AdScript.HideRectangleBanner();
        Global.tutorialDisplaye = true;
        Sounds.Click(Engine);
        Global.retryCount++;
        Engine.LoadScene(LevelExits.CurrentLevelScene(Global));
    }

    public void NextLevel() => NextLevel(0);

    /// <summary>Opens the next level through the loader overlay; after a mode's last level the button goes.</summary>
    public void NextLevel(int _)
    {
        AdScript.HideRectangleBanner();
        Global.retryCount = 0;
        Sounds.Click(Engine);
        var (world, level) = (Global.world, Global.currentLevel);
        SceneLoader.Load(Engine, LevelExits.NextLevelScene(world, level));
        if (LevelExits.IsLastLevel(world, level)) { levelup?.SetActive(false); }
    }

    public void GoBack() => GoBack(0);

    public void GoBack(int _)
    {
        AdScript.HideRectangleBanner();
        Sounds.Click(Engine);
        LevelExits.BackToGrid(Engine);
    }
}
