using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Hands what the player did to the engine's input feed once a frame, in view pixels from the
/// top-left of the letterboxed view: every press, release, move, key and wheel turn the event
/// watch heard, in order (the engine spreads a click that fell inside one frame over two), and
/// the touch screen's fingers. Without the watch (SDL out of reach) the mouse and keyboard are
/// polled instead. F11 is the shell's, not the game's; Backspace and the mouse's back button are
/// the device back key (Escape is a key command of the game's, <see cref="KeyCommands"/>).
/// </summary>
public sealed class InputBridge : IDisposable
{
    /// <summary>Wheel units per notch as MonoGame's polled state reports them.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private readonly SdlEventWatch? _watch;
    private readonly List<InputEvent> _heard = new();
    private int? _lastWheel;
    private bool _escapeWasDown;
    private bool _f11WasDown;

    public InputBridge(bool useEventWatch = true)
    {
        string? failure = "turned off";
        _watch = useEventWatch ? SdlEventWatch.TryInstall(out failure) : null;
        WatchFailure = failure;
    }

    /// <summary>Why input is polled rather than heard, or null while the event watch is in use.</summary>
    public string? WatchFailure { get; }

    /// <summary>True once each time F11 goes down.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <summary>The window is minimised or has lost the focus (as the event watch heard it), or MonoGame says it is inactive.</summary>
    public bool WindowAway(bool windowActive) => _watch?.Away ?? !windowActive;

    public void Sample(InputFeed feed, Rectangle view, bool windowActive)
    {
        if (_watch is not null) { Hear(feed, view); }
        else { Poll(feed, view, windowActive); }
        SampleTouches(feed, view);
    }

    /// <summary>Lets go of the pointer when the window goes away while the button is held.</summary>
    public static void LetGo(InputFeed feed)
    {
        if (feed.MouseDown || feed.PendingEvents > 0) { feed.Post(InputEvent.Up(feed.MousePosition)); }
    }

    public void Dispose() => _watch?.Dispose();

    private void Hear(InputFeed feed, Rectangle view)
    {
        FullScreenToggled = false;
        _heard.Clear();
        _watch!.Take(_heard);
        var offset = new System.Numerics.Vector2(view.X, view.Y);
        foreach (var e in _heard)
        {
            if (e.Key == InputKey.F11)
            {
                FullScreenToggled |= e.Kind == InputEventKind.KeyDown;
                continue;
            }
            feed.Post(e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerMove ? e with { Position = e.Position - offset } : e);
            if (e.Kind == InputEventKind.KeyDown && e.Key == InputKey.Backspace) { feed.Post(new InputEvent(InputEventKind.Back)); }
        }
    }

    private void Poll(InputFeed feed, Rectangle view, bool windowActive)
    {
        var keys = Keyboard.GetState();
        var escape = keys.IsKeyDown(Keys.Escape);
        var f11 = keys.IsKeyDown(Keys.F11);
        if (escape && !_escapeWasDown && windowActive) { feed.BackPressed = true; }
        FullScreenToggled = f11 && !_f11WasDown && windowActive;
        _escapeWasDown = escape;
        _f11WasDown = f11;
        feed.AnyKeyDown = windowActive && keys.GetPressedKeyCount() > (f11 ? 1 : 0);

        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue;
        if (windowActive)
        {
            var at = PointerPosition.Read(new Point(mouse.X, mouse.Y));
            feed.MousePosition = new System.Numerics.Vector2(at.X - view.X, at.Y - view.Y);
            feed.MouseDown = mouse.LeftButton == ButtonState.Pressed;
            if (_lastWheel is { } last) { feed.Wheel += (wheel - last) / WheelUnitsPerNotch; }
        }
        else
        {
            feed.MouseDown = false;
        }
        _lastWheel = wheel;
    }

    private static void SampleTouches(InputFeed feed, Rectangle view)
    {
        feed.Touches.Clear();
        if (!TouchPanel.GetCapabilities().IsConnected) { return; }
        foreach (var touch in TouchPanel.GetState())
        {
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
            {
                feed.Touches[touch.Id] = new System.Numerics.Vector2(touch.Position.X - view.X, touch.Position.Y - view.Y);
            }
        }
    }
}
