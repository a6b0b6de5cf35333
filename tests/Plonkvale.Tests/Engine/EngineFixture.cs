/*
 * Lets engine tests drive game time by hand and see which hooks ran. A test creates an engine,
 * adds a Journal to an object, steps frames and compares the journal's entries, which stand in the
 * order the hooks were called.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Engine;

/// <summary>A headless engine for engine tests: failures of game code are rethrown.</summary>
internal static class TestEngine
{
    public const float Step = 0.02f;

    public static Platform.Engine Create() => new(new EngineServices { RethrowExceptions = true });

    public static void Frames(this Platform.Engine e, int count, float dt = Step)
    {
        for (var i = 0; i < count; i++) { e.Frame(dt); }
    }
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal class Journal : Component
{
    /// <summary>
    /// Replaceable, so several journals can share one list and show their order relative to each
    /// other.
    /// </summary>
    public List<string> Entries = new();
    public string Label = "";

    private void Write(string what) => Entries.Add($"{Label}:{what}");

    protected override void OnCreated() => Write("created");
    protected override void OnEnabled() => Write("enabled");
    protected override void OnDisabled() => Write("disabled");
    protected override void OnStart() => Write("start");
    protected override void OnFrame() => Write("frame");
    protected override void OnPhysicsStep() => Write("physics");
    protected override void OnDestroyed() => Write("destroyed");
    protected override void OnAppPause(bool paused) => Write(paused ? "paused" : "resumed");
}
