using System.Collections;

namespace Plonkvale.Platform;

/// <summary>A running timed sequence (an iterator that yields waits). Stop it to end it early.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal object? Wait { get; private set; }
    internal long YieldFrame { get; set; }
    internal double WaitUntil { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs the sequence up to its next wait. Returns false when it has ended.</summary>
    internal bool Step()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Wait = top.Current;
            return true;
        }
        IsRunning = false;
        return false;
    }
}

/// <summary>What a timed sequence can wait for. Yielding null waits for the next frame.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds, unscaled: false);

    /// <summary>Waits in unscaled seconds, running on while the game is paused.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, unscaled: true);

    /// <summary>Resumes after everything of the frame has run, just before destroyed objects go.</summary>
    public static readonly object EndOfFrame = new EndOfFrameWait();

    private sealed class EndOfFrameWait
    {
        public override string ToString() => "end of frame";
    }
}

public sealed class WaitSeconds
{
    internal WaitSeconds(float seconds, bool unscaled)
    {
        Seconds = seconds;
        Unscaled = unscaled;
    }

    public float Seconds { get; }
    public bool Unscaled { get; }
}
