namespace Plonkvale.Platform;

/// <summary>
/// A component that follows drags that start on its object or on a UI element below it.
/// A drag begins once the held pointer has moved more than <see cref="UiSystem.DragThresholdPixels"/>.
/// On an object with a <see cref="ScrollView"/>, the scroll view handles each event first.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}
