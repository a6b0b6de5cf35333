using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Where the mouse is in the window. MonoGame's mouse state stops following the pointer while a
/// button is held on X11 (the button's pointer grab takes the window's "mouse focus" flag, which it
/// checks), so a slingshot pull would freeze at the press. SDL's own window-relative mouse state,
/// kept from the motion events the window receives, follows the pointer throughout. Where SDL
/// cannot be reached, MonoGame's position is used.
/// </summary>
internal static class PointerPosition
{
    private static bool _available = true;

    static PointerPosition() => NativeLibrary.SetDllImportResolver(typeof(PointerPosition).Assembly, Resolve);

    public static Point Read(Point fallback)
    {
        if (!_available) { return fallback; }
        try
        {
            SDL_GetMouseState(out var x, out var y);
            return new Point(x, y);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
            return fallback;
        }
    }

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern uint SDL_GetMouseState(out int x, out int y);

    /// <summary>The SDL library MonoGame ships next to the game, by its name on each platform.</summary>
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "SDL2") { return IntPtr.Zero; }
        foreach (var file in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll" })
        {
            if (NativeLibrary.TryLoad(file, assembly, path, out var handle)) { return handle; }
        }
        return IntPtr.Zero;
    }
}
