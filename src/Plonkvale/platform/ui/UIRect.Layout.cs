using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// The layout arithmetic of <see cref="UIRect"/>, cached. A cached layout holds while the
/// element's transform version, its own settings and its parent's layout are unchanged; every
/// fresh layout gets a new stamp, so a child sees that its parent moved or resized.
/// </summary>
public sealed partial class UIRect
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly record struct Frame(Vector2 Min, Vector2 Max, Matrix3x2 ToCanvas, long Stamp);

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) { return; }
        field = value;
        SettingsChanged();
    }

    private void Change(ref float field, float value)
    {
        if (field == value) { return; }
        field = value;
        SettingsChanged();
    }

    private void SettingsChanged()
    {
        _settingsVersion++;
        if (IsAttached) { Engine.Ui.LayoutSettingsChanged(); }
    }

    /// <summary>The rectangle and space of the nearest UI ancestor; a canvas, or no ancestor at all, gives canvas space.</summary>
    private Frame ParentFrame()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null) { break; }
            if (t.GameObject.GetComponent<UIRect>() is { } r)
            {
                r.Refresh();
                return new Frame(r._localRect.Min, r._localRect.Max, r._canvasMatrix, r._stamp);
            }
        }
        var (min, max) = Canvas.Area;
        return new Frame(min, max, Matrix3x2.Identity, 0);
    }

    private void Refresh()
    {
        var parent = ParentFrame();
        if (_cachedTransform == Transform.Version && _cachedSettings == _settingsVersion && _cachedParentStamp == parent.Stamp) { return; }
        _cachedTransform = Transform.Version;
        _cachedSettings = _settingsVersion;
        _cachedParentStamp = parent.Stamp;
        _stamp = Engine.Ui.NextLayoutStamp();

        var parentSize = parent.Max - parent.Min;
        var anchorMin = parent.Min + _anchorMin * parentSize;
        var anchorMax = parent.Min + _anchorMax * parentSize;
        var size = anchorMax - anchorMin + _size;
        var pivotAt = anchorMin + (anchorMax - anchorMin) * _pivot + AnchoredPosition;
        var min = -size * _pivot;
        _localRect = (min, min + size);
        _rectInParent = (pivotAt + min, pivotAt + min + size);

        var scale = Transform.LocalScale * _feedbackScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(Transform.LocalAngle * DegreesToRadians)
            * Matrix3x2.CreateTranslation(pivotAt);
        _canvasMatrix = local * parent.ToCanvas;
    }
}
