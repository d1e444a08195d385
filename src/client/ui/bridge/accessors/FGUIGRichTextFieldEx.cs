using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a rich text, besides what they can with any text field.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGRichTextFieldEx
{
    /// <summary>Whether all of its box is hit, not only its links.</summary>
    public static void SetOpaque(string id, int flag) => Get<RichTextWidget>(id).Opaque = IsOn(flag);

    /// <summary>Whether its links are underlined.</summary>
    public static void SetHtmlLine(string id, int flag) => Get<RichTextWidget>(id).LinkUnderline = IsOn(flag);
}
