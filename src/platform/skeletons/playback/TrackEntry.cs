namespace Vurn.Skeletons;

/// <summary>One playing of an animation on a track.</summary>
[Scriptable]
public sealed class TrackEntry
{
    private bool m_HasAdvanced;
    private bool m_HasCompleted;

    internal TrackEntry(int track, Animation animation, bool loop, float mixDuration)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    [Scriptable]
    public int Track { get; }

    [Scriptable]
    public Animation Animation { get; }

    [Scriptable]
    public bool Loop { get; }

    /// <summary>At 0 or below the animation stands still; its fade goes on.</summary>
    [Scriptable]
    public float TimeScale { get; set; } = 1;

    /// <summary>Whether <see cref="Time"/> counts from the animation's end.</summary>
    [Scriptable]
    public bool Reverse { get; set; }

    /// <summary>The seconds played of the current loop.</summary>
    [Scriptable]
    public float Time { get; private set; }

    /// <summary>The seconds over which it takes over from the entry before it.</summary>
    [Scriptable]
    public float MixDuration { get; set; }

    internal float MixTime { get; private set; }

    /// <summary>The entry that is fading out under this one.</summary>
    internal TrackEntry? Previous { get; set; }

    internal bool IsMixing => MixTime < MixDuration;

    internal bool IsEmpty => Animation == Animation.Empty;

    /// <summary>The animation's name.</summary>
    [Scriptable]
    public override string ToString() => Animation.Name;

    /// <summary>A step that spans several loops reports one completion, and the events of its first and last loop.</summary>
    /// <param name="notices">Where to report to; none for an entry that is fading out.</param>
    internal void Advance(float seconds, TrackNotices? notices)
    {
        MixTime += seconds;
        float step = seconds * TimeScale;
        if (!(step > 0) || !float.IsFinite(step) || m_HasCompleted || IsEmpty)
            return;

        float duration = Animation.Duration;
        float from = m_HasAdvanced ? Time : -1;
        m_HasAdvanced = true;
        Time += step;
        ReportEvents(from, Time, notices);
        if (Time < duration)
            return;

        notices?.Add(TrackNotice.Complete, this);
        m_HasCompleted = !Loop || duration == 0;
        Time = m_HasCompleted ? duration : Time % duration;
        if (!m_HasCompleted)
            ReportEvents(-1, Time, notices);
    }

    /// <summary>Shares the weight with the entries that are fading out. The newest comes last, so its attachments win.</summary>
    internal void Apply(Skeleton skeleton, float weight)
    {
        float share = Previous is not null && IsMixing ? MixTime / MixDuration : 1;
        Previous?.Apply(skeleton, weight * (1 - share));
        Animation.Apply(skeleton, Reverse ? Animation.Duration - Time : Time, weight * share);
    }

    private void ReportEvents(float after, float until, TrackNotices? notices)
    {
        var events = Animation.Events;
        for (int i = 0; i < events.Length; i++)
        {
            var keyed = events[Reverse ? events.Length - 1 - i : i];
            float time = Reverse ? Animation.Duration - keyed.Time : keyed.Time;
            if (time > after && time <= until)
                notices?.Add(TrackNotice.Event, this, keyed);
        }
    }
}
