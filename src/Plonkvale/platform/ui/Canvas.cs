using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The root of a piece of UI. A canvas always spans the whole view, which the desktop keeps at
/// 16:9, so canvas space is the same everywhere: 1920 by 1080 units, origin at the bottom left,
/// y up. Screen points are pixels from the top left of the view. A canvas with a higher
/// <see cref="SortingOrder"/> is drawn over a lower one and is asked about the pointer first;
/// between equal orders the later canvas is on top.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceResolution { get; } = new(1920, 1080);

    private int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) { return; }
            _sortingOrder = value;
            if (IsAttached) { Engine.Ui.CanvasOrderChanged(); }
        }
    }

    /// <summary>Creation rank, for a stable order between canvases of the same sorting order.</summary>
    internal long Rank { get; set; }

    /// <summary>This canvas's rectangle in its own space.</summary>
    public static (Vector2 Min, Vector2 Max) Area => (Vector2.Zero, ReferenceResolution);

    public Vector2 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(screen, Engine.ScreenSize);

    public Vector2 CanvasToScreen(Vector2 canvas) => CanvasToScreen(canvas, Engine.ScreenSize);

    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) { return Vector2.Zero; }
        var r = ReferenceResolution;
        return new Vector2(screen.X / screenSize.X * r.X, (1 - screen.Y / screenSize.Y) * r.Y);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 screenSize)
    {
        var r = ReferenceResolution;
        return new Vector2(canvas.X / r.X * screenSize.X, (1 - canvas.Y / r.Y) * screenSize.Y);
    }

    protected override void OnCreated() => Engine.Ui.Add(this);
    protected override void OnDestroyed() => Engine.Ui.Remove(this);
}
