/*
 * Tests what a virtual list adds: it keeps widgets for the rows around the view and calls
 * ItemRenderer to fill them as rows scroll in. Extra renderers are added to the fixture's with +=,
 * so Data still holds the index that Shown reads. AddChat gives rows uneven heights that become
 * known when they are rendered, which makes the list correct its estimates while scrolling. Other
 * tests call back into the list from inside the renderer, where changes arrive in the middle of an
 * update.
 */
namespace Vurn.Widgets.Tests;

public sealed class VirtualListTests : ListFixture
{
    [Fact]
    public void It_renders_what_is_in_view_inside_the_call_and_then_only_what_scrolls_in()
    {
        var list = AddList(0, isVirtual: true);
        List<int> rendered = [];
        list.ItemRenderer += (index, _) => rendered.Add(index);

        list.NumItems = 100_000;
        list.RefreshVirtualList();
        // Rows at 0, 40 and 80 meet a view of 100, so three are rendered for the count and the
        // same three for the refresh.
        Assert.Equal([0, 1, 2, 0, 1, 2], rendered);

        rendered.Clear();
        // The view now spans 50 to 150. Rows 1 and 2 stay, 3 comes in, and scrolling back brings
        // in 0 alone.
        list.ScrollPane!.PosY = 50;
        Game.Step(2);
        list.ScrollPane.PosY = 0;
        Assert.Equal([3, 0], rendered);
        Assert.Equal([0, 1, 2], Shown(list));

        list.ScrollToView(99_999, animated: true);
        Game.Step(SettlingFrames);
        Assert.Equal([99_997, 99_998, 99_999], Shown(list));
        Assert.Equal(new Vector2(0, 70), OnScreen(list, 99_999));
        // Widgets are reused: after a trip over 100,000 rows there are still no more than four.
        Assert.InRange(list.ChildCount + list.PoolCount, 3, 4);

        list.NumItems = 2;
        Assert.Equal([0, 1], Shown(list));
    }

