namespace Vurn.Widgets;

public partial class ListWidget
{
    // A widget keeps the selection while others come and go before it; a virtual item has only its index.
    private Widget? m_SelectedChild;
    private int m_SelectedVirtualIndex = -1;

    /// <summary>The data is the item's widget, which is selected by then.</summary>
    public EventListener OnClickItem => Listener();

    /// <inheritdoc cref="OnClickItem"/>
    public EventListener OnRightClickItem => Listener();

    /// <summary>Whether a click selects an item. When off, items that are check boxes are left to themselves.</summary>
    [Stored]
    public bool SelectOnClick { get; set; } = true;

    /// <summary>-1 for none, which an index out of range sets too. An item that is a button shows its selected state.</summary>
    public int SelectedIndex
    {
        get => m_SelectedChild is not null ? GetChildIndex(m_SelectedChild) : m_SelectedVirtualIndex;
        set
        {
            int index = value >= 0 && value < NumItems ? value : -1;
            if (IsVirtual)
                m_SelectedVirtualIndex = index;
            else
                m_SelectedChild = index >= 0 ? Children[index] : null;

            for (int i = 0; i < ChildCount; i++)
                ShowSelected(Children[i], ChildIndexToItemIndex(i) == index);
        }
    }

    protected override void HandleChildAdded(Widget child)
    {
        child.OnClick.Add(HandleClick);
        child.OnRightClick.Add(HandleRightClick);
    }

    protected override void HandleChildRemoved(Widget child)
    {
        child.OnClick.Remove(HandleClick);
        child.OnRightClick.Remove(HandleRightClick);
        if (child != m_SelectedChild)
            return;

        m_SelectedChild = null;
        ShowSelected(child, false);
    }

    private static void ShowSelected(Widget item, bool isSelected) => (item as ButtonWidget)?.Selected = isSelected;

    private void HandleClick(EventContext context) => Choose((Widget)context.Sender!, nameof(OnClickItem));

    private void HandleRightClick(EventContext context) => Choose((Widget)context.Sender!, nameof(OnRightClickItem));

    private void Choose(Widget item, string eventName)
    {
        if (SelectOnClick)
            SelectedIndex = ChildIndexToItemIndex(GetChildIndex(item));
        Raise(eventName, item);
    }
}
