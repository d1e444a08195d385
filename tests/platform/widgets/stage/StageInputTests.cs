/*
 * Simulated mouse, touch and key input is sent through the stage to check which widgets hear which
 * events, and in what order. Each test gets a new game with a panel 150 by 100 that holds two 50
 * by 50 children side by side. Listeners write short texts into one shared list, and AssertHeard
 * compares that list and empties it, so each check covers only what happened since the previous
 * one. Coordinates decide the target: x below 50 is the left child, 50 to 100 the right one, and
 * the rest of the panel has no child.
 */
namespace Vurn.Widgets.Tests;

public sealed class StageInputTests : IDisposable
{
    private readonly WidgetGame m_Game = new();
    private readonly List<string> m_Heard = [];
    private readonly ComponentWidget m_Panel;
    private readonly Widget m_Left;
    private readonly Widget m_Right;

    public StageInputTests()
    {
        m_Panel = m_Game.Add(new ComponentWidget { Name = "panel" }, 0, 0, 150, 100);
        m_Left = m_Game.Add(new Widget { Name = "left" }, 0, 0, 50, 50, m_Panel);
        m_Right = m_Game.Add(new Widget { Name = "right" }, 50, 0, 50, 50, m_Panel);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_click_bubbles_from_the_widget_that_both_press_and_release_were_on_until_it_is_stopped()
    {
        Listen(widget => widget.OnClick, "click");

        m_Game.Click(10, 10);
        AssertHeard("left click", "panel click");

        // The press is on the left child and the release on the right one, so only their common
        // parent is clicked.
        m_Game.Drag(45, 10, 55, 10);
        AssertHeard("panel click");

        // Press and release are both on the left child, but 40 units apart each way, which is too
        // far for a click.
        m_Game.Drag(5, 5, 45, 45);
        AssertHeard();

        // This listener runs after the one added by Listen, so the left child is still heard; only
        // the way up to the panel is cut.
        m_Left.OnClick.Add(context => context.StopPropagation());
        m_Game.Click(10, 10);
        AssertHeard("left click");
    }

    [Fact]
    public void Double_and_right_clicks_have_events_of_their_own()
    {
        Listen(widget => widget.OnDoubleClick, "double");
        m_Left.OnRightClick.Add(_ => m_Heard.Add("right button"));

        m_Game.Click(10, 10, MouseButton.Right);
        m_Game.Click(10, 10);
        // The wait separates the two left clicks by too much time to pair them. The right click
        // before them does not count towards a pair either.
        m_Game.Step(64);
        m_Game.Click(10, 10);
        AssertHeard("right button");

        // This click pairs with the one just before the check, although it is 2 units away. The
        // next is a third click and starts anew, so the double click is heard once.
        m_Game.Click(12, 10);
        m_Game.Click(12, 10);
        AssertHeard("left double", "panel double");
    }

    [Fact]
    public void Listeners_may_change_and_fail_during_a_dispatch()
    {
        EventCallback removed = _ => m_Heard.Add("removed");
        EventCallback kept = context => m_Heard.Add($"kept {context.SenderUid == m_Left.Uid}");
        // The first listener changes the list while it is being run and then throws. The removed
        // callback must not run any more, the late one must not run yet, and the exception must
        // not stop those that follow.
        m_Left.OnClick.Add(_ =>
        {
            m_Left.OnClick.Remove(removed);
            m_Left.OnClick.Add(_ => m_Heard.Add("late"));
            throw new InvalidOperationException("Broken");
        });
        m_Left.OnClick.Add(removed);
        m_Left.OnClick.Add(kept);
        // Adding the same callback again has no effect: it is heard once below.
        m_Left.OnClick.Add(kept);

        m_Game.Click(10, 10);

        AssertHeard("kept True");
        // The exception ends up in the game's error list, exactly once, instead of reaching the
        // test.
        Assert.Contains("Broken", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void Each_finger_keeps_its_own_captors_and_a_cancelled_one_ends_without_a_click()
    {
        foreach (var widget in m_Panel.Children)
        {
            // Capturing keeps the later events of this finger coming to the widget even when the
            // finger has left it.
            widget.OnTouchBegin.Add(context => context.CaptureTouch());
            widget.OnTouchMove.Add(context => m_Heard.Add($"{widget.Name} move {context.Position.Y}"));
            widget.OnTouchEnd.Add(_ => m_Heard.Add($"{widget.Name} end"));
            widget.OnClick.Add(_ => m_Heard.Add($"{widget.Name} click"));
        }

        m_Game.Touch(0, TouchPhase.Began, 10, 10);
        m_Game.Touch(1, TouchPhase.Began, 60, 10);
        Assert.Equal(2, m_Game.Stage.TouchCount);
        // At 180 the finger is far below the panel, yet the left child hears it and the right
        // child, which holds the other finger, does not.
        m_Game.Touch(0, TouchPhase.Moved, 10, 180);
        m_Game.Touch(1, TouchPhase.Canceled, 60, 10);
        m_Game.Touch(0, TouchPhase.Ended, 10, 180);

        // The cancelled finger still gets its end but no click. The left one gets no click because
        // it was lifted away from the child.
        AssertHeard("left move 180", "right end", "left end");
    }

    [Fact]
    public void Rolling_and_the_wheel_follow_what_is_under_the_mouse_even_while_it_rests()
    {
        Listen(widget => widget.OnRollOver, "over");
        Listen(widget => widget.OnRollOut, "out");
        m_Panel.OnMouseWheel.Add(context => m_Heard.Add($"wheel {context.Input.Wheel.Y}"));

        m_Game.MoveTo(10, 10);
        m_Game.Wheel(60, 10, -2);
        // Rolling over goes from the parent inwards. Passing from one child to the other does not
        // leave the panel, and the wheel bubbles from the right child up to it.
        AssertHeard("panel over", "left over", "left out", "right over", "wheel -2");

        // The mouse stays at (60, 10). With the right child out of reach nothing is hit there,
        // since the panel takes hits on its empty area only once it is opaque; a frame is enough
        // to notice either change.
        m_Right.Touchable = false;
        m_Game.Step();
        AssertHeard("right out", "panel out");

        m_Panel.Opaque = true;
        m_Game.Step();
        AssertHeard("panel over");
    }

    [Fact]
    public void A_drag_stays_inside_its_bounds_in_root_space_and_is_no_click()
    {
        // The screen is 200 by 200, so one root unit now covers two pixels and the drag of (30,
        // 20) pixels below is (15, 10) units.
        m_Game.Root.SetContentScaleFactor(100, 100);
        m_Panel.X = 10;
        m_Left.Draggable = true;
        // In root space the child starts at 10 and may reach 70 - 50 = 20, so 15 units are cut to
        // 10. Its own X is relative to the panel at 10, which gives 20 - 10 = 10.
        m_Left.DragBounds = new Rect(0, 0, 70, 100);
        Listen(widget => widget.OnDragStart, "start");
        Listen(widget => widget.OnDragEnd, "end");
        Listen(widget => widget.OnClick, "click");

        m_Game.Drag(30, 10, 60, 30);

        Assert.Equal(new Vector2(10, 10), m_Left.Position);
        // The panel listens too but hears nothing, so drag events do not bubble.
        AssertHeard("left start", "left end");
    }

    [Fact]
    public void A_drag_can_be_refused_or_handed_to_another_widget_and_yields_to_a_child_that_captures()
    {
        m_Panel.Draggable = m_Left.Draggable = true;
        m_Right.OnTouchBegin.Add(context => context.CaptureTouch());
        // The captured touch belongs to the right child, so the draggable panel around it stays
        // put.
        m_Game.Drag(60, 10, 80, 10);
        Assert.Equal(0, m_Panel.X);

        m_Left.OnDragStart.Add(context =>
        {
            // PreventDefault refuses the left child's own drag, and the same finger is then given
            // to the right child.
            context.PreventDefault();
            m_Right.StartDrag(context.TouchId);
        });
        m_Game.Drag(10, 10, 10, 50);

        // The finger travels 40 units but the right child only 30, as its drag begins when the
        // left one's has already started.
        Assert.Equal((0, 0, 30), (m_Panel.Y, m_Left.Y, m_Right.Y));
    }

    [Fact]
    public void Keys_and_text_go_to_the_focus_which_a_press_elsewhere_hiding_or_removal_takes_away()
    {
        m_Left.Focusable = true;
        m_Left.OnFocusIn.Add(_ => m_Heard.Add("in"));
        m_Left.OnFocusOut.Add(_ => m_Heard.Add("out"));
        m_Left.OnTextTyped.Add(context => m_Heard.Add($"{context.Data}"));
        m_Panel.OnKeyDown.Add(context => m_Heard.Add($"{context.Key}"));

        m_Game.Click(10, 10);
        m_Game.Type("城");
        // The key goes to the focused left child and is heard by the panel because it bubbles.
        m_Game.Key(KeyCode.Return);
        // The right child is not focusable, but pressing it still takes the focus away, so the
        // text typed next reaches nobody.
        m_Game.Click(60, 10);
        m_Game.Type("lost");
        AssertHeard("in", "城", "Return", "out");

        m_Left.RequestFocus();
        // Hiding or removing the parent takes the focus from the child inside it, and the key sent
        // meanwhile is not heard.
        m_Panel.Visible = false;
        m_Game.Key(KeyCode.A);
        m_Panel.Visible = true;
        m_Left.RequestFocus();
        m_Panel.RemoveFromParent();
        AssertHeard("in", "out", "in", "out");
    }

    [Fact]
    public void The_pointer_is_over_the_interface_to_the_end_of_a_click_that_closes_the_view()
    {
        // This point lies on the panel's empty area, which is not opaque and so does not count as
        // interface.
        m_Game.Click(120, 80);
        Assert.False(Stage.IsPointerOverInterface);

        m_Game.Press(10, 10);
        // A press that began on a widget counts as over the interface until it is released,
        // wherever the pointer goes.
        m_Game.MoveTo(180, 180);
        Assert.True(Stage.IsPointerOverInterface);
        m_Game.Release(180, 180);

        m_Left.OnClick.Add(_ => m_Panel.Dispose());
        m_Game.Click(10, 10);
        // The panel is gone when the click returns, but game code asking in the same frame must
        // still learn that the click was the interface's. The answer changes with the next frame.
        Assert.True(m_Panel.IsDisposed && Stage.IsPointerOverInterface);

        m_Game.Step();
        Assert.False(Stage.IsPointerOverInterface);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_mask_can_pass_its_click_on_to_what_is_under_it()
    {
        Listen(widget => widget.OnClick, "click");
        var mask = m_Game.Add(new Widget(), 0, 0, 200, 200);
        mask.OnClick.Add(context =>
        {
            // The mask has to step aside before the press is repeated, or it would receive its own
            // click again.
            mask.Touchable = false;
            // FlipScreenY turns the event's position into the vertical direction that
            // SetCustomInput expects.
            m_Game.Stage.SetCustomInput(Stage.FlipScreenY(context.Position), isPress: true);
            m_Game.Stage.SetCustomInput(Stage.FlipScreenY(context.Position), isPress: false);
        });
        // The repeated click follows the mask's at the same place and at once, yet must not make a
        // double click with it.
        m_Right.OnDoubleClick.Add(_ => m_Heard.Add("double"));

        m_Game.Click(60, 10);
        m_Game.Step();

        AssertHeard("right click", "panel click");
    }

    /// <summary>
    /// Adds a listener for one event to all three widgets; the function picks the event from each.
    /// Texts read as widget name, then event.
    /// </summary>
    private void Listen(Func<Widget, EventListener> listenerOf, string what)
    {
        foreach (var widget in (Widget[])[m_Panel, m_Left, m_Right])
            listenerOf(widget).Add(_ => m_Heard.Add($"{widget.Name} {what}"));
    }

    /// <summary>
    /// Order and number must match exactly, and calling it without arguments asserts that nothing
    /// was heard.
    /// </summary>
    private void AssertHeard(params string[] events)
    {
        Assert.Equal(events, m_Heard);
        m_Heard.Clear();
    }
}
