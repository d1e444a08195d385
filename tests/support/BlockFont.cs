using System.Text;

namespace Vurn.Testing;

/// <summary>
/// A tiny TrueType font whose measures are easy to reckon with. Every printable ASCII character is half an em wide,
/// and a line is one em high with its baseline at 0.8. All but two glyphs are a block from 0.1 to 0.4 across and 0.7 high:
/// "@" is made of itself, as in a damaged font, and "V" is kerned 0.1 closer to an "A" before it.
/// </summary>
public static class BlockFont
{
    private const int GlyphCount = 96;

    public static byte[] Bytes() => Face(start: 0);

    /// <summary>A ".ttc" file with this font as its only face.</summary>
    public static byte[] CollectionBytes() => [.. "ttcf"u8, .. BigEndian([1, 0, 0, 1, 0, 16]), .. Face(start: 16)];

    /// <param name="start">Where the face will lie in its file, since its tables are found from the file's beginning.</param>
    private static byte[] Face(int start)
    {
        int[] block = [1, 100, 0, 400, 700, 3, 0, 0x0101, 0x0101, 100, 0, 300, 0, 0, 700, 0, -700];
        int[] madeOfItself = [-1, 100, 0, 400, 700, 3, Glyph('@'), 0, 0];
        var glyphs = Enumerable.Range(0, GlyphCount).Select(glyph => glyph == Glyph('@') ? madeOfItself : block).ToArray();

        (string Tag, int[] Words)[] tables =
        [
            ("cmap", [0, 1, 3, 1, 0, 12, 6, 200, 0, ' ', GlyphCount - 1, .. Enumerable.Range(1, GlyphCount - 1)]),
            ("head", [1, .. new int[8], 1000, .. new int[17]]),
            ("hhea", [1, 0, 800, -200, .. new int[13], 1]),
            ("hmtx", [500, .. Enumerable.Repeat(100, GlyphCount)]),
            ("kern", [0, 1, 0, 20, 1, 1, 6, 0, 0, Glyph('A'), Glyph('V'), -100]),
            ("loca", [.. Enumerable.Range(0, GlyphCount + 1).Select(count => glyphs[..count].Sum(glyph => glyph.Length))]),
            ("maxp", [0, 0x5000, GlyphCount]),
            ("glyf", [.. glyphs.SelectMany(glyph => glyph)]),
        ];

        List<byte> file = [.. BigEndian([1, 0, tables.Length, 0, 0, 0])];
        int offset = start + file.Count + 16 * tables.Length;
        foreach (var (tag, words) in tables)
        {
            file.AddRange([.. Encoding.ASCII.GetBytes(tag), .. BigEndian([0, 0, 0, offset, 0, 2 * words.Length])]);
            offset += 2 * words.Length;
        }

        return [.. file, .. tables.SelectMany(table => BigEndian(table.Words))];
    }

    private static int Glyph(char character) => character - ' ' + 1;

    private static IEnumerable<byte> BigEndian(int[] words) => words.SelectMany(word => new[] { (byte)(word >> 8), (byte)word });
}
