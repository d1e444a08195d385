/*
 * Follows one press at a time and decides whether it ends as a click or as scrolling. Handle leads
 * mouse and touch through the same steps: Press remembers the element that was hit and the scroll
 * view around it, Move gives up the click once the pointer strays far enough and drags the view,
 * and Release clicks if the same element is still hit. The wheel goes straight to the view under
 * the pointer and leaves this state alone.
 */
namespace Vurn.Engine;

/// <summary>Turns the mouse, or the first finger, into one canvas's clicks and scrolling.</summary>
internal sealed class CanvasPointer
{
    // In pixels. A press that strays less than this is still a click.
    private const float DragThreshold = 8;

    private CanvasElement? m_Pressed;
    private CanvasScrollView? m_Dragged;
    /// <summary>
    /// The point of the press until a drag begins, then the last point passed to the scroll view.
    /// </summary>
    private Vector2 m_LastPosition;
    private int? m_FingerId;

    public void Handle(in InputEvent input, Transform root)
    {
        switch (input)
        {
            case { Kind: InputEventKind.MouseDown, Button: MouseButton.Left }:
                Press(root, input.Position);
                break;
            case { Kind: InputEventKind.MouseMove }:
                Move(input.Position);
                break;
            case { Kind: InputEventKind.MouseUp, Button: MouseButton.Left }:
                Release(root, input.Position);
                break;
            case { Kind: InputEventKind.Wheel }:
                ScrollViewAround(Hit(root, input.Position))?.Turn(input.Scroll.Y);
                break;
            case { Kind: InputEventKind.Touch }:
                HandleTouch(input, root);
                break;
        }
    }

    /// <summary>The last-drawn element that takes the pointer at this point.</summary>
    private static CanvasElement? Hit(Transform node, Vector2 point)
    {
        if (!node.GameObject.ActiveSelf)
            return null;
        // Outside a scroll view's rectangle nothing under it can be hit, even a child that reaches
        // beyond it.
        if (node.GetComponent<CanvasScrollView>() is { IsActiveAndEnabled: true } view && !view.RectTransform.Contains(point))
            return null;

        // Drawing goes from parent to children and from first child to last, so the search runs
        // the other way.
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (Hit(node.GetChild(i), point) is { } found)
                return found;
        }

        foreach (var component in node.GameObject.Components)
        {
            // The first element that takes the pointer settles it, since elements on one object
            // share its rectangle.
            if (component is CanvasElement { IsActiveAndEnabled: true, TakesPointer: true } element)
                return element.RectTransform.Contains(point) ? element : null;
        }

        return null;
    }

    private static CanvasScrollView? ScrollViewAround(CanvasElement? element)
    {
        // Starts at the element's own object, so a view there counts, and the innermost one wins.
        for (var node = element?.Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasScrollView>() is { IsActiveAndEnabled: true } view)
                return view;
        }

        return null;
    }

    private void HandleTouch(in InputEvent input, Transform root)
    {
        // With no finger held, the input's finger is compared with itself and passes. While finger
        // 3 is held, finger 5 is ignored.
        if (input.FingerId != (m_FingerId ?? input.FingerId))
            return;

        m_FingerId = input.Phase is TouchPhase.Ended or TouchPhase.Canceled ? null : input.FingerId;
        switch (input.Phase)
        {
            case TouchPhase.Began:
                Press(root, input.Position);
                break;
            case TouchPhase.Moved:
                Move(input.Position);
                break;
            case TouchPhase.Ended:
                Release(root, input.Position);
                break;
            case TouchPhase.Canceled:
                (m_Pressed, m_Dragged) = (null, null);
                break;
        }
    }

    private void Press(Transform root, Vector2 position)
    {
        m_Pressed = Hit(root, position);
        m_Dragged = ScrollViewAround(m_Pressed);
        m_LastPosition = position;
    }

    private void Move(Vector2 position)
    {
        // Small moves leave the last position alone, so they add up: 5 pixels do nothing, and 9
        // from the press drag the view by all 9. Once the press is given up, even the smallest
        // move scrolls. Without a view the press is kept however far it strays.
        if (!m_Dragged.IsAlive() || (m_Pressed is not null && Vector2.Distance(position, m_LastPosition) < DragThreshold))
            return;

        m_Pressed = null;
        m_Dragged.Drag(m_LastPosition, position);
        m_LastPosition = position;
    }

    private void Release(Transform root, Vector2 position)
    {
        var pressed = m_Pressed;
        (m_Pressed, m_Dragged) = (null, null);
        // Hit again at the point of release, so letting go elsewhere does not click.
        if (pressed is not null && pressed == Hit(root, position))
            EngineLog.Guard(pressed, static element => element.Click());
    }
}
