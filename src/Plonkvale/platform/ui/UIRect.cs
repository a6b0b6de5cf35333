using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The rectangle of a UI element. Its anchors are fractions of the parent's rectangle (of the
/// canvas, under a canvas); the element spans the anchored area plus <see cref="Size"/>, and its
/// pivot sits at the anchors' pivot point moved by the anchored position, which is the object's
/// local position x and y (so local-position tweens move UI). The transform's local rotation and
/// scale turn and scale the element about its pivot, children included. An object without a
/// UIRect between two UI elements passes its parent's rectangle through unchanged.
/// </summary>
public sealed partial class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _size = new(100, 100);
    private float _feedbackScale = 1;

    // The cached layout (see UIRect.Layout.cs).
    private (Vector2 Min, Vector2 Max) _localRect;
    private (Vector2 Min, Vector2 Max) _rectInParent;
    private Matrix3x2 _canvasMatrix = Matrix3x2.Identity;
    private int _settingsVersion;
    private int _cachedSettings = -1;
    private int _cachedTransform = -1;
    private long _cachedParentStamp = -1;
    private long _stamp;

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>Added to the anchored span: the whole size when both anchors are equal.</summary>
    public Vector2 Size { get => _size; set => Change(ref _size, value); }

    /// <summary>The pivot's offset from the anchors' pivot point, in the parent's units: the local position's x and y.</summary>
    [NotASetting]
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>An extra scale about the pivot for press feedback, kept apart from the transform's own scale.</summary>
    internal float FeedbackScale { get => _feedbackScale; set => Change(ref _feedbackScale, value); }

    /// <summary>The rectangle in the element's own space, whose origin is the pivot.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect { get { Refresh(); return _localRect; } }

    /// <summary>The rectangle in the parent's space (the canvas's, under a canvas), before this element's rotation and scale.</summary>
    public (Vector2 Min, Vector2 Max) Rect { get { Refresh(); return _rectInParent; } }

    /// <summary>From the element's own space to canvas space.</summary>
    public Matrix3x2 CanvasMatrix { get { Refresh(); return _canvasMatrix; } }

    public Vector2 RectSize { get { var (min, max) = LocalRect; return max - min; } }
    public float Width => RectSize.X;
    public float Height => RectSize.Y;

    /// <summary>The smallest canvas-space box that holds the rectangle, rotated and scaled as drawn.</summary>
    public (Vector2 Min, Vector2 Max) CanvasBounds
    {
        get
        {
            var c = CanvasCorners();
            return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        }
    }

    /// <summary>The corners in canvas space: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] CanvasCorners()
    {
        var (min, max) = LocalRect;
        var m = CanvasMatrix;
        return
        [
            Vector2.Transform(min, m), Vector2.Transform(new Vector2(min.X, max.Y), m),
            Vector2.Transform(max, m), Vector2.Transform(new Vector2(max.X, min.Y), m),
        ];
    }

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    /// <summary>A canvas point in the element's own space; null when the element is scaled to nothing.</summary>
    public Vector2? CanvasToLocal(Vector2 canvas) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvas, inverse) : null;

    /// <summary>A canvas point in the parent's space, where the anchored position lives.</summary>
    public Vector2? CanvasToParent(Vector2 canvas) =>
        Matrix3x2.Invert(ParentFrame().ToCanvas, out var inverse) ? Vector2.Transform(canvas, inverse) : null;

    public bool ContainsCanvasPoint(Vector2 canvas)
    {
        if (CanvasToLocal(canvas) is not { } p) { return false; }
        var (min, max) = LocalRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>Sets <see cref="Size"/> so that the rectangle gets the given width and height.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentFrame();
        Size = size - (_anchorMax - _anchorMin) * (parent.Max - parent.Min);
    }

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    /// <summary>Puts all four edges on the parent's edges, with the pivot in the middle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The canvas this element is drawn on: the nearest canvas above it, or its own.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } c) { return c; }
            }
            return null;
        }
    }

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static UIRect Of(GameObject o) => o.GetComponent<UIRect>() ?? o.AddComponent<UIRect>();
}
