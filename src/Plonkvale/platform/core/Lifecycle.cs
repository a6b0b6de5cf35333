/*
 * Moves each component from created to enabled, started, called per frame, disabled and destroyed,
 * keeping its progress in flags on the component and running each callback through the engine's
 * Guard. ComponentAdded, ActiveChanged and EnabledChanged react to changes in the scene; Create
 * lists a component for the frame or physics calls its type overrides, and Enable queues it for
 * its start. RunStarts has to come before a new component's first RunFrame or RunPhysicsStep,
 * because Run skips whatever has not started.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Plonkvale.Platform;

/// <summary>
/// Keeps track of which components have been created, enabled and started, and which of them
/// take the per-frame and per-physics-step calls. Objects built in a batch (a scene load, a copy
/// of a template) are created only when the batch ends, so their references are all in place.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();
    private readonly Engine _engine;
    private readonly List<Component> _frame = new();
    private readonly List<Component> _physics = new();
    /// <summary>
    /// Can hold a component twice when it is disabled and enabled again before its start; RunStarts
    /// skips the second entry through IsStarted.
    /// </summary>
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _batch = new();
    /// <summary>
    /// Shared by RunStarts and Run, so a callback must not lead back into either: the inner call
    /// would overwrite entries the outer loop has yet to read.
    /// </summary>
    private Component[] _snapshot = new Component[64];
    private int _batchDepth;

    public Lifecycle(Engine engine) => _engine = engine;

    public IDisposable BeginBatch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    public void ComponentAdded(Component c)
    {
        if (_batchDepth > 0) { _batch.Add(c); return; }
        // Stays uncreated until ActiveChanged finds the object active.
        if (!c.GameObject.ActiveInHierarchy) { return; }
        Create(c);
        // Tested after Create because the created callback may itself disable or destroy the
        // component.
        if (c.Enabled && !c.IsDestroyed) { Enable(c); }
    }

    public void ActiveChanged(GameObject root, bool nowActive)
    {
        var affected = new List<GameObject>();
        Collect(root, affected);
        _engine.Physics.SetObjectsActive(affected, nowActive);
        if (nowActive)
        {
            if (_batchDepth > 0) { return; }
            // Two passes, so every component here is created before the first enabled callback can
            // look for it.
            foreach (var o in affected)
            {
                foreach (var c in o.Components.ToArray()) { if (!c.IsCreated) { Create(c); } }
            }
            foreach (var o in affected)
            {
                // The active state is read again for each component, since an earlier callback may
                // have switched the object off.
                foreach (var c in o.Components.ToArray()) { if (c.Enabled && c.IsCreated && !c.IsEnabledCalled && o.ActiveInHierarchy) { Enable(c); } }
            }
        }
        else
        {
            foreach (var o in affected)
            {
                foreach (var c in o.Components.ToArray()) { if (c.IsEnabledCalled) { Disable(c); } }
            }
        }
    }

    public void EnabledChanged(Component c)
    {
        if (!c.IsCreated || c.IsDestroyed) { return; }
        if (c.Enabled && !c.IsEnabledCalled && c.GameObject.ActiveInHierarchy) { Enable(c); }
        else if (!c.Enabled && c.IsEnabledCalled) { Disable(c); }
    }

    public void ParentChanged(GameObject o) => _engine.Physics.ParentChanged(o);

    public void RunStarts()
    {
        // Repeats because a start may enable further components, which then start within this same
        // call.
        while (_pendingStart.Count > 0)
        {
            var n = Snapshot(_pendingStart);
            // Cleared before the callbacks run, so what they queue is kept for the next pass.
            _pendingStart.Clear();
            for (var i = 0; i < n; i++)
            {
                var c = _snapshot[i];
                if (c.IsStarted || !c.IsActiveAndEnabled) { continue; }
                // Set before the call, so a start that throws is not tried again.
                c.IsStarted = true;
                _engine.Guard(c, static x => x.RunStart());
            }
        }
    }

    public void RunFrame() => Run(_frame, static c => c.RunFrame());

    public void RunPhysicsStep() => Run(_physics, static c => c.RunPhysicsStep());

    public void AppPause(bool paused)
    {
        foreach (var o in _engine.AllObjects.ToArray())
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.IsStarted && c.IsActiveAndEnabled) { _engine.Guard(c, () => c.RunAppPause(paused)); }
            }
        }
    }

    /// <summary>Tells every component of the object that it is going, and marks it destroyed.</summary>
    public void Destroyed(GameObject o)
    {
        foreach (var c in o.Components.ToArray()) { DestroyComponent(c); }
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) { return; }
        if (c.IsEnabledCalled) { Disable(c); }
        if (c.IsCreated) { _engine.Guard(c, static x => x.RunDestroyed()); }
        // Set last, so GetComponent still finds the component during its disabled and destroyed
        // callbacks.
        c.IsDestroyed = true;
        _engine.Ui.TreeChanged();
    }

    public void Sweep()
    {
        _frame.RemoveAll(static c => Component.Gone(c));
        _physics.RemoveAll(static c => Component.Gone(c));
    }

    private void Run(List<Component> list, Action<Component> call)
    {
        // Components listed during the pass wait for the next one.
        var n = Snapshot(list);
        for (var i = 0; i < n; i++)
        {
            var c = _snapshot[i];
            if (c.IsStarted && c.IsActiveAndEnabled) { _engine.Guard(c, call); }
        }
    }

    private int Snapshot(List<Component> list)
    {
        // Grows to double the need, 65 entries giving 130 slots; slots past the returned count
        // hold leftovers.
        if (_snapshot.Length < list.Count) { _snapshot = new Component[list.Count * 2]; }
        list.CopyTo(_snapshot);
        return list.Count;
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        var type = c.GetType();
        if (Overrides(type, "OnFrame")) { _frame.Add(c); }
        if (Overrides(type, "OnPhysicsStep")) { _physics.Add(c); }
        _engine.Guard(c, static x => x.RunCreated());
    }

    private void Enable(Component c)
    {
        c.IsEnabledCalled = true;
        _engine.Guard(c, static x => x.RunEnabled());
        // A component that has already started is not queued when enabled again.
        if (!c.IsStarted) { _pendingStart.Add(c); }
    }

    private void Disable(Component c)
    {
        c.IsEnabledCalled = false;
        _engine.Guard(c, static x => x.RunDisabled());
    }

    private void EndBatch()
    {
        // Only the outermost scope creates anything: closing an inner one takes the depth from 2
        // to 1 and returns.
        if (--_batchDepth > 0) { return; }
        var batch = _batch.ToArray();
        _batch.Clear();
        foreach (var c in batch)
        {
            if (!c.IsCreated && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) { Create(c); }
        }
        foreach (var c in batch)
        {
            if (c.IsCreated && c.Enabled && !c.IsEnabledCalled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) { Enable(c); }
        }
    }

    /// <summary>The objects whose active-in-hierarchy state follows <paramref name="root"/>'s.</summary>
    private static void Collect(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.ActiveSelf) { Collect(child.GameObject, into); }
        }
    }

    private static bool Overrides(Type type, string method) => OverrideCache.GetOrAdd((type, method), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The base definition rules out a method that merely hides the Component one; the second
        // test rules out the inherited default.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    });

    private sealed class BatchScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            // A second Dispose would lower the depth again and end an enclosing batch early.
            if (_done) { return; }
            _done = true;
            owner.EndBatch();
        }
    }
}
