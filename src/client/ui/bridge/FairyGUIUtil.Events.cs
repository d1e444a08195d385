/*
 * Routes event subscriptions from a uid and an event name to the matching listener of a widget,
 * and also feeds simulated touches to the stage and starts drags. Adding and removing share
 * GetEventListener, which resolves the uid and then picks by objType between the widget's
 * listeners and those of a list's scroll pane. The name is matched in switch tables, so a new
 * event needs an arm there. Where the lookup gives null, the subscription call does nothing.
 */
using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

public static partial class FairyGUIUtil
{
    /// <summary>
    /// Callers pass these numbers as objType, so changing one redirects existing calls. Any other
    /// number, such as 2, finds no listener.
    /// </summary>
    private const int WidgetEvents = 0;
    private const int ScrollPaneEvents = 1;

    /// <summary>Subscribes to an event by its name, such as "onClick". An unknown uid is ignored.</summary>
    /// <param name="objType">0 for the widget's own events, 1 for those of a list's scroll pane.</param>
    public static void AddGObjectEvent(string? uid, string? eventName, int objType, EventCallback? callback) =>
        GetEventListener(uid, eventName, objType)?.Add(callback);

    /// <summary>
    /// Reaches the listener only through the same uid, name and objType as the subscription, and
    /// only while the uid still resolves; once the uid is forgotten, nothing is removed.
    /// </summary>
    public static void RemoveGObjectEvent(string? uid, string? eventName, int objType, EventCallback? callback) =>
        GetEventListener(uid, eventName, objType)?.Remove(callback);

    /// <summary>In the next frame, presses where the event happened, or with mode 0 releases there.</summary>
    public static void SetCustomInput(EventContext context, int mode) =>
        Stage.Current.SetCustomInput(Stage.FlipScreenY(context.Position), isPress: mode != 0);

    /// <summary>In the next frame, clicks where the event happened.</summary>
    public static void SetCustomClicked(EventContext context)
    {
        // The press has to go before the release, as the two in that order make the click; both
        // use the same position.
        SetCustomInput(context, 1);
        SetCustomInput(context, 0);
    }

    /// <summary>The uid of the loader that shows the icon of a drag.</summary>
    public static string GetDragDropManagerDragAgent() => AddOneGObject(DragDropManager.Current.DragAgent);

    /// <summary>Has an icon follow a touch; the component that it is dropped on gets "onDrop" with the data.</summary>
    /// <param name="uid">Of the source; empty for none.</param>
    public static void DragDropManagerStartDrag(string? uid, string? icon, object? sourceData, int touchPointID) =>
        DragDropManager.Current.StartDrag(string.IsNullOrEmpty(uid) ? null : Get(uid), icon, sourceData, touchPointID);

    /// <summary>
    /// The second arm needs a list that has a scroll pane: objType 1 on a button gives null without
    /// a warning, while a wrong name on a found widget is logged further down.
    /// </summary>
    private static EventListener? GetEventListener(string? id, string? name, int objType) => (objType, Find<Widget>(id)) switch
    {
        (WidgetEvents, { } widget) => GetGObjectEventListener(widget, name),
        (ScrollPaneEvents, ListWidget { ScrollPane: { } pane }) => GetScrollPaneEventListener(pane, name),
        _ => null,
    };

    private static EventListener? GetGObjectEventListener(Widget widget, string? eventName)
    {
        // The two tables share no name, so at most one of them can answer. "onSubmit" on a button
        // matches in neither, and ends in the warning and null.
        var listener = FindCommonListener(widget, eventName) ?? FindListenerOfKind(widget, eventName);
        if (listener is null)
            Log.Warning("GetGObjectEventListener: unknown event '{0}' on {1}", eventName, widget.GetType().Name);
        return listener;
    }

    private static EventListener? GetScrollPaneEventListener(ScrollPane pane, string? eventName)
    {
        var listener = eventName switch
        {
            "onScroll" => pane.OnScroll,
            "onScrollEnd" => pane.OnScrollEnd,
            "onPullDownRelease" => pane.OnPullDownRelease,
            "onPullUpRelease" => pane.OnPullUpRelease,
            _ => null,
        };
        if (listener is null)
            Log.Warning("GetScrollPaneEventListener: unknown event '{0}'", eventName);
        return listener;
    }

    /// <summary>
    /// Names match exactly, including case: "onclick" or null falls to the last arm, and the caller
    /// then tries FindListenerOfKind.
    /// </summary>
    private static EventListener? FindCommonListener(Widget widget, string? eventName) => eventName switch
    {
        "onClick" => widget.OnClick,
        "onRightClick" => widget.OnRightClick,
        "onDoubleClick" => widget.OnDoubleClick,
        "onTouchBegin" => widget.OnTouchBegin,
        "onTouchMove" => widget.OnTouchMove,
        "onTouchEnd" => widget.OnTouchEnd,
        "onRollOver" => widget.OnRollOver,
        "onRollOut" => widget.OnRollOut,
        "onAddedToStage" => widget.OnAddedToStage,
        "onRemovedFromStage" => widget.OnRemovedFromStage,
        "onKeyDown" => widget.OnKeyDown,
        "onClickLink" => widget.OnClickLink,
        "onPositionChanged" => widget.OnPositionChanged,
        "onSizeChanged" => widget.OnSizeChanged,
        "onDragStart" => widget.OnDragStart,
        "onDragMove" => widget.OnDragMove,
        "onDragEnd" => widget.OnDragEnd,
        "onGearStop" => widget.OnGearStop,
        "onFocusIn" => widget.OnFocusIn,
        "onFocusOut" => widget.OnFocusOut,
        _ => null,
    };

    /// <summary>
    /// Both type and name must match, and the first such arm wins, subclasses included. "onChanged"
    /// on a slider passes over the button and combo box arms and gives the slider's own listener.
    /// </summary>
    private static EventListener? FindListenerOfKind(Widget widget, string? eventName) => (widget, eventName) switch
    {
        (ComponentWidget component, "onDrop") => component.OnDrop,
        (ListWidget list, "onClickItem") => list.OnClickItem,
        (ListWidget list, "onRightClickItem") => list.OnRightClickItem,
        (ButtonWidget button, "onBegin") => button.OnBegin,
        (ButtonWidget button, "onEnd") => button.OnEnd,
        (ButtonWidget button, "onAction") => button.OnAction,
        (ButtonWidget button, "onChanged") => button.OnChanged,
        (ComboBoxWidget comboBox, "onChanged") => comboBox.OnChanged,
        (SliderWidget slider, "onChanged") => slider.OnChanged,
        (SliderWidget slider, "onGripTouchEnd") => slider.OnGripTouchEnd,
        (TextInputWidget input, "onChanged") => input.OnChanged,
        (TextInputWidget input, "onSubmit") => input.OnSubmit,
        (ProgressBarWidget bar, "onValueChanged") => bar.OnValueChanged,
        (MovieClipWidget clip, "onPlayEnd") => clip.OnPlayEnd,
        _ => null,
    };
}
