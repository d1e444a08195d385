namespace Vurn.Client.Map2D;

public sealed partial class Map2DWalkComponent
{
    // Each belongs to one request, and is called at most once.
    private Map2DWalkEndCallback? m_Map2DOuterWalkEndCallback;
    private Map2DJumpEndCallback? m_Map2DOuterJumpEndCallback;

    private Map2DWalkStartCallback? m_Map2DWalkStartCallback;
    private Map2DWalkEndCallback? m_Map2DWalkEndCallback;
    private Map2DJumpStartCallback? m_Map2DJumpStartCallback;
    private Map2DJumpEndCallback? m_Map2DJumpEndCallback;

    /// <summary>A subscriber of any of a walker's events. Values that an event does not have are 0.</summary>
    public delegate void TriggerParamsDelegate(float x, float y, int flag1, int flag2);

    public event TriggerParamsDelegate? Map2DWalkStart;

    /// <summary>The cell, 1 if the walk was interrupted, and 1 if the cell is transparent.</summary>
    public event TriggerParamsDelegate? Map2DWalkEnd;

    /// <summary>The new cell, 0, and 1 if the cell is transparent.</summary>
    public event TriggerParamsDelegate? Map2DGridChange;

    /// <summary>The new direction.</summary>
    public event TriggerParamsDelegate? Map2DDirectionChange;

    public event TriggerParamsDelegate? Map2DJumpStart;

    /// <summary>The cell, 1 if the jump was interrupted, and 1 if the cell is transparent.</summary>
    public event TriggerParamsDelegate? Map2DJumpEnd;

    /// <summary>This and the next three stay set, and run first. On the main walker they are the camera's.</summary>
    public Map2DWalkStartCallback? Map2DWalkStartCallback
    {
        set => m_Map2DWalkStartCallback = value;
    }

    public Map2DWalkEndCallback? Map2DWalkEndCallback
    {
        set => m_Map2DWalkEndCallback = value;
    }

    public Map2DJumpStartCallback? Map2DJumpStartCallback
    {
        set => m_Map2DJumpStartCallback = value;
    }

    public Map2DJumpEndCallback? Map2DJumpEndCallback
    {
        set => m_Map2DJumpEndCallback = value;
    }

    private bool IsOnTransparentGrid => Map.IsTransparentGrid(CurGridX, CurGridY);

    private static void Raise(TriggerParamsDelegate subscribers, Map2DWalkerEventArgs args)
    {
        Raise(subscribers, args.Params);
        VurnEventArgsBase.Release(args);
    }

    private static void Raise(TriggerParamsDelegate? subscribers, (float X, float Y, int Flag1, int Flag2) values = default)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            EngineLog.Guard(
                (subscriber, values),
                static call => call.subscriber(call.values.X, call.values.Y, call.values.Flag1, call.values.Flag2));
        }
    }

    private void ForgetCallbacks()
    {
        m_Map2DWalkStartCallback = null;
        m_Map2DJumpStartCallback = null;
        m_Map2DWalkEndCallback = m_Map2DOuterWalkEndCallback = null;
        m_Map2DJumpEndCallback = m_Map2DOuterJumpEndCallback = null;
    }

    /// <summary>
    /// For a walker that is gone, whose events can never be raised again. A script's handler often holds the walker
    /// itself, and the walker would hold the handler in turn, so that neither side's collector could free either.
    /// </summary>
    private void ForgetSubscribers() =>
        Map2DWalkStart = Map2DWalkEnd = Map2DGridChange = Map2DDirectionChange = Map2DJumpStart = Map2DJumpEnd = null;

    private void NotifyWalkStart()
    {
        EngineLog.Guard(m_Map2DWalkStartCallback, static callback => callback?.Invoke());
        Raise(Map2DWalkStart);
    }

    private void NotifyJumpStart()
    {
        EngineLog.Guard(m_Map2DJumpStartCallback, static callback => callback?.Invoke());
        Raise(Map2DJumpStart);
    }

    private void NotifyWalkEnd(bool isInterrupt)
    {
        // Taken first, since a callback may move the walker or make a request with a callback of its own.
        var (x, y, isTransparent) = (CurGridX, CurGridY, IsOnTransparentGrid);
        ReadOnlySpan<Map2DWalkEndCallback?> callbacks = [m_Map2DWalkEndCallback, m_Map2DOuterWalkEndCallback];
        m_Map2DOuterWalkEndCallback = null;
        foreach (var callback in callbacks)
        {
            EngineLog.Guard(
                (callback, isInterrupt, x, y, isTransparent),
                static end => end.callback?.Invoke(end.isInterrupt, end.x, end.y, end.isTransparent));
        }

        if (Map2DWalkEnd is { } subscribers)
            Raise(subscribers, Map2DWalkEndEventArgs.Create(isInterrupt, x, y, isTransparent));
    }

    private void NotifyJumpEnd(bool isInterrupt)
    {
        var (x, y, isTransparent) = (CurGridX, CurGridY, IsOnTransparentGrid);
        ReadOnlySpan<Map2DJumpEndCallback?> callbacks = [m_Map2DJumpEndCallback, m_Map2DOuterJumpEndCallback];
        m_Map2DOuterJumpEndCallback = null;
        foreach (var callback in callbacks)
        {
            EngineLog.Guard(
                (callback, isInterrupt, x, y, isTransparent),
                static end => end.callback?.Invoke(end.isInterrupt, end.x, end.y, end.isTransparent));
        }

        if (Map2DJumpEnd is { } subscribers)
            Raise(subscribers, Map2DJumpEndEventArgs.Create(isInterrupt, x, y, isTransparent));
    }

    private void NotifyGridChange()
    {
        if (Map2DGridChange is { } subscribers)
            Raise(subscribers, Map2DGridChangeEventArgs.Create(CurGridX, CurGridY, IsOnTransparentGrid));
    }

    private void NotifyDirectionChange()
    {
        if (Map2DDirectionChange is { } subscribers)
            Raise(subscribers, Map2DDirectionChangeEventArgs.Create(m_WalkDirection.X, m_WalkDirection.Y));
    }
}
