using System.Numerics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform.Language;

namespace Plonkvale.Platform;

/// <summary>
/// The engine: scenes of objects and components, game time, physics, input, delayed calls,
/// sequences and tweens. It runs headless; a back end (the desktop window or the headless host)
/// feeds it input and frame times and draws what it holds.
///
/// One frame, in this order (<see cref="Update"/> then, after drawing, <see cref="EndFrame"/>):
///  1. the clocks advance and input is sampled; the UI takes its presses, clicks and drags, then
///     the key commands (<see cref="InputCommands"/>) press what their keys stand for;
///  2. components created since the last frame are started;
///  3. physics steps run at the fixed step, as many as game time demands (none while the time
///     scale is 0, at most <see cref="MaxPhysicsStepsPerFrame"/>, the rest dropped so a stall
///     never snowballs); each step is followed by its contact and trigger callbacks, then by the
///     physics-step calls;
///  4. components created during physics are started; then the every-frame calls;
///  5. due delayed calls, then sequences whose wait is over, then tweens and particles;
///  6. (the back end draws);
///  7. end of frame: sequences waiting for it resume, destroyed objects go, the progress store
///     commits, and a requested scene load happens.
/// </summary>
public sealed class Engine
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<(GameObject Target, double Due)> _delayedDestroys = new();
    private readonly HashSet<GameObject> _pendingDestroy = new();
    private readonly EngineServices _services;
    private readonly EngineRun _run = new();
    private string? _requestedScene;
    private double _physicsAccumulator;

    public Engine(EngineServices? services = null)
    {
        _services = services ?? new EngineServices();
        Log = _services.LoggerFactory.CreateLogger("Plonkvale");
        Time = new GameTime();
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Rendering = new Rendering(this);
        Ui = new UiSystem(this);
        ApplyVolumes(_services.Settings.Current);
        _services.Settings.Changed += ApplyVolumes;
    }

    public EngineServices Services => _services;
    public GameTime Time { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public Rendering Rendering { get; }
    public UiSystem Ui { get; }
    public ILogger Log { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The language of the game's texts: the host's choice, else the system's at this moment.</summary>
    public SystemLanguage Language => _services.Language ?? _services.Settings.Current.Language ?? SystemLanguageDetector.Detect();

    /// <summary>
    /// The run's shared value of type T: made with its initial values the first time this engine
    /// asks for it, then the same object for the engine's whole life, across scene loads.
    /// </summary>
    public T Shared<T>() where T : class, new() => _run.Shared<T>();

    /// <summary>The live component this engine keeps as the one of its kind, or null.</summary>
    public T? The<T>() where T : Component => _run.The<T>();

    /// <summary>Makes a component the one of its kind for this engine, in place of any earlier one.</summary>
    public void SetThe<T>(T component) where T : Component => _run.SetThe(component);

    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Runs each frame once input is taken and the UI has had its presses, before the components' calls (the keys' commands).</summary>
    public Action<Engine>? InputCommands { get; set; }

    /// <summary>The name of the scene that is loaded; empty before the first load.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The screen the back end draws on, in pixels; the camera converts with it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Every live object, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;

    public bool IsAppPaused { get; private set; }

    private const string AppPausedHold = "app paused";

    /// <summary>The music plays quieter (an ad covers the game); looping sources follow it.</summary>
    public bool MusicDucked { get; set; }

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var o = new GameObject(this, name);
        _objects.Add(o);
        if (parent is not null) { o.Transform.SetParent(parent, keepWorldPose: false); }
        return o;
    }

    /// <summary>Holds back the created/enabled calls of everything added until the scope ends.</summary>
    public IDisposable BeginBatch() => Lifecycle.BeginBatch();

    /// <summary>Copies a template object and its descendants, components and settings included.</summary>
    public GameObject Instantiate(GameObject template, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) =>
        Cloner.Clone(this, template, position, rotation, parent);

    /// <summary>Removes an object and its descendants at the end of the frame (or after a delay in game seconds).</summary>
    public void Destroy(GameObject? target, float delay = 0)
    {
        if (GameObject.Gone(target)) { return; }
        if (delay > 0) { _delayedDestroys.Add((target!, Time.TimeExact + delay)); return; }
        if (_pendingDestroy.Add(target!))
        {
            foreach (var t in target!.Transform.SelfAndDescendants()) { t.GameObject.IsDestroyPending = true; }
        }
    }

    public void Destroy(Component? component)
    {
        if (Component.Gone(component)) { return; }
        Lifecycle.DestroyComponent(component!);
        Physics.ComponentRemoved(component!);
        component!.GameObject.RemoveComponent(component);
    }

    /// <summary>Keeps a root object (and its descendants) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent is not null) { root = root.Parent; }
        root.GameObject.Persistent = true;
    }

    private readonly Dictionary<string, bool> _sceneExists = new(StringComparer.Ordinal);

    /// <summary>Whether the scene source has a scene of that name; asked once per name, the answer kept for the run.</summary>
    public bool SceneExists(string name)
    {
        if (!_sceneExists.TryGetValue(name, out var exists))
        {
            _sceneExists[name] = exists = _services.Scenes?.Exists(name) ?? false;
        }
        return exists;
    }

    /// <summary>Asks for a scene; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (_requestedScene != name) { Trace($"scene asked for: {name}"); }
        _requestedScene = name;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in _objects) { if (o.Name == name && o.ActiveInHierarchy) { return o; } }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects) { if (o.Tag == tag && o.ActiveInHierarchy) { return o; } }
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects) { if (o.Tag == tag && o.ActiveInHierarchy) { list.Add(o); } }
        return list;
    }

    /// <summary>The first active, enabled component of type T in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy) { continue; }
            foreach (var c in o.Components) { if (c is T t && c.Enabled && !c.IsDestroyed) { return t; } }
        }
        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy) { continue; }
            foreach (var c in o.Components) { if (c is T t && !c.IsDestroyed) { list.Add(t); } }
        }
        return list;
    }

    /// <summary>The camera the level is seen through: the first active one tagged "MainCamera", else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var cam in _cameras)
            {
                if (!cam.IsActiveAndEnabled) { continue; }
                if (cam.Tag == "MainCamera") { return cam; }
                first ??= cam;
            }
            return first;
        }
    }

    internal void CameraAdded(Camera camera) => _cameras.Add(camera);
    internal void CameraRemoved(Camera camera) => _cameras.Remove(camera);

    /// <summary>Runs one frame up to drawing: clocks, input, starts, physics, frame calls, timers, tweens.</summary>
    public void Update(float realDeltaSeconds)
    {
        _services.Ads.Frame(this);
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame(this);
        _services.Ads.TakeKeys(this);
        Ui.Update();
        InputCommands?.Invoke(this);
        Lifecycle.RunStarts();
        RunPhysics();
        Lifecycle.RunStarts();
        Lifecycle.RunFrame();
        Scheduler.Update();
        Tweens.Update();
        Rendering.UpdateEffects();
    }

    /// <summary>Finishes the frame after drawing: end-of-frame sequences, destroys, store commit, scene load.</summary>
    public void EndFrame()
    {
        Scheduler.EndOfFrame();
        FlushDestroys();
        _services.Store.Commit();
        if (_requestedScene is not null)
        {
            var name = _requestedScene;
            _requestedScene = null;
            SwitchScene(name);
        }
    }

    /// <summary>One whole frame, for headless runs.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Update(realDeltaSeconds);
        EndFrame();
    }

    /// <summary>
    /// The window was minimised or lost focus (true) or came back (false). While away, game time
    /// is held (the game's own time scale untouched), sound pauses, and the components hear of it.
    /// </summary>
    public void SetAppPaused(bool paused)
    {
        if (IsAppPaused == paused) { return; }
        IsAppPaused = paused;
        if (paused) { Time.Hold(AppPausedHold); } else { Time.Release(AppPausedHold); }
        _services.Audio.SetPaused(paused);
        Lifecycle.AppPause(paused);
    }

    /// <summary>The player's music and effects volumes on the output's buses (where it has them).</summary>
    private void ApplyVolumes(PlayerSettings settings)
    {
        if (_services.Audio is not IAudioBuses buses) { return; }
        buses.SetVolume(AudioBus.Music, (float)settings.MusicVolume);
        buses.SetVolume(AudioBus.Effects, (float)settings.EffectsVolume);
    }

    /// <summary>Writes a diagnostic line to the game's log (and to the trace sink, if any).</summary>
    public void Trace(string line)
    {
        _services.TraceSink?.Invoke(line);
        Log.LogDebug("{Line}", line);
    }

    /// <summary>Runs game code; a failure is logged (or rethrown, for tests) and never stops the frame.</summary>
    internal void Guard(Component? owner, Action action) => Guard(owner, action, static a => a());

    /// <summary>Runs a component's hook without allocating: the hot per-frame path.</summary>
    internal void Guard(Component owner, Action<Component> action) => Guard(owner, owner, action);

    internal void Guard<T>(Component? owner, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e) when (!_services.RethrowExceptions)
        {
            Log.LogError(e, "ERROR in {Component}", owner?.ToString() ?? "engine");
        }
    }

    private void RunPhysics()
    {
        var step = Time.FixedDeltaTime;
        _physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= step - 1e-6 && Time.TimeScale > 0 && !Time.IsHeld)
        {
            if (steps == MaxPhysicsStepsPerFrame) { _physicsAccumulator = 0; break; }
            _physicsAccumulator -= step;
            Time.AdvanceFixed();
            Physics.Step(step);
            Lifecycle.RunPhysicsStep();
            steps++;
        }
        if (_physicsAccumulator < 0) { _physicsAccumulator = 0; }
    }

    private void FlushDestroys()
    {
        var now = Time.TimeExact;
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].Due <= now + 1e-6)
            {
                Destroy(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) { RemoveNow(o); }
        }
        Lifecycle.Sweep();
        Scheduler.Sweep();
        Tweens.Sweep();
    }

    private void RemoveNow(GameObject root)
    {
        if (root.IsDestroyed) { return; }
        var all = root.Transform.SelfAndDescendants().Select(t => t.GameObject).ToList();
        foreach (var o in all) { Lifecycle.Destroyed(o); }
        foreach (var o in all)
        {
            Physics.ObjectRemoved(o);
            o.IsDestroyed = true;
        }
        Ui.TreeChanged();
        root.Transform.RemoveFromParentForDestroy();
        var gone = all.ToHashSet();
        _objects.RemoveAll(gone.Contains);
    }

    /// <summary>Loads a scene at once (hosts use it for the first scene); a bad scene leaves the current one.</summary>
    public bool LoadSceneNow(string name)
    {
        _requestedScene = null;
        return SwitchScene(name);
    }

    private bool SwitchScene(string name)
    {
        var source = _services.Scenes ?? throw new InvalidOperationException("No scene source is set.");
        IScenePlan plan;
        try
        {
            plan = source.Prepare(name);
        }
        catch (Exception e) when (e is SceneLoadException or IOException or UnauthorizedAccessException && !_services.RethrowExceptions)
        {
            // One line that names the file and the place; the stack trace of the reader says nothing more.
            Log.LogError("ERROR: scene '{Scene}' cannot be loaded: {Reason}", name, e.Message);
            return false;
        }
        foreach (var o in _objects.Where(o => o.Transform.Parent is null && !o.Persistent).ToList()) { RemoveNow(o); }
        _delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        Lifecycle.Sweep();
        Scheduler.Sweep();
        Tweens.Sweep();
        Physics.SceneChanged();
        ActiveSceneName = name;
        Log.LogInformation("Scene {Scene}", name);
        using (BeginBatch()) { plan.Build(this); }
        return true;
    }
}
