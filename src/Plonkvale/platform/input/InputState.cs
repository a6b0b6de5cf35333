using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// This frame's input, as the game reads it. The mouse is the primary pointer and also touch 0
/// when no touch screen is in use. A turn of the mouse wheel is given as a short two-finger pinch
/// around the cursor, so everything that zooms by pinching zooms by the wheel under the same
/// conditions.
/// </summary>
public sealed class InputState
{
    /// <summary>How far apart (pixels) the two fingers of a wheel pinch move per notch.</summary>
    public const float WheelPinchPixels = 40f;

    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _previous = new();
    private readonly List<(int Id, Vector2 At)> _current = new();
    private readonly HashSet<InputKey> _keysHeld = new();
    private readonly HashSet<InputKey> _keysPressed = new();
    private bool _wasDown;

    public InputFeed Feed { get; } = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public bool BackPressed { get; private set; }
    public bool AnyKeyDown { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    /// <summary>Any key or any touch is down in this frame.</summary>
    public bool AnyInputDown => AnyKeyDown || PointerHeld || _touches.Count > 0;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The key went down since the last frame (a tap shorter than a frame included).</summary>
    public bool KeyPressed(InputKey key) => _keysPressed.Contains(key);

    /// <summary>Counts as the device back key for this frame (a key that falls back to it).</summary>
    public void RaiseBack() => BackPressed = true;

    /// <summary>Nobody sees this frame's keys or back key (an ad that covers the game took them).</summary>
    public void SwallowKeys()
    {
        BackPressed = false;
        _keysPressed.Clear();
    }

    /// <summary>The keys that went down since the last frame.</summary>
    public IReadOnlyCollection<InputKey> KeysPressed => _keysPressed;

    internal void BeginFrame(Engine engine)
    {
        var dt = engine.Time.UnscaledDeltaTime;
        TakeEvents();
        var realTouches = Feed.Touches.Count > 0;
        var down = realTouches || Feed.MouseDown;
        var position = realTouches ? FirstTouch() : Feed.MousePosition;
        PointerPressed = down && !_wasDown;
        PointerReleased = !down && _wasDown;
        PointerHeld = down;
        PointerPosition = position;
        _wasDown = down;
        BackPressed = Feed.BackPressed;
        AnyKeyDown = Feed.AnyKeyDown || _keysHeld.Count > 0 || _keysPressed.Count > 0;

        // This frame's touches (the mouse as touch 0 when held), by id; kept in lists reused every frame.
        _current.Clear();
        if (realTouches) { foreach (var (id, p) in Feed.Touches) { _current.Add((id, p)); } }
        else if (Feed.MouseDown) { _current.Add((0, Feed.MousePosition)); }
        if (_current.Count > 1) { _current.Sort(static (a, b) => a.Id.CompareTo(b.Id)); }

        _touches.Clear();
        foreach (var (id, p) in _current)
        {
            var known = _previous.TryGetValue(id, out var before);
            var delta = known ? p - before : Vector2.Zero;
            var phase = !known ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(id, p, delta, dt, phase));
        }
        foreach (var (id, p) in _previous)
        {
            if (!IsDown(id)) { _touches.Add(new Touch(id, p, Vector2.Zero, dt, TouchPhase.Ended)); }
        }
        // Kept in the feed's order, which is the order ended touches are reported in.
        _previous.Clear();
        if (realTouches) { foreach (var (id, p) in Feed.Touches) { _previous[id] = p; } }
        else if (Feed.MouseDown) { _previous[0] = Feed.MousePosition; }

        if (Feed.Wheel != 0 && _current.Count == 0) { AddWheelPinch(Feed.MousePosition, Feed.Wheel, dt); }
        Feed.BackPressed = false;
        Feed.Wheel = 0;
    }

    /// <summary>The real touch with the lowest id: the primary pointer.</summary>
    private Vector2 FirstTouch()
    {
        var (lowest, at) = (int.MaxValue, Vector2.Zero);
        foreach (var (id, p) in Feed.Touches)
        {
            if (id < lowest) { (lowest, at) = (id, p); }
        }
        return at;
    }

    private bool IsDown(int id)
    {
        foreach (var (down, _) in _current)
        {
            if (down == id) { return true; }
        }
        return false;
    }

    /// <summary>
    /// Applies the queued events to the feed in order, stopping before the pointer button would
    /// change a second time, so every press and every release is seen for at least one frame.
    /// </summary>
    private void TakeEvents()
    {
        _keysPressed.Clear();
        var events = Feed.Events;
        var buttonChanged = false;
        while (events.Count > 0)
        {
            var e = events.Peek();
            switch (e.Kind)
            {
                case InputEventKind.PointerDown or InputEventKind.PointerUp:
                    var down = e.Kind == InputEventKind.PointerDown;
                    if (down != Feed.MouseDown)
                    {
                        if (buttonChanged) { return; }
                        buttonChanged = true;
                        Feed.MouseDown = down;
                    }
                    Feed.MousePosition = e.Position;
                    break;
                case InputEventKind.PointerMove:
                    Feed.MousePosition = e.Position;
                    break;
                case InputEventKind.KeyDown:
                    _keysPressed.Add(e.Key);
                    _keysHeld.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    _keysHeld.Remove(e.Key);
                    break;
                case InputEventKind.Wheel:
                    Feed.Wheel += e.Notches;
                    break;
                case InputEventKind.Back:
                    Feed.BackPressed = true;
                    break;
            }
            events.Dequeue();
        }
    }

    /// <summary>Two fingers either side of the cursor, moving apart (wheel forward: zoom in) or together.</summary>
    private void AddWheelPinch(Vector2 at, float notches, float dt)
    {
        var spread = WheelPinchPixels * notches / 2;
        var half = new Vector2(100, 0);
        var d = new Vector2(spread, 0);
        _touches.Add(new Touch(100, at - half - d, -d, dt, TouchPhase.Moved));
        _touches.Add(new Touch(101, at + half + d, d, dt, TouchPhase.Moved));
    }
}
