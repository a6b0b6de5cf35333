namespace Plonkvale.Platform;

/// <summary>
/// The engine's clocks. Game time advances by the frame's delta times the time scale, so a time
/// scale of 0 stops it (and with it physics, delayed calls, sequences and game-time tweens).
/// Unscaled time always advances. Times are kept in double precision so that fifty steps of
/// 0.02 s make exactly one second for the timers that compare against them.
/// </summary>
public sealed class GameTime
{
    private readonly HashSet<string> _holds = new();
    private float _timeScale = 1f;

    /// <summary>The length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this (after a stall) is counted as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;

    /// <summary>The frame rate the desktop aims for; the headless host ignores it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>
    /// Game time stands still while anything holds it (the window is away, an ad covers the game),
    /// as if the time scale were 0, but the game's own <see cref="TimeScale"/> is left as the game set it.
    /// </summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>Stops game time for a reason until <see cref="Release"/> with the same reason.</summary>
    public void Hold(string reason) => _holds.Add(reason);

    public void Release(string reason) => _holds.Remove(reason);

    /// <summary>Game seconds since the engine started.</summary>
    public float Time => (float)TimeExact;
    public double TimeExact { get; private set; }

    /// <summary>Game seconds of the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeExact;
    public double UnscaledTimeExact { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time of physics, advanced by one fixed step per step.</summary>
    public double FixedTimeExact { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        var dt = Math.Clamp(float.IsNaN(realDelta) ? 0 : realDelta, 0, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        UnscaledTimeExact += dt;
        var scale = IsHeld ? 0f : _timeScale;
        DeltaTime = dt * scale;
        TimeExact += (double)dt * scale;
        FrameCount++;
    }

    internal void AdvanceFixed() => FixedTimeExact += FixedDeltaTime;
}
