/*
 * Pins down how ConfigData reads, changes and writes its text format of sections with key=value
 * lines. The tests parse a text and compare what ToString writes, which shows both what was kept
 * and in which order. A CsCheck property extends this to random texts, cut at each position.
 */
using CsCheck;

namespace Vurn.Client.Tests;

public sealed class ConfigDataTests
{
    /// <summary>
    /// Text before the first bracket and after a header's closing one is dropped, as are lines
    /// without = or without a key. Only the first = splits a line. # and ; are ordinary characters,
    /// so "# c" is a key. After the first section a header counts only at the very start of a line,
    /// so " [B]" opens nothing and m=2 stays in A. A header that is never closed loses its lines
    /// too.
    /// </summary>
    [Theory]
    [InlineData("[A]\r\n  k = v w \r\nurl=a?b=c\nempty=\n", "[A]\nk=v w\nurl=a?b=c\nempty=")]
    [InlineData("x=1\nnoise [A] y=2\nno equals\n = nameless\n# c=3\n;d=4", "[A]\n# c=3\n;d=4")]
    [InlineData("[B]\n[A]\nk=1", "[B]\n\n[A]\nk=1")]
    [InlineData("[A]\nk=1\n [B]\nm=2", "[A]\nk=1\nm=2")]
    [InlineData("[a]\nk=1\nK=2\n[A]\nk=3", "[a]\nk=1\nK=2\n\n[A]\nk=3")]
    [InlineData("[ A ]\nk=1\n[]\nk=2", "[ A ]\nk=1\n\n[]\nk=2")]
    [InlineData("[A]\nk=1\n[Cut short\nm=2", "[A]\nk=1")]
    [InlineData("[A]k=1", "[A]")]
    [InlineData("k=1", "")]
    [InlineData(null, "")]
    public void A_text_is_read_by_the_rules_of_the_format(string? text, string written) =>
        Assert.Equal(written, Parse(text).ToString());

    /// <summary>
    /// Setting a known key keeps its place, while a new key or section goes last. An empty value
    /// reads as "", which differs from the null of a missing key, and names are case-sensitive.
    /// </summary>
    [Fact]
    public void Keys_keep_their_order_and_what_is_missing_is_null()
    {
        var config = Parse("[A]\nz=1\na=");
        config.SetSessionKeyValue("B", "k", "2");
        config.SetSessionKeyValue("A", "m", "3");
        config.SetSessionKeyValue("A", "z", "4");

        Assert.Equal("[A]\nz=4\na=\nm=3\n\n[B]\nk=2", config.ToString());
        Assert.Equal(["z", "a", "m"], config.GetSessionKeys("A")!);
        Assert.Equal(["4", "", "3"], config.GetSessionValues("A")!);
        Assert.Equal("", config.GetSessionKeyValue("A", "a"));
        Assert.Null(config.GetSessionKeyValue("A", "Z"));
        Assert.Null(config.GetSessionKeyValue(null, "z"));
        Assert.Null(config.GetSessionKeys("C"));
        Assert.Null(config.GetSessionValues("C"));
    }

    /// <summary>
    /// Parsing adds to what is already there, so [A] clashes with the earlier text. The sections
    /// read before the error must not remain either.
    /// </summary>
    [Theory]
    [InlineData("[B]\n[C]\n[B]", "The section [B] is repeated.")]
    [InlineData("[B]\n[A]", "The section [A] is repeated.")]
    [InlineData("[B]\n[C]\nk=1\n k =2", "The key \"k\" is repeated in the section [C].")]
    public void A_repeated_name_is_an_error_that_adds_nothing(string text, string message)
    {
        var config = Parse("[A]\nk=1");

        Assert.Equal(message, Assert.Throws<FormatException>(() => config.Parse(text)).Message);
        Assert.Equal("[A]\nk=1", config.ToString());
    }

    [Fact]
    public void Any_text_cut_anywhere_is_malformed_or_survives_being_written_and_read()
    {
        string[] marks = ["[", "]", "\n", "\r\n", "\n[", "\n [", "]\n", "=", " ", "a", "b"];
        // Nine pieces in ten are marks that matter to the format, because purely random text would
        // seldom form a section. The tenth is up to four random bytes decoded as UTF-8.
        var piece = Gen.Frequency(
            (9, Gen.Int[0, marks.Length - 1].Select(index => marks[index])),
            (1, Gen.Byte.Array[0, 4].Select(bytes => System.Text.Encoding.UTF8.GetString(bytes))));

        piece.Array[0, 40].Select(pieces => string.Concat(pieces)).Sample(
            text =>
            {
                for (int length = 0; length <= text.Length; length++)
                {
                    var config = new ConfigData("random");
                    if (Record.Exception(() => config.Parse(text[..length])) is { } error)
                        Assert.IsType<FormatException>(error);

                    // After a failed parse the config is still empty, and this must hold for it as
                    // well.
                    Assert.Equal(config.ToString(), Parse(config.ToString()).ToString());
                }
            },
            iter: 1000);
    }

    private static ConfigData Parse(string? text)
    {
        var config = new ConfigData("test");
        config.Parse(text);
        return config;
    }
}
