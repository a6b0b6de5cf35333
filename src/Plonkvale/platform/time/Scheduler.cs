/*
 * Queues delayed calls and iterator sequences for components and runs them by the engine's clocks.
 * Invoke only queues; Update fires the due calls, then resumes sequences. Start runs a sequence at
 * once up to its first wait, after which Resume picks it up through IsReady and Advance. Stopping
 * only marks a sequence; a later Resume or Sweep drops it from the list.
 */
using System.Collections;

namespace Plonkvale.Platform;

/// <summary>
/// Delayed calls by operation name and timed sequences. Both belong to a component and die with
/// its object; both run in game time, so a time scale of 0 holds them.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Slack in seconds for rounding: fifty frames of 0.02f add up to about 0.99999998, which must
    /// still count as 1.
    /// </summary>
    private const double Epsilon = 1e-6;
    private readonly Engine _engine;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _due = new();
    private readonly List<Sequence> _sequences = new();
    private readonly List<Sequence> _snapshot = new();
    private long _order;

    public Scheduler(Engine engine) => _engine = engine;

    public int PendingCalls => _calls.Count;
    public int RunningSequences => _sequences.Count;

    public void Invoke(Component owner, string operation, float delay)
    {
        if (!Operations.Exists(owner.GetType(), operation))
        {
            throw new MissingMethodException($"{owner.GetType().Name} has no operation '{operation}'.");
        }
        _calls.Add(new DelayedCall(owner, operation, _engine.Time.TimeExact + Math.Max(0, delay), _order++));
    }

    public void CancelInvoke(Component owner, string? operation) =>
        _calls.RemoveAll(c => ReferenceEquals(c.Owner, owner) && (operation is null || c.Operation == operation));

    public bool IsInvoking(Component owner, string operation) =>
        _calls.Exists(c => ReferenceEquals(c.Owner, owner) && c.Operation == operation);

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner, routine);
        // Listed before its first step, so a StopAll made inside that step reaches it.
        _sequences.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in _sequences)
        {
            if (ReferenceEquals(s.Owner, owner)) { s.Stop(); }
        }
    }

    /// <summary>Fires the delayed calls that are due, then resumes the sequences whose wait is over.</summary>
    public void Update()
    {
        var now = _engine.Time.TimeExact;
        _due.Clear();
        foreach (var call in _calls)
        {
            if (call.Due <= now + Epsilon) { _due.Add(call); }
        }
        if (_due.Count > 0)
        {
            // Taken off the queue before any fires, so an operation that invokes itself again with
            // delay 0 runs in the next Update instead of looping here.
            foreach (var call in _due) { _calls.Remove(call); }
            // List.Sort is not stable, so Order keeps calls with equal due times in the order they
            // were invoked.
            _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            foreach (var call in _due)
            {
                if (!Component.Gone(call.Owner)) { _engine.Guard(call.Owner, call, static c => Operations.Call(c.Owner, c.Operation)); }
            }
        }
        Resume(endOfFrame: false);
    }

    /// <summary>Resumes the sequences that wait for the end of the frame.</summary>
    public void EndOfFrame() => Resume(endOfFrame: true);

    /// <summary>Forgets everything owned by components of destroyed objects.</summary>
    public void Sweep()
    {
        _calls.RemoveAll(static c => Component.Gone(c.Owner));
        _sequences.RemoveAll(static s => !s.IsRunning || Component.Gone(s.Owner));
    }

    private void Resume(bool endOfFrame)
    {
        _snapshot.Clear();
        // A step may start further sequences and so change the list; looping over a copy leaves
        // those for a later pass.
        _snapshot.AddRange(_sequences);
        foreach (var s in _snapshot)
        {
            if (!s.IsRunning || Component.Gone(s.Owner)) { continue; }
            if (IsReady(s, endOfFrame)) { Advance(s); }
        }
        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    /// <summary>
    /// End-of-frame waits end only in that pass, other waits only in Update. A null yield made in
    /// frame 7 resumes in frame 8 at the earliest, and even at time scale 0, since frames are still
    /// counted.
    /// </summary>
    private bool IsReady(Sequence s, bool endOfFrame)
    {
        var time = _engine.Time;
        return s.Wait switch
        {
            _ when ReferenceEquals(s.Wait, Wait.EndOfFrame) => endOfFrame,
            _ when endOfFrame => false,
            null => s.YieldFrame < time.FrameCount,
            WaitSeconds w => (w.Unscaled ? time.UnscaledTimeExact : time.TimeExact) >= s.WaitUntil - Epsilon,
            _ => s.YieldFrame < time.FrameCount,
        };
    }

    private void Advance(Sequence s)
    {
        var time = _engine.Time;
        // Stays false if Step throws and Guard absorbs it, so the sequence is then stopped.
        var alive = false;
        _engine.Guard(s.Owner, () => alive = s.Step());
        if (!alive) { s.Stop(); return; }
        s.YieldFrame = time.FrameCount;
        if (s.Wait is WaitSeconds w)
        {
            s.WaitUntil = (w.Unscaled ? time.UnscaledTimeExact : time.TimeExact) + w.Seconds;
        }
    }

    private sealed record DelayedCall(Component Owner, string Operation, double Due, long Order);
}
