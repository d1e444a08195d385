namespace Vurn.Widgets;

/// <summary>
/// Follows the touches that begin on a widget or its children, wherever they go, and takes none from anyone. On the root
/// it follows every touch. It ends with its host.
/// </summary>
[Scriptable]
public abstract class TouchGesture
{
    private readonly List<int> m_Touches = [];
    private bool m_IsEnabled;
    private bool m_IsDisposed;

    private protected TouchGesture(Widget host)
    {
        Host = host;
        m_IsDisposed = host.IsDisposed;
        host.OnDisposed.Add(HandleHostDisposed);
        Enable(true);
    }

    public Widget Host { get; }

    public EventListener OnBegin => field ??= new EventListener(this);

    public EventListener OnEnd => field ??= new EventListener(this);

    public EventListener OnAction => field ??= new EventListener(this);

    /// <summary>From <see cref="OnBegin"/> to <see cref="OnEnd"/>.</summary>
    private protected bool IsUnderWay { get; private set; }

    /// <summary>The ids of its touches, the oldest first.</summary>
    private protected IReadOnlyList<int> Touches => m_Touches;

    /// <summary>Disabling it drops a gesture under way, without <see cref="OnEnd"/>.</summary>
    [Scriptable]
    public void Enable(bool isEnabled)
    {
        isEnabled &= !m_IsDisposed;
        if (m_IsEnabled == isEnabled)
            return;

        m_IsEnabled = isEnabled;
        m_Touches.Clear();
        IsUnderWay = false;
        Listen(isEnabled);
    }

    public void Dispose()
    {
        m_IsDisposed = true;
        Enable(false);
        Host.OnDisposed.Remove(HandleHostDisposed);
    }

    private protected static void Subscribe(EventListener listener, EventCallback callback, bool isOn)
    {
        if (isOn)
            listener.Add(callback);
        else
            listener.Remove(callback);
    }

    private protected virtual void Listen(bool isOn)
    {
        Subscribe(Stage.Current.OnTouchBegin, HandleTouchBegin, isOn);
        Subscribe(Stage.Current.OnTouchMove, HandleTouchMove, isOn);
        Subscribe(Stage.Current.OnTouchEnd, HandleTouchEnd, isOn);
    }

    private protected abstract void TouchAdded();

    private protected abstract void TouchMoved(int touchId);

    /// <summary>The touch is still among <see cref="Touches"/>.</summary>
    private protected abstract void TouchEnding(int touchId);

    /// <summary>Says whether it is still under way afterwards, since a listener may disable it.</summary>
    private protected bool Begin()
    {
        IsUnderWay = true;
        foreach (int touchId in m_Touches)
            Stage.Current.CancelClick(touchId);
        OnBegin.Call();
        return IsUnderWay;
    }

    private protected void End()
    {
        if (!IsUnderWay)
            return;

        IsUnderWay = false;
        OnEnd.Call();
    }

    private void HandleHostDisposed(EventContext context) => Dispose();

    private void HandleTouchBegin(EventContext context)
    {
        if (Host is not RootWidget && !Host.Contains(context.Initiator))
            return;

        m_Touches.Add(context.TouchId);
        TouchAdded();
    }

    private void HandleTouchMove(EventContext context)
    {
        if (m_Touches.Contains(context.TouchId))
            TouchMoved(context.TouchId);
    }

    private void HandleTouchEnd(EventContext context)
    {
        if (m_Touches.Contains(context.TouchId))
            TouchEnding(context.TouchId);
        m_Touches.Remove(context.TouchId);
    }
}
