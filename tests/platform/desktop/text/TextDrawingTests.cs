/*
 * Lays out text in a font of solid blocks, draws the meshes straight through the batcher and
 * checks the pixels on a 64 by 64 screen. The Mesh helper turns runs into a mesh, and the Draw
 * helper sets up a y-down view, runs the drawing and captures it. Images count rows from the
 * bottom, so a block whose foot is 16 below the top starts at row 48.
 */
using Vurn.Engine;

namespace Vurn.Desktop.Tests;

public sealed class TextDrawingTests : IDisposable
{
    private readonly OffscreenGame m_Game = new();
    private readonly Font m_Font = Font.FromBytes(BlockFont.Bytes());

    public void Dispose() => m_Game.Dispose();

    // Its blocks are 6 by 14 pixels, and stand 2 from the left and 16 from the top.
    private TextStyle Blocks => new(20, Pixels.Red) { Font = m_Font };

    [Fact]
    public void Runs_keep_their_colours_and_no_stroke_covers_a_neighbour()
    {
        var stroked = Blocks with { Color = Pixels.Green, OutlineWidth = 5, OutlineColor = Pixels.Blue };
        // The line break belongs to the first run and counts as a visible character, so three
        // characters end at "b" and "c" stays hidden.
        var mesh = Mesh("\nabc", new TextRun(2, Blocks), new TextRun(1, stroked), new TextRun(1, Blocks));

        var image = Draw(() => mesh.Draw(Matrix4x4.Identity, Color.White, visibleCharacters: 3));

        image.AssertFills(new RectInt(2, 28, 6, 14), Pixels.Red);
        image.AssertFills(new RectInt(12, 28, 6, 14), Pixels.Green);
        // The stroke spans 5 pixels round the block at 12, from column 7 to 22. Column 7 belongs
        // to "a" and stays red, so blue begins at 8.
        Assert.Equal(new RectInt(8, 23, 15, 24), image.BoundsOf(Pixels.Blue));
    }

    [Fact]
    public void An_underline_runs_unbroken_under_words_and_spaces()
    {
        var mesh = Mesh("a b", new TextRun(3, Blocks with { Underline = true }));

        var image = Draw(() => mesh.Draw(Matrix4x4.Identity, Color.White));

        Assert.Equal(new RectInt(0, 44, 30, 18), image.BoundsOf(Pixels.Red));
        // Two blocks, plus one row of 30 pixels for three characters 10 wide.
        Assert.Equal(2 * 6 * 14 + 30, image.Count(Pixels.Red));
    }

    [Fact]
    public void Text_survives_the_cache_overflowing_in_the_middle_of_a_frame()
    {
        var mesh = Mesh("a", new TextRun(1, Blocks));
        string hugeCharacters = string.Concat(Enumerable.Range(0x4E00, 400).Select(code => (char)code));
        var flood = Mesh(hugeCharacters, new TextRun(0, new TextStyle(256, Color.White)));

        var image = Draw(() =>
        {
            mesh.Draw(Matrix4x4.Identity, Color.White);
            // Moved beyond the right edge, the flood shows nothing but still needs its glyphs, so
            // the cache must discard "a" between its two draws.
            flood.Draw(Matrix4x4.CreateTranslation(100, 0, 0), Color.White);
            mesh.Draw(Matrix4x4.CreateTranslation(6, 0, 0), Color.White);
        });

        Assert.NotEqual(0, GlyphCache.Current.Version);
        Assert.InRange(GlyphCache.Current.PageCount, 1, GlyphCache.MaxPages);
        // The second copy is shifted by one block width, so both join into a single area 12 wide.
        image.AssertFills(new RectInt(2, 48, 12, 14), Pixels.Red);
    }

    private static TextMesh Mesh(string text, params TextRun[] runs)
    {
        var layout = new TextLayout();
        layout.Set(text, runs);
        return new TextMesh(layout);
    }

    private static ImageData Draw(Action draw)
    {
        // A null target is the screen. The scope lasts until the capture has been taken.
        using var scope = Batcher.Current.Use(new DrawState(null, DrawState.PixelMatrix(0, 64, 64, 0)));
        Batcher.Current.Clear(Color.Black);
        draw();
        return Graphics.CaptureScreen();
    }
}
