using System.Numerics;

namespace Plonkvale.Platform;

/// <summary>
/// Lets the player drag a content rectangle about inside a view. The content's anchored position
/// follows the pointer while dragging; after a release it glides on with the speed it had
/// (<see cref="Inertia"/>), losing speed by <see cref="DecelerationRate"/>, the share of speed
/// kept after one second. Clamped movement never shows the view past the content's edges.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    /// <summary>Below this speed (units per second) a glide stops.</summary>
    private const float StopSpeed = 1;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previous;

    public UIRect? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public UIRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Clamped;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in its parent's units per second; set it to zero to stop a glide.</summary>
    [NotASetting]
    public Vector2 Velocity { get; set; }

    public bool Dragging { get; private set; }

    /// <summary>The content's anchored position; setting it keeps to the movement limits.</summary>
    [NotASetting]
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set { if (Content is not null) { Place(value); } }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content?.CanvasToParent(e.Position) is not { } p) { return; }
        Velocity = Vector2.Zero;
        Dragging = true;
        _pointerStart = p;
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!Dragging || Content?.CanvasToParent(e.Position) is not { } p) { return; }
        var target = _contentStart + (p - _pointerStart);
        Place(Masked(target, Content.AnchoredPosition));
    }

    public void OnEndDrag(PointerEvent e) => Dragging = false;

    protected override void OnDisabled()
    {
        Dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (Content is null) { return; }
        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dt > 0 && Dragging && Inertia)
        {
            Velocity = Vector2.Lerp(Velocity, (position - _previous) / dt, MathF.Min(dt * 10, 1));
        }
        else if (dt > 0 && !Dragging && Velocity != Vector2.Zero)
        {
            Glide(position, dt);
        }
        _previous = Content.AnchoredPosition;
    }

    private void Glide(Vector2 position, float dt)
    {
        if (!Inertia) { Velocity = Vector2.Zero; return; }
        var v = Masked(Velocity * MathF.Pow(Math.Clamp(DecelerationRate, 0, 1), dt), Vector2.Zero);
        var wanted = position + v * dt;
        var placed = Place(wanted);
        // Meeting a limit ends the glide along that axis.
        if (MathF.Abs(v.X) < StopSpeed || MathF.Abs(placed.X - wanted.X) > 1e-4f) { v.X = 0; }
        if (MathF.Abs(v.Y) < StopSpeed || MathF.Abs(placed.Y - wanted.Y) > 1e-4f) { v.Y = 0; }
        Velocity = v;
    }

    /// <summary>Keeps <paramref name="value"/> on the axes that scroll and <paramref name="fixedValue"/> on the others.</summary>
    private Vector2 Masked(Vector2 value, Vector2 fixedValue) =>
        new(Horizontal ? value.X : fixedValue.X, Vertical ? value.Y : fixedValue.Y);

    private Vector2 Place(Vector2 target)
    {
        var content = Content!;
        content.AnchoredPosition = target;
        if (Movement == ScrollMovement.Clamped) { content.AnchoredPosition = target + ScrollLimits.Correction(content, Viewport ?? UIRect.Of(GameObject), Horizontal, Vertical); }
        return content.AnchoredPosition;
    }
}
