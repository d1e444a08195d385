/*
 * Cuts the source at its tags and gives each stretch between them the style of the innermost
 * element open there. Parse walks the matches. Append decodes the text before each tag and records
 * it as a run, while TryApply opens or closes elements on the stack m_Open. The results stay in
 * the object until the next Parse clears them, so a run's index fits only the latest text.
 */
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vurn.Widgets;

/// <summary>
/// Reads rich text into plain text and its styles. Whatever is not a tag that it understands stays in the text as it was
/// written, so that a mistake can be seen and "a &lt; b" needs no escape.
/// </summary>
internal sealed partial class Markup
{
    // Rich text can come from other players, who should not be able to fill the screen with one letter.
    private const float LargestFontSize = 512;

    /// <summary>
    /// The lengths of the runs add up to the text's length, in decoded characters.
    /// </summary>
    private readonly StringBuilder m_Text = new();
    private readonly List<TextRun> m_Runs = [];
    /// <summary>
    /// Parallel to m_Runs: AddRun adds to both, so one index serves both.
    /// </summary>
    private readonly List<string?> m_Links = [];
    private readonly Stack<Element> m_Open = new();
    private LinkStyle m_LinkStyle;

    public string Text { get; private set; } = "";

    /// <summary>At least one, even for an empty text.</summary>
    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(m_Runs);

    /// <summary>
    /// Each attribute captures one key and one value, even for an empty quoted value, so the two
    /// capture lists pair up by index.
    /// </summary>
    [GeneratedRegex("""
        <(?:/(?<closed>\w+)\s*
           |(?<name>\w+)(?>\s+(?<key>\w+)\s*=\s*(?:"(?<value>[^"<]*)"|'(?<value>[^'<]*)'|(?<value>[^\s"'<>]+)))*\s*/?)>
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Tag { get; }

    /// <summary>The address that a run links to, if any.</summary>
    public string? LinkOf(int run) => m_Links[run];

    public void Parse(string source, in TextStyle style, LinkStyle linkStyle)
    {
        m_Text.Clear();
        m_Runs.Clear();
        m_Links.Clear();
        m_Open.Clear();
        m_Open.Push(new Element("", style, Link: null));
        m_LinkStyle = linkStyle;

        int position = 0;
        for (var tag = Tag.Match(source); tag.Success; tag = tag.NextMatch())
        {
            Append(source[position..tag.Index]);
            // A tag that is refused is not skipped: the next stretch starts at its "<". In "a<x>b"
            // the runs are "a" and "<x>b".
            position = TryApply(tag) ? tag.Index + tag.Length : tag.Index;
        }

        Append(source[position..]);
        if (m_Runs.Count == 0)
            AddRun(0);
        Text = m_Text.ToString();
    }

    private void Append(string written)
    {
        // Decoding comes after the tags have been found, so "&lt;b&gt;" shows as "<b>" and opens
        // nothing. RichTextWidget relies on this for its encoded variables.
        string text = WebUtility.HtmlDecode(written);
        m_Text.Append(text);
        if (text.Length > 0)
            AddRun(text.Length);
    }

    private void AddRun(int length)
    {
        m_Runs.Add(new TextRun(length, m_Open.Peek().Style));
        m_Links.Add(m_Open.Peek().Link);
    }

    private bool TryApply(Match tag)
    {
        // Only the innermost element can be closed: in "<b><i>x</b>" the "</b>" stays in the text.
        // The bottom element's name is empty, which no tag matches, so the stack never runs out.
        if (tag.Groups["closed"] is { Success: true } closed)
            return m_Open.Peek().Name.Equals(closed.Value, StringComparison.OrdinalIgnoreCase) && m_Open.TryPop(out _);

        var element = Open(tag.Groups["name"].Value.ToLowerInvariant());
        var keys = tag.Groups["key"].Captures;
        var values = tag.Groups["value"].Captures;
        // One attribute that is not understood turns down the whole tag, even if the others are
        // good.
        for (int i = 0; i < keys.Count && element is not null; i++)
            element = WithAttribute(element, keys[i].Value.ToLowerInvariant(), WebUtility.HtmlDecode(values[i].Value));

        // A line break has no content, so it is never pushed and needs no closing tag.
        if (element?.Name == "br")
            Append("\n");
        else if (element is not null)
            m_Open.Push(element);
        return element is not null;
    }

    private Element? Open(string name)
    {
        var outer = m_Open.Peek();
        var style = outer.Style;
        TextStyle? inner = name switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "u" => style with { Underline = true },
            "a" => style with { Underline = style.Underline || m_LinkStyle.Underline, Color = m_LinkStyle.Color },
            "font" or "br" => style,
            _ => null,
        };
        // The link is inherited like the style, so bold text inside an "a" still links.
        return inner is null ? null : new Element(name, inner.Value, outer.Link);
    }

    /// <summary>
    /// Sizes take digits and a decimal point only: "12.5" passes, while "-3", "1e2" and "600" leave
    /// the tag as text.
    /// </summary>
    private static Element? WithAttribute(Element element, string key, string value) => (element.Name, key) switch
    {
        ("a", "href") => element with { Link = value },
        ("font", "color") when Color32.TryParse(value, out var color) =>
            element with { Style = element.Style with { Color = color } },
        ("font", "size") when float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size)
            && size is > 0 and <= LargestFontSize => element with { Style = element.Style with { Size = size } },
        _ => null,
    };

    private sealed record Element(string Name, TextStyle Style, string? Link);
}

internal readonly record struct LinkStyle(Color32 Color, bool Underline);
