/*
 * Scroll panes are driven here by finger, mouse wheel and code in a simulated game, and their
 * resting positions, drawn pixels and events are checked. AddPane builds a 100 by 100 view around
 * content of a chosen size, so the farthest position is the content length minus 100 unless a test
 * resizes the view. Record collects event names in the order they are raised. Tests then step
 * enough frames for motion to end before reading where the pane rests. PosY grows from zero
 * towards the end, whereas ContentOffset.Y runs negative and also shows how far the content is
 * pulled past an end.
 */
namespace Vurn.Widgets.Tests;

public sealed class ScrollPaneTests
{
    /// <summary>
    /// Long enough for the tested runs, springs and page turns to end. A pane still moving after
    /// this many frames fails the resting assertions.
    /// </summary>
    private const int SettlingFrames = 250;

    /// <summary>
    /// The sizes are picked for float rounding: near six million, neighbouring floats lie 0.5
    /// apart, so a view of 33.333 cannot be subtracted and added back without care. In the last row
    /// the content is shorter than the view, so the content height is taken as 100 and the end is
    /// position 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000f)]
    [InlineData(100.1f, 333.3f)]
    [InlineData(33.333f, 6_000_001f)]
    [InlineData(0.7f, 100.3f)]
    [InlineData(100f, 40f)]
    public void The_end_plus_the_view_is_exactly_the_content(float view, float content)
    {
        using var game = new WidgetGame();
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(100, content));
        pane.Owner.Height = view;

        // A target far beyond the end makes the pane limit it, and animating it checks the last
        // step of the motion rather than a direct assignment.
        pane.SetPosY(float.MaxValue, animated: true);
        game.Step(SettlingFrames);