    /// <summary>
    /// Row 399,990 lies near 16 million, or 22 million when scaled, where neighbouring floats are 2
    /// apart. Adding such positions up as floats would break the tolerance of 0.02, so places must
    /// be worked out close to the view.
    /// </summary>
    [Fact]
    public void Rows_far_down_are_as_evenly_spaced_on_a_scaled_screen_as_the_first()
    {
        var list = AddList(400_000, isVirtual: true);
        list.SetScale(1.37f, 1.37f);

        list.ScrollToView(399_990, setFirst: true);

        for (int row = 0; row < 3; row++)
            Assert.Equal(row * 40 * 1.37f, OnScreen(list, 399_990 + row).Y, tolerance: 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chat_of_uneven_rows_lands_on_any_row_and_on_its_very_end(bool animated)
    {
        var list = AddChat(500);
        var pane = list.ScrollPane!;
        // Without animation no frame passes, so the result has to be right as soon as the call
        // returns.
        void Settle() => Game.Step(animated ? SettlingFrames : 0);

        list.ScrollToView(250, animated, setFirst: true);
        Settle();
        Assert.Equal(0, OnScreen(list, 250).Y);

        // The huge value is held at the end of the content, which moves as the last rows are
        // measured.
        pane.SetPosY(float.MaxValue, animated);
        Settle();
        for (int last = 499; last < 520; last++)
        {
            // The last row's lower edge must meet the bottom of the view, and the next line checks
            // that the content's height agrees.
            Assert.Equal(100, OnScreen(list, last).Y + HeightOf(last));
            Assert.Equal(pane.ContentHeight, pane.PosY + pane.ViewHeight);
            list.NumItems++;
            list.ScrollToView(last + 1, animated);
            Settle();
        }

        pane.SetPosY(0, animated);
        Settle();
        Assert.Equal(0, OnScreen(list, 0).Y);
    }

    /// <summary>
    /// Rows above are measured for the first time as they come in, and the difference from their
    /// estimated height must not shift the rows under the finger.
    /// </summary>
    [Fact]
    public void Dragging_back_over_rows_that_were_never_measured_moves_exactly_with_the_finger()
    {
        var list = AddChat(500);
        list.ScrollToView(499);

        Game.Press(50, 0);
        for (int y = 20; y < 2000; y += 20)
        {
            // This row starts at most 10 below the top, the size of a gap, so after 20 more it is
            // still in view and can be read again.
            int top = Shown(list)[0];
            float before = OnScreen(list, top).Y;
            Game.MoveTo(50, y);

            Assert.Equal(before + 20, OnScreen(list, top).Y);
            foreach (int row in Shown(list)[1..])
                Assert.Equal(OnScreen(list, row - 1).Y + HeightOf(row - 1) + list.LineGap, OnScreen(list, row).Y);
        }
    }

    /// <summary>
    /// Each deed happens once, while row 1 is being rendered for the count of 50. The count and
    /// rows afterwards must be those of the deed, not of the interrupted update.
    /// </summary>
    [Theory]
    [InlineData("shrink", 2, new[] { 0, 1 })]
    [InlineData("grow", 80, new[] { 0, 1, 2 })]
    [InlineData("scroll", 50, new[] { 30, 31, 32 })]
    [InlineData("clear", 50, new[] { 0, 1, 2 })]
    [InlineData("dispose item", 50, new[] { 0, 1, 2 })]
    [InlineData("dispose list", 50, new int[0])]
    [InlineData("throw", 50, new[] { 0, 1, 2 })]
    public void The_renderer_may_do_anything_to_the_list(string deed, int count, int[] shown)
    {
        var list = AddList(0, isVirtual: true);
        bool isDone = false;
        list.ItemRenderer += (index, item) =>
        {
            // A failed assert here throws inside the renderer, and such exceptions end up in
            // Game.Errors, so the error count at the end of the test catches it.
            Assert.InRange(index, 0, list.NumItems - 1);
            Assert.Same(item, ItemAt(list, index));
            if (index != 1 || isDone)
                return;

            // Set before acting, because a deed can render row 1 again from within.
            isDone = true;
            // "throw" has no arm of its own and takes the last one, which throws straight from the
            // renderer.
            Action act = deed switch
            {
                "shrink" or "grow" => () => list.NumItems = count,
                "scroll" => () => list.ScrollToView(30, setFirst: true),
                "clear" => list.RemoveChildrenToPool,
                "dispose item" => item.Dispose,
                "dispose list" => list.Dispose,
                _ => throw new InvalidOperationException(deed),
            };
            act();
        };

        list.NumItems = 50;

        Assert.Equal(count, list.NumItems);
        Assert.Equal(shown, Shown(list));
        Game.Step();
        Assert.Equal(deed == "throw" ? 1 : 0, Game.Errors.Length);
    }

    /// <summary>
    /// Each refresh renders rows that ask for another, so the list has to stop by itself.
    /// </summary>
    [Fact]
    public void A_renderer_that_always_asks_for_a_refresh_does_not_hang_the_game()
    {
        var list = AddList(0, isVirtual: true);
        list.ItemRenderer += (_, _) => list.RefreshVirtualList();

        list.NumItems = 50;
        Game.Step();

        Assert.Equal([0, 1, 2], Shown(list));
    }

    /// <summary>
    /// The failed assignment must leave the old count. The scroll then runs for many frames, yet
    /// one error names the item.
    /// </summary>
    [Fact]
    public void Without_a_default_item_it_refuses_a_count_and_after_losing_one_it_says_so_once()
    {
        var list = AddList(50, isVirtual: true);
        UIPackage.RemovePackage(UIPackage.GetByName("Lists")!.Id);
        Assert.Throws<InvalidOperationException>(() => list.NumItems = 60);
        Assert.Equal(50, list.NumItems);

        Game.Wheel(50, 50, -3);
        Game.Step(SettlingFrames);

        Assert.Contains("ui://Lists/Item", Assert.Single(Game.Errors));
    }

    /// <summary>
    /// Gives heights from 8 to 87 in a mixed order: 8, 45, 82, 39 for the first four rows.
    /// </summary>
    private static float HeightOf(int row) => 8 + row * 37 % 80;

    private ListWidget AddChat(int count)
    {
        var list = AddList(0, isVirtual: true);
        list.ItemRenderer += (index, item) => item.Height = HeightOf(index);
        list.NumItems = count;
        return list;
    }
}
