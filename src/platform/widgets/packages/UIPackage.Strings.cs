namespace Vurn.Widgets;

public sealed partial class UIPackage
{
    private const char StringMark = '@';

    private readonly Dictionary<string, string> m_Strings = [];

    /// <summary>
    /// One of the package's texts, from the current strings source if that has "Package/key". Null for an unknown key.
    /// </summary>
    [Scriptable]
    public string? GetString(string key) => Translation.Strings.Find($"{Name}/{key}") ?? m_Strings.GetValueOrDefault(key);

    /// <summary>
    /// A description's value as a widget is to get it: "@key" becomes that text, also in a list, and "@@" a single '@'.
    /// </summary>
    internal object? Translate(object? value) => value switch
    {
        string text => TranslateText(text),
        string[] texts => Array.ConvertAll(texts, TranslateText),
        List<string> texts => texts.ConvertAll(TranslateText),
        _ => value,
    };

    private static string? KeyIn(string text) => text is [StringMark, not StringMark, ..] ? text[1..] : null;

    private string TranslateText(string text)
    {
        if (KeyIn(text) is { } key)
            return GetString(key) ?? text;
        return text is [StringMark, StringMark, ..] ? text[1..] : text;
    }

    private void ReadStrings()
    {
        foreach (var node in Section("strings"))
            m_Strings.Add(node.Key, node.AsString());

        foreach (var node in ValuesIn("components"))
        {
            if (KeyIn(node.Text) is { } key && !m_Strings.ContainsKey(key))
                throw node.Error($"The package's \"strings\" have no \"{key}\". To begin a text with '@', write it twice.");
        }
    }
}
