namespace Vurn.Widgets;

/// <summary>Keeps a widget under the pointer that took hold of it at a global point.</summary>
internal sealed class WidgetDrag(Widget widget, Vector2 grip)
{
    private readonly Vector2 m_Offset = widget.Position - widget.GlobalToParent(grip);

    public Widget Widget => widget;

    public void MoveTo(Vector2 pointer)
    {
        var position = widget.GlobalToParent(pointer) + m_Offset;
        widget.Position = widget.DragBounds is { } bounds ? KeepInside(bounds, position) : position;
        widget.Raise(nameof(Widget.OnDragMove));
    }

    private Vector2 KeepInside(Rect bounds, Vector2 position)
    {
        // In the parent's space, where the widget's box is only shifted by the move.
        var (min, max) = Sort(widget.RootToParent(bounds.Min), widget.RootToParent(bounds.Max));
        var (boxMin, boxMax) = Sort(ToParent(widget.LocalRect.Min), ToParent(widget.LocalRect.Max));

        // A widget that is larger than its bounds keeps to their top-left corner.
        return Vector2.Max(Vector2.Min(position, widget.Position + max - boxMax), widget.Position + min - boxMin);
    }

    private Vector2 ToParent(Vector2 local) => widget.GlobalToParent(widget.LocalToGlobal(local));

    private static (Vector2 Min, Vector2 Max) Sort(Vector2 a, Vector2 b) => (Vector2.Min(a, b), Vector2.Max(a, b));
}
