namespace Vurn.Skeletons;

/// <summary>
/// Plays animations on numbered tracks, each over the ones below it. A listener may change the tracks, and what it throws
/// is logged.
/// </summary>
[Scriptable]
public sealed class AnimationState
{
    public const int TrackCount = 256;

    private readonly List<TrackEntry?> m_Tracks = [];
    private readonly TrackNotices m_Notices;
    private SkeletonData? m_Data;

    internal AnimationState() => m_Notices = new TrackNotices(Raise);

    /// <summary>An entry has become its track's current one.</summary>
    [Scriptable]
    public event Action<TrackEntry>? Started;

    /// <summary>Another entry has taken its place; it may still be fading out.</summary>
    [Scriptable]
    public event Action<TrackEntry>? Interrupted;

    /// <summary>An entry has no part in the pose any more.</summary>
    [Scriptable]
    public event Action<TrackEntry>? Ended;

    /// <summary>The last that is heard of an entry.</summary>
    [Scriptable]
    public event Action<TrackEntry>? Disposed;

    /// <summary>A current entry has reached its end, or that of a loop.</summary>
    [Scriptable]
    public event Action<TrackEntry>? Completed;

    /// <summary>A current entry has passed one of its animation's events.</summary>
    [Scriptable]
    public event Action<TrackEntry, SkeletonEvent>? EventReached;

    [Scriptable]
    public TrackEntry? GetCurrent(int track) => (uint)track < m_Tracks.Count ? m_Tracks[track] : null;

    /// <summary>Fades the track into an animation. An unknown name or track is logged, and changes nothing.</summary>
    [Scriptable]
    public TrackEntry? SetAnimation(int track, string? name, bool loop)
    {
        if (m_Data?.FindAnimation(name) is not { } animation)
            EngineLog.Error($"The skeleton \"{m_Data?.Name}\" has no animation \"{name}\".");
        else if ((uint)track >= TrackCount)
            EngineLog.Error($"A skeleton's tracks are numbered from 0 to {TrackCount - 1}, not {track}.");
        else
            return Play(new TrackEntry(track, animation, loop, m_Data.DefaultMix));
        return null;
    }

    /// <summary>Fades the track out, after which it is free.</summary>
    [Scriptable]
    public void SetEmptyAnimation(int track, float mixDuration)
    {
        if (GetCurrent(track) is not null)
            Play(new TrackEntry(track, Animation.Empty, loop: false, mixDuration));
    }

    [Scriptable]
    public void SetEmptyAnimations(float mixDuration)
    {
        for (int track = 0; track < m_Tracks.Count; track++)
            SetEmptyAnimation(track, mixDuration);
    }

    /// <summary>Poses the skeleton for the tracks' current times. It sends no notifications, and may be repeated.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != m_Data)
            throw new ArgumentException("The skeleton has other data than the animations are from.");

        skeleton.SetToSetupPose();
        foreach (var entry in m_Tracks)
        {
            if (entry is null)
                continue;

            skeleton.BeginTrack();
            entry.Apply(skeleton, weight: 1);
        }

        skeleton.UpdateMatrices();
    }

    internal void Advance(float seconds)
    {
        for (int track = 0; track < m_Tracks.Count; track++)
        {
            if (m_Tracks[track] is not { } current)
                continue;

            for (var entry = current; entry is not null; entry = entry.Previous)
            {
                entry.Advance(seconds, entry == current ? m_Notices : null);
                if (!entry.IsMixing)
                    EndPrevious(entry);
            }

            if (current is { IsEmpty: true, Previous: null })
            {
                m_Notices.AddEnd(current);
                m_Tracks[track] = null;
            }
        }

        m_Notices.Send();
    }

    /// <summary>Ends every track and turns to other data. The listeners stay, and hear of it at the next step.</summary>
    internal void Reset(SkeletonData? data)
    {
        m_Data = data;
        m_Tracks.ForEach(m_Notices.AddEnd);
        m_Tracks.Clear();
    }

    private TrackEntry Play(TrackEntry entry)
    {
        while (m_Tracks.Count <= entry.Track)
            m_Tracks.Add(null);

        if (m_Tracks[entry.Track] is { } replaced)
        {
            m_Notices.Add(TrackNotice.Interrupt, replaced);
            entry.Previous = replaced;

            // One that never began to fade in has no part in the pose, and such entries would pile up while time stands still.
            if (replaced is { MixTime: 0, Previous: { } older })
            {
                entry.Previous = replaced.IsMixing ? older : replaced;
                replaced.Previous = null;
                m_Notices.AddEnd(replaced.IsMixing ? replaced : older);
            }
        }

        m_Tracks[entry.Track] = entry;
        m_Notices.Add(TrackNotice.Start, entry);
        m_Notices.Send();
        return entry;
    }

    private void EndPrevious(TrackEntry entry)
    {
        m_Notices.AddEnd(entry.Previous);
        entry.Previous = null;
    }

    private void Raise(TrackNotice kind, TrackEntry entry, SkeletonEvent? keyed)
    {
        if (keyed is not null)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(EventReached))
                EngineLog.Guard((listener, entry, keyed), static call => call.listener(call.entry, call.keyed));
            return;
        }

        var listeners = kind switch
        {
            TrackNotice.Start => Started,
            TrackNotice.Interrupt => Interrupted,
            TrackNotice.End => Ended,
            TrackNotice.Dispose => Disposed,
            _ => Completed,
        };
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            EngineLog.Guard(entry, listener);
    }
}