        Assert.Equal(pane.ContentHeight, pane.PosY + pane.ViewHeight);
        // The sum above must be exact, but the content height itself may differ from the requested
        // one by a millionth, which leaves room to round it to a value that makes the sum work.
        Assert.Equal(Math.Max(view, content), pane.ContentHeight, tolerance: content * 1e-6f);
    }

    [Fact]
    public void It_draws_the_part_in_view_inside_its_margin_with_a_bar_beside_it()
    {
        using var game = new WidgetGame(draws: true);
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(300, 400));
        var owner = pane.Owner;
        var mark = game.Add(new Swatch(Pixels.Green), 0, 370, 20, 30, owner);
        owner.Margin = new Margin(Left: 5, Top: 10, Right: 10, Bottom: 10);
        owner.ScrollBarColor = Pixels.Blue;
        // The mark starts at 370 in a view 80 high, so it is out of view until the pane has
        // scrolled.
        Assert.False(owner.IsChildInView(mark));
        // The margins leave 100 - 5 - 10 = 85 by 100 - 10 - 10 = 80 units, and the larger red
        // content is clipped to that.
        Assert.Equal(new RectInt(5, 10, 85, 80), game.Render().BoundsOf(Pixels.Red));

        pane.SetPosY(1000, animated: true);
        // The bar is measured in a frame drawn while the pane is still scrolling, before the
        // settling steps.
        var moving = game.Render().BoundsOf(Pixels.Blue);
        game.Step(SettlingFrames);

        Assert.Equal((94, 4, 24), (moving.X, moving.Width, moving.Height));
        // The end is at 400 - 80 = 320, so the mark is drawn at 370 - 320 + 10 = 60.
        game.Render().AssertFills(new RectInt(5, 60, 20, 30), Pixels.Green);
        Assert.True(owner.IsChildInView(mark));

        // Without scrolling the margin still shifts the content, but clipping ends: the red now
        // reaches the edge of the 200 by 200 screen.
        owner.Scroll = ScrollDirection.None;
        Assert.Equal(new RectInt(5, 10, 195, 190), game.Render().BoundsOf(Pixels.Red));
    }

    /// <summary>
    /// Least and most bound the resting position. Resting the finger for 10 frames before release,
    /// or turning inertia off, leaves exactly the 60 units that were dragged.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 200, 900)]
    [InlineData(true, 10, 60, 60)]
    [InlineData(false, 0, 60, 60)]
    public void A_drag_follows_the_finger_and_runs_on_only_when_let_go_in_motion(bool inertia, int pause, float least, float most)
    {
        using var game = new WidgetGame();
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(300, 5000));
        pane.Owner.Inertia = inertia;
        var events = Record(pane);
        pane.Owner.OnClick.Add(_ => events.Add("click"));

        game.Press(50, 90);
        // Four moves of 15 units bring the finger from 90 to 30. The 5 units sideways must not
        // show, as the pane scrolls only vertically.
        for (int y = 75; y >= 30; y -= 15)
            game.MoveTo(45, y);
        Assert.Equal((0, 60), (pane.PosX, pane.PosY));
        game.Step(pause);
        game.Release(45, 30);
        game.Step(SettlingFrames);

        Assert.InRange(pane.PosY, least, most);
        // Apart from scroll events there is exactly one end, so the drag raised neither a click
        // nor a pull release, and no scroll event follows the end.
        Assert.Equal(["end"], events.Where(name => name != "scroll"));
        Assert.Equal("end", events[^1]);
    }

    /// <summary>
    /// Position 300 is the far end of this content. A pull of only 15 springs back without a
    /// release event, and without bounce there is none either.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 100, "down")]
    [InlineData(true, 300, -100, "up")]
    [InlineData(true, 0, 15, null)]
    [InlineData(false, 0, 80, null)]
    public void Pulled_past_an_end_it_resists_and_springs_back(bool bounce, float position, float pull, string? released)
    {
        using var game = new WidgetGame();
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 400));
        pane.Owner.Bounce = bounce;
        pane.PosY = position;
        var events = Record(pane);

        game.Press(50, 50);
        game.MoveTo(50, 50 + pull);
        // The quotient is the share of the finger's path that the content follows. With bounce, a
        // pull of 100 from position 0 may shift it by 20 to 60 units; without bounce it must not
        // shift at all.
        Assert.InRange((pane.Owner.ContentOffset.Y + position) / pull, bounce ? 0.2f : 0, bounce ? 0.6f : 0);
        // The overshoot appears only in ContentOffset; the reported position stays at the end.
        Assert.Equal(position, pane.PosY);
        game.Release(50, 50 + pull);
        game.Step(SettlingFrames);

        Assert.Equal(-position, pane.Owner.ContentOffset.Y);
        // SingleOrDefault gives null when no release was raised and throws when there is more than
        // one.
        Assert.Equal(released, events.SingleOrDefault(name => name is "down" or "up"));
    }

    [Fact]
    public void A_press_stops_a_fast_run_without_clicking_and_a_run_into_the_end_bounces()
    {
        using var game = new WidgetGame();
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 400));
        int clicks = 0;
        pane.Owner.OnClick.Add(_ => clicks++);

        game.Drag(50, 90, 50, 10);
        // The press lands while the content is still running, so it only stops the run. The same
        // click on the resting pane then counts.
        game.Click(50, 50);
        Assert.Equal((false, 0), (pane.IsMoving, clicks));
        game.Click(50, 50);
        Assert.Equal(1, clicks);

        game.Drag(50, 90, 50, 10);
        float farthest = 0;
        // The offset is sampled in each frame because PosY does not show overshoot. The frame
        // limit keeps a run that never ends from hanging the test.
        for (; pane.IsMoving && Time.FrameCount < SettlingFrames; game.Step())
            farthest = Math.Max(farthest, -pane.Owner.ContentOffset.Y);
        // The end is at 300, so the content must overshoot by 3 to 50 units before it returns.
        Assert.InRange(farthest, 303, 350);
        Assert.Equal(-300, pane.Owner.ContentOffset.Y);
    }

    [Fact]
    public void Pages_turn_by_a_flick_a_long_drag_or_a_notch_and_survive_a_resize()
    {
        using var game = new WidgetGame();
        // Content of 350 in a view of 100 has pages at 0, 100 and 200, and a last one at 250
        // because the pane cannot scroll farther.
        var pane = AddPane(game, ScrollDirection.Horizontal, new Vector2(350, 100));
        pane.Owner.PageMode = true;
        void AssertRestsOn(int page, float position)
        {
            game.Step(SettlingFrames);
            Assert.Equal((page, position), (pane.CurrentPageX, pane.PosX));
        }

        // The same 30 units fall back when dragged slowly over 30 steps but turn the page when
        // covered in 2. The next slow drag turns it by its length of 70.
        game.Drag(90, 50, 60, 50, steps: 30);
        AssertRestsOn(0, 0);
        game.Drag(90, 50, 60, 50, steps: 2);
        AssertRestsOn(1, 100);
        game.Drag(90, 50, 20, 50, steps: 70);
        AssertRestsOn(2, 200);
        game.Wheel(50, 50, -1);
        AssertRestsOn(3, 250);
        game.Drag(20, 50, 35, 50, steps: 1);
        AssertRestsOn(2, 200);
        // The page is kept, not the position: page 2 of a view 80 wide starts at 2 * 80 = 160.
        pane.Owner.Width = 80;
        AssertRestsOn(2, 160);
    }

    /// <summary>
    /// The rows cover a drag along the inner pane's axis, one across it, one the inner pane can
    /// follow, and one where it already stands at its end, 300 - 100 = 200.
    /// </summary>
    [Theory]
    [InlineData(ScrollDirection.Horizontal, 0, -30, -5, 30, 0)]
    [InlineData(ScrollDirection.Horizontal, 0, -5, -30, 0, 30)]
    [InlineData(ScrollDirection.Vertical, 0, 0, -30, 30, 0)]
    [InlineData(ScrollDirection.Vertical, 200, 0, -30, 200, 30)]
    public void Of_nested_panes_the_innermost_that_can_go_that_way_takes_a_drag(
        ScrollDirection direction, float start, float x, float y, float innerPosition, float outerPosition)
    {
        using var game = new WidgetGame();
        var outer = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 400));
        var inner = AddPane(game, direction, new Vector2(300, 300), outer.Owner);
        // Without inertia a pane rests exactly where the drag left it, so 30 dragged units read as
        // 30.
        outer.Owner.Inertia = inner.Owner.Inertia = false;
        inner.PosY = start;

        game.Drag(50, 50, 50 + x, 50 + y);

        Assert.Equal((innerPosition, outerPosition), (inner.PosX + inner.PosY, outer.PosY));
    }

    [Fact]
    public void Notches_add_up_and_pass_to_the_outer_pane_at_the_end()
    {
        using var game = new WidgetGame();
        var outer = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 400));
        var inner = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 228), outer.Owner);

        // Each notch is worth 64 units. The inner pane can go 228 - 100 = 128, so two notches fill
        // it and the third moves the outer one. They come without settling between them, so each
        // must build on where the last one is heading.
        for (int notch = 0; notch < 3; notch++)
            game.Wheel(50, 10, -1);
        game.Step(SettlingFrames);

        Assert.Equal((128, 64), (inner.PosY, outer.PosY));
    }

    [Fact]
    public void A_draggable_child_moves_in_place_of_the_content()
    {
        using var game = new WidgetGame();
        var pane = AddPane(game, ScrollDirection.Vertical, new Vector2(100, 400));
        var card = game.Add(new Widget { Draggable = true }, 0, 60, 100, 30, pane.Owner);

        // The pane could scroll this way too, yet the card takes the whole movement: 60 - 40 = 20.
        game.Drag(50, 70, 50, 30);

        Assert.Equal((20, 0), (card.Y, pane.PosY));
    }

    [Fact]
    public void The_child_at_the_apex_is_in_front_and_the_others_fall_away_from_it()
    {
        using var game = new WidgetGame();
        var hand = game.Add(new ComponentWidget { ApexIndex = 1 }, 0, 0, 200, 200);
        // Children 30 wide placed 20 apart overlap at 20 to 30, 40 to 50 and 60 to 70, and the
        // probes hit the middle of each overlap.
        for (int i = 0; i < 4; i++)
            game.Add(new Widget(), i * 20, 0, 30, 30, hand);
        int[] InFrontAtOverlaps()
        {
            // A frame passes first so that a changed ApexIndex is in effect when the hit test
            // runs.
            game.Step();
            return [.. new[] { 25, 45, 65 }.Select(x => hand.GetChildIndex(game.Stage.HitTest(new Vector2(x, 5))!))];
        }

        // Child 1 covers both neighbours and child 2 covers child 3. With -1 the usual order
        // returns, in which the later child is in front.
        Assert.Equal([1, 1, 2], InFrontAtOverlaps());
        hand.ApexIndex = -1;
        Assert.Equal([1, 2, 3], InFrontAtOverlaps());
    }

    /// <summary>
    /// The swatch gives the pane its content size. The owner is created with a scroll direction, so
    /// its ScrollPane exists; callers reach the owner through the returned pane.
    /// </summary>
    private static ScrollPane AddPane(WidgetGame game, ScrollDirection direction, Vector2 content, ComponentWidget? parent = null)
    {
        var owner = game.Add(new ComponentWidget { Scroll = direction }, 0, 0, 100, 100, parent);
        game.Add(new Swatch(Pixels.Red), 0, 0, content.X, content.Y, owner);
        return owner.ScrollPane!;
    }

    private static List<string> Record(ScrollPane pane)
    {
        List<string> events = [];
        pane.OnScroll.Add(_ => events.Add("scroll"));
        pane.OnScrollEnd.Add(_ => events.Add("end"));
        pane.OnPullDownRelease.Add(_ => events.Add("down"));
        pane.OnPullUpRelease.Add(_ => events.Add("up"));
        return events;
    }
}
