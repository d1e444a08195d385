/*
 * Checks how windows share mouse, touch and wheel input with the game. Each Panel describes a
 * window with a button, a tall scroll view and a drag area, and stores the rectangle and scroll
 * position it gets back, so the next frame starts from them. Tests play input and compare the
 * panels' state with the events that were left for the game.
 */
namespace Vurn.Engine.Tests;

public sealed class GuiTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_topmost_window_takes_a_press_from_the_game_until_it_closes()
    {
        var (lower, upper) = (Open(), Open());
        m_Game.Play(InputEvent.MouseDown(At(120, 150)), InputEvent.MouseUp(At(120, 150)));
        Assert.Equal((0, 1, 0), (lower.Clicks, upper.Clicks, Input.Events.Length));

        // A press that is released elsewhere is no click, and a finger drags as the mouse does.
        m_Game.Play(InputEvent.MouseDown(At(120, 150)), InputEvent.MouseUp(At(900, 150)));
        m_Game.Play(InputEvent.Touch(3, TouchPhase.Began, At(110, 110)), InputEvent.Touch(3, TouchPhase.Ended, At(610, 130)));
        Assert.Equal((1, 0), (upper.Clicks, Input.Events.Length));
        // The finger moved by (500, 20), and so did the upper window. It started from (100, 100),
        // so the earlier press on the button had not dragged it.
        Assert.Equal((new Vector2(100, 100), new Vector2(600, 120)), (lower.Rect.Min, upper.Rect.Min));

        // What began outside stays the game's.
        m_Game.Play(InputEvent.MouseDown(At(5, 5)), InputEvent.MouseMove(At(120, 150)), InputEvent.MouseUp(At(120, 150)));
        Assert.Equal((0, 3), (lower.Clicks, Input.Events.Length));

        lower.Enabled = false;
        // A frame without the window has to pass before the next press can reach the game.
        m_Game.Step();
        m_Game.Play(InputEvent.MouseDown(At(120, 150)));
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
    }

    [Fact]
    public void A_scroll_view_follows_the_wheel_and_its_bar_within_its_content()
    {
        var window = Open();
        m_Game.Play(InputEvent.Wheel(At(200, 250), new Vector2(0, -2)));
        // Two notches scroll by 120, and the game sees no wheel movement.
        Assert.Equal((120, Vector2.Zero), (window.Scroll.Y, Input.MouseScrollDelta));

        m_Game.Play(InputEvent.MouseDown(At(385, 200)), InputEvent.MouseUp(At(385, 700)));
        // The bar is dragged far past its end, so the position stops at the content's 1000 less
        // the visible 114.
        Assert.Equal(1000 - 114, window.Scroll.Y);

        m_Game.Play(InputEvent.Wheel(At(200, 250), new Vector2(0, 99)));
        Assert.Equal(0, window.Scroll.Y);
    }

    /// <summary>
    /// Windows measure y from the top and input events from the bottom, so this flips y.
    /// </summary>
    private static Vector2 At(float x, float fromTop) => new(x, Screen.Height - fromTop);

    private Panel Open()
    {
        var panel = new GameObject().AddComponent<Panel>();
        // Runs frames before returning, so that the window has been described by the time a test
        // presses on it.
        m_Game.Step(2);
        return panel;
    }

    private sealed class Panel : Behaviour
    {
        public Rect Rect = new(100, 100, 300, 196);
        public Vector2 Scroll;
        public int Clicks;

        protected internal override void OnGui() => Rect = Gui.Window(0, Rect, Describe, "Panel");

        private void Describe()
        {
            Clicks += GuiLayout.Button("Press", size: new Vector2(100, 40)) ? 1 : 0;
            Scroll = GuiLayout.ScrollView(Scroll, () => GuiLayout.Button("Tall", size: new Vector2(50, 1000)));
            Gui.DragWindow();
        }
    }
}
