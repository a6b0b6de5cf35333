/*
 * Gives UI tests a small running engine: a canvas, helpers that create elements and images with
 * defaults, and a simulated mouse. Pointer helpers convert a canvas point to screen coordinates,
 * write it to the input feed and run one frame, so their effects can be checked on return. Layout
 * helpers run no frame; a test that needs one calls Frame itself.
 */
using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

/// <summary>An engine with one canvas, elements placed in canvas units, and a mouse that presses, moves and releases at canvas points.</summary>
public sealed class UiScene
{
    public UiScene(int sortingOrder = 0)
    {
        // The engine must exist before AddCanvas, which creates its object through it.
        Engine = new Platform.Engine(new EngineServices { RethrowExceptions = true });
        Canvas = AddCanvas("Canvas", sortingOrder);
    }

    /// <summary>The middle of the canvas.</summary>
    public static readonly Vector2 Centre = new(960, 540);

    public Platform.Engine Engine { get; }
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var canvas = Engine.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A fixed-size element anchored and pivoted at its parent's centre unless told otherwise.</summary>
    public UIRect Element(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        var o = Engine.CreateObject(name, parent ?? Canvas.Transform);
        var r = o.AddComponent<UIRect>();
        r.AnchorMin = anchorMin ?? new Vector2(0.5f);
        // Falls back to anchorMin before the centre, so giving only anchorMin pins the element to
        // a point instead of stretching it.
        r.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f);
        r.Size = size ?? new Vector2(100);
        r.AnchoredPosition = position ?? Vector2.Zero;
        return r;
    }

    public UIImage Image(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null) =>
        Element(name, parent, size, position).GameObject.AddComponent<UIImage>();

    public void Press(Vector2 canvasPoint) => Pointer(canvasPoint, down: true);
    /// <summary>
    /// Feeds the same state as Press; whether it acts as a press or a drag depends on the button
    /// state in the frame before.
    /// </summary>
    public void MoveTo(Vector2 canvasPoint) => Pointer(canvasPoint, down: true);
    public void Release(Vector2 canvasPoint) => Pointer(canvasPoint, down: false);

    /// <summary>
    /// Takes two frames, one with the button down and one with it up, so that the engine sees both
    /// states.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    public void Frame() => Engine.Frame(0.02f);

    private void Pointer(Vector2 canvasPoint, bool down)
    {
        // Always converts through the first canvas, so points are in its units even when a test
        // has added others.
        Engine.Input.Feed.MousePosition = Canvas.CanvasToScreen(canvasPoint, Engine.ScreenSize);
        Engine.Input.Feed.MouseDown = down;
        Frame();
    }
}
