using System.Numerics;
using Microsoft.Extensions.Logging;
using Plonkvale.Platform;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Plays a list of throws by itself in the first level that shows, through the same input feed
/// the mouse writes, so a level can be watched (and screenshot) in play without a hand on the mouse.
/// </summary>
public sealed class Autoplay(IReadOnlyList<Throw> throws, ILogger log)
{
    private ThrowDriver? _driver;
    private string? _scene;

    /// <summary>Call after the mouse was sampled and before the engine's frame.</summary>
    public void BeforeFrame(Engine engine)
    {
        if (_driver is null && engine.ActiveSceneName != _scene)
        {
            _scene = engine.ActiveSceneName;
            if (engine.FindComponent<GameManager>() is not null)
            {
                try
                {
                    _driver = new ThrowDriver(engine, LevelHandles.Find(engine, _scene), throws, dragFrames: 150);
                }
                catch (InvalidOperationException e)
                {
                    // A level without a slingshot or result panel cannot be played by itself; it is played by hand.
                    log.LogWarning("--autoplay: {Reason} The throws are not played.", e.Message);
                }
            }
        }
        _driver?.BeforeFrame();
    }
}
