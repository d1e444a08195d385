using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a list. Indices are counted from 0.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGListEx
{
    /// <summary>The other way round from its name: 1 if the list has no scroll pane.</summary>
    public static int HasScrollPanel(string id) => ToFlag(Of(id).ScrollPane is null);

    /// <summary>From now on it has widgets only for the items in view, which the item renderer fills.</summary>
    public static void SetVirtual(string id) => Of(id).SetVirtual();

    /// <summary>Gives a handle for <see cref="RemoveItemRenderer"/>.</summary>
    public static ulong SetItemRenderer(string id, VirtualListRenderCallback? renderer) =>
        FairyGUIUtil.AddVirtualListRenderCallback(id, renderer);

    /// <summary>Forgets the handle. The list goes on calling its renderer until it is given another.</summary>
    public static void RemoveItemRenderer(ulong handle) => FairyGUIUtil.DeleteDelegateChangeClass(handle);

    /// <summary>The item renderer runs inside the call.</summary>
    public static void SetNumItems(string id, int numItems) => RefreshTimed(id, list => list.NumItems = numItems);

    public static void GetNumItems(string id, out int numItems) => numItems = Of(id).NumItems;

    public static void RefreshVirtualList(string id) => RefreshTimed(id, list => list.RefreshVirtualList());

    public static int IsContentEnoughScroll(string id) => ToFlag(ScrollOf(id) is { } scroll && scroll.View < scroll.Content);

    public static int GetIsScrolledToTop(string id) => ToFlag(ScrollOf(id) is { Position: 0 });

    public static int GetIsScrolledToEnd(string id) =>
        ToFlag(ScrollOf(id) is { } scroll && scroll.Position + scroll.View == scroll.Content);

    /// <param name="iFirst">Whether the item goes to the start of the view, not just into it.</param>
    public static void ScrollToIndex(string id, int index, int iAnim, int iFirst) =>
        Of(id).ScrollToView(index, IsOn(iAnim), IsOn(iFirst));

    /// <summary>For a single column that is not virtual.</summary>
    public static void ScrollToViewPortCenter4Vertical(string id, int index, int iAnim) =>
        Of(id).ScrollToViewPortCenter4Vertical(index, IsOn(iAnim));

    /// <param name="count">How many items are to fit; 0 for all.</param>
    public static void ResizeToFit(string id, int count) => Of(id).ResizeToFit(count);

    public static void SetSelectedIndex(string id, int index) => Of(id).SelectedIndex = index;

    public static void GetSelectedIndex(string id, out int index) => index = Of(id).SelectedIndex;

    public static void GetPoolCount(string id, out int count) => count = Of(id).PoolCount;

    public static void GetChildrenCount(string id, out int count) => count = Of(id).ChildCount;

    /// <summary>Appends an item of that URL, or else the default item, and gives its uid.</summary>
    public static string AddItemFromPoolAndUpdateBoundsReturnId(string id, string? url = null) =>
        FairyGUIUtil.AddOneGObject(FairyGUIUtil.AddItemFromPoolAndUpdateBounds(Of(id), url));

    public static string AddItemFromPoolAtAndUpdateBoundsReturnId(string id, int index) =>
        FairyGUIUtil.AddOneGObject(FairyGUIUtil.AddItemFromPoolAtAndUpdateBounds(Of(id), index));

    public static string AddItemFromPoolAtAndUpdateBoundsReturnId(string id, string? url, int index) =>
        FairyGUIUtil.AddOneGObject(FairyGUIUtil.AddItemFromPoolAtAndUpdateBounds(Of(id), url, index));

    /// <summary>Takes an item out of the pool, or makes one, without adding it to the list.</summary>
    public static string GetFromPoolReturnId(string id, string? url) => FairyGUIUtil.AddOneGObject(Of(id).GetFromPool(url));

    /// <summary>Items in the pool keep their uids.</summary>
    public static void RemoveChildrenToPool(string id) => Of(id).RemoveChildrenToPool();

    public static void RemoveChildToPoolAt(string id, int index) => Of(id).RemoveChildToPoolAt(index);

    public static void RemoveChildToPool(string id, string childId) => Of(id).RemoveChildToPool(Get(childId));

    public static int ItemIndexToChildIndex(string id, int index) => Of(id).ItemIndexToChildIndex(index);

    /// <summary>The child that is drawn in front, with the others falling away behind it on both sides.</summary>
    public static void SetApexIndex(string id, int index) => Of(id).ApexIndex = index;

    public static int GetApexIndex(string id) => Of(id).ApexIndex;

    public static void SetLineGap(string id, int gap) => Of(id).LineGap = gap;

    public static int GetLineGap(string id) => Of(id).LineGap;

    public static void SetColumnGap(string id, int gap) => Of(id).ColumnGap = gap;

    public static int GetColumnGap(string id) => Of(id).ColumnGap;

    /// <summary>The size that its default item was designed at; (0, 0) if it has none.</summary>
    public static void GetDefaultItemContentV2Size(string id, out int w, out int h)
    {
        (w, h) = (0, 0);
        if (Of(id).DefaultItem is not { Length: > 0 } url)
            return;

        var item = UIPackage.GetItemByUrl(url) ?? throw new VurnException($"No package that is loaded has \"{url}\".");
        (w, h) = (item.Width, item.Height);
    }

    public static int GetColumnCount(string id) => Of(id).ColumnCount;

    public static int GetLineCount(string id) => Of(id).LineCount;

    public static void GetMargin(string id, out int left, out int right, out int top, out int bottom) =>
        (left, top, right, bottom) = Of(id).Margin;

    public static int IsChildInView(string id, string childId) => ToFlag(Of(id).IsChildInView(Get(childId)));

    public static int IsChildInViewByIndex(string id, int index)
    {
        var list = Of(id);
        return ToFlag(list.IsChildInView(list.GetChildAt(index)));
    }

    private static ListWidget Of(string id) => Get<ListWidget>(id);

    private static void RefreshTimed(string id, Action<ListWidget> refresh)
    {
        var list = Of(id);
        double start = Time.RealtimeSinceStartup;
        refresh(list);
        UIOpenTraceProfiler.AddListRefreshCost(id, (float)(Time.RealtimeSinceStartup - start));
    }

    /// <summary>Along the way that the list grows; none for pages.</summary>
    private static (float Position, float View, float Content)? ScrollOf(string id)
    {
        var list = Of(id);
        var pane = PaneOf(list);
        return list.Layout switch
        {
            ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal => (pane.PosY, pane.ViewHeight, pane.ContentHeight),
            ListLayoutType.SingleRow or ListLayoutType.FlowVertical => (pane.PosX, pane.ViewWidth, pane.ContentWidth),
            _ => null,
        };
    }
}
