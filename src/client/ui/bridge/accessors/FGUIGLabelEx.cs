using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a label.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGLabelEx
{
    public static void SetText(string id, string? text) => Of(id).Title = text;

    public static string GetText(string id) => Of(id).Title;

    /// <summary>What takes the place of each "{name}" in its title. A label without one is left alone.</summary>
    public static void SetTemplateText(string id, Dictionary<string, string>? variables) =>
        Of(id).TitleField?.TemplateVariables = variables;

    /// <summary>Despite its name it clears the variables, and says whether the label has a title. The map is not used.</summary>
    public static void GetTemplateText(string id, out int success, Dictionary<string, string>? temp = null)
    {
        var title = Of(id).TitleField;
        title?.TemplateVariables = null;
        success = ToFlag(title is not null);
    }

    private static LabelWidget Of(string id) => Get<LabelWidget>(id);
}
