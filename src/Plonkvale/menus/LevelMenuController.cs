using Plonkvale.Platform;
using Plonkvale.Text;

namespace Plonkvale;

/// <summary>
/// The level grid of one mode, chosen by the world code: every level's lock and best stars from
/// the progress store, the bonus titles and best ruby counts, the sound buttons, and the
/// handlers that start a level, go back, open the exit panel and quit.
/// </summary>
public sealed partial class LevelMenuController : GameComponent
{
    public GameObject? nWorld, sWorld, dWorld;

    /// <summary>The forest's backdrop under the world panels; the desert and snowy panels draw their own over all of it.</summary>
    public GameObject? Background;
    public GameObject? ExitPanel;
    public GameObject? sound, mute;
    public List<GameObject> BonusTitleText = new();
    public List<GameObject> RubiesCollectedText = new();
    public List<GameObject> RubiesCount = new();

    private Dictionary<string, GameObject> _byName = new();

    /// <summary>
    /// A grid shows one world for as long as it is open (another world opens it anew), so the
    /// panels of the other worlds, and under the desert or snowy panel the forest's backdrop, go
    /// as soon as the scene is built: what cannot show is not made ready (their images are
    /// large) and cannot come back (closing the exit panel showed the forest's grid over the
    /// snowy one).
    /// </summary>
    protected override void OnCreated()
    {
        var world = Global.world;
        var shown = world == Worlds.Snowy.Code ? sWorld : world == Worlds.Desert.Code ? dWorld : world == Worlds.Forest.Code ? nWorld : null;
        if (GameObject.Gone(shown)) { return; }
        foreach (var panel in (GameObject?[])[nWorld, sWorld, dWorld, shown == nWorld ? null : Background])
        {
            if (panel == shown || GameObject.Gone(panel)) { continue; }
            Shown.Set(panel, false);
            Engine.Destroy(panel);
        }
    }

    protected override void OnStart()
    {
        AdScript.HideRectangleBanner();
        Global.tutorialsDisplayed = false;
        // The world's panel shows first: the tagged texts are found among the objects that show,
        // and a bonus slot of the desert or snowy panel carries them too.
        ShowWorldPanel();
        BonusTitleText = WriteTagged("BonusTitle", _ => LevelMenuControllerTexts.getBonusTitleText(Language));
        RubiesCollectedText = WriteTagged("RubiesCollected", _ => LevelMenuControllerTexts.getRubiesCollectedText(Language));
        RubiesCount = WriteTagged("RubiesCount", o => BestRubies(o.Name).ToString());
        Global.tutorialDisplaye = false;
        SoundButtons.Show(Engine, sound, mute);
        _byName = MenuScenes.ByName(Engine);
        BuildSlots();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed) { OpenMenu(); }
    }

    /// <summary>Loads the level whose number forms the scene name, in the scene series of the world code.</summary>
    public void LoadLevel(int level)
    {
        Sounds.Click(Engine);
        var scene = Worlds.SceneName(Global.world, level);
        if (NotMadeYet(scene)) { return; }
        SceneLoader.Load(Engine, scene);
    }

    public void GoBack()
    {
        Sounds.Click(Engine);
        Engine.LoadScene(Scenes.BeginnerGrid);
    }

    public void GoToMenu()
    {
        Sounds.Click(Engine);
        OpenMenu();
    }

    public void showExitPanel()
    {
        Sounds.Click(Engine);
        Shown.Set(nWorld, false);
        Shown.Set(ExitPanel, true);
    }

    public void hideExitPanel()
    {
        Sounds.Click(Engine);
        Shown.Set(ExitPanel, false);
        Shown.Set(nWorld, true);
    }

    public void quit()
    {
        Sounds.Click(Engine);
        Engine.Services.Device.Quit();
    }

    public void Sound() => MenuScenes.SwitchSound(Engine, sound, mute, on: true);

    public void Mute() => MenuScenes.SwitchSound(Engine, sound, mute, on: false);

    /// <summary>Back to the menu, which then opens on its world panel.</summary>
    private void OpenMenu()
    {
        Global.currentLevel = 1;
        Global.fromLevelSelection = true;
        SceneLoader.Load(Engine, Scenes.WorldSelection);
    }

    private List<GameObject> WriteTagged(string tag, Func<GameObject, string> text)
    {
        var found = Engine.FindAllWithTag(tag);
        foreach (var o in found) { MenuScenes.SetText(o.GetComponent<UIText>(), text(o)); }
        return found;
    }

    /// <summary>The best ruby count of the bonus level a count text is named after; 0 for any other name.</summary>
    private int BestRubies(string objectName)
    {
        foreach (var n in NumberedLevels.Bonus)
        {
            if (objectName == "Rubies Collected Text " + n) { return Engine.Services.Store.GetInt(Progress.BonusKey(n)); }
        }
        return 0;
    }

    private void ShowWorldPanel()
    {
        var world = Global.world;
        if (world == Worlds.Forest.Code) { Shown.Set(nWorld, true); }
        else if (world == Worlds.Snowy.Code || world == Worlds.Desert.Code)
        {
            Shown.Set(nWorld, false);
            Shown.Set(sWorld, world == Worlds.Snowy.Code);
            Shown.Set(dWorld, world == Worlds.Desert.Code);
        }
    }
}
