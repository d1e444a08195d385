namespace Vurn.Widgets;

/// <summary>A step of a transition with its values read. One without a start value goes on from the step before it.</summary>
internal sealed record TransitionStep(StepDescription Timing, ChangeDescription Change, bool HasFrom, object? From, object? To);

/// <summary>The steps of a transition that write one property, in order of time. Each ends where the next begins.</summary>
internal sealed class TransitionTrack(DrivenProperty property, TransitionStep[] steps)
{
    private object? m_Found;
    private bool m_HasPlayed;
    private (int Step, float Progress)? m_Shown;

    /// <summary>A reverse play goes back to the value that the last forward play found.</summary>
    public void Begin(bool isReversed)
    {
        if (!isReversed || !m_HasPlayed)
            m_Found = property.Get(steps[0].Change.IsRelative);
        m_HasPlayed = true;
        m_Shown = null;
    }

    /// <summary>Writes only what changed, so that a step which has ended leaves the property to others.</summary>
    public void Show(float time, bool isReversed)
    {
        // In reverse, a step is undone on reaching its start; that matters for the steps of no length at either end.
        int index = steps.Length - 1;
        while (index >= 0 && (isReversed ? steps[index].Timing.Start >= time : steps[index].Timing.Start > time))
            index--;

        var shown = index < 0 ? (0, 0f) : (index, steps[index].Timing.ProgressAt(time));
        if (shown == m_Shown)
            return;

        m_Shown = shown;
        var (step, progress) = shown;
        property.Blend(StartOf(step), steps[step].To, progress, steps[step].Change.IsRelative);
    }

    private object? StartOf(int index)
    {
        if (steps[index].HasFrom)
            return steps[index].From;
        if (index == 0)
            return m_Found;
        return steps[index - 1].Timing.EndsAtStart ? StartOf(index - 1) : steps[index - 1].To;
    }
}
