using System.Diagnostics;
using Plonkvale.Platform;
using Plonkvale.Platform.Host;

namespace Plonkvale.Tests.Ads;

/// <summary>
/// The real content on the headless host with a scripted ad network and, when a configuration
/// host is given, real downloads from it; a run of its own.
/// </summary>
public sealed class AdsHost : IDisposable
{
    private readonly HttpTextDownloader _downloads = new(TimeSpan.FromSeconds(30));

    public AdsHost(string? configUrl = null, AdSettings? settings = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            InputCommands = KeyCommands.Apply,
            Ads = Network,
            Downloads = _downloads,
            AdSettings = (settings ?? AdSettings.Default) with { ConfigUrl = configUrl ?? "" },
        });
    }

    public HeadlessHost Host { get; }

    public GameRun Run => Host.Engine.Run();

    public Global Global => Run.Global;

    public ScriptedAdNetwork Network { get; } = new();

    public AdUnits Units => Host.Engine.Services.AdSettings.Units;

    public IEnumerable<string> Errors => Host.TraceLines.Where(l => l.StartsWith("ERROR: ", StringComparison.Ordinal));

    public AdsHost Start(string scene)
    {
        Host.Load(scene);
        Host.Step();
        return this;
    }

    /// <summary>
    /// Runs frames until the condition holds, for answers that come from another thread: bounded by
    /// real time, generous so that a loaded machine does not fail it.
    /// </summary>
    public void StepUntilReal(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) { throw new TimeoutException($"{what} did not happen within 30 s of real time."); }
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The screen point at the middle of a UI object's rectangle, where a tap presses it.</summary>
    public System.Numerics.Vector2 ScreenPoint(string path)
    {
        var (min, max) = Host.Find(path).GetComponent<UIRect>()!.CanvasBounds;
        return Canvas.CanvasToScreen((min + max) / 2, Host.Engine.ScreenSize);
    }

    public void Dispose() => _downloads.Dispose();
}
