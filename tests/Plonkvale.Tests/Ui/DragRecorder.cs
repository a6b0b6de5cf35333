using Plonkvale.Platform;

namespace Plonkvale.Tests.Ui;

/// <summary>Writes down the drag events it gets, with where the scroll view's content was at each.</summary>
public sealed class DragRecorder : Component, IDragHandler
{
    public List<string> Events { get; } = new();

    private string ContentX => $"{GetComponent<ScrollView>()!.ContentPosition.X:0}";

    public void OnBeginDrag(PointerEvent e) => Events.Add("begin " + ContentX);
    public void OnDrag(PointerEvent e) => Events.Add("drag " + ContentX);
    public void OnEndDrag(PointerEvent e) => Events.Add("end " + ContentX);
}
