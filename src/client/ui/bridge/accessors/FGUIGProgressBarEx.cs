using Vurn.Tweening;
using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a progress bar.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGProgressBarEx
{
    public static Tween TweenValue(string id, double process, float time) => Of(id).TweenValue(process, time);

    public static void SetMax(string id, double max) => Of(id).Max = max;

    public static double GetMax(string id) => Of(id).Max;

    public static void SetMin(string id, double min) => Of(id).Min = min;

    public static double GetMin(string id) => Of(id).Min;

    public static void SetValue(string id, double value) => Of(id).Value = value;

    public static double GetValue(string id) => Of(id).Value;

    public static int GetTitleType(string id) => (int)Of(id).TitleType;

    /// <param name="type">0 per cent, 1 value and maximum, 2 value, 3 maximum.</param>
    public static void SetTitleType(string id, int type) => Of(id).TitleType = ToEnum<RangeTitleType>(type);

    public static int GetReverse(string id) => ToFlag(Of(id).Reverse);

    /// <summary>It shows when a value is next set.</summary>
    public static void SetReverse(string id, int flag) => Of(id).Reverse = IsOn(flag);

    private static ProgressBarWidget Of(string id) => Get<ProgressBarWidget>(id);
}
