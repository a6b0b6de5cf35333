using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Plonkvale.Desktop.Shell;

/// <summary>The parts of one window frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>The window's size, the player's input, the autoplay, the full-screen switch.</summary>
    Input,

    /// <summary>The engine's frame: starts, physics, frame calls, timers, tweens, effects.</summary>
    Update,

    /// <summary>Drawing the sky, the world and the UI (not the wait for the screen).</summary>
    Draw,

    /// <summary>The end of the frame: end-of-frame sequences, destroys, the store's commit, a scene change.</summary>
    End,

    /// <summary>Making a new scene's images ready.</summary>
    Prepare,
}

/// <summary>
/// How long the parts of the last frame took: the main thread's own CPU time (what the frame
/// cost, whatever else the machine runs) next to the wall time.
/// </summary>
public sealed class FrameTiming
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly double[] _cpu = new double[PhaseCount];
    private double _cpuStart, _cpuMark;
    private long _wallStart;
    private int _fullCollections;
    private TimeSpan _jitStart;
    private long _jitMethodsStart;

    /// <summary>CPU time of the whole frame, in milliseconds.</summary>
    public double CpuMs { get; private set; }

    /// <summary>Wall time of the whole frame, in milliseconds.</summary>
    public double WallMs { get; private set; }

    /// <summary>Time the main thread spent compiling code during the frame, in milliseconds (part of <see cref="CpuMs"/>).</summary>
    public double JitMs { get; private set; }

    /// <summary>Methods the main thread compiled during the frame.</summary>
    public long JitMethods { get; private set; }

    /// <summary>Whether a full garbage collection ran during the frame.</summary>
    public bool HadFullCollection { get; private set; }

    /// <summary>CPU time of one part of the frame, in milliseconds.</summary>
    public double CpuOf(FramePhase phase) => _cpu[(int)phase];

    public void Begin()
    {
        Array.Clear(_cpu);
        _wallStart = Stopwatch.GetTimestamp();
        _fullCollections = GC.CollectionCount(2);
        _jitStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        _jitMethodsStart = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _cpuStart = _cpuMark = ThreadClock.NowMs();
    }

    /// <summary>The time since the last mark goes to <paramref name="phase"/>.</summary>
    public void Mark(FramePhase phase)
    {
        var now = ThreadClock.NowMs();
        _cpu[(int)phase] += now - _cpuMark;
        _cpuMark = now;
    }

    public void Finish()
    {
        CpuMs = ThreadClock.NowMs() - _cpuStart;
        WallMs = Stopwatch.GetElapsedTime(_wallStart).TotalMilliseconds;
        HadFullCollection = GC.CollectionCount(2) != _fullCollections;
        JitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - _jitStart).TotalMilliseconds;
        JitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _jitMethodsStart;
    }
}

/// <summary>
/// The calling thread's CPU time. On Linux the kernel's per-thread clock; elsewhere the wall
/// clock stands in for it (the benchmark runs on Linux).
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static readonly bool s_threadClock = OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTime, out _) == 0;

    /// <summary>Milliseconds of CPU time this thread has used (of wall time where no thread clock is known).</summary>
    public static double NowMs()
    {
        if (!s_threadClock) { return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency; }
        ClockGetTime(ThreadCpuTime, out var t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }
}
