namespace Vurn.Engine;

/// <summary>The default font: what the system has for Latin and Chinese. Nothing is read until text first needs it.</summary>
internal sealed class SystemFonts : EngineModule
{
    // Even the few thousand commonest Chinese characters take more than this.
    private const long SmallestChineseFont = 1 << 20;

    // The beginnings of file names, the best first. With one of these installed, no other font has to be opened.
    private static readonly string[] s_Preferred =
    [
        "wqy-microhei.", "msyh.", "Hiragino Sans GB.", "STHeiti Medium.", "NotoSansCJK-Regular.", "NotoSansCJKsc-Regular.",
        "NotoSansSC-Regular.", "wqy-zenhei.", "simhei.", "simsun.", "Arial Unicode.", "DroidSansFallback",
        "DejaVuSans.", "NotoSans-Regular.", "LiberationSans-Regular.", "segoeui.", "arial.", "Helvetica.",
    ];

    private static readonly EnumerationOptions s_Search = new() { RecurseSubdirectories = true, MaxRecursionDepth = 6 };

    private readonly FontFace? m_Chinese;

    public SystemFonts()
    {
        var files = FindFiles();
        m_Chinese = FirstWith("中国们", files.Where(file => Length(file) >= SmallestChineseFont));

        const string LatinLetters = "Aaz0";
        Main = m_Chinese is not null && Has(m_Chinese, LatinLetters) ? m_Chinese : FirstWith(LatinLetters, files) ?? m_Chinese;

        if (m_Chinese is null)
        {
            EngineLog.Warning(
                $"No font{(Main is null ? "" : " with Chinese characters")} was found on this system, so "
                + $"{(Main is null ? "" : "Chinese ")}text cannot be shown unless the game brings its own font. "
                + "Install one, such as WenQuanYi Micro Hei (the Debian package fonts-wqy-microhei).");
        }
    }

    /// <summary>The face that gives lines their height, or null on a system without fonts.</summary>
    public FontFace? Main { get; }

    /// <summary>The first of the game's face and the system's that has the character, or else a sign for a missing one.</summary>
    public static (FontFace? Face, int Glyph) FindGlyph(FontFace? own, int codePoint)
    {
        if (own?.FindGlyph(codePoint) is int ownGlyph and not FontFace.MissingGlyph)
            return (own, ownGlyph);

        var system = Game.Module<SystemFonts>();
        foreach (var face in (ReadOnlySpan<FontFace?>)[system.Main, system.m_Chinese])
        {
            if (face?.FindGlyph(codePoint) is int glyph and not FontFace.MissingGlyph)
                return (face, glyph);
        }

        return (own ?? system.Main, FontFace.MissingGlyph);
    }

    private static FileInfo[] FindFiles() =>
    [
        .. Folders().Where(Directory.Exists)
            .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*", s_Search))
            .Where(file => file.Extension.ToLowerInvariant() is ".ttf" or ".ttc" or ".otf")
            .OrderBy(Rank)
            .ThenBy(file => file.Name, StringComparer.Ordinal),
    ];

    private static IEnumerable<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Combine(local, @"Microsoft\Windows\Fonts")];
        }

        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library/Fonts")];

        return Variable("XDG_DATA_DIRS", "/usr/local/share:/usr/share").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Prepend(Variable("XDG_DATA_HOME", Path.Combine(home, ".local/share")))
            .Select(folder => Path.Combine(folder, "fonts"));
    }

    private static string Variable(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;

    private static int Rank(FileInfo file)
    {
        int rank = Array.FindIndex(s_Preferred, name => file.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase));
        return rank < 0 ? s_Preferred.Length : rank;
    }

    // The length of a link is that of its target's name.
    private static long Length(FileInfo file) => file.LinkTarget is null ? file.Length : long.MaxValue;

    private static bool Has(FontFace face, string characters) => characters.All(c => face.FindGlyph(c) != FontFace.MissingGlyph);

    private static FontFace? FirstWith(string characters, IEnumerable<FileInfo> files) =>
        files.Select(Read).FirstOrDefault(face => face is not null && Has(face, characters));

    private static FontFace? Read(FileInfo file)
    {
        try
        {
            return FontFace.ParseInstalled(File.ReadAllBytes(file.FullName));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Not the game's fault, and the next font may do.
            return null;
        }
    }
}
