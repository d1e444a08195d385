using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a component: its children, its scroll pane, its controllers and its transitions.</summary>
[Scriptable(AllMembers = true)]
public static partial class FGUIGComponentEx
{
    public static string CreateObjectFromURL(string? url) => FairyGUIUtil.CreateObjectFromURL(url);

    /// <summary>Only warns if either is gone, since a view may have been closed while its content was on the way.</summary>
    public static void AddChild(string? id, string? childId)
    {
        if (Find<ComponentWidget>(id) is not { IsDisposed: false } parent)
            Log.Warning("AddChild: parent GComponent not found or already disposed, id={0}", id);
        else if (Find<Widget>(childId) is not { IsDisposed: false } child)
            Log.Warning("AddChild: child GObject not found or already disposed, childId={0}", childId);
        else
            parent.AddChild(child);
    }

    public static void AddChildAt(string id, string childId, int index) => Of(id).AddChildAt(Get(childId), index);

    /// <param name="flag">Whether to forget the child's uid and dispose it.</param>
    public static void RemoveChild(string id, string childId, int flag) => Remove(Of(id), Get(childId), flag);

    /// <summary>Takes any widget from its parent. One that has none is left alone, whatever the flag.</summary>
    public static void RemoveFromParent(string id, int flag)
    {
        if (Get(id) is { Parent: { } parent } child)
            Remove(parent, child, flag);
    }

    /// <summary>Both ends are included; an end below 0 or beyond the last child means the last.</summary>
    public static void RemoveChildren(string id, int beginIndex, int endIndex, int flag)
    {
        var component = Of(id);
        if (IsOn(flag))
        {
            int last = endIndex < 0 ? component.ChildCount - 1 : Math.Min(endIndex, component.ChildCount - 1);
            for (int i = beginIndex; i <= last; i++)
                FairyGUIUtil.RemoveOneGObject(component.GetChildAt(i).Uid);
        }

        component.RemoveChildren(beginIndex, endIndex, dispose: IsOn(flag));
    }

    /// <summary>The uid of the first child of that name; "" if there is none.</summary>
    public static string GetChildReturnID(string id, string? childName) => FairyGUIUtil.AddOneGObject(Of(id).GetChild(childName));

    public static string GetChildAtReturnID(string id, int index) => FairyGUIUtil.AddOneGObject(Of(id).GetChildAt(index));

    /// <summary>-1 if there is no such child.</summary>
    public static int GetChildIndexByName(string id, string? sVariableName) =>
        FairyGUIUtil.GetChildIndexByName(Of(id), sVariableName);

    public static void SetChildIndex(string id, string childId, int index) => Of(id).SetChildIndex(Get(childId), index);

    public static void SetChildGroup(string id, string childId, string? groupName) =>
        FairyGUIUtil.SetChildGroup(Of(id), Get(childId), groupName);

    public static void SetAllGameObjectSortLayer(string id, string? sSortLayer) =>
        FairyGUIUtil.SetAllGameObjectSortLayer(Get(id), sSortLayer);

    public static int GetFirstChildInView(string id) => Of(id).GetFirstChildInView();

    public static float GetScrollPanePosX(string id) => PaneOf(Of(id)).PosX;

    public static float GetScrollPanePosY(string id) => PaneOf(Of(id)).PosY;

    public static void GetScrollPanePos(string id, out float x, out float y)
    {
        var pane = PaneOf(Of(id));
        (x, y) = (pane.PosX, pane.PosY);
    }

    /// <summary>Without a scroll pane nothing happens.</summary>
    public static void SetScrollPanePosX(string id, float x, int anim) => Of(id).ScrollPane?.SetPosX(x, IsOn(anim));

    /// <summary>Without a scroll pane nothing happens.</summary>
    public static void SetScrollPanePosY(string id, float y, int anim) => Of(id).ScrollPane?.SetPosY(y, IsOn(anim));

    public static int GetIsPageMode(string id) => ToFlag(PaneOf(Of(id)).PageMode);

    public static void GetCurrentPageXY(string id, out int x, out int y)
    {
        var pane = PaneOf(Of(id));
        (x, y) = (pane.CurrentPageX, pane.CurrentPageY);
    }

    public static void GetScrollViewSize(string id, out float w, out float h)
    {
        var pane = PaneOf(Of(id));
        (w, h) = (pane.ViewWidth, pane.ViewHeight);
    }

    public static void GetScrollContentSize(string id, out float w, out float h)
    {
        var pane = PaneOf(Of(id));
        (w, h) = (pane.ContentWidth, pane.ContentHeight);
    }

    /// <summary>Lays out and measures the children now, not just before they are drawn.</summary>
    public static void EnsureBoundsCorrect(string id) => Of(id).EnsureBoundsCorrect();

    public static void SetBoundsChangedFlag(string id) => Of(id).SetBoundsChangedFlag();

    /// <summary>Has what it draws put together afresh, with batching on.</summary>
    public static void UpdateFairyBatching(string id)
    {
        var component = Of(id);
        component.Batching = true;
        component.InvalidateBatchingState();
    }

    public static void SetFairyBatching(string id, int flag) => Of(id).Batching = IsOn(flag);

    public static void InvalidateBatchingState(string id) => Get(id).InvalidateBatchingState();

    /// <summary>Whether it is also hit where it has no child.</summary>
    public static void SetOpaque(string id, int flag) => Of(id).Opaque = IsOn(flag);

    internal static void Remove(ComponentWidget parent, Widget child, int flag)
    {
        if (IsOn(flag))
            FairyGUIUtil.RemoveOneGObject(child.Uid);
        parent.RemoveChild(child, dispose: IsOn(flag));
    }

    private static ComponentWidget Of(string id) => Get<ComponentWidget>(id);
}
