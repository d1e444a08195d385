/*
 * Feeds touches, wheel turns and drags to a simulated game and checks what the pinch, swipe and
 * drag-and-drop code reports. Listeners append short words to m_Heard, and a test compares that
 * list with the expected sequence, so a surplus or missing event fails just as a wrong value does.
 * The constructor sets up the shared host, scaled by two, so it covers 100 to 300 on the stage and
 * a stage point p is (p - 100) / 2 in its own units.
 */
namespace Vurn.Widgets.Tests;

public sealed class GestureTests : IDisposable
{
    private readonly WidgetGame m_Game = new(400, 400);
    private readonly List<string> m_Heard = [];
    private readonly Widget m_Host;

    public GestureTests()
    {
        m_Host = m_Game.Add(new Widget(), 100, 100, 100, 100);
        m_Host.SetScale(2, 2);
        // Lets the tests notice a click that a gesture should have swallowed, or one that has to
        // come through.
        m_Host.OnClick.Add(_ => m_Heard.Add("click"));
    }

    public void Dispose()
    {
        // Runs after each test, so an error logged during a test fails it even when its own
        // asserts pass.
        Assert.Empty(m_Game.Errors);
        m_Game.Dispose();
    }

    /// <summary>
    /// Finger 9 starts outside the host and must not count. The move to 222 is too small to begin;
    /// at 240 the fingers are at 10 and 70 in host units.
    /// </summary>
    [Fact]
    public void Two_fingers_on_the_host_pinch_wherever_they_go_and_other_fingers_do_not()
    {
        HearPinch(m_Host);
        m_Game.Touch(9, TouchPhase.Began, 10, 10);
        m_Game.Touch(0, TouchPhase.Began, 120, 200);
        m_Game.Touch(1, TouchPhase.Began, 220, 200);
        m_Game.Touch(1, TouchPhase.Moved, 222, 200);
        // Scale is measured from the distance at touch down: 120 / 100 = 1.20, then 200 / 100 =
        // 2.00 at x 320, which is already outside the host. Delta is the change since the last
        // report, 0.80.
        m_Game.Touch(1, TouchPhase.Moved, 240, 200);
        m_Game.Touch(9, TouchPhase.Moved, 50, 10);
        m_Game.Touch(1, TouchPhase.Moved, 320, 200);
        m_Game.Touch(0, TouchPhase.Ended, 120, 200);
        m_Game.Touch(1, TouchPhase.Ended, 250, 200);

        Assert.Equal(["begin 10 50 70 50", "1.20 by 0.20", "2.00 by 0.80", "end"], m_Heard);
    }

    /// <summary>
    /// A wheel turn acts as a whole pinch with two made-up fingers 50 stage pixels either side of
    /// the mouse, 25 in host units. Each notch multiplies by 1.1, so two give 1.21 and one back
    /// gives 0.91. A turn off the host or after Dispose is not heard.
    /// </summary>
    [Fact]
    public void The_wheel_pinches_around_the_mouse_over_the_host_and_for_the_root_anywhere()
    {
        var pinch = HearPinch(m_Host);
        m_Game.Wheel(200, 200, 2);
        m_Game.Wheel(10, 10, 1);
        pinch.Dispose();
        m_Game.Wheel(200, 200, 1);
        HearPinch(m_Game.Root);
        m_Game.Wheel(60, 10, -1);

        Assert.Equal(["begin 25 50 75 50", "1.21 by 0.21", "end", "begin 10 10 110 10", "0.91 by -0.09", "end"], m_Heard);
    }

