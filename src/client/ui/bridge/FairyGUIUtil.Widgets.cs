/*
 * Adds pooled items to lists, looks up controllers, children and groups by name, starts tweens and
 * sets sorting layers. The overloads that add items all end in one AddItemFromPoolAt, and the
 * UpdateBounds forms then have the list correct its bounds. A name that finds nothing gives -1 or
 * changes nothing. Sorting layers are set on the widget's display object and on what FirstDrawn
 * finds by searching depth first under it.
 */
using Vurn.Tweening;
using Vurn.Widgets;

namespace Vurn.Client.UI;

// For callers that hold the widgets themselves.
public static partial class FairyGUIUtil
{
    internal static Widget AddItemFromPoolAt(ListWidget list, int index) => AddItemFromPoolAt(list, null, index);

    internal static Widget AddItemFromPoolAt(ListWidget list, string? url, int index)
    {
        // Checked first, or the item would be lost to both the pool and the list.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // An index equal to ChildCount is allowed and appends: with 3 children, 0 to 3 pass and 4
        // throws.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, list.ChildCount);
        return list.AddChildAt(list.GetFromPool(url), index);
    }

    internal static Widget AddItemFromPoolAndUpdateBounds(ListWidget list, string? url = null) =>
        AddItemFromPoolAtAndUpdateBounds(list, url, list.ChildCount);

    internal static Widget AddItemFromPoolAtAndUpdateBounds(ListWidget list, int index) =>
        AddItemFromPoolAtAndUpdateBounds(list, null, index);

    internal static Widget AddItemFromPoolAtAndUpdateBounds(ListWidget list, string? url, int index)
    {
        var item = AddItemFromPoolAt(list, url, index);
        // The item has to be in the list by now, or the bounds would be corrected without it.
        list.EnsureBoundsCorrect();
        return item;
    }

    internal static string? GetPackageItemName(Widget widget) => widget.PackageItem?.Name;

    internal static int GetControllerSelectedIndex(ComponentWidget component, string? name) =>
        component.GetController(name)?.SelectedIndex ?? -1;

    /// <summary>
    /// Without a controller of that name the assignment is skipped, so a misspelt name raises no
    /// error here.
    /// </summary>
    internal static void SetControllerSelectedIndex(ComponentWidget component, string? name, int index) =>
        component.GetController(name)?.SelectedIndex = index;

    internal static int GetChildIndexByName(ComponentWidget component, string? name) =>
        component.GetChild(name) is { } child ? component.GetChildIndex(child) : -1;

    internal static void SetChildGroup(ComponentWidget component, Widget child, string? groupName)
    {
        // The exact type is required, so a subclass of GroupWidget is refused. A name that finds
        // no such group leaves the child in its present group; null does not clear it.
        if (component.GetChild(groupName) is GroupWidget group && group.GetType() == typeof(GroupWidget))
            child.Group = group;
    }

    /// <summary>
    /// Looks at the component's own transitions, not at those of components inside it; with no
    /// transitions it is false.
    /// </summary>
    internal static bool IsPlayingAnyAnimation(ComponentWidget component) =>
        component.Transitions.Any(transition => transition.IsPlaying);

    internal static Component WidgetAddComponent(Widget widget, Type type) => widget.DisplayObject.GameObject.AddComponent(type);

    internal static void SetTextFieldColor(TextFieldWidget textField, float r, float g, float b, float a) =>
        textField.Color = new Color(r, g, b, a);

    internal static void SetTextFieldStrokeColor(TextFieldWidget textField, float r, float g, float b, float a) =>
        textField.StrokeColor = new Color(r, g, b, a);

    internal static Tween TweenTo(Widget widget, ValueTween tweener, TweenProperty property, AnimationCurve curve) =>
        widget.Bind(tweener, property).SetEase(curve);

    internal static Tween TweenSizeTo(Widget widget, float x, float y, float time) => widget.TweenResize(new Vector2(x, y), time);

    internal static void ReInitGraphShape(GraphWidget graph) => graph.ReInitGraphShape();

    internal static void SetGLoaderTextureByInstanceID(LoaderWidget loader, int instanceID) =>
        loader.Texture = new UITexture(BridgeArguments.GetEngineObject<Texture>(instanceID));

    /// <summary>A component draws nothing itself, so the first thing that is drawn under it goes along.</summary>
    internal static void SetGameObjectSortLayer(Widget widget, string? sortingName)
    {
        if (!widget.HasDisplayObject)
            return;

        widget.DisplayObject.SortingLayerName = sortingName;
        // For a component that holds an empty wrapper and then an image, the wrapper gives null
        // and the search goes on to the image. Where the display object draws by itself, it is
        // found again and gets the same name twice.
        FirstDrawn(widget.DisplayObject)?.SortingLayerName = sortingName;
    }

    internal static void SetAllGameObjectSortLayer(Widget widget, string? sortingName)
    {
        // A widget that is no component has no children to visit, which ends the recursion.
        foreach (var child in (widget as ComponentWidget)?.Children ?? [])
            SetAllGameObjectSortLayer(child, sortingName);
        SetGameObjectSortLayer(widget, sortingName);
    }

    // A model is drawn by its wrapper, not by the loader that holds it; an empty wrapper draws nothing.
    private static DisplayObject? FirstDrawn(DisplayObject display) => display switch
    {
        SceneObjectWrapper wrapper => wrapper.WrapTarget is null ? null : wrapper,
        { Widget: GraphWidget { NativeObject: { } content } } => content,
        { Widget: null or ComponentWidget or Loader3DWidget } =>
            display.Children.Select(FirstDrawn).FirstOrDefault(found => found is not null),
        _ => display,
    };
}
