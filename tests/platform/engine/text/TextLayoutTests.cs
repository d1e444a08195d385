/*
 * Tests where TextLayout breaks lines, how it aligns them, and how it maps between positions and
 * characters. The block font has plain widths, so expected numbers can be worked out by hand: a
 * test sets a text, then reads Characters, Lines and Bounds or asks for carets.
 */
namespace Vurn.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly TextLayout m_Layout = new();

    // A Latin character is 10 wide, a Chinese one 20, and a line 20 high.
    private readonly TextStyle m_Style;

    public TextLayoutTests() => m_Style = new TextStyle(20, Color.White) { Font = Font.FromBytes(BlockFont.Bytes()) };

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// At width 70, "one two" takes 70 and fits; the blank after it hangs over the edge and stays
    /// on that line. Closing marks may not begin a line, nor opening ones end it: before "，" the
    /// character 不 moves down too, although three would fit in 60. Even at width 0 a line takes one
    /// character, and a surrogate pair counts as one.
    /// </summary>
    [Theory]
    [InlineData("one two three", 70, "one two |three")]
    [InlineData("one   two", 40, "one   |two")]
    [InlineData("abcdefgh", 30, "abc|def|gh")]
    [InlineData("abc.", 30, "ab|c.")]
    [InlineData("well-known", 70, "well-|known")]
    [InlineData("a\r\nb\n\nc\n", 100, "a\r\n|b\n|\n|c\n|")]
    [InlineData("春眠不觉晓", 60, "春眠不|觉晓")]
    [InlineData("春眠不，觉晓", 60, "春眠|不，觉|晓")]
    [InlineData("春眠《不觉》", 60, "春眠|《不|觉》")]
    [InlineData("获得gold奖励", 70, "获得|gold奖|励")]
    [InlineData("a\U00020000b", 0, "a|\U00020000|b")]
    [InlineData("", 10, "")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        m_Layout.Set(text, m_Style, new TextBox(width) { Wrap = true });

        var characters = m_Layout.Characters.ToArray();
        // First and Count index into Characters, so lines that skipped or repeated a character
        // would show in the joined text.
        var lines = m_Layout.Lines.ToArray().Select(line => characters.Skip(line.First).Take(line.Count).Select(c => c.Rune));
        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    /// <summary>
    /// The lines are "abcd", 40 wide, and "ef", 20 wide, in a box of 50. Centred they start at (50
    /// - 40) / 2 = 5 and (50 - 20) / 2 = 15. Two lines of 20 with a spacing of 4 make 44, so the
    /// top is at (100 - 44) / 2 = 28 or, at the bottom, 56.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, TextVerticalAlignment.Top, 0, 0, 0)]
    [InlineData(TextAlignment.Center, TextVerticalAlignment.Middle, 5, 15, 28)]
    [InlineData(TextAlignment.Right, TextVerticalAlignment.Bottom, 10, 30, 56)]
    public void Each_line_is_aligned_without_the_blank_it_was_wrapped_at(
        TextAlignment across, TextVerticalAlignment down, float firstX, float secondX, float top)
    {
        var box = new TextBox(50, 100) { Wrap = true, Alignment = across, VerticalAlignment = down, LineSpacing = 4 };

        m_Layout.Set("abcd ef", m_Style, box);

        Assert.Equal(new Rect(firstX, top, 40, 44), m_Layout.Bounds);
        Assert.Equal(new Rect(secondX, top + 24, 10, 20), m_Layout.CellOf(m_Layout.Characters[5]));
    }

    [Fact]
    public void Runs_share_a_baseline_and_pairs_are_kerned()
    {
        m_Layout.Set("AVb\nc", [new TextRun(2, m_Style), new TextRun(2, m_Style with { Size = 40 }), new TextRun(1, m_Style)]);

        // V starts at 8 instead of 10 because the pair AV is kerned by 2. The b at size 40 is 20
        // wide, so the line break after it sits at 38.
        Assert.Equal([(0, 0f), (0, 8f), (1, 18f), (1, 38f), (2, 0f)], m_Layout.Characters.ToArray().Select(c => (c.Run, c.X)));
        // The baseline lies at 0.8 of the height: 32 in the first line, set by its largest run,
        // and 40 + 16 = 56 in the second.
        Assert.Equal([32f, 56f], m_Layout.Lines.ToArray().Select(line => line.Baseline));
    }

    [Fact]
    public void Every_caret_is_found_again_from_its_position()
    {
        const string Text = "ab \U00020000cd\n\nef\n";
        m_Layout.Set(Text, m_Style, new TextBox(30) { Wrap = true, Alignment = TextAlignment.Center });

        // Includes Text.Length, the caret behind the last character. An index in the middle of a
        // surrogate pair has no caret of its own and leads back to the start of the pair.
        for (int index = 0; index <= Text.Length; index++)
        {
            bool isInPair = index < Text.Length && char.IsLowSurrogate(Text[index]);
            Assert.Equal(isInPair ? index - 1 : index, m_Layout.IndexAt(m_Layout.CaretAt(index).Center + new Vector2(2, 0)));
        }

        // IndexAt takes the nearest line and caret for a point outside: here the end of "ab",
        // before the blank at which the line wrapped. CharacterAt answers -1 there. The centred
        // line begins at x = 5, so x = 20 falls on the b.
        Assert.Equal(2, m_Layout.IndexAt(new Vector2(999, -50)));
        Assert.Equal(1, m_Layout.CharacterAt(new Vector2(20, 10)));
        Assert.Equal(-1, m_Layout.CharacterAt(new Vector2(20, -1)));
    }
}
