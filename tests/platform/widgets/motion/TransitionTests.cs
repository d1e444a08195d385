/*
 * Plays transitions on the fixture's view and checks where the box stands after each quarter
 * second, which hooks are called, and how a play ends. Most plays use one path, out to 80 and back
 * to 40 in one second, whose labels serve as places for hooks. Add writes steps into a description
 * and returns the transition made from it; Hooked also sets hooks that log to m_Calls, the list in
 * which the tests read the order of calls.
 */
namespace Vurn.Widgets.Tests;

public sealed class TransitionTests : MotionFixture
{
    /// <summary>
    /// The second step has no "from" and so starts where the first one ends, at 80. The label at
    /// 0.375 lies three quarters along the first step, where x is 0.75 * 80 = 60.
    /// </summary>
    private const string OutAndHalfBack = """
        {"target": "box", "property": "X", "from": 0, "to": 80, "duration": 0.5, "ease": "Linear", "label": "start"},
        {"at": 0.5, "target": "box", "property": "X", "to": 40, "duration": 0.5, "ease": "Linear", "endLabel": "end"},
        {"at": 0.375, "label": "between"}
        """;

    private readonly List<string> m_Calls = [];

    /// <summary>
    /// The delay runs in scaled time: in the second row 0.5 at scale 2 takes one quarter second,
    /// and the next quarter covers half of the path. In the third row the first pass ends at 0.75
    /// just as the second starts at 0.25, and the trace shows the start, 40. An end of -1 plays to
    /// the end of the path.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -1, 1, new float[] { 40, 80, 60, 40 })]
    [InlineData(1, 0.5f, 0, 0, 2, new float[] { 0, 80, 40 })]
    [InlineData(2, 0, 0.25f, 0.75f, 1, new float[] { 80, 40, 80, 60 })]
    public void A_play_follows_its_times_delay_range_and_time_scale(
        int times, float delay, float start, float end, float scale, float[] expected)
    {
        var transition = Add(OutAndHalfBack);
        transition.TimeScale = scale;
        transition.Play(times, delay, start, end, () => m_Calls.Add($"playing: {transition.IsPlaying}"));
        Assert.True(transition.IsPlaying);
        Assert.Equal(1, transition.Duration);

        Assert.Equal(expected, Trace(expected.Length));
        Assert.Equal(["playing: False"], m_Calls);
    }

    /// <summary>
    /// The added steps have no target and so act on the view itself.
    /// </summary>
    [Fact]
    public void Reverse_undoes_the_steps_those_of_no_length_included()
    {
        var transition = Add(OutAndHalfBack + """
            , {"property": "Touchable", "to": false}, {"at": 1, "property": "Visible", "to": false}
            """);
        transition.Play();
        Quarters(4);
        Assert.Equal((false, false), (View.Touchable, View.Visible));

        // Playing backwards starts at the time 1, so the step there is undone within the call,
        // while the one at 0 waits until the play is back at the start.
        transition.PlayReverse();
        Assert.Equal((false, true), (View.Touchable, View.Visible));
        Assert.Equal([60, 80, 40, 0], Trace(4));
        Assert.True(View.Touchable);
    }

    [Fact]
    public void Hooks_see_their_own_moment_in_every_pass_and_direction_however_long_the_frame()
    {
        var transition = Hooked();
        transition.Play(times: 2);
        // One frame of ten seconds spans both passes, yet each hook reads the x of its own label
        // and not the x at the end of the frame.
        Game.Step(1, 10);
        Assert.Equal(["start 0", "between 60", "end 40", "start 0", "between 60", "end 40"], m_Calls);

        m_Calls.Clear();
        transition.PlayReverse();
        Quarters(4);
        // The labels at 0 and 1 lie outside this range, so only "between" is called.
        transition.Play(startTime: 0.25f, endTime: 0.75f);
        Quarters(2);
        transition.ClearHooks();
        transition.Play();
        Quarters(4);
        Assert.Equal(["end 40", "between 60", "start 0", "between 60"], m_Calls);
        Assert.Throws<ArgumentException>(() => transition.SetHook("missing", () => { }));
    }

    /// <summary>
    /// Setting the hook again replaces the logging one, so "between 60" is missing from the calls.
    /// Only a stop that jumps to the end moves the box on to 40, and even that calls neither the
    /// "end" hook nor onComplete.
    /// </summary>
    [Theory]
    [InlineData("stop", 40)]
    [InlineData("freeze", 60)]
    [InlineData("dispose", 60)]
    public void A_hook_can_end_the_play_which_then_calls_nothing_more(string how, float x)
    {
        var transition = Hooked();
        transition.SetHook("between", how == "dispose" ? View.Dispose : () => transition.Stop(jumpToEnd: how == "stop"));
        transition.Play(onComplete: () => m_Calls.Add("complete"));
        Game.Step(2, 10);

        Assert.Equal(x, Box.X);
        Assert.False(transition.IsPlaying);
        Assert.Equal(["start 0"], m_Calls);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void Relative_steps_keep_to_a_widget_that_follows_its_parent_and_do_not_drift_when_replayed()
    {
        Box.X = 100;
        Box.HorizontalAnchor = HorizontalAnchor.Right;
        var transition = Add("""
            {"target": "box", "property": "X", "relative": true, "to": 8, "from": 0, "duration": 0.5, "ease": "Linear",
             "loops": 2, "yoyo": true}
            """);
        transition.Play();
        Assert.Equal([104], Trace(1));

        // The right anchor carries the box's resting place from 100 to 150, and the step's offset,
        // now at its full 8, comes on top: 158.
        View.Width += 50;
        Assert.Equal([158], Trace(1));
        // The replay starts while the box is 8 away from its resting place. It still moves from
        // 150 to 158 and back; an offset added to the current x would reach 166.
        transition.Play();
        Assert.Equal([154, 158, 154, 150], Trace(4));
    }

    [Fact]
    public void Auto_play_runs_while_the_component_is_on_the_stage()
    {
        View.RemoveFromParent();
        var transition = Add(OutAndHalfBack, """ "autoPlay": true, "times": -1, """);
        Assert.False(transition.IsPlaying);

        Game.Root.AddChild(View);
        // After one full second the endless play is already at the start of its next pass, so the
        // trace shows 0 and not the final 40.
        Assert.Equal([40, 80, 60, 0, 40], Trace(5));
        View.RemoveFromParent();
        Assert.False(transition.IsPlaying);
    }

    /// <summary>
    /// The lambdas read Box.X when they are called, so the log holds the position at the moment of
    /// the hook.
    /// </summary>
    private Transition Hooked()
    {
        var transition = Add(OutAndHalfBack);
        foreach (string label in new[] { "start", "between", "end" })
            transition.SetHook(label, () => m_Calls.Add($"{label} {Box.X}"));
        return transition;
    }

    /// <summary>
    /// The options are pasted in front of "steps", so text given there has to end with a comma.
    /// </summary>
    private Transition Add(string steps, string options = "")
    {
        Describe($$""" "transitions": {"move": { {{options}} "steps": [{{steps}}]} } """);
        return View.GetTransition("move")!;
    }
}
