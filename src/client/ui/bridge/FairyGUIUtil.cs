using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>The scripts' way into the interface: it makes widgets, and knows them by uid from then on.</summary>
/// <remarks>
/// A uid that is not registered, or that names the wrong kind of widget, is an error unless a member says otherwise. An
/// unknown handle is ignored. Main thread only.
/// </remarks>
[Scriptable(AllMembers = true)]
public static partial class FairyGUIUtil
{
    private static UIComponent UI => GameEntry.Require<UIComponent>();

    private static BridgeHandles Handles => BridgeHandles.Current;

    /// <summary>Lets scripts name the widget, and gives its uid; "" for no widget.</summary>
    public static string AddOneGObject(Widget? widget) => UI.AddOneGObject(widget);

    /// <summary>None for an unknown uid.</summary>
    public static Widget? GetFGUIGObject(string? uid) => UI.GetGObject(uid);

    /// <summary>Forgets the uid and leaves the widget as it is.</summary>
    public static void RemoveOneGObject(string? uid) => UI.RemoveOneGObject(uid);

    /// <summary>Logs every registered widget and every handle, for finding what a script has not let go of.</summary>
    public static void PrintAllGObject()
    {
        UI.PrintAllInfo();
        Handles.PrintAll();
    }

    /// <summary>The widget's class name, such as "ButtonWidget".</summary>
    public static string GetGObjectType(string uid) => Get(uid).GetType().Name;

    /// <summary>Makes a view of a loaded package and gives its uid; "" if it cannot be made.</summary>
    public static string CreateObject(string? packageName, string? viewName) =>
        AddOneGObject(UIPackage.CreateObject(packageName, viewName));

    /// <summary>As <see cref="CreateObject"/>, by "ui://Package/item".</summary>
    public static string CreateObjectFromURL(string? url) => AddOneGObject(UIPackage.CreateObjectFromUrl(url));

    /// <summary>Makes the widget on a later frame.</summary>
    public static void CreateObjectFromURL(string? url, CreateFairyGUIObjectCallback? callback) =>
        Handles.AddAdapter().CreateObjectFromURL(url, callback);

    /// <summary>Makes the view on a later frame.</summary>
    public static void CreateObjectAsync(string? packageName, string? viewName, CreateFairyGUIObjectCallback? callback) =>
        Handles.AddAdapter().CreateObjectAsync(packageName, viewName, callback);

    /// <summary>Makes an invisible graph of the root's size that catches touches. It has no parent yet.</summary>
    public static string CreateCaptureBorderWidget()
    {
        var graph = new GraphWidget();
        graph.DisplayObject.GameObject.Name = "Capture";
        graph.DrawRect(RootWidget.Current.Width, RootWidget.Current.Height, 0, Color.Clear, Color.Clear);
        return AddOneGObject(graph);
    }

    /// <summary>Sets a list's item renderer, and gives a handle for <see cref="DeleteDelegateChangeClass"/>.</summary>
    public static ulong AddVirtualListRenderCallback(string uid, VirtualListRenderCallback? listItemRenderer)
    {
        // Checked first, so that a wrong uid leaves no adapter behind.
        Get<ListWidget>(uid);
        var adapter = Handles.AddAdapter();
        adapter.AddVirtualListRenderCallback(uid, listItemRenderer);
        return adapter.Uid;
    }

    /// <summary>Forgets the handle. The list goes on calling its renderer until it is given another.</summary>
    public static void DeleteDelegateChangeClass(ulong handle) => Handles.DelegateChangeClass.Remove(handle);

    /// <summary>Shows the whole text at once, without the effect's completion action.</summary>
    public static void CancelDoText(ulong handle)
    {
        if (Handles.TypeingEffectMgr.GetValueOrDefault(handle) is not { } effect)
            return;

        effect.Cancel();
        Handles.TypeingEffectMgr[handle] = null;
    }

    /// <summary>Hides or shows every view at once.</summary>
    public static void TempSetHideAllView(bool hide) => RootWidget.Current.DisplayObject.GameObject.SetActive(!hide);

    /// <summary>Makes a texture of a PNG or JPEG file, in whose size it ends up, and gives its instance id.</summary>
    public static int CreateTextureReturnInstanceID(int width, int height, byte[] data) =>
        UnityUtil.GetTexture2DLoadImage(width, height, data).InstanceId;

    /// <summary>Makes the loader a scratch card, or starts its card again. Its touch actions stay as they are.</summary>
    public static void SetGLoaderEraseComponent(LoaderWidget loader, int radius, float finishPercent, Action? onFinish)
    {
        var eraser = FGuiLoaderEraseComponent.Of(loader);
        eraser.EarseRadius = radius;
        eraser.CalFinishPercent = finishPercent;
        eraser.EraseFinishEvent = onFinish;
        eraser.ReInit();
    }

    internal static ulong DoText(TextFieldWidget textField, float interval, Action? onTweenFinish)
    {
        ulong handle = Handles.Take();
        Handles.TypeingEffectMgr.Add(handle, TextFieldDoText(textField, interval, onTweenFinish));
        return handle;
    }

    internal static TypingEffect TextFieldDoText(TextFieldWidget textField, float interval, Action? onTweenFinish)
    {
        var effect = new TypingEffect(textField);
        effect.Start(onTweenFinish);
        effect.PrintAll(interval);
        return effect;
    }
}
