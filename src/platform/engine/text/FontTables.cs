/*
 * Reads the big-endian tables of a font file and refuses it with an InvalidDataException if their
 * structure does not hold. The constructor fills m_Tables from the directory first, since all
 * later steps look their tables up there, and then checks the measures, the character map, the
 * kerning and the glyph offsets. Single glyphs are left to IsGlyphSound, which follows a glyph
 * through the parts it is composed of. Reads go through Bytes, so a position outside the file ends
 * in an exception instead of a wrong value.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vurn.Engine;

/// <summary>
/// Checks a font file's structure. The rasteriser follows the file's offsets through raw pointers, so whatever could
/// lead it further than <see cref="Padding"/> past the end, or into endless recursion, has to be caught here.
/// </summary>
internal sealed class FontTables
{
    /// <summary>The zero bytes to put after the file: more than any chain of 16-bit offsets and counts can reach.</summary>
    public const int Padding = 1 << 20;

    /// <summary>
    /// Both limits hold for a glyph together with everything it is composed of, not for each part.
    /// </summary>
    private const int MaxGlyphParts = 64;
    private const int MaxGlyphPoints = 8192;

    private readonly ReadOnlyMemory<byte> m_File;
    private readonly Dictionary<string, (int Offset, int Length)> m_Tables = [];
    private readonly int m_GlyphCount;
    private readonly bool m_HasLongOffsets;

    /// <exception cref="InvalidDataException">The file is not a sound font.</exception>
    public FontTables(ReadOnlyMemory<byte> file, bool allowPostScript)
    {
        m_File = file;
        // A collection starts with its own header, and the offset of its first font stands at byte
        // 12.
        Start = file.Span.StartsWith("ttcf"u8) ? ReadOffset(12) : 0;
        // The length is tested first, because Tag would report a very short file as a damaged font
        // instead of as no font at all.
        if (file.Length < 12 || Tag(Start) is not ("\0\u0001\0\0" or "true" or "OTTO"))
            throw new InvalidDataException("The file is not a TrueType font (.ttf or .ttc).");

        ReadDirectory();
        Require(Read16(Table("head") + 18) is >= 16 and <= 16384, "its em square has an impossible size");
        // Table throws when hmtx is absent, so the comparison only serves to demand that table.
        Require(Read16(Table("hhea") + 34) > 0 && Table("hmtx") > 0, "its glyphs have no widths");
        m_GlyphCount = Read16(Table("maxp") + 4);
        m_HasLongOffsets = Read16(Table("head") + 50) != 0;
        CharacterMap = FindCharacterMap();
        CheckKerning();

        // A font with neither kind of outline takes the first branch too, where looking up glyf
        // reports the missing table.
        if (m_Tables.ContainsKey("glyf") || !m_Tables.ContainsKey("CFF "))
            CheckGlyphOffsets();
        else if (!allowPostScript)
            throw new InvalidDataException("The font has PostScript outlines; use its TrueType edition.");
    }

    /// <summary>Where the font begins, which in a collection is not where the file does.</summary>
    public int Start { get; }

    /// <summary>Where the table from Unicode to glyphs begins.</summary>
    public int CharacterMap { get; }

    /// <summary>Asked glyph by glyph, because a Chinese font has tens of thousands and a game shows few of them.</summary>
    public bool IsGlyphSound(int glyph)
    {
        // Shared by the whole recursion of CheckGlyph, so they have to start at zero for each
        // glyph asked about.
        int parts = 0, points = 0;
        try
        {
            // Without a glyf table the outlines are PostScript, which are not examined here: the
            // answer is true for any glyph.
            return !m_Tables.ContainsKey("glyf") || CheckGlyph(glyph, ref parts, ref points);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private void ReadDirectory()
    {
        for (int i = 0; i < Read16(Start + 4); i++)
        {
            int entry = Start + 12 + 16 * i;
            int offset = ReadOffset(entry + 8);
            int length = ReadOffset(entry + 12);
            // Checked once here, so later code may rely on each table lying within the file as a
            // whole.
            RequireInside(offset, length);
            // If a tag occurs twice, the first entry counts.
            m_Tables.TryAdd(Tag(entry), (offset, length));
        }
    }

    /// <summary>
    /// Takes the first Unicode map of format 12 at once, and otherwise the last one of format 4 or
    /// 6. Maps in other formats or for other encodings are passed over; the -1 stands for the
    /// latter.
    /// </summary>
    private int FindCharacterMap()
    {
        int table = Table("cmap");
        int best = 0;
        for (int i = 0; i < Read16(table + 2); i++)
        {
            int entry = table + 4 + 8 * i;
            bool isUnicode = (Read16(entry), Read16(entry + 2)) is (0, _) or (3, 1 or 10);
            int map = table + ReadOffset(entry + 4);
            switch (isUnicode ? Read16(map) : -1)
            {
                // The one format that reaches beyond the first 65,536 characters.
                case 12:
                    // Each group takes 12 bytes. The product is a long because a count of
                    // 200,000,000 would already overflow an int.
                    RequireInside(map + 16, 12L * ReadOffset(map + 12));
                    return map;
                case 4 or 6:
                    best = map;
                    break;
            }
        }

        // Zero can stand for none found, because Table refuses an offset of 0 and a map lies after
        // the start of its table.
        Require(best != 0, "it has no Unicode character map");
        return best;
    }

    /// <summary>
    /// A font without a GPOS table passes. Only pair tables by classes need a check of their size:
    /// they hold a value for each pair of classes, and 65,535 times 65,535 values of 2 bytes are
    /// some 8.6 billion bytes, far more than Padding covers.
    /// </summary>
    private void CheckKerning()
    {
        const int PairLookup = 2, ByClasses = 2;
        if (!m_Tables.TryGetValue("GPOS", out var table))
            return;

        int lookups = table.Offset + Read16(table.Offset + 8);
        for (int i = 0; i < Read16(lookups); i++)
        {
            int lookup = lookups + Read16(lookups + 2 + 2 * i);
            for (int j = 0; Read16(lookup) == PairLookup && j < Read16(lookup + 4); j++)
            {
                int pairs = lookup + Read16(lookup + 6 + 2 * j);
                if (Read16(pairs) == ByClasses && Read16(pairs + 4) != 0)
                    RequireInside(pairs + 16, 2L * Read16(pairs + 12) * Read16(pairs + 14));
            }
        }
    }

    private void CheckGlyphOffsets()
    {
        // Called for its exception, so that a missing table is reported as damage before the
        // dictionary is indexed below.
        Table("glyf");
        int offsets = Table("loca");
        int length = m_Tables["glyf"].Length;
        // The table of offsets has one entry more than there are glyphs, the end of the last one,
        // so the loop includes m_GlyphCount.
        for (int glyph = 0; glyph <= m_GlyphCount; glyph++)
            Require(GlyphOffset(offsets, glyph) <= length, "a glyph lies outside its table");
    }

    /// <summary>
    /// Returns false for a glyph that must not be drawn, and may also throw when a read leaves the
    /// file; IsGlyphSound turns that into false. A glyph that contains itself ends when the count
    /// of parts passes MaxGlyphParts.
    /// </summary>
    private bool CheckGlyph(int glyph, ref int parts, ref int points)
    {
        const int WideArguments = 0x01, PlacedByOffset = 0x02, Scale = 0x08, More = 0x20, TwoScales = 0x40, Matrix = 0x80;
        if (glyph >= m_GlyphCount || ++parts > MaxGlyphParts)
            return false;

        int offset = GlyphOffset(Table("loca"), glyph);
        // Equal offsets mean a glyph without data, such as a space, which is sound but blank.
        if (offset == GlyphOffset(Table("loca"), glyph + 1))
            return true;

        int header = Table("glyf") + offset;
        // The count is signed: a negative one marks a glyph composed of others.
        int contours = (short)Read16(header);
        if (contours >= 0)
            return CheckContours(header + 10, contours, ref points);

        // The flags start as More so that the first part is read; after that each part says
        // whether another follows.
        for (int part = header + 10, flags = More; (flags & More) != 0;)
        {
            flags = Read16(part);
            if ((flags & PlacedByOffset) == 0 || !CheckGlyph(Read16(part + 2), ref parts, ref points))
                return false;

            // Steps over flags, glyph number and arguments, then over the optional scale. Flags of
            // 0x2B mean wide arguments, placed by offset, one scale and more to come: 8 + 2 = 10
            // bytes.
            part += (flags & WideArguments) != 0 ? 8 : 6;
            part += (flags & Scale) != 0 ? 2 : (flags & TwoScales) != 0 ? 4 : (flags & Matrix) != 0 ? 8 : 0;
        }

        return true;
    }

    /// <summary>
    /// Each contour gives the number of its last point, and these must rise strictly: 3 and 7 make
    /// two contours with 8 points in all, while 3 and 3 are refused. Starting from -1 allows a
    /// first contour that ends at point 0.
    /// </summary>
    private bool CheckContours(int ends, int contours, ref int points)
    {
        int last = -1;
        for (int i = 0; i < contours; i++)
        {
            int end = Read16(ends + 2 * i);
            if (end <= last)
                return false;
            last = end;
        }

        points += last + 1;
        return points <= MaxGlyphPoints;
    }

    /// <summary>
    /// The short form stores half the offset, so an entry of 150 means byte 300 of the glyph table.
    /// </summary>
    private int GlyphOffset(int offsets, int glyph) =>
        m_HasLongOffsets ? ReadOffset(offsets + 4 * glyph) : 2 * Read16(offsets + 2 * glyph);

    private int Table(string tag) =>
        m_Tables.TryGetValue(tag, out var table) && table.Offset > 0 ? table.Offset : throw Damaged($"it has no '{tag}' table");

    /// <summary>
    /// Latin-1 turns each byte into one character, so signatures with zero bytes can be compared as
    /// text too.
    /// </summary>
    private string Tag(int position) => Encoding.Latin1.GetString(Bytes(position, 4));

    private int Read16(int position) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(position, 2));

    /// <summary>Reads a 32-bit offset, length or count, none of which can exceed the length of the file.</summary>
    private int ReadOffset(int position)
    {
        uint value = BinaryPrimitives.ReadUInt32BigEndian(Bytes(position, 4));
        // Must come before the cast: a value within the length of the file fits an int.
        RequireInside(0, value);
        return (int)value;
    }

    private ReadOnlySpan<byte> Bytes(int position, int count)
    {
        RequireInside(position, count);
        return m_File.Span.Slice(position, count);
    }

    /// <summary>
    /// Callers add offsets as ints, and a sum that wraps round to a negative number is caught by
    /// the first test. The second adds in 64 bits and cannot wrap. The padding is not part of
    /// m_File, so reaching into it counts as cut short.
    /// </summary>
    private void RequireInside(int position, long length) =>
        Require(position >= 0 && position + length <= m_File.Length, "it is cut short");

    private static void Require(bool isSound, string fault)
    {
        if (!isSound)
            throw Damaged(fault);
    }

    private static InvalidDataException Damaged(string fault) => new($"The font is damaged: {fault}.");
}
