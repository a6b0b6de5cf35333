using Microsoft.Xna.Framework;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Where the mouse is in the window. MonoGame's mouse state stops following the pointer while a
/// button is held on X11 (the button's pointer grab takes the window's "mouse focus" flag, which it
/// checks), so a slingshot pull would freeze at the press. SDL's own window-relative mouse state,
/// kept from the motion events the window receives, follows the pointer throughout. Where SDL
/// cannot be reached, MonoGame's position is used. (Only the polling fallback needs it: the
/// event watch reads positions from the events themselves.)
/// </summary>
internal static class PointerPosition
{
    private static bool _available = true;

    public static Point Read(Point fallback)
    {
        if (!_available) { return fallback; }
        try
        {
            Sdl.SDL_GetMouseState(out var x, out var y);
            return new Point(x, y);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
            return fallback;
        }
    }
}
