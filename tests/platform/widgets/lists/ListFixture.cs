/*
 * Sets up what the list tests share: a game, a package of small components and helpers that build
 * a list and read back its items. AddList creates a list whose renderer stores the index in Data,
 * and Shown reads that index again, so Shown needs such a list. ItemAt and OnScreen turn an item
 * index into a child index first, because in a virtual list the two differ.
 */
namespace Vurn.Widgets.Tests;

/// <summary>A game with lists of 100 by 100 whose items are 40 by 30, with 5 between columns and 10 between rows.</summary>
public abstract class ListFixture : IDisposable
{
    /// <summary>
    /// Frames to step after an animated scroll before its final position is checked.
    /// </summary>
    protected const int SettlingFrames = 250;
    protected const string TallItem = "ui://Lists/Tall";

    /// <summary>
    /// The base package must exist before AddList, which creates its lists from it by name. Menu
    /// builds on List and so inherits its gaps and default item.
    /// </summary>
    protected ListFixture() => TestPackages.Add("Lists", """
        {"components": {
          "Item": {"type": "Button", "Mode": "Radio", "Size": [40, 30], "Opaque": true},
          "Tall": {"Size": [40, 70], "Opaque": true},
          "List": {"type": "List", "Size": [100, 100], "ColumnGap": 5, "LineGap": 10, "DefaultItem": "ui://Lists/Item"},
          "Menu": {"type": "ui://Lists/List", "Scroll": "Vertical", "Margin": {"Left": 4, "Top": 6, "Bottom": 2},
                   "children": [{"type": "ui://Lists/Tall"}, {"type": "ui://Lists/Item", "Name": "quit"}]},
        }}
        """);

    private protected WidgetGame Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected ListWidget AddList(string name) => Game.Root.AddChild((ListWidget)UIPackage.CreateObject("Lists", name)!);

    /// <summary>Its renderer leaves the index in each item's data.</summary>
    protected ListWidget AddList(int count, bool isVirtual = false, ListLayoutType layout = ListLayoutType.SingleColumn)
    {
        var list = AddList("List");
        list.Layout = layout;
        // Flows scroll across the direction they fill: rows that wrap grow downwards, columns that
        // wrap grow sideways.
        list.Scroll = layout is ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal
            ? ScrollDirection.Vertical
            : ScrollDirection.Horizontal;
        list.IsVirtual = isVirtual;
        list.ItemRenderer = (index, item) => item.Data = index;
        // Comes last because setting the count can call the renderer at once, with the layout and
        // virtual mode it finds.
        list.NumItems = count;
        return list;
    }

    /// <summary>
    /// Unboxes Data, so an item in view without an index makes it throw.
    /// </summary>
    protected static int[] Shown(ListWidget list) => [.. list.Children.Where(list.IsChildInView).Select(item => (int)item.Data!)];

    /// <summary>
    /// In a virtual list the item must be near the view, so callers scroll to it first.
    /// </summary>
    protected static Widget ItemAt(ListWidget list, int index) => list.GetChildAt(list.ItemIndexToChildIndex(index));

    protected static Vector2 OnScreen(ListWidget list, int index) => ItemAt(list, index).LocalToGlobal(Vector2.Zero);
}
