/*
 * Checks the behaviour of lists that holds with or without virtual items: placing, selecting,
 * pooling, centring and resizing. Many expected numbers follow from the fixture's sizes, where an
 * item and its gap take 45 across and 40 down in a view of 100 by 100. Several tests run the same
 * steps on a real and a virtual list and expect the same result, so a change to one kind has to be
 * matched in the other.
 */
namespace Vurn.Widgets.Tests;

public sealed class ListWidgetTests : ListFixture
{
    /// <summary>
    /// A count of 0 means as many as fit: two across take 85 and two down take 70, while a third
    /// would pass 100. The content is at least as large as the view, and five rows give 5 * 30 + 4
    /// * 10 = 190. Pages are 100 apart.
    /// </summary>
    [Theory]
    [InlineData(ListLayoutType.SingleColumn, 0, "0,0 0,40 0,80 0,120 0,160", 100, 190)]
    [InlineData(ListLayoutType.SingleRow, 0, "0,0 45,0 90,0 135,0 180,0", 220, 100)]
    [InlineData(ListLayoutType.FlowHorizontal, 0, "0,0 45,0 0,40 45,40 0,80", 100, 110)]
    [InlineData(ListLayoutType.FlowHorizontal, 3, "0,0 45,0 90,0 0,40 45,40", 130, 100)]
    [InlineData(ListLayoutType.FlowVertical, 0, "0,0 0,40 45,0 45,40 90,0", 130, 100)]
    [InlineData(ListLayoutType.FlowVertical, 3, "0,0 0,40 0,80 45,0 45,40", 100, 110)]
    [InlineData(ListLayoutType.Pagination, 0, "0,0 45,0 0,40 45,40 100,0", 200, 100)]
    [InlineData(ListLayoutType.Pagination, 1, "0,0 100,0 200,0 300,0 400,0", 500, 100)]
    public void Each_layout_places_its_items_alike_whether_virtual_or_not(
        ListLayoutType layout, int counts, string places, float width, float height)
    {
        foreach (bool isVirtual in (bool[])[false, true])
        {
            var list = AddList(5, isVirtual, layout);
            list.ColumnCount = list.LineCount = counts;
            string PlaceOf(int index)
            {
                // A virtual list has widgets just around the view, so the item is brought there
                // before it is read. X and Y are places in the content and do not change with
                // scrolling.
                list.ScrollToView(index);
                var item = ItemAt(list, index);
                Assert.Equal(index, item.Data);
                return $"{item.X},{item.Y}";
            }

            Assert.Equal(places, string.Join(' ', Enumerable.Range(0, 5).Select(PlaceOf)));
            Assert.Equal((width, height), (list.ScrollPane!.ContentWidth, list.ScrollPane.ContentHeight));
        }
    }

    [Fact]
    public void A_description_gives_items_which_follow_the_list_and_close_up_when_one_is_hidden()
    {
        var list = AddList("Menu");
        var quit = list.GetChild("quit")!;
        Game.Step();
        // The margin of 6, the tall item's 70 and the gap of 10 put it at 86. Its width is the
        // list's 100 less the left margin of 4.
        Assert.Equal((new Vector2(4, 86), 96f), (quit.LocalToGlobal(Vector2.Zero), quit.Width));

        list.Width = 150;
        list.GetChildAt(0).Visible = false;
        Game.Step();
        // The hidden item gives up its gap as well as its height, yet keeps its child index, so
        // quit is still child 1.
        Assert.Equal((new Vector2(4, 6), 146f), (quit.LocalToGlobal(Vector2.Zero), quit.Width));
        Assert.Equal(1, list.GetFirstChildInView());
    }

