namespace Vurn.Widgets;

/// <summary>Hears one kind of event.</summary>
[Scriptable]
public delegate void EventCallback(EventContext context);

/// <summary>
/// The callbacks for one kind of event of one sender. What a callback throws is logged. One that is added during a
/// dispatch hears the next event, and one that is removed is not called any more.
/// </summary>
public sealed class EventListener(object sender)
{
    // Replaced rather than changed, so that a dispatch under way keeps its own.
    private EventCallback[] m_Callbacks = [];

    public bool IsEmpty => m_Callbacks.Length == 0;

    /// <summary>Adding a callback twice keeps one.</summary>
    public void Add(EventCallback? callback)
    {
        if (callback is not null && !Contains(callback))
            m_Callbacks = [.. m_Callbacks, callback];
    }

    public void Remove(EventCallback? callback) => m_Callbacks = [.. m_Callbacks.Where(other => other != callback)];

    public void Clear() => m_Callbacks = [];

    /// <summary>Raises the event on the sender alone, and says whether a callback prevented the default.</summary>
    /// <param name="input">What the player did; left out, the stage's latest input.</param>
    public bool Call(object? data = null, WidgetInput? input = null)
    {
        if (IsEmpty)
            return false;

        var context = new EventContext(sender as Widget, data, input ?? Stage.Current.LatestInput);
        Dispatch(context);
        return context.IsDefaultPrevented;
    }

    internal void Dispatch(EventContext context)
    {
        context.Sender = sender;
        var callbacks = m_Callbacks;
        foreach (var callback in callbacks)
        {
            if (callbacks == m_Callbacks || Contains(callback))
                EngineLog.Guard((callback, context), static call => call.callback(call.context));
        }
    }

    private bool Contains(EventCallback callback) => Array.IndexOf(m_Callbacks, callback) >= 0;
}
