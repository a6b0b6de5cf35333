using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>The keys the game gives a meaning to; every other key is <see cref="Other"/>.</summary>
public enum InputKey { Other, Escape, Backspace, Enter, Space, P, R, F11 }

public enum InputEventKind { PointerDown, PointerUp, PointerMove, KeyDown, KeyUp, Wheel, Back }

/// <summary>
/// One thing the player did, as the desktop's event queue reported it: a press, release or move
/// of the pointer (with its position in view pixels), a key going down or up, a wheel turn (in
/// notches) or the device back key.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, InputKey Key = InputKey.Other, float Notches = 0)
{
    public static InputEvent Down(Vector2 at) => new(InputEventKind.PointerDown, at);
    public static InputEvent Up(Vector2 at) => new(InputEventKind.PointerUp, at);
    public static InputEvent Move(Vector2 to) => new(InputEventKind.PointerMove, to);
    public static InputEvent KeyDown(InputKey key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyUp(InputKey key) => new(InputEventKind.KeyUp, Key: key);
}
