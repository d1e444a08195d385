using Vurn.Tweening;
using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with any widget, named by its uid. A flag is on when it is exactly 1.</summary>
[Scriptable(AllMembers = true)]
public static partial class FGUIGObjectEx
{
    public static void GetGObjectName(string id, out string name) => name = Get(id).Name;

    /// <summary>The name of the item that it was made of, "" for none, and its class name.</summary>
    public static void GetPackageItemName(string id, out string packagename, out string type)
    {
        packagename = FairyGUIUtil.GetPackageItemName(Get(id)) ?? "";
        type = FairyGUIUtil.GetGObjectType(id);
    }

    public static void RemoveFromParent(string id) => Get(id).RemoveFromParent();

    /// <summary>Forgets the uid and disposes the widget. An unknown uid is ignored.</summary>
    public static void DisposeGObject(string? id)
    {
        var widget = Find<Widget>(id);
        FairyGUIUtil.RemoveOneGObject(id);
        widget?.Dispose();
    }

    /// <summary>The text that its description gave it, if any; "" for an unknown uid.</summary>
    public static string? GetWidgetData(string? id) => Find<Widget>(id) switch
    {
        null => "",
        { Data: null or string } widget => (string?)widget.Data,
        var widget => throw new VurnException($"The data of {widget} is not a text."),
    };

    public static int GetDragable(string id) => ToFlag(Get(id).Draggable);

    public static void SetDragable(string id, int flag) => Get(id).Draggable = IsOn(flag);

    public static void SetVisibility(string id, int flag) => Get(id).Visible = IsOn(flag);

    public static int GetVisibility(string id, int unused = 0) => ToFlag(Get(id).Visible);

    /// <summary>Anything but a group's uid takes the widget out of its group.</summary>
    public static void SetGroup(string id, string? groupId) => Get(id).Group = Find<GroupWidget>(groupId);

    public static void SetEnabled(string id, int flag) => Get(id).Enabled = IsOn(flag);

    public static int GetEnabled(string id, int unused = 0) => ToFlag(Get(id).Enabled);

    public static void SetAlpha(string id, float alpha) => Get(id).Alpha = alpha;

    public static void GetAlpha(string id, out float alpha) => alpha = Get(id).Alpha;

    public static void SetTouchable(string id, int flag) => Get(id).Touchable = IsOn(flag);

    public static int GetTouchable(string id, int unused = 0) => ToFlag(Get(id).Touchable);

    public static void SetGray(string id, int flag) => Get(id).Grayed = IsOn(flag);

    public static int GetGrey(string id, int unused = 0) => ToFlag(Get(id).Grayed);

    public static void SetSortingOrder(string id, int order) => Get(id).SortingOrder = order;

    public static Tween TweenMove(string id, float x, float y, float time) => Get(id).TweenMove(new Vector2(x, y), time);

    /// <param name="type">The number of an <see cref="Ease"/>.</param>
    public static Tween TweenMoveX(string id, float x, float time, int type = (int)Tween.DefaultEase) =>
        Get(id).TweenMoveX(x, time, ToEnum<Ease>(type));

    public static Tween TweenMoveY(string id, float y, float time) => Get(id).TweenMoveY(y, time);

    public static Tween TweenScale(string id, float x, float y, float time) => Get(id).TweenScale(new Vector2(x, y), time);

    public static Tween TweenScaleX(string id, float x, float time) => Get(id).TweenScaleX(x, time);

    public static Tween TweenScaleY(string id, float y, float time) => Get(id).TweenScaleY(y, time);

    public static Tween TweenResize(string id, float x, float y, float time) => FairyGUIUtil.TweenSizeTo(Get(id), x, y, time);

    public static Tween TweenFade(string id, float alpha, float time) => Get(id).TweenFade(alpha, time);

    public static Tween TweenRotate(string id, float degrees, float time) => Get(id).TweenRotate(degrees, time);

    public static void SetGameObjectSortLayer(string id, string? sortingName) =>
        FairyGUIUtil.SetGameObjectSortLayer(Get(id), sortingName);

    public static void SetDisplayGameObjetLocalPosition(string id, float x, float y, float z) =>
        TransformOf(id).LocalPosition = new Vector3(x, y, z);

    public static void GetDisplayGameObjetLocalPosition(string id, out float x, out float y, out float z) =>
        (x, y, z) = TransformOf(id).LocalPosition;

    public static void SetDisplayGameObjetPosition(string id, float x, float y, float z) =>
        TransformOf(id).Position = new Vector3(x, y, z);

    public static void GetDisplayGameObjetPosition(string id, out float x, out float y, out float z) =>
        (x, y, z) = TransformOf(id).Position;

    public static Component AddGameObjectComponent(string id, Type type) => FairyGUIUtil.WidgetAddComponent(Get(id), type);

    /// <summary>The instance id of its scene object; 0 for a group, which has none.</summary>
    public static int GetGObjetGameObjectInstance(string id) => Get(id).GameObject.OrNull()?.InstanceId ?? 0;

    public static string GetGameObjectName(string id) => Get(id).GameObject?.Name ?? "";

    /// <summary>The local position of its scene object, whose y is up.</summary>
    public static void GetGObjectLocation(string id, out float x, out float y) => (x, y, _) = TransformOf(id).LocalPosition;

    public static Transform? GetTransform(string id) => Get(id).GameObject.OrNull()?.Transform;

    private static Transform TransformOf(string id) => Get(id).DisplayObject.Transform;
}
