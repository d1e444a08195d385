namespace Vurn.Widgets;

/// <summary>A widget with children, which are placed from its top-left corner and drawn from first to last.</summary>
public partial class ComponentWidget : Widget
{
    private readonly List<Widget> m_Children = [];

    /// <summary>Something was dropped on it; the data is what the drag carried.</summary>
    public EventListener OnDrop => Listener();

    public IReadOnlyList<Widget> Children => m_Children;

    public int ChildCount => m_Children.Count;

    /// <summary>Whether it is also hit where it has no child.</summary>
    [Stored]
    public bool Opaque { get; set; }

    /// <summary>When off, every change of texture under it starts a new draw call.</summary>
    [Stored]
    public bool Batching
    {
        get => DisplayObject.Batching;
        set => DisplayObject.Batching = value;
    }

    public T AddChild<T>(T child) where T : Widget => AddChildAt(child, m_Children.Count);

    /// <summary>Takes the child from wherever it is. The index gives way to the children's sorting orders.</summary>
    public T AddChildAt<T>(T child, int index) where T : Widget
    {
        if (IsDisposed || child.IsDisposed)
            throw new InvalidOperationException($"{(IsDisposed ? this : child)} has been disposed.");
        if (child.Contains(this) || child is RootWidget)
            throw new InvalidOperationException($"{child} cannot become a child of {this}.");
        if (index < 0 || index > m_Children.Count)
            throw NoSuchIndex(index);

        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }

        child.RemoveFromParent();

        // A listener has found another place for it, or has disposed it.
        if (child.Parent is not null || child.IsDisposed)
            return child;

        child.Parent = this;
        Insert(child, index);
        HandleChildAdded(child);
        PlaceDisplayOf(child);
        return child;
    }

    /// <summary>A widget that is not its child is left alone.</summary>
    public void RemoveChild(Widget child, bool dispose = false)
    {
        if (child.Parent != this)
            return;

        m_Children.Remove(child);
        child.Parent = null;
        child.Group = null;
        SetBoundsChangedFlag();
        HandleChildRemoved(child);
        if (child.HasDisplayObject)
            child.DisplayObject.RemoveFromParent();
        if (dispose)
            child.Dispose();
    }

    /// <summary>Both ends are included; an end below 0 or beyond the last child means the last.</summary>
    public void RemoveChildren(int beginIndex = 0, int endIndex = -1, bool dispose = false)
    {
        if (beginIndex < 0)
            throw NoSuchIndex(beginIndex);

        int end = endIndex < 0 || endIndex >= m_Children.Count ? m_Children.Count : endIndex + 1;
        foreach (var child in m_Children[Math.Min(beginIndex, end)..end])
            RemoveChild(child, dispose);
    }

    public Widget GetChildAt(int index) => (uint)index < (uint)m_Children.Count ? m_Children[index] : throw NoSuchIndex(index);

    /// <summary>The first child of that name.</summary>
    public Widget? GetChild(string? name)
    {
        foreach (var child in m_Children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>-1 for a widget that is not its child.</summary>
    public int GetChildIndex(Widget child) => m_Children.IndexOf(child);

    /// <summary>An index out of range is clamped, and gives way to the children's sorting orders.</summary>
    public void SetChildIndex(Widget child, int index)
    {
        if (!m_Children.Remove(child))
            throw new ArgumentException($"{child} is not a child of {this}.");

        Insert(child, index);
        PlaceDisplayOf(child);
    }

    /// <summary>Runs once a description's children have been built, so that a subclass can find its parts by name.</summary>
    protected internal virtual void OnConstructed()
    {
    }

    protected internal override bool IsSolidAt(Vector2 point) => Opaque && base.IsSolidAt(point);

    protected virtual void HandleChildAdded(Widget child)
    {
    }

    protected virtual void HandleChildRemoved(Widget child)
    {
    }

    protected override void HandleSizeChanged(Vector2 formerSize)
    {
        ApplyClip();
        SetBoundsChangedFlag();

        // A copy: a child's listeners may change the children.
        using var children = ScratchList<Widget>.Rent();
        children.Items.AddRange(m_Children);
        var size = Size;
        foreach (var child in children.Items)
            child.FollowParent(formerSize, size);
    }

    protected override void HandleDisposed() => RemoveChildren(dispose: true);

    internal void PlaceDisplayOf(Widget child)
    {
        if (!child.HasDisplayObject || child.Parent != this)
            return;

        // Searched from the back, where most children are added.
        int position = m_Children.LastIndexOf(child);
        int index = position == m_Children.Count - 1 ? int.MaxValue : CountDisplaysBefore(position);
        Content.AddChildAt(child.DisplayObject, index);
    }

    /// <summary>Groups have no place among the display objects.</summary>
    private int CountDisplaysBefore(int position)
    {
        int count = 0;
        for (int i = 0; i < position; i++)
            count += m_Children[i].HasDisplayObject ? 1 : 0;
        return count;
    }

    private void Insert(Widget child, int index)
    {
        index = Math.Clamp(index, 0, m_Children.Count);
        while (index > 0 && m_Children[index - 1].SortingOrder > child.SortingOrder)
            index--;
        while (index < m_Children.Count && m_Children[index].SortingOrder < child.SortingOrder)
            index++;

        m_Children.Insert(index, child);
        SetBoundsChangedFlag();
    }

    private ArgumentOutOfRangeException NoSuchIndex(int index) =>
        new(null, $"{this} has {m_Children.Count} children, so {index} is not an index of it.");
}
