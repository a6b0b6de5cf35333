using Microsoft.Extensions.Logging;
using Plonkvale.Platform;
using Plonkvale.Play;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Plays a list of throws by itself in the first level that shows, through the same input feed
/// the mouse writes, so a level can be watched (and screenshot) in play without a hand on the mouse.
/// It plays the level as the headless player does (<c>simulate</c>, the tests): a level opened
/// first is prepared the same way (help seen, world from its name); while it drives the level
/// every window frame is one game frame of <see cref="LevelPlayer.FrameSeconds"/> and a drag takes
/// <see cref="ThrowDriver.StandardDragFrames"/> frames, so each throw is released on the same game
/// frame with the same pull and moving parts are where they were headless. When the level ends (or
/// waits for a throw that is not coming) it logs the result as the line <c>simulate</c> prints.
/// </summary>
public sealed class Autoplay(IReadOnlyList<Throw> throws, ILogger log)
{
    /// <summary>What the result line starts with in the log.</summary>
    public const string ResultPrefix = "autoplay result: ";

    private ThrowDriver? _driver;
    private LevelHandles? _level;
    private string? _scene;
    private bool _reported;
    private Task _report = Task.CompletedTask;

    /// <summary>Call before the first scene loads: a level opened straight away starts as the headless player starts it.</summary>
    public static void BeforeFirstScene(Engine engine, string scene) => LevelPlayer.Prepare(engine.Run(), scene);

    /// <summary>The game seconds the coming frame advances while a level is driven; null elsewhere (the frame's real time).</summary>
    public float? FrameSeconds(Engine engine) => _driver is not null && engine.ActiveSceneName == _scene ? LevelPlayer.FrameSeconds : null;

    /// <summary>Waits until the result line, if any, is in the log (call before the log closes).</summary>
    public void Finish() => _report.GetAwaiter().GetResult();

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
                    _level = LevelHandles.Find(engine, _scene);
                    _driver = new ThrowDriver(engine, _level, throws);
                }
                catch (InvalidOperationException e)
                {
                    // A level without a slingshot or result panel cannot be played by itself; it is played by hand.
                    log.LogWarning("--autoplay: {Reason} The throws are not played.", e.Message);
                }
            }
        }
        if (_driver is null || _level is null || engine.ActiveSceneName != _scene) { return; }
        if (!_reported && (_level.IsOver || _level.WaitsInVain(_driver)))
        {
            _reported = true;
            // The line is written off the frame: its JSON and the log's formatting, used for the
            // first time, cost a frame 12 to 16 ms of compiling. Finish waits for it.
            var result = _level.Result(_scene!);
            _report = Task.Run(() => log.LogInformation("{Prefix}{Result}", ResultPrefix, result.ToJson()));
        }
        _driver.BeforeFrame();
    }
}
