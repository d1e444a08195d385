namespace Vurn.Skeletons;

internal enum TrackNotice
{
    Start,
    Interrupt,
    End,
    Dispose,
    Complete,
    Event,
}

/// <summary>Holds notifications back until the tracks are in order, so that a listener may change them.</summary>
internal sealed class TrackNotices(Action<TrackNotice, TrackEntry, SkeletonEvent?> raise)
{
    // Listeners that answer every start with another would never let the frame end.
    private const int MostAtOnce = 1000;

    private readonly Queue<(TrackNotice Kind, TrackEntry Entry, SkeletonEvent? Event)> m_Waiting = [];
    private bool m_IsSending;

    public void Add(TrackNotice kind, TrackEntry entry, SkeletonEvent? keyed = null) => m_Waiting.Enqueue((kind, entry, keyed));

    /// <summary>Ends an entry and all that are fading out under it, the oldest first.</summary>
    public void AddEnd(TrackEntry? entry)
    {
        if (entry is null)
            return;

        AddEnd(entry.Previous);
        entry.Previous = null;
        Add(TrackNotice.End, entry);
        Add(TrackNotice.Dispose, entry);
    }

    public void Send()
    {
        if (m_IsSending)
            return;

        m_IsSending = true;
        for (int sent = 0; sent < MostAtOnce && m_Waiting.TryDequeue(out var notice); sent++)
            raise(notice.Kind, notice.Entry, notice.Event);
        m_IsSending = false;
    }
}
