/*
 * Warms up an engine full of near-empty components, then takes mean time and managed bytes a frame
 * from one run.
 */
using System.Diagnostics;
using Plonkvale.Platform;

namespace Plonkvale.Bench.Engine;

/// <summary>The cost of one frame of 2,000 objects whose components take the every-frame call and do almost nothing.</summary>
internal static class IdleFrame
{
    private const int Objects = 2000, Frames = 2000;

    public static void Run()
    {
        var engine = new Plonkvale.Platform.Engine();
        for (var i = 0; i < Objects; i++) { engine.CreateObject($"o{i}").AddComponent<Idle>(); }
        engine.Frame(0);
        // Unmeasured frames keep first-call costs such as JIT compilation out of the figures.
        for (var i = 0; i < 200; i++) { engine.Frame(1 / 60f); }
        var sw = Stopwatch.StartNew();
        // Counts only this thread's allocations.
        var bytes = BridgeCosts.Allocated(() => { for (var i = 0; i < Frames; i++) { engine.Frame(1 / 60f); } });
        Console.WriteLine($"frame with {Objects:N0} objects with idle components: {sw.Elapsed.TotalSeconds / Frames * 1000:F3} ms, {bytes / (double)Frames:F0} B  (goal: under 0.5 ms)");
    }

    private sealed class Idle : Component
    {
        /// <summary>
        /// Hides the outer constant of the same name, so OnFrame increments this per-component
        /// counter.
        /// </summary>
        public int Frames;

        protected override void OnFrame() => Frames++;
    }
}
