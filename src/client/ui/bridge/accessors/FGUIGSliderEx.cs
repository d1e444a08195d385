/*
 * Lets scripts set the limits, the value and the whole-number mode of a slider that they name by
 * its uid, which Of looks up again on each call.
 */
using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a slider.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGSliderEx
{
    public static void SetMax(string id, double max) => Of(id).Max = max;

    public static void SetMin(string id, double min) => Of(id).Min = min;

    public static void SetValue(string id, double value) => Of(id).Value = value;

    public static double GetValue(string id) => Of(id).Value;

    public static void SetWholeNum(string id, int flag) => Of(id).WholeNumbers = IsOn(flag);

    private static SliderWidget Of(string id) => Get<SliderWidget>(id);
}
