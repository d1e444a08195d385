using System.Runtime.CompilerServices;

namespace Vurn.Widgets;

// Clicks, touches, the wheel, keys, focus and links bubble from the widget to its parents; the other events do not.
public partial class Widget
{
    private Dictionary<string, EventListener>? m_Listeners;
    private bool m_WasAnnouncedOnStage;

    public EventListener OnClick => Listener();

    public EventListener OnRightClick => Listener();

    /// <summary>Follows the second <see cref="OnClick"/>.</summary>
    public EventListener OnDoubleClick => Listener();

    /// <summary>A finger or the left mouse button went down on it.</summary>
    public EventListener OnTouchBegin => Listener();

    /// <summary>A touch that it has captured moved (see <see cref="EventContext.CaptureTouch"/>).</summary>
    public EventListener OnTouchMove => Listener();

    /// <summary>A touch ended over it, or one that it has captured ended anywhere.</summary>
    public EventListener OnTouchEnd => Listener();

    public EventListener OnRollOver => Listener();

    public EventListener OnRollOut => Listener();

    public EventListener OnMouseWheel => Listener();

    public EventListener OnAddedToStage => Listener();

    public EventListener OnRemovedFromStage => Listener();

    /// <summary>Begins at the widget that has the focus, or else at the root. The keyboard's repeats count.</summary>
    public EventListener OnKeyDown => Listener();

    /// <summary>Begins at the widget that has the focus. The data is the typed text.</summary>
    public EventListener OnTextTyped => Listener();

    /// <summary>The data is the link's address.</summary>
    public EventListener OnClickLink => Listener();

    public EventListener OnPositionChanged => Listener();

    public EventListener OnSizeChanged => Listener();

    /// <summary>Preventing the default leaves the widget where it is.</summary>
    public EventListener OnDragStart => Listener();

    public EventListener OnDragMove => Listener();

    public EventListener OnDragEnd => Listener();

    /// <summary>A controller has finished moving it to the values of a page.</summary>
    public EventListener OnGearStop => Listener();

    public EventListener OnFocusIn => Listener();

    public EventListener OnFocusOut => Listener();

    /// <summary>For what is tied to the widget, such as a gesture, to let go of it.</summary>
    public EventListener OnDisposed => Listener();

    /// <summary>Whether a press on it, or on a child that is not, gives it the keyboard.</summary>
    [Stored]
    public bool Focusable { get; set; }

    public bool IsFocused => Stage.Current.Focus == this;

    /// <summary>Whether the player can move it with a touch that none of its children has captured.</summary>
    [Stored]
    public bool Draggable { get; set; }

    /// <summary>What a drag keeps its box inside, in root space.</summary>
    public Rect? DragBounds { get; set; }

    public bool IsDragging => Stage.Current.IsDragging(this);

    /// <summary>The next to hear a bubbling event: its parent, or the widget of which it is an inner part.</summary>
    internal Widget? Outer => Parent ?? m_Display?.Parent?.Owner;

    public void RequestFocus() => Stage.Current.Focus = this;

    /// <summary>Has it follow a touch that is down until that ends, without <see cref="OnDragStart"/>.</summary>
    public void StartDrag(int touchId = Stage.LatestTouchId) => Stage.Current.StartDrag(this, touchId);

    /// <summary>Lets go of it without <see cref="OnDragEnd"/>.</summary>
    public void StopDrag() => Stage.Current.StopDrag(this);

    /// <summary>Raises an event on this widget alone, and says whether a callback prevented the default.</summary>
    /// <param name="name">That of the listener's property, as in <c>nameof(OnClick)</c>.</param>
    public bool Raise(string name, object? data = null) => FindListener(name)?.Call(data) ?? false;

    /// <summary>As <see cref="Raise"/>, and then on its parents until a callback stops it.</summary>
    public bool Bubble(string name, object? data = null)
    {
        var context = new EventContext(this, data, Stage.Current.LatestInput);

        // Settled first, because a callback may take the widget out of the tree.
        using var chain = ScratchList<Widget>.Rent();
        CollectChain(chain.Items);
        foreach (var widget in chain.Items)
        {
            widget.Dispatch(name, context);
            if (context.IsPropagationStopped)
                break;
        }

        return context.IsDefaultPrevented;
    }

    /// <summary>The listener of the calling property, made on first use: <c>EventListener OnChanged => Listener();</c></summary>
    protected EventListener Listener([CallerMemberName] string name = "")
    {
        m_Listeners ??= [];
        if (!m_Listeners.TryGetValue(name, out var listener))
            m_Listeners.Add(name, listener = new EventListener(this));
        return listener;
    }

    internal void Dispatch(string name, EventContext context) => FindListener(name)?.Dispatch(context);

    /// <summary>Adds itself and then its parents.</summary>
    internal void CollectChain(List<Widget> chain)
    {
        for (var widget = this; widget is not null; widget = widget.Outer)
            chain.Add(widget);
    }

    /// <summary>Tells the listeners that it came or went, unless an earlier listener has undone that.</summary>
    internal void AnnounceStage()
    {
        if (m_WasAnnouncedOnStage == IsOnStage)
            return;

        m_WasAnnouncedOnStage = IsOnStage;
        if (!IsOnStage && IsFocused)
            Stage.Current.Focus = null;
        (this as ComponentWidget)?.UpdateAutoPlay();
        Raise(m_WasAnnouncedOnStage ? nameof(OnAddedToStage) : nameof(OnRemovedFromStage));
    }

    private EventListener? FindListener(string name) => m_Listeners?.GetValueOrDefault(name);

    private void ClearListeners()
    {
        foreach (var listener in m_Listeners?.Values ?? Enumerable.Empty<EventListener>())
            listener.Clear();
    }
}
