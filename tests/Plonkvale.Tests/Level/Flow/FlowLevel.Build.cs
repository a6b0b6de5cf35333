/*
 * Creates the objects of the small level and gives the components their references. The
 * constructor calls these methods inside one engine batch: sounds, camera and slingshot first,
 * then balls, bottles and ground, then the panel, and last the GameManager, which WirePanel
 * connects to the panel. The objects are kept in properties through which tests reach them.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Level.Flow;

/// <summary>The objects of the small level.</summary>
internal sealed partial class FlowLevel
{
    /// <summary>
    /// SoundHolder makes one audio source per name, in this order, with the name as the clip's
    /// name.
    /// </summary>
    public static readonly string[] SourceNames =
    [
        "BGMusic", "Nmusic", "Dmusic", "Smusic", "LevClear", "LevFail", "ClickSound", "SlingPull",
        "GroundTap", "WoodTap", "bottleBottle", "ballBottle", "balloonPop",
    ];

    /// <summary>
    /// The null! defaults last until BuildPanel runs within the constructor, so a callback or test
    /// sees the real objects.
    /// </summary>
    public GameObject Panel { get; private set; } = null!;
    public UIText Title { get; private set; } = null!;
    public UIText Number { get; private set; } = null!;
    public GameObject[] StaticStars { get; } = new GameObject[4];
    public GameObject[] AnimatedStars { get; } = new GameObject[3];
    public GameObject StarSlots { get; private set; } = null!;
    public GameObject LevelUp { get; private set; } = null!;
    public GameObject Retry { get; private set; } = null!;
    public GameObject PauseBtn { get; private set; } = null!;
    public GameObject ReplayBtn { get; private set; } = null!;
    public GameObject RewardCanvas { get; private set; } = null!;
    public UIText RewardQuestion { get; private set; } = null!;

    /// <summary>
    /// Places a box by its centre. The ground at y = -7 with a height of 2 has its top at -6, and a
    /// bottle 1.3 high at -5.35 has its foot at -5.35 - 0.65 = -6, so it starts out standing.
    /// Without dynamic there is no Rigidbody and the thing stays where it is.
    /// </summary>
    public GameObject Thing(string name, string tag, Vector3 at, Vector2 size, bool dynamic = true)
    {
        var o = Engine.CreateObject(name);
        o.Tag = tag;
        o.Position = at;
        if (dynamic) { o.AddComponent<Rigidbody>(); }
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>
    /// Adds the Bird last, when the body, collider, trail and sound it works with are already on
    /// the object. The ball also joins Balls, so a caller who wants an extra ball has to take it
    /// out again.
    /// </summary>
    public GameObject Ball(string name, Vector3 at)
    {
        var o = Engine.CreateObject(name);
        o.Tag = "Bird";
        o.Position = at;
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<Rigidbody>().Continuous = true;
        o.AddComponent<CircleCollider>();
        o.AddComponent<TrailRenderer>();
        o.AddComponent<AudioSource>().Clip = new AudioClip("throw", 0.5f);
        o.AddComponent<Bird>();
        Balls.Add(o);
        return o;
    }

    private AudioManager SoundHolder()
    {
        var o = Engine.CreateObject("AudioManager");
        foreach (var name in SourceNames) { o.AddComponent<AudioSource>().Clip = new AudioClip(name, 0.5f); }
        // Added after the sources, so that they are present when the manager arrives.
        return o.AddComponent<AudioManager>();
    }

    private void BuildCamera()
    {
        var o = Engine.CreateObject("Main Camera");
        o.Tag = "MainCamera";
        Camera = o.AddComponent<Camera>();
        // Orthographic size is half the view's height, so 8 gives the 16 units on which the pixel
        // scale rests.
        Camera.OrthographicSize = 8;
        Follow = o.AddComponent<CameraFollow>();
        Follow.startingPosition = Vector3.Zero;
    }

    private void BuildSlingshot()
    {
        var o = Engine.CreateObject("SlingShot");
        Sling = o.AddComponent<SlingShot>();
        Transform Point(string name, float x, float y)
        {
            var p = Engine.CreateObject(name, o.Transform);
            // Position is in world space, so the coordinates below hold whatever the parent's
            // place.
            p.Position = new Vector3(x, y, 0);
            return p.Transform;
        }
        LineRenderer Line(string name) => Engine.CreateObject(name, o.Transform).AddComponent<LineRenderer>();
        // The two band origins lie 0.25 either side of x = -9, so their midpoint is Middle, where
        // the ball waits and where Pull presses.
        Sling.leftSlingShootOrigin = Point("Left", -9.25f, -3);
        Sling.rightSlingShootOrigin = Point("Right", -8.75f, -3);
        Sling.leftOrgin2 = Point("Behind", -8, -3);
        Sling.birdWaitPosition = Point("Bird Wait Position", Middle.X, Middle.Y);
        Sling.slingShootLineRenderer1 = Line("Band 1");
        Sling.slingShootLineRenderer2 = Line("Band 2");
        Sling.slingBeltRenderer = Line("Belt");
        Sling.trajectoryLineRenderer = Line("Trajectory");
        Sling.throwSpeed = 8;
        var dot = Engine.CreateObject("Dot template", o.Transform);
        dot.AddComponent<SpriteRenderer>();
        // The template stays off so that it doesn't show up as a dot itself.
        dot.SetActive(false);
        Sling._dot = dot;
    }

    private void BuildPanel()
    {
        var canvas = Engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject Child(string name, Transform parent) => Engine.CreateObject(name, parent);
        Panel = Child("GameOverPanel", canvas.Transform);
        Title = Child("Title", Panel.Transform).AddComponent<UIText>();
        Number = Child("LevelNumber", Panel.Transform).AddComponent<UIText>();
        StarSlots = Child("Star Slots", Panel.Transform);
        StarSlots.SetActive(false);
        // Two sets of stars with similar names: "star0" to "star3" stand still, with star0 marking
        // a loss, and "Star 0" to "Star 2" are the animated ones.
        for (var i = 0; i < 4; i++) { StaticStars[i] = Child($"star{i}", Panel.Transform); StaticStars[i].SetActive(false); }
        for (var i = 0; i < 3; i++) { AnimatedStars[i] = Child($"Star {i}", Panel.Transform); AnimatedStars[i].SetActive(false); }
        LevelUp = Child("NextLevel", Panel.Transform);
        Retry = Child("Retry", Panel.Transform);
        Panel.SetActive(false);
        // Pause and replay hang on the canvas and not on the panel, so they show while the panel
        // is hidden and have to be switched off separately.
        PauseBtn = Child("Pause", canvas.Transform);
        ReplayBtn = Child("Replay", canvas.Transform);
        RewardCanvas = Child("RewardCanvas", canvas.Transform);
        var question = Child("Question", RewardCanvas.Transform);
        // WirePanel passes on no reference to the question, so the tag is what identifies it.
        question.Tag = "rewardTxt";
        RewardQuestion = question.AddComponent<UIText>();
        RewardCanvas.SetActive(false);
    }

    /// <summary>
    /// Has to follow BuildPanel, or the manager would receive nulls. The manager gets the same
    /// AnimatedStars array that the tests read.
    /// </summary>
    private void WirePanel(GameManager m)
    {
        m.gameOverPanel = Panel;
        m.txt = Title;
        m.LevelNumber = Number;
        (m.star0, m.star1, m.star2, m.star3) = (StaticStars[0], StaticStars[1], StaticStars[2], StaticStars[3]);
        m.starSlots = StarSlots;
        m.stars = AnimatedStars;
        m.levelup = LevelUp;
        m.retry = Retry;
        m.pauseBtn = PauseBtn;
        m.replayBtn = ReplayBtn;
        m.rewardCanvas = RewardCanvas;
    }
}
