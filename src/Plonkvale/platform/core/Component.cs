using System.Collections;
using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform;

/// <summary>
/// Behaviour attached to a game object. The engine calls the virtual hooks: created (once, when
/// the object is first active), enabled/disabled, started (once, before the first frame or physics
/// step after creation), every frame, every physics step, contact begin, trigger enter, app pause,
/// destroyed. Public fields are the component's settings, set from the scene file by name.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public Engine Engine => GameObject.Engine;
    public GameTime Time => Engine.Time;
    public InputState Input => Engine.Input;
    public ILogger Log => Engine.Log;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) { return; }
            _enabled = value;
            if (_gameObject is not null)
            {
                Engine.Ui.TreeChanged();
                Engine.Lifecycle.EnabledChanged(this);
            }
        }
    }

    internal bool IsAttached => _gameObject is not null;

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner)
    {
        if (_gameObject is not null) { throw new InvalidOperationException("A component belongs to one object."); }
        _gameObject = owner;
    }

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnStart() { }
    protected virtual void OnFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnContactBegin(Contact contact) { }
    protected virtual void OnTriggerEnter(Contact contact) { }
    protected virtual void OnAppPause(bool paused) { }
    protected virtual void OnDestroyed() { }

    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunDisabled() => OnDisabled();
    internal void RunStart() => OnStart();
    internal void RunFrame() => OnFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunContactBegin(Contact contact) => OnContactBegin(contact);
    internal void RunTriggerEnter(Contact contact) => OnTriggerEnter(contact);
    internal void RunAppPause(bool paused) => OnAppPause(paused);
    internal void RunDestroyed() => OnDestroyed();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Calls one of this component's own parameterless operations by name after a delay in game seconds.</summary>
    public void Invoke(string operation, float delay) => Engine.Scheduler.Invoke(this, operation, delay);

    public void CancelInvoke(string? operation = null) => Engine.Scheduler.CancelInvoke(this, operation);

    public bool IsInvoking(string operation) => Engine.Scheduler.IsInvoking(this, operation);

    /// <summary>Starts a timed sequence; it runs until its end, until stopped, or until the object is destroyed.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    /// <summary>Starts the sequence returned by one of this component's operations, found by name.</summary>
    public Sequence StartSequence(string operation) => Engine.Scheduler.Start(this, Operations.Sequence(this, operation));

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Scheduler.StopAll(this);

    /// <summary>Writes a diagnostic line to the game's log.</summary>
    public void Trace(string line) => Engine.Trace(line);

    public override string ToString() => $"{GetType().Name} on {_gameObject?.Name ?? "(detached)"}";

    public static bool operator ==(Component? a, Component? b) => Gone(a) ? Gone(b) : !Gone(b) && ReferenceEquals(a, b);
    public static bool operator !=(Component? a, Component? b) => !(a == b);
    public override bool Equals(object? obj) => obj is Component other ? this == other : obj is null && Gone(this);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>True when the reference is null or the component (or its object) has been destroyed.</summary>
    public static bool Gone([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] Component? c) => c is null || c.IsDestroyed || (c._gameObject?.IsDestroyed ?? false);
}
