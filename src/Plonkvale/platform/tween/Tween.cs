namespace Plonkvale.Platform;

/// <summary>
/// One running animation of a value over time. Progress is computed from the clock and the
/// tween's start time, never by adding up frame deltas, so a frame rate change cannot drift it.
/// Settings are chained: <c>tweens.Move(t, to, 1).SetDelay(0.5f).SetEase(Ease.OutBounce).OnComplete(...)</c>.
/// </summary>
public sealed class Tween
{
    private readonly TweenRunner _runner;
    private readonly Action<float> _apply;
    private readonly Action<bool> _capture;
    private Action? _onComplete;
    private bool _begun;

    internal Tween(TweenRunner runner, GameObject? owner, float duration, Action<bool> capture, Action<float> apply)
    {
        _runner = runner;
        Owner = owner;
        Duration = Math.Max(0, duration);
        _capture = capture;
        _apply = apply;
        CreatedAt = runner.Now(false);
    }

    public GameObject? Owner { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Default;
    public bool Unscaled { get; private set; }
    public bool IsFrom { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    internal double CreatedAt { get; private set; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }

    /// <summary>Runs on unscaled time, so it moves while the game is paused.</summary>
    public Tween SetUnscaled()
    {
        Unscaled = true;
        CreatedAt = _runner.Now(true);
        return this;
    }

    /// <summary>Animates from the given value to the target's current value; the target jumps to the start at once.</summary>
    public Tween From()
    {
        IsFrom = true;
        _capture(true);
        _begun = true;
        _apply(0);
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) { return; }
        if (complete) { Finish(); } else { IsActive = false; }
    }

    internal void Update(double now)
    {
        var elapsed = now - CreatedAt - Delay;
        if (elapsed < 0) { return; }
        if (!_begun) { _capture(false); _begun = true; }
        if (Duration <= 0 || elapsed >= Duration) { Finish(); return; }
        _apply(Easing.Apply(Ease, (float)(elapsed / Duration)));
    }

    private void Finish()
    {
        if (!_begun) { _capture(IsFrom); _begun = true; }
        _apply(1);
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
