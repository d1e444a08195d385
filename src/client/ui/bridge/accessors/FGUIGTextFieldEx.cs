using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a text field, which a rich text and a text input are too.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGTextFieldEx
{
    public static void SetText(string id, string? text) => Of(id).Text = text;

    public static string GetText(string id) => Of(id).Text;

    /// <summary>What takes the place of each "{name}" in its text.</summary>
    public static void SetTemplateText(string id, Dictionary<string, string>? variables) => Of(id).TemplateVariables = variables;

    public static Dictionary<string, string>? GetTemplateText(string id) => Of(id).TemplateVariables;

    public static void SetColor(string id, float r, float g, float b, float a) =>
        FairyGUIUtil.SetTextFieldColor(Of(id), r, g, b, a);

    public static void SetStrokeColor(string id, float r, float g, float b, float a) =>
        FairyGUIUtil.SetTextFieldStrokeColor(Of(id), r, g, b, a);

    /// <summary>Types the text out, and gives a handle for <see cref="FairyGUIUtil.CancelDoText"/>.</summary>
    /// <param name="interval">In seconds from one character to the next.</param>
    public static ulong DoText(string id, float interval, Action? onTweenFinish = null) =>
        FairyGUIUtil.DoText(Of(id), interval, onTweenFinish);

    /// <summary>Anything but a rich text's uid is ignored.</summary>
    public static void SetOpaque(string? id, int flag) => Find<RichTextWidget>(id)?.Opaque = IsOn(flag);

    /// <summary>Anything but a rich text's uid is ignored.</summary>
    public static void SetLinkUnderline(string? id, int flag) => Find<RichTextWidget>(id)?.LinkUnderline = IsOn(flag);

    private static TextFieldWidget Of(string id) => Get<TextFieldWidget>(id);
}
