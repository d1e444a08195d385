/*
 * Markup is parsed into plain text, runs of one style each and a link per run, and the tests
 * compare all three. Parse supplies the same base and link styles each time, so expected runs can
 * be built from them.
 */
namespace Vurn.Widgets.Tests;

public sealed class MarkupTests
{
    private readonly Markup m_Markup = new();

    /// <summary>
    /// Entities are decoded once, so an escaped ampersand before "lt;" gives the visible text
    /// "&amp;lt;". Unknown tags, bad values, an unclosed quote and a wrongly nested end tag stay
    /// readable, while good tags after them still work.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a<br>b<BR/>c<br />", "a\nb\nc\n")]
    [InlineData("&lt;b&gt; &amp;lt; &#20013;&#x6587; &nope; & x", "<b> &lt; 中文 &nope; & x")]
    [InlineData("1 < 2 <b>3 > 2", "1 < 2 3 > 2")]
    [InlineData("<blink>a</blink></b>", "<blink>a</blink></b>")]
    [InlineData("<font color=reddish>a</font>", "<font color=reddish>a</font>")]
    [InlineData("<font size=99999>a<font size=-1>", "<font size=99999>a<font size=-1>")]
    [InlineData("<a href='x>a<i>b</i>", "<a href='x>ab")]
    [InlineData("<b><i>a</b>b</i>", "a</b>b")]
    public void Tags_go_and_whatever_is_malformed_stays_as_text(string source, string shown)
    {
        Parse(source);
        Assert.Equal(shown, m_Markup.Text);
        // The runs must cover the whole text without gaps, and even an empty text has one run.
        Assert.Equal(shown.Length, m_Markup.Runs.ToArray().Sum(run => run.Length));
        Assert.NotEqual(0, m_Markup.Runs.Length);
    }

    [Fact]
    public void Styles_and_links_nest_and_end_with_their_tags()
    {
        Parse("""a<b>bb<font color="#ff0000" size=30><i>c</i></font></b><a href=/go?a=1&amp;b=2>d<u>e</u></a>f""");

        var plain = new TextStyle(10, Color.White);
        var link = plain with { Color = Pixels.Blue };
        TextRun[] expected =
        [
            new(1, plain),
            new(2, plain with { Bold = true }),
            new(1, new TextStyle(30, Pixels.Red) { Bold = true, Italic = true }),
            new(1, link),
            new(1, link with { Underline = true }),
            new(1, plain),
        ];
        Assert.Equal(expected, m_Markup.Runs.ToArray());
        // LinkOf takes the index of a run, not of a character. Both runs inside the link carry its
        // address, with the entity decoded.
        Assert.Equal([null, null, null, "/go?a=1&b=2", "/go?a=1&b=2", null], Enumerable.Range(0, 6).Select(m_Markup.LinkOf));
    }

    private void Parse(string source) =>
        m_Markup.Parse(source, new TextStyle(10, Color.White), new LinkStyle(Pixels.Blue, Underline: false));
}
