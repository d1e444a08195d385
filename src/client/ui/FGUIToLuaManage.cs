using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>The widgets that scripts know, by uid. An entry stays until it is removed, even if its widget is disposed.</summary>
internal sealed class FGUIToLuaManage
{
    private readonly Dictionary<string, Widget> m_IdToLuaObj = [];

    /// <summary>Gives the widget's uid, or "" for no widget.</summary>
    public string AddOneGObject(Widget? obj)
    {
        if (obj is null)
            return "";

        m_IdToLuaObj.TryAdd(obj.Uid, obj);
        return obj.Uid;
    }

    public Widget? GetGObject(string? id) => id is null ? null : m_IdToLuaObj.GetValueOrDefault(id);

    public void RemoveOneGObject(string? id)
    {
        if (id is not null)
            m_IdToLuaObj.Remove(id);
    }

    public void PrintAllInfo()
    {
        foreach (var (id, widget) in m_IdToLuaObj)
            Log.Info("GObject:{0}--{1}", id, widget);
    }
}
