using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Plays a list of throws by itself in the first level that shows, through the same input feed
/// the mouse writes, so a level can be watched (and screenshot) in play without a hand on the mouse.
/// </summary>
internal sealed class Autoplay(IReadOnlyList<Vector2> throws)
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
                _driver = new ThrowDriver(engine, LevelHandles.Find(engine, _scene), throws, dragFrames: 150);
            }
        }
        _driver?.BeforeFrame();
    }
}
