using System.Reflection;
using System.Runtime.InteropServices;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// The few calls into SDL (the library MonoGame's desktop window runs on) that MonoGame does not
/// offer: the window-relative mouse state and an event watch. The library is the one MonoGame
/// ships beside the game, found by its name on each platform.
/// </summary>
internal static unsafe partial class Sdl
{
    public const uint WindowEvent = 0x200;
    public const uint KeyDown = 0x300;
    public const uint KeyUp = 0x301;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;

    public const byte WindowShown = 1;
    public const byte WindowHidden = 2;
    public const byte WindowMinimized = 7;
    public const byte WindowMaximized = 8;
    public const byte WindowRestored = 9;
    public const byte WindowFocusGained = 12;
    public const byte WindowFocusLost = 13;

    public const byte ButtonLeft = 1;
    public const byte ButtonBack = 4;

    /// <summary>The mouse id SDL gives the mouse events it makes up from touches.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    public static extern uint SDL_GetMouseState(out int x, out int y);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    public static extern void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    public static extern int SDL_SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_GetWindowBordersSize(IntPtr window, out int top, out int left, out int bottom, out int right);

    /// <summary>The window manager's left and top borders around the window, or zeros where SDL cannot say.</summary>
    public static (int Left, int Top) BordersOf(IntPtr window)
    {
        try
        {
            return SDL_GetWindowBordersSize(window, out var top, out var left, out _, out _) == 0 ? (left, top) : (0, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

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
