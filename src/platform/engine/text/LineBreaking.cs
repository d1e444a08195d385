using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vurn.Engine;

/// <summary>Where a line of Latin or Chinese text may be wrapped.</summary>
internal static class LineBreaking
{
    private const int ZeroWidthSpace = 0x200B;

    private static readonly SearchValues<char> s_Closing =
        SearchValues.Create("!%),.:;?]}°’”…‰℃、。々〉》」』】〕〗〞・ー！％），．：；？］｝～·");

    private static readonly SearchValues<char> s_Opening = SearchValues.Create("([{£¥‘“〈《「『【〔〖〝（［｛￡￥");

    public static bool CanBreakBetween(Rune before, Rune after)
    {
        if (IsBlank(after) || MustNotBeginLine(after) || IsIn(s_Opening, before))
            return false;

        return IsBlank(before) || IsWide(before) || IsWide(after) || (before.Value is '-' or '—' && Rune.IsLetter(after));
    }

    public static bool MustNotBeginLine(Rune rune) =>
        IsIn(s_Closing, rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;

    /// <summary>White space that may hang past the end of a line, as the no-break spaces may not.</summary>
    public static bool IsBlank(Rune rune) =>
        rune.Value == ZeroWidthSpace || (Rune.IsWhiteSpace(rune) && rune.Value is not (0xA0 or 0x2007 or 0x202F));

    /// <summary>The square characters of East Asian scripts, and emoji, which are written without spaces.</summary>
    public static bool IsWide(Rune rune) => rune.Value
        is >= 0x2E80 and <= 0x9FFF
        or >= 0xAC00 and <= 0xD7AF
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFFEF
        or >= 0x1F300 and <= 0x3FFFF;

    private static bool IsIn(SearchValues<char> set, Rune rune) => rune.IsBmp && set.Contains((char)rune.Value);
}
