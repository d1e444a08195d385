/*
 * Tests reading fonts from bytes and choosing a font for each character, with the small font of
 * BlockFont as material. Damaged data has to end in InvalidDataException or a drawing, and
 * characters a font lacks have to come from the default font. To control which fonts count as
 * installed, InstallOnly points two environment variables at folders of the test game. These
 * belong to the whole process, so the constructor's field initializers save them and Dispose puts
 * them back.
 */
namespace Vurn.Engine.Tests;

public sealed class FontTests : IDisposable
{
    private static readonly TextStyle s_Style = new(20, Color.White);

    private readonly TestGame m_Game = new();
    private readonly TextLayout m_Layout = new();
    /// <summary>
    /// Null if the variable was not set; setting it back to null removes it again.
    /// </summary>
    private readonly string? m_DataFolders = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
    private readonly string? m_DataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_DIRS", m_DataFolders);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_DataHome);
        m_Game.Dispose();
    }

    [Fact]
    public void A_file_that_is_no_font_or_is_cut_short_is_refused_with_the_reason()
    {
        byte[] font = BlockFont.Bytes();

        Assert.Contains("not a TrueType font", Refusal("<html>Not found</html>"u8.ToArray()));
        Assert.Contains("not a TrueType font", Refusal([]));
        // Cuts the font after 49, 99, 149 bytes and so on. i * 50 - 1 stays below the full length,
        // so the whole font is never among them.
        Assert.All(Enumerable.Range(1, font.Length / 50), i => Assert.Contains("cut short", Refusal(font[..(i * 50 - 1)])));

        static string Refusal(byte[] bytes) => Assert.Throws<InvalidDataException>(() => Font.FromBytes(bytes)).Message;
    }

    [Fact]
    public void A_damaged_font_is_refused_or_drawn_but_never_crashes()
    {
        // The fixed seed gives the same damage in each run, so a failure can be repeated.
        var random = new Random(1);
        var rasterizer = new GlyphRasterizer();
        var shape = new GlyphShape { Size = 12, Fit = GlyphFit.Square };
        byte[] sound = BlockFont.Bytes();
        int drawn = 0, refused = 0;
        for (int round = 0; round < 300; round++)
        {
            // A fresh copy for each round; otherwise the damage would add up until hardly any font
            // could be parsed.
            byte[] bytes = [.. sound];
            for (int i = 0; i < 12; i++)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);

            try
            {
                // Only InvalidDataException counts as a refusal. Anything else thrown by parsing
                // or drawing, such as an index out of range, fails the test.
                var face = FontFace.Parse(bytes);
                for (char c = ' '; c <= '~'; c++)
                    drawn += rasterizer.Draw(face, shape with { Glyph = face.FindGlyph(c) }) ? 1 : 0;
            }
            catch (InvalidDataException)
            {
                refused++;
            }
        }

        // The lower bounds make sure that both outcomes were really exercised, out of at most 300
        // × 95 drawings.
        Assert.True(drawn > 1000 && refused > 10, $"{drawn} drawn, {refused} refused");
    }

    [Fact]
    public void A_games_font_borrows_what_it_lacks_from_the_default_font()
    {
        var font = Font.FromBytes(BlockFont.Bytes());

        m_Layout.Set("a中", s_Style with { Font = font });

        Assert.False(font.HasCharacter('中'));
        Assert.Same(font.Face, m_Layout.Characters[0].Face);
        Assert.NotEqual(FontFace.MissingGlyph, m_Layout.Characters[1].Glyph);
        Assert.Equal(new Vector2(30, 20), m_Layout.Bounds.Size);
        Assert.Empty(m_Game.Messages);
    }

    [Fact]
    public void A_system_without_fonts_is_one_warning_when_the_default_font_is_first_needed()
    {
        InstallOnly();

        m_Layout.Set("own", s_Style with { Font = Font.FromBytes(BlockFont.Bytes()) });
        // The game's font has all three letters, so the default font is not looked for and nothing
        // is reported yet.
        Assert.Empty(m_Game.Messages);

        m_Layout.Set("one", s_Style);
        m_Layout.Set("two 中", s_Style);
        // The second text asks for the default font again, and for Chinese too, yet no further
        // warning may follow.
        Assert.StartsWith("No font was found", Assert.Single(m_Game.Warnings));
    }

    [Fact]
    public void Any_readable_installed_font_serves_for_Latin_and_the_warning_is_about_Chinese()
    {
        // The search has to pass over the unreadable file, go down into subfolders and accept the
        // extension in capitals.
        InstallOnly(("a-broken.ttf", [1, 2, 3]), ("deep/er/blocks.TTF", BlockFont.Bytes()));

        m_Layout.Set("abc", s_Style);

        Assert.Equal(30, m_Layout.Bounds.Width, 0.01f);
        Assert.StartsWith("No font with Chinese characters", Assert.Single(m_Game.Warnings));
    }

    /// <summary>
    /// Leaves only the given fonts to be found. Both variables have to change, or fonts of the
    /// machine would still turn up; "home" stays without files. Call it before the default font is
    /// first needed.
    /// </summary>
    private void InstallOnly(params (string Path, byte[] Bytes)[] fonts)
    {
        foreach (var (path, bytes) in fonts)
            m_Game.Files.Write($"share/fonts/{path}", bytes);
        Environment.SetEnvironmentVariable("XDG_DATA_DIRS", m_Game.Files["share"]);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_Game.Files["home"]);
    }
}
