using Microsoft.Extensions.Logging;
using System.Numerics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;
using Plonkvale.Platform.Scene;
using Plonkvale.Platform.Store;

namespace Plonkvale.Tests.Menus;

/// <summary>
/// A menu scene from the real content on the headless host, with a sound holder, a fresh store
/// and a record of every scene the game asks for (a level scene that does not exist yet loads as
/// an empty scene). Taps go through the real pointer path at the middle of an object's rectangle.
/// </summary>
public sealed class MenuHost
{
    private readonly RecordingScenes _scenes;

    /// <param name="language">The language the texts are written in; null: the system's.</param>
    /// <param name="notMadeYet">Level scenes the source says do not exist, as for levels not made yet.</param>
    public MenuHost(Platform.Language.SystemLanguage? language = null, params string[] notMadeYet) : this(language, null, null, notMadeYet) { }

    /// <param name="settings">The player's settings.</param>
    /// <param name="audio">The sound output (default: a recorder of every clip started).</param>
    public MenuHost(PlayerSettingsStore settings, IAudioOutput? audio = null) : this(null, settings, audio, []) { }

    private MenuHost(Platform.Language.SystemLanguage? language, PlayerSettingsStore? settings, IAudioOutput? audio, string[] notMadeYet)
    {
        _scenes = new(new ContentSceneSource(Platform.Content.ContentCatalog.Locate()), notMadeYet);
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            InputCommands = KeyCommands.Apply,
            Store = Store, Scenes = _scenes, Language = language, LoggerFactory = LoggerFactory.Create(b => b.AddProvider(Log)),
            Settings = settings, Audio = audio,
        });
        var holder = Host.Engine.CreateObject("AudioManager");
        foreach (var name in new[] { "BGMusic", "Nmusic", "Dmusic", "Smusic", "LevClear", "LevFail", "ClickSound", "SlingPull", "GroundTap", "WoodTap", "bottleBottle", "ballBottle", "balloonPop" })
        {
            holder.AddComponent<AudioSource>().Clip = new AudioClip(name, 30f);
        }
        holder.AddComponent<AudioManager>();
    }

    public HeadlessHost Host { get; }
    public Store.ListLogger Log { get; } = new();
    public MemoryProgressStore Store { get; } = new();
    public Platform.Engine Engine => Host.Engine;
    public GameRun Run => Engine.Run();
    public Global Global => Run.Global;

    /// <summary>Scenes asked for after the first one, in order.</summary>
    public IReadOnlyList<string> Loaded => _scenes.Requested.Skip(1).ToList();

    public int Clicks => Host.Recorded!.Count("ClickSound");

    /// <summary>Loads the scene and runs its first frame (the scene starts).</summary>
    public MenuHost Start(string scene)
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    /// <summary>The object of that name anywhere in the scene, shown or hidden.</summary>
    public GameObject Named(string name) =>
        Engine.AllObjects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed) ?? throw new InvalidOperationException($"No object '{name}'.");

    public bool Shows(string path) => Host.Find(path).ActiveInHierarchy;

    /// <summary>True when no live object is at the path (it was destroyed, or never was).</summary>
    public bool Gone(string path) => Platform.Host.ObjectPaths.Find(Engine, path) is null;

    public string TextOf(string path) => Host.Get<UIText>(path).Text;

    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    public void Tap(string path) => Host.TapScreen(ScreenPoint(path));

    public Vector2 ScreenPoint(string path)
    {
        var (min, max) = Host.Find(path).GetComponent<UIRect>()!.CanvasBounds;
        return Canvas.CanvasToScreen((min + max) / 2, Engine.ScreenSize);
    }

    /// <summary>Presses at a canvas point, moves by an offset in even steps over the frames, and lets go.</summary>
    public void DragCanvas(Vector2 from, Vector2 by, int frames)
    {
        Vector2 Screen(Vector2 c) => Canvas.CanvasToScreen(c, Engine.ScreenSize);
        Host.PressAtScreen(Screen(from));
        for (var i = 1; i <= frames; i++) { Host.MoveToScreen(Screen(from + by * (i / (float)frames))); }
        Host.Release();
    }

    public void SetAll(string prefix, int from, int to, int stars)
    {
        for (var n = from; n <= to; n++) { Store.SetInt(prefix + n, stars); }
    }

    /// <summary>Serves the content's scenes and an empty scene for any other name, and remembers each request.</summary>
    private sealed class RecordingScenes(ContentSceneSource content, string[] notMadeYet) : ISceneSource
    {
        public List<string> Requested { get; } = new();

        public bool Exists(string sceneName) => !notMadeYet.Contains(sceneName);

        public IScenePlan Prepare(string sceneName)
        {
            Requested.Add(sceneName);
            return content.SceneNames.Contains(sceneName) ? content.Prepare(sceneName) : new EmptyPlan();
        }
    }

    private sealed class EmptyPlan : IScenePlan
    {
        public void Build(Platform.Engine engine) { }
    }
}
