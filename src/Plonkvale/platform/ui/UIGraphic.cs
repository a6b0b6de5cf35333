namespace Plonkvale.Platform;

/// <summary>
/// Something drawn on a canvas inside its object's <see cref="UIRect"/>. A raycast target
/// catches the pointer (even when fully transparent), so a press on it is the UI's and not the
/// game's; later siblings and children are drawn over earlier ones and catch the pointer first.
/// </summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;
    private bool _raycastTarget = true;

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) { return; }
            _raycastTarget = value;
            if (IsAttached) { Engine.Ui.TreeChanged(); }
        }
    }

    /// <summary>The object's rectangle (added if the object has none yet).</summary>
    public UIRect Rect => UIRect.Of(GameObject);

    /// <summary>The colour to draw with: <see cref="Color"/> tinted by a button on the same object.</summary>
    public Color DrawColor
    {
        get
        {
            if (GetComponent<Button>() is not { } button || !button.IsActiveAndEnabled) { return Color; }
            var tint = button.CurrentTint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }
}
