using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Store;
using Plonkvale.Platform;
using Plonkvale.Play;

namespace Plonkvale.Tests.Journey;

/// <summary>
/// A new player's first minutes, on the real content, pressing the real buttons: the splash counts
/// down into the world selection; Forest opens the beginner grid with level 1 open; level 1 shows
/// its help and builds up; one good throw wins it; the next-level button goes through the loader
/// overlay to level 2; pausing there and going back lands on the grid, which shows the stars won.
/// </summary>
public sealed class NewPlayerJourneyTests
{
    private readonly MemoryProgressStore _store = new();
    private readonly HeadlessHost _host;

    public NewPlayerJourneyTests() => _host = new HeadlessHost(new HeadlessHostOptions { Store = _store, InputCommands = KeyCommands.Apply });

    private Global Global => _host.Engine.Run().Global;

    [Fact]
    public void From_the_splash_to_a_won_first_level_and_back_to_the_grid()
    {
        _host.Load("Splashscreen");
        Assert.False(_store.HasKey("SOUND"));
        WaitFor("MAINMENU_WORLDSELECTION", 10);
        Assert.Equal(1, _store.GetInt("SOUND"));

        Press("Canvas/UIComponents/Worlds");
        _host.StepSeconds(0.6f);
        Assert.True(_host.Find("Canvas/WorldPanel").ActiveInHierarchy);
        Press("Canvas/WorldPanel/Forest");
        WaitFor("LEVEL_SELECT_BEGINNER", 5);
        Assert.Equal("N", Global.world);
        Assert.False(_host.Find("Canvas/nWorld/Grid/Pages/Page 1/Slot 1/lock1").ActiveSelf);

        Press("Canvas/nWorld/Grid/Pages/Page 1/Slot 1/Button");
        WaitFor("LEVEL1", 5);
        var help = _host.Engine.FindComponent<GamePlayControllerTut>()!;
        Assert.True(help.TutorialPanel!.ActiveInHierarchy);
        Assert.False(_host.Find("Structures/Bottle").ActiveSelf, "the first level waits for its help before it builds up");
        Press("HelpCanvas/DoneButton");
        Press("HelpCanvas/DoneButton");
        _host.StepSeconds(3);
        Assert.True(_host.Find("Structures/Bottle").ActiveInHierarchy);

        var level = LevelHandles.Find(_host.Engine, "LEVEL1");
        var throws = ThrowList.Load(ThrowList.SolutionPath(_host.Content.Root, "LEVEL1"));
        var driver = new ThrowDriver(_host.Engine, level, throws);
        _host.StepUntil(() => { driver.BeforeFrame(); return level.IsOver; }, 40, "the first level's result");
        Assert.True(Global.count >= Global.target);
        // The world selection's start already wrote three stars under the forest levels' keys; the
        // win keeps them (a record is never lowered).
        Assert.Equal(3, _store.GetInt("level1"));

        Press(PathOf("NextLevel"));
        _host.StepSeconds(0.3f);
        Assert.True(_host.Engine.The<SceneLoader>()!.thisCanvas!.Enabled, "the loader overlay shows during the change");
        WaitFor("LEVEL2", 5);
        Assert.Equal(0, Global.retryCount);

        _host.StepSeconds(2);
        Press("PauseCanvas/PauseButton");
        Assert.Equal(0, _host.Engine.Time.TimeScale);
        Press("PauseCanvas/PausePanel/Panel/BackToGrid");
        Assert.Equal(1, _host.Engine.Time.TimeScale);
        WaitFor("LEVEL_SELECT_BEGINNER", 5);
        Assert.True(_host.Find("Canvas/nWorld/Grid/Pages/Page 1/Slot 1/level1_3star").ActiveInHierarchy);
        Assert.False(_host.Find("Canvas/nWorld/Grid/Pages/Page 1/Slot 2/lock2").ActiveSelf);
    }

    private void Press(string path)
    {
        var button = _host.Get<Button>(path);
        Assert.True(button.IsActiveAndEnabled, $"the button {path} is not there to press");
        Assert.True(button.Click(), $"the button {path} did not take the press");
        _host.Step();
    }

    /// <summary>The path of the only active object of that name.</summary>
    private string PathOf(string name)
    {
        var o = _host.Engine.AllObjects.Single(o => o.Name == name && o.ActiveInHierarchy);
        var parts = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) { parts.Insert(0, t.GameObject.Name); }
        return string.Join('/', parts);
    }

    /// <summary>Waits for the scene, then a moment more, as a player looks before pressing.</summary>
    private void WaitFor(string scene, float seconds)
    {
        _host.StepUntil(() => _host.Engine.ActiveSceneName == scene, seconds, $"scene {scene}");
        _host.StepSeconds(0.3f);
    }
}
