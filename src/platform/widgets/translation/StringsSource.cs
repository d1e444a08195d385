using System.Xml;
using System.Xml.Linq;

namespace Vurn.Widgets;

/// <summary>The translated texts of one language, by name.</summary>
public sealed class StringsSource
{
    private readonly Dictionary<string, string> m_Texts;

    private StringsSource(Dictionary<string, string> texts) => m_Texts = texts;

    /// <summary>Translates nothing, which leaves every package its own texts.</summary>
    public static StringsSource Empty { get; } = new([]);

    public int Count => m_Texts.Count;

    /// <summary>
    /// Reads the <c>&lt;string name="..."&gt;</c> elements under the root; of two with one name the later holds.
    /// Malformed XML is a warning and gives the empty source, so that a bad translation cannot stop a game.
    /// </summary>
    public static StringsSource Parse(string? xml)
    {
        if (string.IsNullOrWhiteSpace(xml))
            return Empty;

        try
        {
            return new StringsSource(ReadTexts(xml));
        }
        catch (XmlException exception)
        {
            EngineLog.Warning($"The strings file is not well-formed XML, so nothing is translated: {exception.Message}");
            return Empty;
        }
    }

    /// <summary>Null where there is no translation; an empty text is one.</summary>
    public string? Find(string name) => m_Texts.GetValueOrDefault(name);

    private static Dictionary<string, string> ReadTexts(string xml)
    {
        // Unlike XDocument.Parse, a reader refuses document types, whose entities could expand without bound.
        using var reader = XmlReader.Create(new StringReader(xml));
        Dictionary<string, string> texts = [];
        foreach (var element in XElement.Load(reader).Elements("string"))
        {
            if (element.Attribute("name") is { } name)
                texts[name.Value] = element.Value;
        }

        return texts;
    }
}
