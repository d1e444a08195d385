/*
 * Drives a canvas inside a test game with made-up mouse, wheel and touch input, and checks sizes,
 * clicks and scrolling. xUnit creates a new instance for each test case, so the game and the
 * canvas start fresh, the game first because fields initialise in order. Tests place rectangles,
 * let a frame or UpdateLayout lay them out, and then read the result, with y pointing up.
 */
namespace Vurn.Engine.Tests;

public sealed class CanvasTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly Canvas m_Canvas = TestCanvas.Create();

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 1)]
    [InlineData(0.5, 2)]
    public void The_scaler_sizes_the_canvas_at_once_and_stretched_rectangles_follow(float match, float scale)
    {
        // The screen is 1280 by 720, so the width ratio is 1280 / 320 = 4 and the height ratio 720
        // / 720 = 1. A match of 0.5 gives their geometric mean, sqrt(4 * 1) = 2. No frame runs
        // before the asserts.
        var scaler = m_Canvas.GameObject.AddComponent<CanvasScaler>();
        (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (new Vector2(320, 720), match);
        var rightHalf = m_Canvas.Add<RectTransform>();
        (rightHalf.AnchorMin, rightHalf.OffsetMax) = (new Vector2(0.5f, 0), new Vector2(-20, 0));

        Assert.Equal(new Vector2(640 / scale - 20, 720 / scale), rightHalf.Rect.Size);
        // Position is in screen pixels, unlike Size: the rectangle runs from 640 to 1280 - 20 *
        // scale, and this is its centre.
        Assert.Equal(new Vector3(960 - 10 * scale, 360, 0), rightHalf.LaidOutTransform.Position);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_which_a_clone_keeps()
    {
        var rect = m_Canvas.Add<RectTransform>(new Rect(0, 0, 100, 40));
        rect.LaidOutTransform.Position = new Vector3(250, 120, 0);
        m_Game.Step(2);

        var clone = GameObject.Instantiate(rect.GameObject, m_Canvas.Transform).GetComponent<RectTransform>()!;
        m_Game.Step();
        // A 100 by 40 rectangle centred on (250, 120) spans 200 to 300 and 100 to 140.
        Assert.Equal((new Vector2(200, 100), new Vector2(300, 140)), (clone.OffsetMin, clone.OffsetMax));
    }

    [Fact]
    public void A_click_goes_to_the_topmost_active_control_and_has_to_end_on_it()
    {
        int clicks = 0;
        List<bool> changes = [];
        m_Canvas.Add<CanvasButton>(new Rect(0, 0, 200, 100)).Clicked += () => clicks++;
        var toggle = m_Canvas.Add<CanvasToggle>(new Rect(100, 0, 100, 100));
        toggle.Mark = toggle.Add<CanvasImage>().GameObject;
        toggle.ValueChanged += changes.Add;
        m_Game.Step();

        // Pressing the button and releasing over the toggle counts for neither. The toggle covers
        // the button's right half and starts out on, so the click after this turns it off.
        Drag(new Vector2(50, 50), new Vector2(150, 50));
        Drag(new Vector2(150, 50), new Vector2(150, 50));
        Assert.Equal((0, false, false), (clicks, Assert.Single(changes), toggle.Mark.ActiveSelf));

        toggle.GameObject.SetActive(false);
        var place = new Vector2(150, 50);
        m_Game.Play(InputEvent.Touch(7, TouchPhase.Began, place), InputEvent.Touch(7, TouchPhase.Ended, place));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_scroll_view_stacks_its_rows_around_their_texts_and_scrolls_within_them()
    {
        var view = m_Canvas.Add<CanvasScrollView>(new Rect(0, 100, 200, 100));
        view.Content = view.Add<RectTransform>();
        List<int> clicked = [];
        var rows = Enumerable.Range(0, 4).Select(_ => view.Content.Add<CanvasButton>(new Rect(0, 0, 0, 50))).ToList();
        rows.ForEach(row => row.Clicked += () => clicked.Add(rows.IndexOf(row)));
        var text = rows[0].Add<CanvasText>();
        (text.Font, text.FontSize, text.Text) = (Font.FromBytes(BlockFont.Bytes()), 25, "1\n2\n3\n4\n5\n6");

        Canvas.UpdateLayout(view.Transform);
        // Six lines of 25 stretch the first row to 150, and three rows of 50 follow it.
        Assert.Equal(300, view.Content.Rect.Height, 1e-3);
        Drag(new Vector2(50, 150), new Vector2(50, 200));
        // The content can scroll by 300 - 100 = 200. Dragging up by 50 takes 50 / 200 off the
        // starting position of 1.
        Assert.Equal(0.75, view.VerticalPosition, 1e-3);

        // The second click is on a row that lies outside the view.
        m_Game.Play(InputEvent.Wheel(new Vector2(50, 150), new Vector2(0, -99)));
        Drag(new Vector2(50, 110), new Vector2(50, 110));
        Drag(new Vector2(50, 210), new Vector2(50, 210));
        Assert.Equal((0, 3), (view.VerticalPosition, Assert.Single(clicked)));

        text.Text = "1";
        m_Game.Step();
        // One line fits the row's own height of 50 again, so the content shrinks to 4 * 50 and the
        // view stays at the bottom.
        Assert.Equal((200, 0), (view.Content.Rect.Height, view.VerticalPosition));
    }

    private void Drag(Vector2 from, Vector2 to) =>
        m_Game.Play(InputEvent.MouseDown(from), InputEvent.MouseMove(to), InputEvent.MouseUp(to));
}
