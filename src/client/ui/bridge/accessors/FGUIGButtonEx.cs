using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a button.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGButtonEx
{
    /// <summary>0 for none, 1 for darker and 2 for scaled.</summary>
    public static int GetDownEffect(string id) => (int)Of(id).DownEffect;

    public static float GetDownEffectValue(string id) => Of(id).DownEffectValue;

    public static void GetScaleXY(string id, out float x, out float y) => FairyGUIUtil.GetWidgetScale(Of(id), out x, out y);

    public static void SetText(string id, string? text) => Of(id).Title = text;

    public static void GetText(string id, out string text) => text = Of(id).Title;

    public static void SetIcon(string id, string? url) => Of(id).Icon = url;

    public static string GetIcon(string id) => Of(id).Icon;

    /// <summary>Clicks it as the player would; the flags say whether it looks pressed and whether "onClick" is raised.</summary>
    public static void FireClick(string id, int downEffectFlag, int clickCallFlag) =>
        Of(id).FireClick(IsOn(downEffectFlag), IsOn(clickCallFlag));

    public static void SetIsSelected(string id, int flag) => Of(id).Selected = IsOn(flag);

    public static int GetIsSelected(string id) => ToFlag(Of(id).Selected);

    /// <param name="mode">0 for a push button, 1 for a check box and 2 for a radio button.</param>
    public static void SetButtonMode(string id, int mode) => Of(id).Mode = ToEnum<ButtonMode>(mode);

    public static void EnableLongPress(string id, int flag) => Of(id).EnableLongPress(IsOn(flag));

    /// <summary>The seconds before "onBegin" and between one "onAction" and the next; with the flag there is only one.</summary>
    public static void SetTriggerAndActionTime(string id, float triggerTime, float actionDelta, int flag) =>
        Of(id).SetTriggerAndActionTime(triggerTime, actionDelta, flag);

    /// <summary>Ends a long press as if the finger were lifted.</summary>
    public static void StopContinueClick(string id) => Of(id).EndTouch();

    /// <summary>What takes the place of each "{name}" in its title.</summary>
    public static void SetTemplateText(string id, Dictionary<string, string>? variables) =>
        (Of(id).TitleField ?? throw new VurnException($"{Of(id)} has no title.")).TemplateVariables = variables;

    public static Dictionary<string, string>? GetTemplateText(string id) => Of(id).TitleField?.TemplateVariables;

    private static ButtonWidget Of(string id) => Get<ButtonWidget>(id);
}
