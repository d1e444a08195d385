namespace Vurn.Widgets.Tests;

public sealed class StringsSourceTests
{
    [Fact]
    public void Texts_are_found_by_name_with_their_blanks_and_escapes()
    {
        var source = StringsSource.Parse("""
            <?xml version="1.0" encoding="utf-8"?>
            <strings>
              <string name="title">old</string>
              <string name="title">前哨 &amp; <![CDATA[<b>]]></string>
              <string name="gap"> </string>
              <string name="none"/>
              <string>nameless</string>
            </strings>
            """);

        Assert.Equal(["前哨 & <b>", " ", "", null], new[] { "title", "gap", "none", "Title" }.Select(source.Find));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(" \n", 0)]
    [InlineData("<strings><string name='a'>cut off", 1)]
    [InlineData("<!DOCTYPE s [<!ENTITY e 'x'>]><s><string name='a'>&e;</string></s>", 1)]
    public void An_empty_or_malformed_text_translates_nothing(string? xml, int warnings)
    {
        using var game = new TestGame();

        Assert.Equal(0, StringsSource.Parse(xml).Count);
        Assert.Equal(warnings, game.Warnings.Length);
    }
}
