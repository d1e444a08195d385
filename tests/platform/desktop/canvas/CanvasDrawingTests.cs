/*
 * Draws canvases into a 64 by 64 offscreen game that has no camera and checks single pixels of the
 * picture. Each test adds elements to a shared canvas, renders one frame and reads it with row
 * zero at the bottom. The game has to be created before the canvas, so the order of the two fields
 * matters.
 */
using Vurn.Engine;

namespace Vurn.Desktop.Tests;

public sealed class CanvasDrawingTests : IDisposable
{
    private readonly OffscreenGame m_Game = new();
    private readonly Canvas m_Canvas = TestCanvas.Create();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Sprites_shapes_and_text_are_drawn_scaled_and_in_order_without_a_camera()
    {
        // A reference of 32 on a screen of 64 doubles every size below.
        m_Canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(32, 32);
        m_Canvas.Add<CanvasImage>(new Rect(0, 0, 16, 8)).Sprite = new Sprite(Pixels.CreateTexture(2, Pixels.Red, Pixels.Green));
        // The radius is cut to half the side, giving a disc of 20 pixels around (44, 20). Pixel
        // (25, 1) lies outside its curve and still shows the sprite, while (30, 14) lies in both
        // and shows the later disc.
        var disc = m_Canvas.Add<CanvasImage>(new Rect(12, 0, 20, 20));
        (disc.Color, disc.CornerRadius) = (Pixels.Blue, 99);
        var text = m_Canvas.Add<CanvasText>(new Rect(0, 22, 32, 10));
        (text.Font, text.FontSize, text.Text, text.Alignment) = (Font.FromBytes(BlockFont.Bytes()), 10, "I", TextAlignment.Right);

        var picture = m_Game.Render();

        picture.AssertFills(new RectInt(0, 0, 16, 16), Pixels.Red);
        picture.AssertPixel(25, 1, Pixels.Green);
        picture.AssertPixel(30, 14, Pixels.Blue);
        picture.AssertPixel(62, 38, Color.Black);
        picture.AssertFills(new RectInt(56, 48, 6, 14), Color.White);

        m_Canvas.Enabled = false;
        Assert.Equal(64 * 64, m_Game.Render().Count(Color.Black));
    }

    [Fact]
    public void A_scroll_view_clips_its_rows_and_nothing_after_it()
    {
        var view = m_Canvas.Add<CanvasScrollView>(new Rect(8, 8, 16, 16));
        view.Content = view.Add<RectTransform>();
        // The row has no width of its own yet fills the view's 16 pixels.
        view.Content.Add<CanvasImage>(new Rect(0, 0, 0, 100)).Sprite = new Sprite(Pixels.CreateTexture(1, Pixels.Red));
        m_Canvas.Add<CanvasImage>(new Rect(40, 40, 8, 8)).Color = Pixels.Green;

        var picture = m_Game.Render();

        picture.AssertFills(new RectInt(8, 8, 16, 16), Pixels.Red);
        picture.AssertFills(new RectInt(40, 40, 8, 8), Pixels.Green);
    }
}