    /// <summary>
    /// Four widgets go into the pool. The disposed one and the one given a new parent drop out,
    /// which leaves items[2] and tall.
    /// </summary>
    [Fact]
    public void The_pool_gives_back_each_kind_apart_and_never_a_widget_that_has_gone_elsewhere()
    {
        var list = AddList(3);
        Widget[] items = [.. list.Children];
        var tall = list.AddItemFromPool(TallItem);
        list.RemoveChildrenToPool();
        Assert.Equal((0, 4), (list.NumItems, list.PoolCount));

        items[0].Dispose();
        Game.Root.AddChild(items[1]);
        Assert.Equal(2, list.PoolCount);
        Assert.Same(items[2], list.AddItemFromPool());
        // Only tall is left in the pool by now, and it is of another kind, so a new widget has to
        // be made.
        Assert.DoesNotContain(list.AddItemFromPool(), items.Append(tall));
        var refusal = Assert.Throws<InvalidOperationException>(() => list.GetFromPool("ui://Lists/None"));
        Assert.Contains("ui://Lists/None", refusal.Message);

        // Disposing the list takes its pooled widgets along, but not the one that now belongs to
        // the root.
        list.Dispose();
        Assert.Equal((true, false), (tall.IsDisposed, items[1].IsDisposed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_selects_an_item_which_stays_selected_out_of_view_until_it_is_no_more(bool isVirtual)
    {
        var list = AddList(20, isVirtual);
        List<(object?, int)> clicks = [];
        list.OnClickItem.Add(context => clicks.Add((((Widget)context.Data!).Data, list.SelectedIndex)));
        list.OnRightClickItem.Add(_ => clicks.Add(("right", list.SelectedIndex)));
        // Reads the state of the buttons themselves, to compare with the list's SelectedIndex.
        object?[] Lit() => [.. list.Children.Cast<ButtonWidget>().Where(item => item.Selected).Select(item => item.Data)];

        // Puts item 10 at y 0 to 30 and item 11 at 40 to 70. The click at 35 falls in the gap and
        // must do nothing.
        list.ScrollToView(10, setFirst: true);
        Game.Click(50, 10, MouseButton.Right);
        Game.Click(50, 35);
        Game.Click(50, 50);
        Assert.Equal([("right", 10), (11, 11)], clicks);

        list.ScrollToView(0);
        // A real list still has the lit button as a child out of view. A virtual one has none, and
        // must light it again when the item scrolls back.
        Assert.Equal(isVirtual ? [] : [11], Lit());
        list.ScrollToView(11);
        Assert.Equal([11], Lit());

        // Shrinking removes item 11 and its selection with it, so a new item at that index must
        // start unselected.
        list.NumItems = 5;
        list.NumItems = 20;
        list.ScrollToView(11);
        Assert.Equal(-1, list.SelectedIndex);
        Assert.Empty(Lit());
    }

    /// <summary>
    /// Item 5 starts at 200, so its middle is 215 and the position 215 - 50 = 165. Item 0 would
    /// give -35 and is held at 0; item 19 would give 725 and is held at 790 - 100 = 690. In page
    /// mode the scroll rests on a page start, 100.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, 165)]
    [InlineData(5, true, false, 165)]
    [InlineData(5, false, true, 100)]
    [InlineData(0, false, false, 0)]
    [InlineData(19, false, false, 690)]
    public void An_item_is_brought_to_the_middle(int index, bool animated, bool pages, float position)
    {
        var list = AddList(20);
        list.PageMode = pages;
        list.ScrollPane!.PosY = 300;

        list.ScrollToViewPortCenter4Vertical(index, animated);
        // An animated call has not moved yet when it returns.
        Assert.Equal(animated ? 300 : position, list.ScrollPane.PosY);
        Game.Step(SettlingFrames);

        Assert.Equal(position, list.ScrollPane.PosY);
    }

    /// <summary>
    /// The first list is both a row and virtual but gives just the layout warning, so the layout is
    /// checked first.
    /// </summary>
    [Fact]
    public void Only_a_real_column_can_bring_an_item_to_the_middle()
    {
        AddList(20, isVirtual: true, ListLayoutType.SingleRow).ScrollToViewPortCenter4Vertical(9, animated: false);
        var list = AddList(20, isVirtual: true);
        list.ScrollToViewPortCenter4Vertical(9, animated: false);

        Assert.Equal(["ListLayoutType != SingleColumn", "VirtualList is not supported yet"], Game.Warnings);
        Assert.Equal(0, list.ScrollPane!.PosY);
    }

    /// <summary>
    /// Five rows take 190, plus 3 of margin. Zero stands for all items, and 9 is cut to the five
    /// there are. Three items in a flow need two rows, 70 + 3. A row changes its width alone: 40 +
    /// 5 + 40 = 85.
    /// </summary>
    [Theory]
    [InlineData(ListLayoutType.SingleColumn, 0, 100, 193)]
    [InlineData(ListLayoutType.SingleColumn, 3, 100, 113)]
    [InlineData(ListLayoutType.SingleColumn, 9, 100, 193)]
    [InlineData(ListLayoutType.FlowHorizontal, 3, 100, 73)]
    [InlineData(ListLayoutType.SingleRow, 2, 85, 100)]
    public void It_resizes_to_fit_so_many_items_and_its_margin(ListLayoutType layout, int count, float width, float height)
    {
        foreach (bool isVirtual in (bool[])[false, true])
        {
            var list = AddList(5, isVirtual, layout);
            list.Margin = new Margin(Left: 0, Top: 1, Right: 0, Bottom: 2);
            list.ResizeToFit(count);
            Assert.Equal(new Vector2(width, height), list.Size);
        }
    }
}
