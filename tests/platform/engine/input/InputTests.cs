/*
 * Checks the input state that a game sees in a frame, from buttons and keys to text and fingers.
 * Play delivers its events within one frame, and a following Step runs a frame without input,
 * which shows what lasts and what is reset. The events come from the statically imported factory
 * methods, and the two small properties gather the polled state into values that can be compared
 * in one assert.
 */
using static Vurn.Engine.InputEvent;

namespace Vurn.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 s_Here = new(10, 20);
    private static readonly Vector2 s_There = new(13, 24);

    private readonly TestGame m_Game = new();

    /// <summary>
    /// Down and Up tell what happened during the frame, Held how it ended, so a click inside one
    /// frame reads (true, false, true).
    /// </summary>
    private static (bool Down, bool Held, bool Up) LeftButton => (
        Input.GetMouseButtonDown(MouseButton.Left),
        Input.GetMouseButton(MouseButton.Left),
        Input.GetMouseButtonUp(MouseButton.Left));

    private static Touch[] Touches => [.. Enumerable.Range(0, Input.TouchCount).Select(Input.GetTouch)];

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_click_within_one_frame_is_not_lost_and_its_events_keep_their_order()
    {
        InputEvent[] events = [MouseDown(s_Here), MouseUp(s_Here), MouseMove(s_There)];
        m_Game.Play(events);
        Assert.Equal((true, false, true), LeftButton);
        Assert.Equal(events, Input.Events.ToArray());
        Assert.False(Input.GetMouseButtonDown(MouseButton.Right));

        m_Game.Step();
        Assert.Equal((false, false, false), LeftButton);
        Assert.Equal(0, Input.Events.Length);
        // The position outlives its frame, unlike the button changes and the event list.
        Assert.Equal(s_There, Input.MousePosition);
    }

    [Fact]
    public void A_held_key_goes_down_once_and_its_repeats_are_only_events()
    {
        m_Game.Play(KeyDown(KeyCode.A));
        Assert.True(Input.GetKeyDown(KeyCode.A));
        Assert.False(Input.Events[0].IsRepeat);

        // The same event is played again without a release between; the input system itself marks
        // it as a repeat.
        m_Game.Play(KeyDown(KeyCode.A));
        Assert.Equal((false, true, true), (Input.GetKeyDown(KeyCode.A), Input.GetKey(KeyCode.A), Input.Events[0].IsRepeat));

        m_Game.Play(KeyUp(KeyCode.A));
        Assert.Equal((false, true), (Input.GetKey(KeyCode.A), Input.GetKeyUp(KeyCode.A)));
    }

    [Fact]
    public void An_event_carries_the_modifiers_of_its_own_moment()
    {
        m_Game.Play(KeyDown(KeyCode.RightControl), KeyDown(KeyCode.A), KeyUp(KeyCode.RightControl), KeyDown(KeyCode.B));

        // Control is released before the frame ends, so modifiers taken from the final state would
        // be missing on the first A. The right-hand key reports the general Control flag.
        Assert.Equal((KeyModifiers.Control, KeyModifiers.None), (Input.Events[1].Modifiers, Input.Events[3].Modifiers));
    }

    [Fact]
    public void Text_and_the_wheel_add_up_within_a_frame_only()
    {
        m_Game.Play(Typed("a"), Wheel(s_Here, Vector2.UnitY), Typed("你好"), Wheel(s_Here, Vector2.UnitY));
        // Text is joined in order and the two wheel steps of 1 are summed; the next frame starts
        // both from nothing.
        Assert.Equal(("a你好", new Vector2(0, 2)), (Input.TypedText, Input.MouseScrollDelta));

        m_Game.Step();
        Assert.Equal(("", Vector2.Zero), (Input.TypedText, Input.MouseScrollDelta));
    }

    [Fact]
    public void Fingers_go_through_their_phases_and_the_first_acts_as_the_mouse()
    {
        m_Game.Play(Touch(0, TouchPhase.Began, s_Here), Touch(1, TouchPhase.Began, s_There));
        Assert.Equal((true, true, false), LeftButton);
        Assert.Equal(s_Here, Input.MousePosition);
        // The first finger also drives the mouse state, but that adds no mouse events to the list.
        Assert.Equal(2, Input.Events.Length);

        m_Game.Play(Touch(1, TouchPhase.Moved, Vector2.Zero), Touch(1, TouchPhase.Moved, s_Here));
        Assert.Equal(new Touch(0, TouchPhase.Stationary, s_Here, default), Touches[0]);
        // The two moves become one touch whose delta spans the whole frame: (10, 20) - (13, 24) =
        // (-3, -4), not the last move alone.
        Assert.Equal(new Touch(1, TouchPhase.Moved, s_Here, s_Here - s_There), Touches[1]);

        m_Game.Play(Touch(0, TouchPhase.Ended, s_Here));
        // A finger that ends is still listed in that frame, and is gone in the next.
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], Touches.Select(touch => touch.Phase));
        Assert.Equal((false, false, true), LeftButton);

        m_Game.Step();
        Assert.Equal(1, Assert.Single(Touches).FingerId);
    }

    [Fact]
    public void A_tap_within_one_frame_is_seen_to_begin_and_then_to_end()
    {
        m_Game.Play(Touch(0, TouchPhase.Began, s_Here), Touch(0, TouchPhase.Ended, s_Here));
        // One touch holds one phase per frame, so the end of the tap is put off to the next frame
        // rather than hiding its beginning.
        Assert.Equal(TouchPhase.Began, Assert.Single(Touches).Phase);

        m_Game.Step();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Touches).Phase);

        m_Game.Step();
        Assert.Empty(Touches);
    }
}
