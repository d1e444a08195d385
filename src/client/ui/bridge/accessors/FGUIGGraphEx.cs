using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a graph.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGGraphEx
{
    /// <summary>Brings back its shape after it has shown a scene object.</summary>
    public static void ReInitGraphShape(string id) => FairyGUIUtil.ReInitGraphShape(Get<GraphWidget>(id));

    public static void SetColor(string id, float r, float g, float b, float a) =>
        Get<GraphWidget>(id).Color = new Color(r, g, b, a);
}
