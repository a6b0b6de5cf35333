using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The primary pointer on the UI. A press on a raycast target belongs to the nearest button and
/// the nearest drag handler above it. Moving more than the drag threshold while held starts a drag
/// (when there is a drag handler), which cancels the button's press; otherwise a release over the
/// same button clicks it.
/// </summary>
internal sealed class UiPointer(Engine engine, UiSystem ui)
{
    private Button? _button;
    private GameObject? _dragObject;
    private bool _dragging;
    private bool _releasedLastFrame;
    private Vector2 _pressScreen;
    private Vector2 _pressCanvas;
    private Vector2 _last;

    public bool OverUi { get; private set; }
    public bool Captured { get; private set; }

    public void Update()
    {
        if (_releasedLastFrame) { Captured = false; _releasedLastFrame = false; }
        var input = engine.Input;
        var screen = input.PointerPosition;
        var at = Canvas.ScreenToCanvas(screen, engine.ScreenSize);
        var hit = ui.PointerHit(at);
        OverUi = hit is not null;
        if (input.PointerPressed) { Press(hit, screen, at); }
        if (!Captured) { return; }
        Move(hit, screen, at);
        if (input.PointerReleased) { Release(hit, screen, at); }
    }

    private void Press(UIGraphic? hit, Vector2 screen, Vector2 at)
    {
        Captured = hit is not null;
        if (hit is null) { return; }
        _button = Nearest<Button>(hit.GameObject);
        _dragObject = (Nearest<IDragHandler>(hit.GameObject) as Component)?.GameObject;
        _dragging = false;
        _pressScreen = screen;
        _pressCanvas = at;
        _last = at;
        if (_button is { Interactable: true }) { _button.IsPressed = true; }
    }

    private void Move(UIGraphic? hit, Vector2 screen, Vector2 at)
    {
        if (!_dragging && _dragObject is not null && Vector2.Distance(screen, _pressScreen) > UiSystem.DragThresholdPixels)
        {
            _dragging = true;
            SetPressed(false);
            _button = null;
            Send(at, screen, static (h, e) => h.OnBeginDrag(e));
            Send(at, screen, static (h, e) => h.OnDrag(e));
        }
        else if (_dragging && at != _last)
        {
            Send(at, screen, static (h, e) => h.OnDrag(e));
        }
        else if (_button is not null)
        {
            SetPressed(hit is not null && Nearest<Button>(hit.GameObject) == _button);
        }
        _last = at;
    }

    private void Release(UIGraphic? hit, Vector2 screen, Vector2 at)
    {
        _releasedLastFrame = true;
        if (_dragging) { Send(at, screen, static (h, e) => h.OnEndDrag(e)); }
        else if (_button is not null && hit is not null && Nearest<Button>(hit.GameObject) == _button)
        {
            SetPressed(false);
            _button.Click();
        }
        SetPressed(false);
        _button = null;
        _dragObject = null;
        _dragging = false;
    }

    private void SetPressed(bool pressed)
    {
        if (Component.Gone(_button)) { return; }
        _button!.IsPressed = pressed && _button.Interactable && _button.IsActiveAndEnabled;
    }

    /// <summary>Tells the drag handlers of the dragged object, its scroll view first.</summary>
    private void Send(Vector2 at, Vector2 screen, Action<IDragHandler, PointerEvent> call)
    {
        if (GameObject.Gone(_dragObject)) { return; }
        var e = new PointerEvent(at, at - _last, screen, _pressCanvas);
        var handlers = _dragObject!.Components.Where(c => c is IDragHandler && c.IsActiveAndEnabled).OrderBy(c => c is ScrollView ? 0 : 1).ToList();
        foreach (var c in handlers) { engine.Guard(c, () => call((IDragHandler)c, e)); }
    }

    /// <summary>The first active, enabled component of type T on the object or above it, up to its canvas.</summary>
    private static T? Nearest<T>(GameObject from) where T : class
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is T match && c.IsActiveAndEnabled) { return match; }
            }
            if (t.GameObject.GetComponent<Canvas>() is not null) { break; }
        }
        return null;
    }
}
