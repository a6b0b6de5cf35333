using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Copies the mouse, keyboard and touch screen into the engine's input feed once a frame, in
/// view pixels from the top-left of the letterboxed view. F11 is the shell's, not the game's.
/// </summary>
public sealed class InputBridge
{
    /// <summary>Wheel units per notch as the desktop reports them.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private int? _lastWheel;
    private bool _escapeWasDown;
    private bool _f11WasDown;

    /// <summary>True once each time F11 goes down.</summary>
    public bool FullScreenToggled { get; private set; }

    public void Sample(InputFeed feed, Rectangle view, bool windowActive)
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
        SampleTouches(feed, view);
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
