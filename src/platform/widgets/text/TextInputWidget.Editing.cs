/*
 * Turns pointer and keyboard events into calls on m_Editor, which holds the caret and the
 * selection, with Layout translating between points and places in the text. Handlers that only
 * move the caret end in NoteCaretMoved. Those that may change the text remember it first and end
 * in FinishEdit, which compares the two and raises OnChanged only for a real change.
 */
namespace Vurn.Widgets;

// What the pointer and the keyboard do.
public partial class TextInputWidget
{
    private const float LinesPerNotch = 3;

    // Kept from one step up or down to the next, so that a short line on the way does not pull the caret to the left.
    private float? m_WantedCaretX;

    private static IHost Host => Game.Current.Host;

    /// <summary>
    /// The layout does not move when the text scrolls, so the scroll is added: a pointer at y 5
    /// with a scroll of 40 is looked up at y 45.
    /// </summary>
    private int PlaceUnder(EventContext context) => Layout.IndexAt(DisplayObject.GlobalToLocal(context.Position) + m_Scroll);

    private void PlaceCaret(EventContext context)
    {
        // Dragging selects, and must not also scroll the pane that the input is in.
        context.StopPropagation();
        if (context.IsDoubleClick)
        {
            m_Editor.SelectWordAt(PlaceUnder(context));
        }
        else
        {
            // With Shift the anchor stays, so the click extends the selection.
            m_Editor.MoveTo(PlaceUnder(context), context.Modifiers.HasFlag(KeyModifiers.Shift));
            context.CaptureTouch();
        }

        NoteCaretMoved();
    }

    private void DragSelection(EventContext context)
    {
        m_Editor.MoveTo(PlaceUnder(context), isSelecting: true);
        NoteCaretMoved();
    }

    private void ScrollByWheel(EventContext context)
    {
        var former = m_Scroll;
        // A wheel value of 1 at font size 18 lowers the scroll by 3 * 18 = 54.
        ScrollTo(m_Scroll - new Vector2(0, context.Input.Wheel.Y * LinesPerNotch * FontSize));
        // If nothing moved, the event is left to travel on, so that something further out can use
        // it.
        if (m_Scroll == former)
            return;

        InvalidateMesh();
        context.StopPropagation();
    }

    private void HandleTyping(EventContext context)
    {
        string former = Text;
        // Data that is not a string counts as empty, and inserting nothing leaves the selection as
        // it is.
        m_Editor.Insert(context.Data as string ?? "");
        FinishEdit(former);
    }

    private void HandleKey(EventContext context)
    {
        bool shift = context.Modifiers.HasFlag(KeyModifiers.Shift);

        // With Alt it is how some keyboards type their extra characters.
        bool control = (context.Modifiers & (KeyModifiers.Control | KeyModifiers.Alt)) == KeyModifiers.Control;
        // The order matters: Enter submits in the first case, and only an Enter refused there
        // reaches Edit as a line feed. Place 0 still counts as a place, since only null fails the
        // pattern.
        switch (context.Key)
        {
            case KeyCode.Return or KeyCode.KeypadEnter when SingleLine || control:
                Raise(nameof(OnSubmit));
                break;
            case KeyCode.Escape:
                Stage.Current.Focus = null;
                break;
            case KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.PageUp or KeyCode.PageDown:
                MoveVertically(context.Key, shift);
                break;
            case var key when PlaceAfterKey(key, control, shift) is { } place:
                m_Editor.MoveTo(place, shift);
                NoteCaretMoved();
                break;
            default:
                Edit(context.Key, control);
                break;
        }
    }

    /// <summary>
    /// Null means that the key does not move the caret along the text. Without Shift, an arrow
    /// first collapses a selection to its edge on that side: from 3 to 7, left gives 3 and right
    /// gives 7, even with Control. Home and End look far out to the side at the height of the
    /// caret's line.
    /// </summary>
    private int? PlaceAfterKey(KeyCode key, bool control, bool shift) => key switch
    {
        KeyCode.LeftArrow => m_Editor.HasSelection && !shift ? m_Editor.SelectionStart : PlaceBefore(control),
        KeyCode.RightArrow => m_Editor.HasSelection && !shift ? m_Editor.SelectionEnd : PlaceAfter(control),
        KeyCode.Home => control ? 0 : Layout.IndexAt(new Vector2(float.MinValue, CaretRect.Center.Y)),
        KeyCode.End => control ? Text.Length : Layout.IndexAt(new Vector2(float.MaxValue, CaretRect.Center.Y)),
        _ => null,
    };

    private int PlaceBefore(bool byWord) => byWord ? m_Editor.WordBefore(m_Editor.Caret) : m_Editor.Before(m_Editor.Caret);

    private int PlaceAfter(bool byWord) => byWord ? m_Editor.WordAfter(m_Editor.Caret) : m_Editor.After(m_Editor.Caret);

    private void MoveVertically(KeyCode key, bool isSelecting)
    {
        var caret = CaretRect;
        float x = m_WantedCaretX ?? caret.X;
        float line = caret.Height + LineSpacing;
        // A page is at least one line, so that a very low box still lets the caret move.
        float step = key is KeyCode.PageUp or KeyCode.PageDown ? Math.Max(Height, line) : line;
        // Measured from the caret's centre: with a height of 20 and a line spacing of 4, one step
        // down goes from y 10 to y 34.
        float y = caret.Center.Y + (key is KeyCode.UpArrow or KeyCode.PageUp ? -step : step);
        m_Editor.MoveTo(Layout.IndexAt(new Vector2(x, y)), isSelecting);
        NoteCaretMoved();
        // Set after NoteCaretMoved, and to the x that was aimed for, not the one where the caret
        // landed.
        m_WantedCaretX = x;
    }

    private void Edit(KeyCode key, bool control)
    {
        string former = Text;
        switch (key)
        {
            case KeyCode.Backspace:
                // The place counts only when nothing is selected; otherwise DeleteTo removes the
                // selection alone.
                m_Editor.DeleteTo(PlaceBefore(control));
                break;
            case KeyCode.Delete:
                m_Editor.DeleteTo(PlaceAfter(control));
                break;
            case KeyCode.Return or KeyCode.KeypadEnter:
                m_Editor.Insert("\n");
                break;
            case KeyCode.A when control:
                m_Editor.Select(0, Text.Length);
                break;
            case KeyCode.C when control && m_Editor.HasSelection:
                Host.ClipboardText = SelectedText;
                break;
            case KeyCode.X when control && m_Editor.HasSelection:
                // Copying must come first, because the deletion leaves nothing selected.
                Host.ClipboardText = SelectedText;
                m_Editor.DeleteTo(m_Editor.Caret);
                break;
            case KeyCode.V when control:
                m_Editor.Insert(Host.ClipboardText);
                break;
            default:
                // Keys without a meaning here, including copy and cut with no selection, skip
                // FinishEdit.
                return;
        }

        FinishEdit(former);
    }

    private void FinishEdit(string formerText)
    {
        // Comes before the comparison because selecting all moves the caret without changing the
        // text.
        NoteCaretMoved();
        if (Text == formerText)
            return;

        // The layout is made stale before the event, so that a handler which measures the text
        // gets its new size.
        InvalidateLayout();
        Raise(nameof(OnChanged));
    }
}
