using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>Puts views on the screen and takes them off.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGRootEx
{
    public static void AddChild(string childId)
    {
        var child = Get(childId);
        UIOpenTraceProfiler.MarkAddToRootBegin(childId);
        RootWidget.Current.AddChild(child);
        UIOpenTraceProfiler.MarkAddToRootEnd(childId);
    }

    /// <param name="flag">Whether to forget the view's uid and dispose it.</param>
    public static void RemoveChild(string childId, int flag) => FGUIGComponentEx.Remove(RootWidget.Current, Get(childId), flag);
}
