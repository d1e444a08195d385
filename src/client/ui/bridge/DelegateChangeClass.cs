using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>Hears of a widget that was asked for earlier, by its item's name and its uid; "" if it could not be made.</summary>
[Scriptable]
public delegate void CreateFairyGUIObjectCallback(string name, string id);

/// <summary>Fills the widget of that uid with what belongs at an index of a list, counted from 0.</summary>
[Scriptable]
public delegate void VirtualListRenderCallback(int index, string id);

/// <summary>Stands between a toolkit callback that hands over a widget and a script's, which gets its registered uid.</summary>
internal sealed class DelegateChangeClass(ulong handle)
{
    private CreateFairyGUIObjectCallback? m_CreateFairyGUIObjectCallback;
    private VirtualListRenderCallback? m_VirtualListRenderCallback;
    private string? m_ViewName;

    /// <summary>The handle under which the bridge keeps it.</summary>
    public ulong Uid { get; set; } = handle;

    public void CreateObjectAsync(string? packageName, string? viewName, CreateFairyGUIObjectCallback? callback)
    {
        m_CreateFairyGUIObjectCallback = callback;
        m_ViewName = viewName;
        UIPackage.CreateObjectAsync(packageName, viewName, OnCreateObjectCallbackFinish);
    }

    public void CreateObjectFromURL(string? url, CreateFairyGUIObjectCallback? callback)
    {
        m_CreateFairyGUIObjectCallback = callback;
        m_ViewName = null;
        UIPackage.CreateObjectFromUrlAsync(url, OnCreateObjectCallbackFinish);
    }

    public void OnCreateObjectCallbackFinish(string name, Widget? widget)
    {
        string id = FairyGUIUtil.AddOneGObject(widget);
        FairyGUIUtil.DeleteDelegateChangeClass(Uid);
        m_CreateFairyGUIObjectCallback?.Invoke(name, id);
        m_CreateFairyGUIObjectCallback = null;
        m_ViewName = null;
    }

    public void AddVirtualListRenderCallback(string? id, VirtualListRenderCallback? listItemRenderer)
    {
        BridgeArguments.Get<ListWidget>(id).ItemRenderer = OnVirtualListRender;
        m_VirtualListRenderCallback = listItemRenderer;
    }

    public void OnVirtualListRender(int index, Widget item)
    {
        string id = FairyGUIUtil.AddOneGObject(item);
        m_VirtualListRenderCallback?.Invoke(index, id);
    }

    public override string ToString() => $"{nameof(DelegateChangeClass)} {m_ViewName}".TrimEnd();
}
