/*
 * Checks the life of a tween and of a sequence: delay, loops, time scale, callbacks, kills and
 * failures. Linear makes a tween of m_Value, Listen makes a tween write its callbacks to m_Calls,
 * and Quarters advances the game by frames of 0.25 s. Tests then compare the value and the
 * recorded order. The test framework makes a new instance for each case, so m_Value starts at 0
 * and m_Calls empty.
 */
namespace Vurn.Tweening.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly List<string> m_Calls = [];
    private float m_Value;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_the_end_value_is_exact()
    {
        var tween = Linear(to: 0.3f).SetDelay(0.5f);
        Quarters(1);
        // Changed during the delay, so the tween must start from here: half of the way from 100.3
        // to 0.3 is 50.3.
        m_Value = 100.3f;
        Quarters(3);
        Assert.Equal(50.3f, m_Value, 0.001f);

        Quarters(2);
        // Compared without a tolerance, because adding the rounded difference to the start could
        // miss 0.3 slightly.
        Assert.Equal(0.3f, m_Value);
        Assert.True(tween.IsKilled);
        Assert.Equal(0, Game.Module<TweenRunner>().Count);
    }

    [Fact]
    public void Callbacks_come_in_order_and_each_replaces_the_one_before()
    {
        // Listen sets its own OnComplete afterwards, so "replaced" must not turn up in the calls.
        Listen(Linear(duration: 0.5f).SetLoops(2).OnComplete(() => m_Calls.Add("replaced")));
        Assert.Empty(m_Calls);

        // Two loops of 0.5 s take four frames; the other two show that nothing follows the kill.
        Quarters(6);
        Assert.Equal("play update update step update update step complete kill", string.Join(' ', m_Calls));
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, new float[] { 4, 0, 4, 8, 8 })]
    [InlineData(LoopType.Yoyo, 2, new float[] { 4, 8, 4, 0, 0 })]
    [InlineData(LoopType.Yoyo, Tween.Forever, new float[] { 4, 8, 4, 0, 4 })]
    public void Each_leg_is_a_loop(LoopType type, int loops, float[] expected)
    {
        Linear(duration: 0.5f).SetLoops(loops, type);
        foreach (float value in expected)
        {
            Quarters(1);
            Assert.Equal(value, m_Value);
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false, 2)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0.5f, true, 4)]
    [InlineData(1, 0, true, 0)]
    public void Its_own_time_scale_multiplies_the_games(float game, float own, bool isUnscaled, float expected)
    {
        Time.TimeScale = game;
        Linear().SetTimeScale(own).SetUnscaled(isUnscaled);
        Quarters(4);
        Assert.Equal(expected, m_Value);
    }

    [Fact]
    public void A_kill_from_a_callback_ends_the_update_and_spares_the_other_tweens()
    {
        var first = Listen(Linear(duration: 0));
        var second = Tween.To(0, 1, 0, _ => m_Calls.Add("second"));
        Tween.To(0, 1, 0, _ => m_Calls.Add("third"));
        // This replaces the "update" entry of Listen. The second Kill must not report again, the
        // killed neighbour must not run its setter although its turn was still to come in this
        // frame, and the tween made here has to wait for the next frame.
        first.OnUpdate(() =>
        {
            first.Kill();
            first.Kill();
            second.Kill();
            Tween.To(0, 1, 0, _ => m_Calls.Add("next frame"));
        });

        Quarters(1);
        Assert.Equal(["play", "kill", "third"], m_Calls);
        Quarters(1);
        Assert.Equal("next frame", m_Calls[^1]);
    }

    [Fact]
    public void A_kill_can_complete_first_but_a_destroyed_target_never_does()
    {
        // No frame has run yet, so Kill itself has to go through the whole series of callbacks and
        // set the end value.
        Listen(Linear()).Kill(complete: true);
        Assert.Equal(8, m_Value);
        Assert.Equal(["play", "update", "step", "complete", "kill"], m_Calls);

        m_Calls.Clear();
        var target = new GameObject();
        // The value is 8 by now, so a tween to 0 would show if it moved at all. It dies before it
        // ever plays.
        Listen(Linear(to: 0).SetTarget(target));
        EngineObject.DestroyImmediate(target);
        Quarters(1);
        Assert.Equal(8, m_Value);
        Assert.Equal(["kill"], m_Calls);
    }

    [Fact]
    public void A_tween_rewound_as_it_completes_survives_and_plays_again()
    {
        var tween = Listen(Linear(duration: 0.25f));
        // Takes the place of the "complete" entry, which is why that word is absent below.
        tween.OnComplete(tween.Rewind);
        // The first frame completes and rewinds; the second shows that a rewound tween waits at 0
        // until Play is called.
        Quarters(2);
        Assert.Equal(0, m_Value);

        tween.OnComplete(null).Play();
        Quarters(1);
        Assert.Equal("play update step rewind play update step kill", string.Join(' ', m_Calls));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_a_failing_setter_kills_only_its_tween()
    {
        var broken = Tween.To(0, 1, 1, _ => throw new InvalidOperationException("setter"));
        Linear().OnPlay(() => throw new InvalidOperationException("callback"));
        Quarters(4);

        Assert.True(broken.IsKilled);
        Assert.Equal(8, m_Value);
        // One error comes from the setter and one from the callback, whose own tween still reached
        // 8.
        Assert.Equal(2, m_Game.Errors.Length);
    }

    [Fact]
    public void A_curve_is_stretched_over_the_loop_and_may_overshoot_and_return()
    {
        var color = Color.Black;
        Tween.To(() => color, value => color = value, new Color(1, 0.5f, 0), 1)
            .SetEase(new AnimationCurve(new(0, 0), new(2, 1.5f), new(4, 0)));

        Quarters(2);
        Assert.Equal(new Color(1.5f, 0.75f, 0), color);
        Quarters(2);
        Assert.Equal(Color.Black, color);
    }

    [Theory]
    [InlineData(LoopType.Restart, new float[] { 4, 8, 5, 0, 4, 8, 5, 2 })]
    [InlineData(LoopType.Yoyo, new float[] { 4, 8, 5, 2, 5, 8, 4, 0 })]
    public void Parts_of_a_sequence_take_over_from_each_other_in_every_loop(LoopType type, float[] expected)
    {
        new Sequence().Append(Linear(8, 0.5f)).Append(Linear(2, 0.5f)).SetLoops(2, type);
        foreach (float value in expected)
        {
            Quarters(1);
            Assert.Equal(value, m_Value);
        }
    }

    [Fact]
    public void A_sequence_lasts_as_long_as_its_longest_part_and_updates_after_its_parts()
    {
        var shortPart = Tween.To(0, 1, 0.1f).OnComplete(() => m_Calls.Add("short")).OnKill(() => m_Calls.Add("part killed"));
        // The short part ends at 0.1 + 0.1 = 0.2 s, so the other part sets the duration of 0.5 s.
        var sequence = Listen(new Sequence().Insert(0.1f, shortPart).Insert(0, Linear(duration: 0.5f)));
        sequence.OnUpdate(() => m_Calls.Add($"{m_Value}"));
        Assert.Equal(0.5f, sequence.Duration);
        // A tween that already belongs to a sequence is refused by another.
        Assert.Throws<ArgumentException>(() => new Sequence().Append(shortPart));

        Quarters(3);
        // The part completes in the first frame but is killed only along with its sequence. The
        // entry "4" shows that the parts had moved before the sequence's OnUpdate ran.
        Assert.Equal(["play", "short", "4", "8", "step", "complete", "part killed", "kill"], m_Calls);
    }

    [Fact]
    public void An_empty_sequence_completes()
    {
        Listen(new Sequence());
        Quarters(1);
        Assert.Equal(["play", "update", "step", "complete", "kill"], m_Calls);
    }

    private Tween Linear(float to = 8, float duration = 1) =>
        Tween.To(() => m_Value, value => m_Value = value, to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// A callback set later replaces the one set here, so override after this call.
    /// </summary>
    private Tween Listen(Tween tween) => tween
        .OnPlay(() => m_Calls.Add("play"))
        .OnRewind(() => m_Calls.Add("rewind"))
        .OnUpdate(() => m_Calls.Add("update"))
        .OnStepComplete(() => m_Calls.Add("step"))
        .OnComplete(() => m_Calls.Add("complete"))
        .OnKill(() => m_Calls.Add("kill"));

    private void Quarters(int count) => m_Game.Step(count, 0.25);
}
