using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The engine's UI: the canvases, their drawing order, which element is under a point, and the
/// pointer's presses, clicks and drags on them (handled once a frame, right after input is
/// sampled, so game code in the frame calls already knows whether the UI took the pointer).
/// Drawing order: canvases by sorting order (then creation), and within a canvas each element
/// before its children and earlier siblings before later ones; the last drawn is the topmost.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far (screen pixels) a held pointer must move before a press becomes a drag.</summary>
    public const float DragThresholdPixels = 10;

    private readonly List<Canvas> _canvases = new();
    private readonly List<UIGraphic> _raycastBuffer = new();
    private readonly UiPointer _pointer;
    private long _lastRank;
    private long _lastLayoutStamp;

    internal UiSystem(Engine engine) => _pointer = new UiPointer(engine, this);

    /// <summary>Measures texts with the real fonts, when the back end provides it.</summary>
    public ITextMeasurer? TextMeasurer { get; set; }

    /// <summary>The pointer is over a raycast target in this frame.</summary>
    public bool PointerOverUi => _pointer.OverUi;

    /// <summary>The pointer went down on the UI and has not been released since (true in the release frame too).</summary>
    public bool PointerCapturedByUi => _pointer.Captured;

    /// <summary>Every canvas that exists, in creation order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The active canvases, bottom first.</summary>
    public List<Canvas> CanvasesInDrawOrder() =>
        _canvases.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortingOrder).ThenBy(c => c.Rank).ToList();

    /// <summary>The graphics to draw, bottom first: active objects, enabled graphics, on active canvases.</summary>
    public List<UIGraphic> GraphicsInDrawOrder()
    {
        var list = new List<UIGraphic>();
        GraphicsInDrawOrder(list);
        return list;
    }

    public void GraphicsInDrawOrder(List<UIGraphic> into)
    {
        into.Clear();
        foreach (var canvas in CanvasesInDrawOrder()) { Collect(canvas.Transform, canvas, into); }
    }

    /// <summary>The topmost raycast target at a canvas point, or null.</summary>
    public UIGraphic? RaycastAt(Vector2 canvasPoint)
    {
        GraphicsInDrawOrder(_raycastBuffer);
        for (var i = _raycastBuffer.Count - 1; i >= 0; i--)
        {
            var g = _raycastBuffer[i];
            if (g.RaycastTarget && g.Rect.ContainsCanvasPoint(canvasPoint)) { return g; }
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        canvas.Rank = ++_lastRank;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Update() => _pointer.Update();

    /// <summary>An element, then its children; a canvas further down is drawn in its own turn.</summary>
    private static void Collect(Transform t, Canvas root, List<UIGraphic> into)
    {
        var o = t.GameObject;
        if (!o.ActiveSelf || (o.GetComponent<Canvas>() is { } own && own != root)) { return; }
        foreach (var c in o.Components)
        {
            if (c is UIGraphic g && g.Enabled && !g.IsDestroyed) { into.Add(g); }
        }
        foreach (var child in t.Children) { Collect(child, root, into); }
    }

    /// <summary>A number no earlier layout of this engine's UI has had; a child compares its parent's.</summary>
    internal long NextLayoutStamp() => ++_lastLayoutStamp;
}
