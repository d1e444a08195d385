namespace Vurn.Widgets;

public partial class ListWidget
{
    private readonly ItemPool m_Pool = new();
    private VirtualItems? m_Virtual;
    private (PackageItem Item, Vector2 Size)? m_DefaultSize;

    /// <summary>The URL of what items are made of where no other is given.</summary>
    [Stored]
    public string? DefaultItem
    {
        get;
        set
        {
            field = value;
            m_Virtual?.Invalidate();
        }
    }

    /// <summary>
    /// Runs inside <see cref="NumItems"/> and <see cref="RefreshVirtualList"/>, and for each item that scrolls into a virtual
    /// list's view. It may resize the item and change the list. What it throws is logged.
    /// </summary>
    public ListItemRenderer? ItemRenderer { get; set; }

    /// <summary>Setting it adds default items or returns items to the pool, and renders all that have a widget.</summary>
    public int NumItems
    {
        get => m_Virtual?.Count ?? ChildCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (m_Virtual is null)
            {
                SetChildCount(value);
                return;
            }

            if (value > 0)
                FindItem(DefaultItem);
            if (m_SelectedVirtualIndex >= value)
                m_SelectedVirtualIndex = -1;
            m_Virtual.Count = value;
            RefreshVirtualList();
        }
    }

    /// <summary>How many widgets wait in the pool.</summary>
    public int PoolCount => m_Pool.Count;

    /// <summary>As it is made, before a layout or a renderer has resized it.</summary>
    internal Vector2 DefaultItemSize
    {
        get
        {
            var item = FindItem(DefaultItem);
            if (m_DefaultSize?.Item != item)
            {
                // A description need not state a size, so one is made to see. It becomes the first row.
                var sample = Create(item);
                m_DefaultSize = (item, sample.Size);
                m_Pool.Return(sample);
            }

            return m_DefaultSize.Value.Size;
        }
    }

    /// <summary>Returns the children to the pool and starts with no items. A list that does not scroll is made to.</summary>
    public void SetVirtual()
    {
        if (IsVirtual)
            return;

        RemoveChildrenToPool();
        if (Scroll == ScrollDirection.None)
            Scroll = Arrangement.ScrollAxis == 0 ? ScrollDirection.Horizontal : ScrollDirection.Vertical;
        m_Virtual = new VirtualItems(this);
        SetBoundsChangedFlag();
    }

    /// <summary>Renders the items in view again.</summary>
    /// <exception cref="InvalidOperationException">The list is not virtual.</exception>
    public void RefreshVirtualList()
    {
        if (m_Virtual is null)
            throw new InvalidOperationException($"{this} is not virtual.");

        m_Virtual.Invalidate();
        EnsureBoundsCorrect();
    }

    /// <summary>For an item of a virtual list that is out of view, the result is no child's index.</summary>
    public int ItemIndexToChildIndex(int index)
    {
        EnsureBoundsCorrect();
        return index - (m_Virtual?.First ?? 0);
    }

    public int ChildIndexToItemIndex(int index) => index + (m_Virtual?.First ?? 0);

    /// <summary>Takes a widget out of the pool, or else makes one, without adding it.</summary>
    /// <param name="url">Null or empty for the default item.</param>
    /// <exception cref="InvalidOperationException">No widget can be made of that.</exception>
    public Widget GetFromPool(string? url = null)
    {
        var item = FindItem(string.IsNullOrEmpty(url) ? DefaultItem : url);
        var widget = m_Pool.Take(item) ?? Create(item);
        widget.Visible = true;
        return widget;
    }

    /// <inheritdoc cref="GetFromPool" path="/param"/>
    public Widget AddItemFromPool(string? url = null) => AddChild(GetFromPool(url));

    /// <summary>A widget that is not its child is left alone; one that came from no package is disposed.</summary>
    public void RemoveChildToPool(Widget child)
    {
        if (child.Parent != this)
            return;

        RemoveChild(child);
        m_Pool.Return(child);
    }

    public void RemoveChildToPoolAt(int index) => RemoveChildToPool(GetChildAt(index));

    public void RemoveChildrenToPool() => RemoveToPoolFrom(0);

    protected internal override void OnConstructed()
    {
        // The items that a description gives to a virtual list only stock its pool.
        if (IsVirtual)
            RemoveChildrenToPool();
    }

    protected internal override void OnUpdate()
    {
        if (m_Virtual is { IsBehind: true })
            SetBoundsChangedFlag();
        base.OnUpdate();
    }

    protected override void HandleDisposed()
    {
        base.HandleDisposed();
        m_Pool.DisposeAll();
    }

    internal override void HandleScrolled()
    {
        if (m_Virtual is not { IsBehind: true })
            return;

        SetBoundsChangedFlag();
        EnsureBoundsCorrect();
    }

    internal void Render(int index, Widget item)
    {
        if (IsVirtual)
            ShowSelected(item, index == m_SelectedVirtualIndex);
        if (ItemRenderer is { } renderer)
            EngineLog.Guard((renderer, index, item), static call => call.renderer(call.index, call.item));
    }

    private PackageItem FindItem(string? url) => UIPackage.GetItemByUrl(url) ?? throw new InvalidOperationException(
        string.IsNullOrEmpty(url) ? $"{this} has no default item." : $"{this} needs \"{url}\", which no added package has.");

    private Widget Create(PackageItem item) =>
        UIPackage.CreateObjectFromUrl(item.Url) ?? throw new InvalidOperationException($"{this} cannot make an item of {item}.");

    private void RemoveToPoolFrom(int index)
    {
        // From the back, so that the pool gives them out again in their order.
        foreach (var child in Children.Skip(index).Reverse().ToArray())
            RemoveChildToPool(child);
    }

    private void SetChildCount(int count)
    {
        RemoveToPoolFrom(count);
        for (int missing = count - ChildCount; missing > 0; missing--)
            AddItemFromPool();

        // The renderer may remove items.
        for (int i = 0; i < Math.Min(count, ChildCount); i++)
        {
            Children[i].Size = Stretched(Children[i].Size);
            Render(i, Children[i]);
        }
    }
}
