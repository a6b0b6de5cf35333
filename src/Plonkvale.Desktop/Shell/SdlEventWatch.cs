using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plonkvale.Platform;

namespace Plonkvale.Desktop.Shell;

/// <summary>
/// Hears every SDL event as SDL queues it (an event watch), before MonoGame's loop reads the
/// queue: presses, releases and moves of the mouse with their window positions, keys, wheel
/// turns, and whether the window is minimised or has focus. Polling the mouse once a frame loses
/// a click whose press and release fall between two frames (a touchpad's tap); the watch keeps
/// them, in order, for <see cref="Take"/>.
/// </summary>
internal sealed unsafe class SdlEventWatch : IDisposable
{
    private readonly object _gate = new();
    private readonly List<InputEvent> _pending = new();
    private GCHandle _self;
    private bool _minimised;
    private bool _focused = true;

    private SdlEventWatch() { }

    /// <summary>The window is minimised or hidden, or another window has the focus.</summary>
    public bool Away
    {
        get { lock (_gate) { return _minimised || !_focused; } }
    }

    /// <summary>Installs the watch, or returns null (with the reason) when SDL cannot be reached.</summary>
    public static SdlEventWatch? TryInstall(out string? failure)
    {
        var watch = new SdlEventWatch();
        watch._self = GCHandle.Alloc(watch);
        try
        {
            Sdl.SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(watch._self));
            failure = null;
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            watch._self.Free();
            failure = e.Message;
            return null;
        }
    }

    /// <summary>The input events heard since the last call, oldest first, in window pixels.</summary>
    public void Take(List<InputEvent> into)
    {
        lock (_gate)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) { return; }
        Sdl.SDL_DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        try
        {
            if (GCHandle.FromIntPtr(userdata).Target is SdlEventWatch watch) { watch.Hear((byte*)sdlEvent); }
        }
        catch (Exception)
        {
            // Nothing may leave a native callback; an event that cannot be read is dropped.
        }
        return 1;
    }

    /// <summary>Reads one SDL_Event by the field offsets of SDL 2's event structures.</summary>
    private void Hear(byte* e)
    {
        var type = *(uint*)e;
        lock (_gate)
        {
            switch (type)
            {
                case Sdl.MouseMotion when *(uint*)(e + 12) != Sdl.TouchMouseId:
                    _pending.Add(InputEvent.Move(At(e)));
                    break;
                case Sdl.MouseButtonDown or Sdl.MouseButtonUp when *(uint*)(e + 12) != Sdl.TouchMouseId:
                    var button = e[16];
                    var down = type == Sdl.MouseButtonDown;
                    if (button == Sdl.ButtonLeft) { _pending.Add(down ? InputEvent.Down(At(e)) : InputEvent.Up(At(e))); }
                    else if (button == Sdl.ButtonBack && down) { _pending.Add(new InputEvent(InputEventKind.Back)); }
                    break;
                case Sdl.MouseWheel when *(uint*)(e + 12) != Sdl.TouchMouseId:
                    var notches = *(int*)(e + 20) * (*(uint*)(e + 24) == 1 ? -1 : 1);
                    if (notches != 0) { _pending.Add(new InputEvent(InputEventKind.Wheel, Notches: notches)); }
                    break;
                case Sdl.KeyDown or Sdl.KeyUp:
                    var key = KeyOf(*(int*)(e + 20));
                    if (type == Sdl.KeyUp) { _pending.Add(InputEvent.KeyUp(key)); }
                    else if (e[13] == 0) { _pending.Add(InputEvent.KeyDown(key)); }
                    break;
                case Sdl.WindowEvent:
                    HearWindow(e[12]);
                    break;
            }
        }
    }

    private void HearWindow(byte what)
    {
        switch (what)
        {
            case Sdl.WindowMinimized or Sdl.WindowHidden: _minimised = true; break;
            case Sdl.WindowRestored or Sdl.WindowMaximized or Sdl.WindowShown: _minimised = false; break;
            case Sdl.WindowFocusLost: _focused = false; break;
            case Sdl.WindowFocusGained: _focused = true; break;
        }
    }

    private static Vector2 At(byte* e) => new(*(int*)(e + 20), *(int*)(e + 24));

    /// <summary>SDL key codes (letters by the layout's meaning) to the game's keys.</summary>
    internal static InputKey KeyOf(int sdlKeyCode) => sdlKeyCode switch
    {
        27 => InputKey.Escape,
        8 => InputKey.Backspace,
        13 or 0x40000058 => InputKey.Enter,
        32 => InputKey.Space,
        'p' => InputKey.P,
        'r' => InputKey.R,
        0x40000044 => InputKey.F11,
        _ => InputKey.Other,
    };
}
