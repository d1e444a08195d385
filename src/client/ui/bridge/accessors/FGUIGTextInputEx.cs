using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a text input. Any other uid is ignored, and its text is "".</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGTextInputEx
{
    public static void SetText(string? id, string? msg) => Find<TextInputWidget>(id)?.Text = msg;

    public static void GetText(string? id, out string msg) => msg = Find<TextInputWidget>(id)?.Text ?? "";

    /// <summary>The text is not used.</summary>
    public static void SetSingleLine(string? id, string? msg, int flag) => Find<TextInputWidget>(id)?.SingleLine = IsOn(flag);
}
