using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The raw input a back end (the desktop window, or a test's script) writes between frames.
/// The engine turns it into this frame's <see cref="InputState"/> when the frame begins.
/// </summary>
public sealed class InputFeed
{
    /// <summary>Mouse position in screen pixels from the top-left of the view.</summary>
    public Vector2 MousePosition { get; set; }
    public bool MouseDown { get; set; }

    /// <summary>Wheel notches since the last frame (positive away from the player: zoom in).</summary>
    public float Wheel { get; set; }

    /// <summary>The device back key was pressed since the last frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Some key is held down now.</summary>
    public bool AnyKeyDown { get; set; }

    /// <summary>Real touches of a touch screen, by finger id and screen position, while they are down.</summary>
    public Dictionary<int, Vector2> Touches { get; } = new();

    private readonly Queue<InputEvent> _events = new();

    /// <summary>
    /// Queues something the player did, in the order it happened. Each frame takes the queued
    /// events up to the second change of the pointer button; the rest wait for the next frame, so
    /// a press and release that fell between two frames are still a press and then a release.
    /// </summary>
    public void Post(InputEvent e) => _events.Enqueue(e);

    /// <summary>Events posted and not yet taken by a frame.</summary>
    public int PendingEvents => _events.Count;

    internal Queue<InputEvent> Events => _events;
}
