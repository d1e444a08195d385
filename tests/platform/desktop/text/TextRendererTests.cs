/*
 * Renders a text component through an orthographic camera on a 100 by 100 screen and checks its
 * sharpness, layout and fallback font. The constructor prepares one red block letter at the
 * centre, and each test changes properties and renders again. One world unit covers 100 pixels
 * until a test zooms.
 */
using Vurn.Engine;

namespace Vurn.Desktop.Tests;

public sealed class TextRendererTests : IDisposable
{
    private readonly OffscreenGame m_Game = new(100, 100);
    private readonly Camera m_Camera = new GameObject("Camera").AddComponent<Camera>();
    private readonly TextRenderer m_Text = new GameObject("Text").AddComponent<TextRenderer>();

    public TextRendererTests()
    {
        // A pixel of the text is a pixel of the screen.
        m_Camera.OrthographicSize = 0.5f;
        m_Camera.Transform.Position = new Vector3(0, 0, -10);
        m_Text.Font = Font.FromBytes(BlockFont.Bytes());
        m_Text.FontSize = 20;
        m_Text.Color = Pixels.Red;
        m_Text.Text = "a";
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Text_is_crisp_between_pixels_and_again_after_a_zoom()
    {
        // A fifth of a pixel off the grid; the block must still land on whole pixels, leaving no
        // blended edge.
        m_Text.Transform.Position = new Vector3(0.002f, -0.002f, 0);
        var image = m_Game.Render();
        image.AssertFills(new RectInt(47, 44, 6, 14), Pixels.Red);
        Assert.Equal(100 * 100 - 6 * 14, image.Count(Color.Black));

        m_Camera.OrthographicSize /= 2;
        // The first frame after the zoom may have soft edges, up to a pixel on each side; the next
        // must be sharp at double size.
        Assert.InRange(m_Game.Render().Count(Pixels.Red), 10 * 26, 12 * 28);
        m_Game.Render().AssertFills(new RectInt(44, 38, 12, 28), Pixels.Red);
    }

    [Fact]
    public void Changed_properties_show_in_the_next_frame_and_in_the_bounds()
    {
        m_Game.Render();

        m_Text.Text = "ab c";
        m_Text.WrapWidth = 30;
        m_Text.Alignment = TextAlignment.Right;
        m_Text.VerticalAlignment = TextVerticalAlignment.Top;
        m_Text.Color = Pixels.Green with { A = 0.5f };

        // At 40 pixels "ab c" exceeds the wrap width and breaks after "ab". Both lines end at the
        // centre and hang below it, and two lines of 20 give the lower bound of -0.4.
        Assert.Equal(new RectInt(32, 14, 16, 34), m_Game.Render().BoundsOf(new Color(0, 0.5f, 0)));
        Assert.True(Vector3.Distance(new Vector3(-0.2f, -0.4f, 0), m_Text.Bounds.Min) < 1e-4f);
    }

    [Fact]
    public void Chinese_comes_from_the_default_font_the_right_way_up()
    {
        m_Text.FontSize = 60;
        // The block font stays set, so the character has to come through the fallback.
        m_Text.Text = "上";

        var image = m_Game.Render();

        // Its one long stroke is at the bottom.
        var ink = image.BoundsOf(Pixels.Red);
        Assert.InRange(ink.Width, 48, 60);
        image.AssertPixel(ink.X + 2, ink.Y + 1, Pixels.Red);
        image.AssertPixel(ink.X + 2, ink.YMax - 2, Color.Black);
    }
}
