using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a combo box.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGComboBoxEx
{
    /// <summary>The texts that it shows.</summary>
    public static void SetItems(string id, string[]? items) => Of(id).Items = items;

    public static string[] GetItems(string id) => Of(id).Items;

    /// <summary>What the items mean to the game, in their order.</summary>
    public static void SetValues(string id, string[]? values) => Of(id).Values = values;

    /// <summary>Counted from 0; -1 for none.</summary>
    public static void SetSelectedIndex(string id, int index) => Of(id).SelectedIndex = index;

    public static int GetSelectedIndex(string id) => Of(id).SelectedIndex;

    public static string GetSelectedValue(string id) => Of(id).SelectedValue;

    public static void SetSelectedValue(string id, string? value) => Of(id).SelectedValue = value;

    private static ComboBoxWidget Of(string id) => Get<ComboBoxWidget>(id);
}
