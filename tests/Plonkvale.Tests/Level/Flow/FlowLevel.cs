using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Level.Flow;

/// <summary>
/// A small level built in code: a camera that follows, a slingshot with its bands and preview,
/// balls "Bird", "Bird (1)", ... waiting on the ground, bottles, a ground and the result panel.
/// The screen is 1024 × 512 pixels and the view 32 × 16 units, so 32 pixels make one unit exactly.
/// </summary>
internal sealed partial class FlowLevel
{
    public const float Step = 0.02f;
    public static readonly Vector3 Middle = new(-9, -3, 0);

    public FlowLevel(int balls = 3, int level = 5, int target = 2, int bottles = 2, Action<FlowLevel>? before = null)
    {
        Engine = new Platform.Engine(new EngineServices
        {
            RethrowExceptions = true, Store = Store, Audio = Audio, Analytics = Analytics, Scenes = new RecordedScenes(Requested),
        }) { ScreenSize = new Vector2(1024, 512) };
        Store.SetInt("SOUND", 1);
        using (Engine.BeginBatch())
        {
            Holder = SoundHolder();
            BuildCamera();
            BuildSlingshot();
            for (var i = 0; i < balls; i++) { Ball(i == 0 ? "Bird" : $"Bird ({i})", new Vector3(-13 + i, -5.5f, 0)); }
            for (var i = 0; i < bottles; i++) { Bottles.Add(Thing($"Bottle {i}", "Pig", new Vector3(5 + 2 * i, -5.35f, 0), new Vector2(0.45f, 1.3f))); }
            Thing("Ground", "ground", new Vector3(0, -7, 0), new Vector2(60, 2), dynamic: false);
            BuildPanel();
            Manager = Engine.CreateObject("GameManager").AddComponent<GameManager>();
            Manager.target = target;
            Manager.currentLevel = level;
            Manager.slingShot = Sling;
            Manager.cameraFollow = Follow;
            WirePanel(Manager);
            before?.Invoke(this);
        }
    }

    public Platform.Engine Engine { get; }
    public GameRun Run => Engine.Run();
    public Global Global => Run.Global;
    public MemoryProgressStore Store { get; } = new();
    public RecordingAudioOutput Audio { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public List<string> Requested { get; } = new();
    public AudioManager Holder { get; }
    public GameManager Manager { get; }
    public Camera Camera { get; private set; } = null!;
    public CameraFollow Follow { get; private set; } = null!;
    public SlingShot Sling { get; private set; } = null!;
    public List<GameObject> Balls { get; } = new();
    public List<GameObject> Bottles { get; } = new();

    public float Now => Engine.Time.Time;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) { Engine.Frame(Step); }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>Steps until the condition holds; fails after the timeout.</summary>
    public void Until(Func<bool> condition, float timeout = 20)
    {
        for (var t = 0f; t < timeout; t += Step)
        {
            if (condition()) { return; }
            Engine.Frame(Step);
        }
        Assert.Fail("the level never got there");
    }

    /// <summary>Runs until a ball rests on the slingshot, ready to be pulled.</summary>
    public void UntilReady() =>
        Until(() => Run.GameManager.gameState == GameState.Playing && Sling.Enabled && Sling.slingShootState == SlingshotState.Idle);

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

    public void Press(Vector3 world) => Pointer(world, down: true);
    public void MoveTo(Vector3 world) => Pointer(world, down: true);
    public void Release() { Engine.Input.Feed.MouseDown = false; Frames(); }

    /// <summary>Presses at the middle, pulls the ball by an offset and lets go.</summary>
    public void Pull(Vector3 by)
    {
        Press(Middle);
        MoveTo(Middle + by);
        Release();
    }

    /// <summary>Throws every ordinary ball gently, one turn after another, until the last turn has ended.</summary>
    public void ThrowAll()
    {
        foreach (var _ in Manager.birds)
        {
            UntilReady();
            Pull(new Vector3(-0.6f, 0, 0));
        }
        Until(() => Run.GameManager.gameState is GameState.Lost or GameState.Won);
    }

    private void Pointer(Vector3 world, bool down)
    {
        Engine.Input.Feed.MousePosition = ScreenOf(world);
        Engine.Input.Feed.MouseDown = down;
        Frames();
    }
}
