using Microsoft.Extensions.Logging.Abstractions;
using Plonkvale.Platform.Content;
using Plonkvale.Platform.Scene;
using Plonkvale.Platform.Store;

namespace Plonkvale.Platform.Host;

/// <summary>
/// Runs the engine without a window, for tests, tools and benchmarks: scenes from the content
/// folder, an in-memory (or file) progress store, a recording sound output, the trace lines kept,
/// and frames of a fixed length. Input is scripted through the engine's own input feed (see the
/// input part of this class); every input helper runs one frame so the game sees the change.
/// </summary>
public sealed partial class HeadlessHost
{
    private readonly List<string> _trace = new();

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        var loggers = options.LoggerFactory ?? NullLoggerFactory.Instance;
        Content = options.Content ?? ContentCatalog.Locate();
        Audio = options.Audio ?? new RecordingAudioOutput();
        FrameSeconds = options.FrameSeconds;
        Engine = new Engine(new EngineServices
        {
            LoggerFactory = loggers,
            Scenes = options.Scenes ?? new ContentSceneSource(Content),
            Store = options.Store ?? (options.DataFolder is { } folder
                ? new FileProgressStore(Path.Combine(folder, FileProgressStore.DefaultFileName), loggers.CreateLogger("Plonkvale.Store"))
                : new MemoryProgressStore()),
            Audio = Audio,
            TraceSink = line => { _trace.Add(line); options.TraceSink?.Invoke(line); },
            RethrowExceptions = options.RethrowExceptions,
            Language = options.Language,
            Ads = options.Ads ?? new NoAdNetwork(),
            Downloads = options.Downloads,
            AdSettings = options.AdSettings ?? AdSettings.Default,
            Settings = options.Settings ?? new PlayerSettingsStore(PlayerSettings.Default),
        })
        {
            ScreenSize = options.ScreenSize,
            InputCommands = options.InputCommands,
        };
        if (Audio is RecordingAudioOutput recorder) { recorder.Clock ??= () => Engine.Time.UnscaledTimeExact; }
    }

    public Engine Engine { get; }
    public ContentCatalog Content { get; }
    public IAudioOutput Audio { get; }

    /// <summary>The sound recorder, when the host records (the default).</summary>
    public RecordingAudioOutput? Recorded => Audio as RecordingAudioOutput;

    /// <summary>What the game asked of the device (quit, open an address, share), recorded.</summary>
    public RecordedDeviceActions Device => (RecordedDeviceActions)Engine.Services.Device;

    /// <summary>Every trace line written so far.</summary>
    public IReadOnlyList<string> TraceLines => _trace;

    public float FrameSeconds { get; set; }

    public long FrameCount => Engine.Time.FrameCount;

    /// <summary>Loads a scene at once; a bad scene throws <see cref="SceneLoadException"/> and leaves the current one.</summary>
    public HeadlessHost Load(string scene)
    {
        if (Engine.LoadSceneNow(scene)) { return this; }
        // The engine logged the failure and went on; read the scene again to hand its reason to the caller.
        Engine.Services.Scenes!.Prepare(scene);
        throw new SceneLoadException($"Scene '{scene}' could not be loaded.");
    }

    /// <summary>Runs whole frames of <see cref="FrameSeconds"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) { Engine.Frame(FrameSeconds); }
    }

    /// <summary>Runs frames until at least the given time has passed.</summary>
    public void StepSeconds(float seconds) => Step(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds (checked before each frame); returns the frames it took.</summary>
    public int StepUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        var limit = FramesFor(timeoutSeconds);
        for (var i = 0; i <= limit; i++)
        {
            if (condition()) { return i; }
            if (i < limit) { Step(); }
        }
        throw new TimeoutException(
            $"{what ?? "The condition"} did not hold within {timeoutSeconds:0.###} s ({limit} frames of {FrameSeconds:0.###} s) in scene '{Engine.ActiveSceneName}', game time {Engine.Time.TimeExact:0.###} s.");
    }

    /// <summary>The live object at a path from the scene root (active or not); throws when there is none.</summary>
    public GameObject Find(string path) =>
        ObjectPaths.Find(Engine, path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{Engine.ActiveSceneName}'.");

    /// <summary>The component of type T on the object at the path; throws when there is none.</summary>
    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    private int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds / FrameSeconds - 1e-4));
}
