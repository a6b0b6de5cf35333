using System.Diagnostics;
using System.Numerics;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>
/// Plays a level headless through the real input path, as a player would: for each throw it waits
/// until a ball waits on the idle slingshot, presses, drags by the throw's offset and lets go; then
/// it lets the level run until the result panel shows, or until the level waits for a throw that
/// is not coming. The help overlays count as already seen, so nothing stops the level. Every play
/// gets a fresh host (new physics world, clock at zero, empty progress store), so the same throws
/// always play the same way.
/// </summary>
public sealed class LevelPlayer(ContentCatalog? content = null)
{
    private readonly ContentCatalog _content = content ?? ContentCatalog.Locate();
    private HeadlessHost? _host;

    /// <summary>The content the levels are played from.</summary>
    public ContentCatalog Content => _content;

    /// <summary>Game seconds to wait for the next ball or the result before giving up.</summary>
    public float PatienceSeconds { get; init; } = 45;

    /// <summary>A folder whose progress file the play records into; null plays on a fresh in-memory store.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// A scene to open first, as a player who comes to the level from it (a level grid): what it
    /// keeps across scene loads, such as the sound holder and its music, comes along. Null opens
    /// the level on its own.
    /// </summary>
    public string? ArriveFrom { get; init; }

    /// <summary>The world code the level is played in (a level grid sets it); null: the one its scene name suggests.</summary>
    public string? World { get; init; }

    /// <summary>Where the play's warnings go (a damaged progress file, a save that failed); default: nowhere.</summary>
    public Microsoft.Extensions.Logging.ILoggerFactory? LoggerFactory { get; init; }

    /// <summary>Called after every frame of the play (a test or a benchmark watches with it).</summary>
    public Action<HeadlessHost>? AfterStep { get; init; }

    /// <summary>Frames the drag takes between the press and the release.</summary>
    public int DragFrames { get; init; } = ThrowDriver.StandardDragFrames;

    /// <summary>Game seconds of one frame of a play; the window's autoplay steps its levels by the same.</summary>
    public const float FrameSeconds = 0.02f;

    /// <summary>The host of the last play, left as the play ended (its store holds the stars).</summary>
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("Nothing has been played yet.");

    public LevelResult Play(string scene, IReadOnlyList<Vector2> throws) => Play(scene, throws.Select(t => (Throw)t).ToList());

    /// <summary>
    /// Plays the throws, each after its wait. A bonus level runs until its clock ends it; its
    /// time-out counts as won (it records three stars) and the result carries the rubies hit.
    /// </summary>
    public LevelResult Play(string scene, IReadOnlyList<Throw> throws)
    {
        var watch = Stopwatch.StartNew();
        var host = _host = new HeadlessHost(new HeadlessHostOptions { Content = _content, DataFolder = DataFolder, LoggerFactory = LoggerFactory, InputCommands = KeyCommands.Apply, FrameSeconds = FrameSeconds });
        var run = host.Engine.Run();
        Prepare(run, scene, World);
        if (ArriveFrom is { } before)
        {
            host.Load(before);
            host.Step();
        }
        host.Load(scene);
        var level = LevelHandles.Find(host.Engine, scene);
        var driver = new ThrowDriver(host.Engine, level, throws, DragFrames);
        var patience = (int)Math.Ceiling(PatienceSeconds / host.FrameSeconds);
        for (var idle = 0; idle < patience && !level.IsOver && !level.WaitsInVain(driver); idle++)
        {
            if (level.BallWaits) { idle = 0; }
            driver.BeforeFrame();
            host.Step();
            AfterStep?.Invoke(host);
        }
        return level.Result(scene) with { WallSeconds = watch.Elapsed.TotalSeconds };
    }

    /// <summary>
    /// The run's state before a level is played by itself: the help overlays count as seen, and
    /// the world code is the one given or the one the scene's name suggests. The window's
    /// autoplay prepares a level it opens straight away the same way.
    /// </summary>
    public static void Prepare(GameRun run, string scene, string? world = null)
    {
        run.Global.tutorialsDisplayed = true;
        run.Global.tutorialDisplaye = true;
        run.Global.world = world ?? WorldOf(scene);
    }

    /// <summary>The world code a level scene is played in, from its name, as the grids set it.</summary>
    public static string WorldOf(string scene) =>
        scene.StartsWith("INTER_LEVEL", StringComparison.Ordinal) ? "I"
        : scene.StartsWith("BALLOON_LEVEL", StringComparison.Ordinal) ? "T"
        : "N";
}
