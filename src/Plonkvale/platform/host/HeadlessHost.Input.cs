using System.Numerics;

namespace Plonkvale.Platform.Host;

/// <summary>
/// Scripted pointer and key input. Points are world points (converted through the main camera)
/// or, for the *Screen variants, pixels from the top-left of the screen. Each helper writes the
/// engine's input feed, as the desktop does, and runs one frame so the game sees it.
/// </summary>
public sealed partial class HeadlessHost
{
    public InputFeed Input => Engine.Input.Feed;

    /// <summary>The screen point (pixels) of a world point, through the main camera.</summary>
    public Vector2 ToScreen(Vector2 world) =>
        (Engine.MainCamera ?? throw new InvalidOperationException($"Scene '{Engine.ActiveSceneName}' has no active camera to aim through."))
        .WorldToScreen(new Vector3(world, 0));

    public void PressAt(Vector2 world) => PressAtScreen(ToScreen(world));

    public void PressAtScreen(Vector2 screen)
    {
        Input.MousePosition = screen;
        Input.MouseDown = true;
        Step();
    }

    public void MoveTo(Vector2 world) => MoveToScreen(ToScreen(world));

    public void MoveToScreen(Vector2 screen)
    {
        Input.MousePosition = screen;
        Step();
    }

    /// <summary>Lets go where the pointer is.</summary>
    public void Release()
    {
        Input.MouseDown = false;
        Step();
    }

    /// <summary>Presses at a world point, moves by a world offset in even steps over the given frames, and lets go.</summary>
    public void Drag(Vector2 fromWorld, Vector2 byWorld, int frames = 10)
    {
        var start = ToScreen(fromWorld);
        var end = ToScreen(fromWorld + byWorld);
        PressAtScreen(start);
        for (var i = 1; i <= Math.Max(1, frames); i++) { MoveToScreen(Vector2.Lerp(start, end, i / (float)Math.Max(1, frames))); }
        Release();
    }

    /// <summary>Presses and lets go at a world point (two frames).</summary>
    public void Tap(Vector2 world) => TapScreen(ToScreen(world));

    public void TapScreen(Vector2 screen)
    {
        PressAtScreen(screen);
        Release();
    }

    /// <summary>Taps a key (down and up inside one frame, as a quick tap on the desktop) and runs a frame.</summary>
    public void PressKey(InputKey key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Input.Post(InputEvent.KeyUp(key));
        Step();
    }

    /// <summary>The device back key (Backspace or the mouse's back button on the desktop).</summary>
    public void PressBack()
    {
        Input.BackPressed = true;
        Step();
    }
}
