using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a group.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGGroupEx
{
    /// <summary>Makes its box the one around its members.</summary>
    public static void EnsureBoundsCorrect(string id) => Get<GroupWidget>(id).FitMembers();

    /// <summary>A group never puts off measuring, so this is <see cref="EnsureBoundsCorrect"/>.</summary>
    public static void SetBoundsChangedFlag(string id) => EnsureBoundsCorrect(id);
}
