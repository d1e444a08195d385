/*
 * Tests what TextMesh makes of a layout: its quads, the glyph pixels they point to, and the cost
 * of drawing. Layout and mesh are linked once in the constructor, so setting the layout again is
 * enough to change what the mesh draws.
 */
namespace Vurn.Engine.Tests;

public sealed class TextMeshTests : IDisposable
{
    private static readonly TextStyle s_Style = new(14, Color.White);

    private readonly TestGame m_Game = new();
    private readonly TextLayout m_Layout = new();
    private readonly TextMesh m_Mesh;

    public TextMeshTests() => m_Mesh = new TextMesh(m_Layout);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Laying_out_and_drawing_known_glyphs_allocates_nothing_and_takes_one_draw_call()
    {
        // Style, size and font differ between the runs, and still one draw call has to take them
        // all.
        TextRun[] runs =
        [
            new(6, s_Style with { Bold = true, OutlineWidth = 1 }),
            new(5, s_Style with { Size = 30, Underline = true, Font = Font.FromBytes(BlockFont.Bytes()) }),
            new(9, s_Style with { Italic = true }),
        ];

        // The first frames may allocate while glyphs are drawn and buffers grow; without them the
        // measurement below would count that too.
        for (int warmUp = 0; warmUp < 3; warmUp++)
        {
            Show();
            m_Game.Step();
        }

        Assert.Equal(0, Allocations.Of(() =>
        {
            Show();
            m_Game.Step();
        }));
        Show();
        m_Game.Step();
        Assert.Equal(1, Batcher.Current.Statistics.DrawCalls);

        void Show()
        {
            m_Layout.Set("Hello, brave 世界，你好。", runs, new TextBox(90) { Wrap = true });
            m_Mesh.Draw(Matrix4x4.Identity, Color.White);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(15)]
    public void The_strokes_of_small_characters_cover_whole_rows(float size)
    {
        m_Layout.Set("三", s_Style with { Size = size });

        // The quad's lowest texture coordinate times the page size gives the glyph's corner in
        // pixels. The column through its middle then crosses all three strokes of the character.
        var quad = m_Mesh.Quads[0];
        var corner = quad.Uv.Min * GlyphCache.PageSize;
        var middleColumn = Enumerable.Range(0, (int)quad.Area.Height)
            .Select(row => quad.Page.GetPixel((int)(corner.X + quad.Area.Width / 2), (int)corner.Y + row).A);
        // Three rows of full coverage mean one sharp row per stroke. A stroke lying between two
        // rows would give two partial values instead.
        Assert.Equal([1f, 1f, 1f], middleColumn.Where(coverage => coverage > 0));
    }

    /// <summary>
    /// Zero, negative, NaN and huge sizes must neither throw nor fill the glyph cache; one page at
    /// most may exist afterwards.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(float.NaN)]
    [InlineData(1e9f)]
    public void An_absurd_size_is_harmless(float size)
    {
        m_Layout.Set("H 中", s_Style with { Size = size, OutlineWidth = size, Underline = true }, new TextBox(9) { Wrap = true });

        m_Mesh.Draw(Matrix4x4.Identity, Color.White);

        Assert.InRange(GlyphCache.Current.PageCount, 0, 1);
    }
}
