using System.Numerics;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>
/// Throws a list of drags as a player would, one frame at a time: whenever a ball waits on the
/// idle slingshot (and the throw's wait has passed since it was ready) it presses on the ball,
/// moves by the throw's offset in even steps and lets go.
/// Call <see cref="BeforeFrame"/> before every frame; it writes the engine's input feed. The
/// headless player and the desktop's autoplay both drive levels with it. The first level's help
/// pages and a bonus level's instructions are closed with their button first, as a player who has
/// read them would.
/// </summary>
public sealed class ThrowDriver(Engine engine, LevelHandles level, IReadOnlyList<Throw> throws, int dragFrames = ThrowDriver.StandardDragFrames)
{
    /// <summary>Frames a drag takes from the press to the release, in the headless player and the window's autoplay alike.</summary>
    public const int StandardDragFrames = 8;

    private readonly GamePlayControllerTut? _help = engine.AllObjects
        .Select(o => o.GetComponent<GamePlayControllerTut>()).FirstOrDefault(h => h is not null);

    private readonly BonusManager? _bonus = engine.AllObjects
        .Select(o => o.GetComponent<BonusManager>()).FirstOrDefault(b => b is not null);

    private int _next;
    private double? _readySince;
    private int _step = -1;
    private Vector2 _start, _end;

    /// <summary>Every throw has been made and let go.</summary>
    public bool Finished => _next >= throws.Count && _step < 0;

    public void BeforeFrame()
    {
        var feed = engine.Input.Feed;
        var frames = Math.Max(1, dragFrames);
        if (_step < 0)
        {
            if (_help?.doneBtn is { ActiveInHierarchy: true } done)
            {
                done.GetComponent<Button>()?.Click();
                return;
            }
            if (_bonus?.bonusinstructionsPanel is { ActiveInHierarchy: true } instructions)
            {
                instructions.GetComponentInChildren<Button>()?.Click();
                return;
            }
            if (_next >= throws.Count || level.IsOver || !level.BallWaits) { _readySince = null; return; }
            _readySince ??= engine.Time.TimeExact;
            if (engine.Time.TimeExact - _readySince.Value < throws[_next].Wait - 1e-4) { return; }
            _readySince = null;
            _start = ToScreen(level.PressPoint);
            _end = ToScreen(level.PressPoint + throws[_next++].Drag);
            feed.MousePosition = _start;
            feed.MouseDown = true;
            _step = 1;
        }
        else if (_step <= frames)
        {
            feed.MousePosition = Vector2.Lerp(_start, _end, _step++ / (float)frames);
            feed.MouseDown = true;
        }
        else
        {
            feed.MouseDown = false;
            _step = -1;
        }
    }

    private Vector2 ToScreen(Vector2 world) =>
        (engine.MainCamera ?? throw new InvalidOperationException("The level has no active camera to aim through."))
        .WorldToScreen(new Vector3(world, 0));
}
