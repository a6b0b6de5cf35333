/*
 * Builds the result panel's objects under a canvas and hands them to bottles through Wire. Bottles
 * wired to the same instance share these objects, so a test can read the outcome here whichever
 * bottle caused it. The panel object has to be created before its children, which take its
 * transform as their parent.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Blocks;

/// <summary>A small result panel as a level lays it out: hidden at first, its stars hidden, pause and replay showing.</summary>
internal sealed class ResultPanel
{
    public ResultPanel(Platform.Engine e)
    {
        var canvas = e.CreateObject("Canvas").AddComponent<Canvas>().Transform;
        Panel = e.CreateObject("gameOverPanel", canvas);
        Title = e.CreateObject("txt", Panel.Transform).AddComponent<UIText>();
        LevelNumber = e.CreateObject("LevelNumber", Panel.Transform).AddComponent<UIText>();
        StarSlots = Hidden(e, "Star Slots");
        Star0 = Hidden(e, "star0");
        Stars = [Hidden(e, "star1"), Hidden(e, "star2"), Hidden(e, "star3")];
        LevelUp = e.CreateObject("levelup", Panel.Transform);
        Retry = e.CreateObject("retry", Panel.Transform);
        Pause = e.CreateObject("pauseBtn", canvas);
        Replay = e.CreateObject("replayBtn", canvas);
        // Switching off the panel leaves its children's own flags alone, so LevelUp and Retry
        // still report ActiveSelf as true.
        Panel.SetActive(false);
        // The level number reaches the game through the run's GameManager, as Wire doesn't pass it
        // to the bottle.
        e.Run().GameManager.LevelNumber2 = LevelNumber;
    }

    public GameObject Panel { get; }
    public UIText Title { get; }
    public UIText LevelNumber { get; }
    public GameObject StarSlots { get; }
    public GameObject Star0 { get; }
    public GameObject[] Stars { get; }
    public GameObject LevelUp { get; }
    public GameObject Retry { get; }
    public GameObject Pause { get; }
    public GameObject Replay { get; }

    /// <summary>
    /// Counts the stars' own flags, from 0 to 3. Star0, which marks a failure, is left out.
    /// </summary>
    public int StarsShown => Stars.Count(s => s.ActiveSelf);

    public void Wire(Pig pig)
    {
        pig.gameOverPanel = Panel;
        pig.txt = Title;
        pig.pauseBtn = Pause;
        pig.replayBtn = Replay;
        pig.star0 = Star0;
        pig.starSlots = StarSlots;
        pig.stars = Stars;
        pig.levelup = LevelUp;
        pig.retry = Retry;
    }

    /// <summary>
    /// Needs Panel to exist already. The offset from the origin gives the star animation a
    /// recognisable place to return to.
    /// </summary>
    private GameObject Hidden(Platform.Engine e, string name)
    {
        var o = e.CreateObject(name, Panel.Transform);
        o.Transform.LocalPosition = new Vector3(100, 20, 0);
        o.SetActive(false);
        return o;
    }
}
