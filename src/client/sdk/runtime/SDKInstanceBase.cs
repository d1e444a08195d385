namespace Vurn.Client.Sdk;

/// <summary>Takes an SDK's callbacks on any thread and handles them on the main thread, once each and in order.</summary>
internal abstract class SDKInstanceBase
{
    private readonly Queue<SDKEventBase> m_WaitEvents = [];
    private readonly Queue<SDKEventBase> m_FreeEvents = [];
    private readonly Lock m_EventLock = new();
    private GameObject? m_SDKGameObject;

    /// <summary>A cleared record, to be filled and then added or released.</summary>
    public SDKEventBase AllocEvent()
    {
        lock (m_EventLock)
        {
            if (m_FreeEvents.TryDequeue(out var sdkEvent))
                return sdkEvent;
        }

        return CreateEvent();
    }

    public void AddEvent(SDKEventBase sdkEvent)
    {
        lock (m_EventLock)
            m_WaitEvents.Enqueue(sdkEvent);
    }

    public void ReleaseEvent(SDKEventBase sdkEvent)
    {
        sdkEvent.Clear();
        lock (m_EventLock)
            m_FreeEvents.Enqueue(sdkEvent);
    }

    /// <summary>A handler that throws ends the pass, and the events behind it wait for the next.</summary>
    public virtual void Update()
    {
        lock (m_EventLock)
        {
            // Counted first, so that a handler whose call is answered at once cannot keep the frame from ending.
            for (int left = m_WaitEvents.Count; left > 0; left--)
            {
                var sdkEvent = m_WaitEvents.Dequeue();
                try
                {
                    HandleEvent(sdkEvent);
                }
                finally
                {
                    ReleaseEventWithoutLock(sdkEvent);
                }
            }
        }
    }

    /// <summary>Makes the host object, once. Without a parent it survives scene loads.</summary>
    public T CreateSDKGameObject<T>(GameObject? parentGO, string GOName) where T : SDKRuntimeComponentBase
    {
        if (m_SDKGameObject.IsAlive())
            return m_SDKGameObject.GetComponent<T>()!;

        m_SDKGameObject = new GameObject(GOName);
        var component = m_SDKGameObject.AddComponent<T>();
        if (parentGO.IsAlive())
            m_SDKGameObject.Transform.SetParent(parentGO.Transform);
        else
            component.SetDontDestroyOnLoad();

        component.SetSDKInstance(this);
        return component;
    }

    protected abstract SDKEventBase CreateEvent();

    protected abstract void HandleEvent(SDKEventBase sdkEvent);

    private void ReleaseEventWithoutLock(SDKEventBase sdkEvent)
    {
        sdkEvent.Clear();
        m_FreeEvents.Enqueue(sdkEvent);
    }
}