    /// <summary>
    /// Position is the travel since the press and Delta the last step, both in host units, so 100
    /// stage pixels read as 50.
    /// </summary>
    [Fact]
    public void A_swipe_reports_its_way_and_is_an_action_only_when_long_and_alone()
    {
        var swipe = new SwipeGesture(m_Host);
        swipe.OnBegin.Add(_ => m_Heard.Add("begin"));
        swipe.OnMove.Add(_ => m_Heard.Add($"{swipe.Position.X:0} by {swipe.Delta.X:0}"));
        swipe.OnEnd.Add(_ => m_Heard.Add("end"));
        swipe.OnAction.Add(_ => m_Heard.Add("action"));

        m_Game.Drag(150, 150, 350, 150, steps: 2);
        AssertHeard("begin", "50 by 50", "100 by 50", "end", "action");

        // Ten units are enough for a swipe but not for an action, and the swipe suppresses the
        // click. The next drag moves just one unit, so it stays a click.
        m_Game.Drag(150, 150, 130, 150, steps: 1);
        m_Game.Drag(150, 150, 152, 150, steps: 1);
        AssertHeard("begin", "-10 by -10", "end", "click");

        m_Game.Touch(0, TouchPhase.Began, 110, 150);
        m_Game.Touch(0, TouchPhase.Moved, 290, 150);
        // The travel of 90 would be long enough, but a second finger denies the action.
        m_Game.Touch(1, TouchPhase.Began, 150, 150);
        m_Game.Touch(0, TouchPhase.Ended, 250, 150);
        AssertHeard("begin", "90 by 90", "end");
    }

    /// <summary>
    /// The drag is started from OnDragStart and handed to the manager, whose agent then follows the
    /// touch in place of the host.
    /// </summary>
    [Fact]
    public void A_dragged_icon_follows_the_touch_and_drops_its_data_on_the_innermost_listener()
    {
        TestPackages.Add("P", "{}", ("icon", TestPackages.Picture(4, 4, Pixels.Red)));
        var manager = DragDropManager.Current;
        var bag = m_Game.Add(new ComponentWidget(), 0, 300, 100, 100);
        // The drop lands on this inner widget, which has no listener. Its ancestor bag is the
        // nearest one that has, and the root must not hear it as well.
        m_Game.Add(new Widget(), 0, 0, 50, 50, m_Game.Add(new ComponentWidget(), 0, 0, 50, 50, bag));
        bag.OnDrop.Add(context => m_Heard.Add($"{context.Data} {context.Initiator == m_Host}"));
        m_Game.Root.OnDrop.Add(_ => m_Heard.Add("root"));
        m_Host.Draggable = true;
        m_Host.OnDragStart.Add(context => manager.StartDrag(m_Host, "ui://P/icon", "sword", context.TouchId));

        m_Game.Press(150, 150);
        m_Game.MoveTo(140, 160);
        m_Game.MoveTo(20, 320);
        Assert.Equal((new Vector2(20, 320), true), (manager.DragAgent.Position, manager.DragAgent.IsOnStage));
        m_Game.Release(20, 320);
        AssertHeard("sword True");
        Assert.Equal((new Vector2(100, 100), false), (m_Host.Position, manager.IsDragging));

        // This drop ends over none of the widgets and is reported to nobody, not even the root.
        m_Game.Drag(150, 150, 390, 10);
        manager.StartDrag(null, null, "with no touch down");
        Assert.False(manager.IsDragging);
        AssertHeard();
    }

    /// <summary>
    /// Records pinch events as text. Positions are rounded and numbers formatted invariantly, so
    /// neither float noise nor the machine's culture changes the words. The gesture is returned so
    /// that a test can dispose it.
    /// </summary>
    private PinchGesture HearPinch(Widget host)
    {
        var pinch = new PinchGesture(host);
        pinch.OnBegin.Add(_ => m_Heard.Add($"begin {string.Join(' ', pinch.TouchesPos.Select(value => MathF.Round(value)))}"));
        pinch.OnAction.Add(_ => m_Heard.Add(FormattableString.Invariant($"{pinch.Scale:0.00} by {pinch.Delta:0.00}")));
        pinch.OnEnd.Add(_ => m_Heard.Add("end"));
        return pinch;
    }

    private void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, m_Heard);
        // Clearing makes the next call check just what was heard since this one.
        m_Heard.Clear();
    }
}
