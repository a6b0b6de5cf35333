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
    private readonly List<Canvas> _sorted = new();
    private readonly List<UIGraphic> _targets = new();
    private readonly UiPointer _pointer;
    private long _lastRank;
    private long _lastLayoutStamp;
    private bool _sortedValid;
    private long _tree;
    private long _layoutSettings;
    private long _targetsTree = -1;
    private UiHit? _hit;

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
    public List<Canvas> CanvasesInDrawOrder()
    {
        var list = new List<Canvas>();
        foreach (var c in SortedCanvases()) { if (c.IsActiveAndEnabled) { list.Add(c); } }
        return list;
    }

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
        foreach (var canvas in SortedCanvases())
        {
            if (canvas.IsActiveAndEnabled) { Collect(canvas.Transform, canvas, into); }
        }
    }

    /// <summary>The topmost raycast target at a canvas point, or null.</summary>
    public UIGraphic? RaycastAt(Vector2 canvasPoint)
    {
        var sorted = SortedCanvases();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            if (sorted[i].IsActiveAndEnabled && TopmostIn(sorted[i].Transform, sorted[i], canvasPoint) is { } hit) { return hit; }
        }
        return null;
    }

    /// <summary>
    /// <see cref="RaycastAt"/> for the pointer, once a frame: the answer is kept while the point,
    /// the UI tree (objects, components, activity, parents, targets, canvas order), the layout
    /// settings and the poses of the raycast targets (each moves with its ancestors) stay as they were.
    /// </summary>
    internal UIGraphic? PointerHit(Vector2 canvasPoint)
    {
        if (_targetsTree != _tree)
        {
            _targetsTree = _tree;
            GraphicsInDrawOrder(_targets);
            _targets.RemoveAll(static g => !g.RaycastTarget);
        }
        var poses = 0L;
        foreach (var g in _targets) { poses += g.Transform.Version; }
        var key = new UiHit(canvasPoint, _tree, _layoutSettings, poses, null);
        if (_hit is { } last && last.SameQuestion(key)) { return last.Graphic; }
        UIGraphic? found = null;
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            if (_targets[i].Rect.ContainsCanvasPoint(canvasPoint)) { found = _targets[i]; break; }
        }
        _hit = key with { Graphic = found };
        return found;
    }

    internal void Add(Canvas canvas)
    {
        canvas.Rank = ++_lastRank;
        _canvases.Add(canvas);
        CanvasOrderChanged();
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        CanvasOrderChanged();
    }

    internal void CanvasOrderChanged()
    {
        _sortedValid = false;
        TreeChanged();
    }

    /// <summary>Something that decides what the pointer can hit changed: an object, a component, an activity, a parent, a target.</summary>
    internal void TreeChanged() => _tree++;

    /// <summary>A rectangle's own settings changed (its size, anchors, pivot, press feedback).</summary>
    internal void LayoutSettingsChanged() => _layoutSettings++;

    internal void Update() => _pointer.Update();

    /// <summary>Every canvas by sorting order, then creation; sorted again only after a change.</summary>
    private List<Canvas> SortedCanvases()
    {
        if (_sortedValid) { return _sorted; }
        _sorted.Clear();
        _sorted.AddRange(_canvases);
        _sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Rank.CompareTo(b.Rank));
        _sortedValid = true;
        return _sorted;
    }

    /// <summary>An element, then its children; a canvas further down is drawn in its own turn.</summary>
    private static void Collect(Transform t, Canvas root, List<UIGraphic> into)
    {
        var o = t.GameObject;
        if (!InCanvas(o, root)) { return; }
        // Index loops: the read-only views' enumerators would be allocated for every element every frame.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIGraphic { Enabled: true, IsDestroyed: false } g) { into.Add(g); }
        }
        for (var i = 0; i < t.ChildCount; i++) { Collect(t.GetChild(i), root, into); }
    }

    /// <summary>The last drawn raycast target at the point under an element: <see cref="Collect"/>'s order walked backwards.</summary>
    private static UIGraphic? TopmostIn(Transform t, Canvas root, Vector2 point)
    {
        var o = t.GameObject;
        if (!InCanvas(o, root)) { return null; }
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            if (TopmostIn(t.GetChild(i), root, point) is { } hit) { return hit; }
        }
        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UIGraphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g && g.Rect.ContainsCanvasPoint(point)) { return g; }
        }
        return null;
    }

    private static bool InCanvas(GameObject o, Canvas root) => o.ActiveSelf && (o.GetComponent<Canvas>() is not { } own || own == root);

    /// <summary>The question the pointer's hit test last answered, and its answer.</summary>
    private readonly record struct UiHit(Vector2 Point, long Tree, long LayoutSettings, long Poses, UIGraphic? Graphic)
    {
        public bool SameQuestion(UiHit other) =>
            Tree == other.Tree && LayoutSettings == other.LayoutSettings && Poses == other.Poses && Point == other.Point;
    }

    /// <summary>A number no earlier layout of this engine's UI has had; a child compares its parent's.</summary>
    internal long NextLayoutStamp() => ++_lastLayoutStamp;
}
