namespace Vurn.Client.Core;

/// <summary>A document in the INI-like config format: named sections of keys and values, all kept in order.</summary>
public sealed class ConfigData(string? configPath)
{
    private readonly OrderedDictionary<string, ConfigSessionData> m_SessionDatas = [];

    public string? ConfigPath => configPath;

    /// <summary>Adds the sections of a text: all of them, or none if it is malformed.</summary>
    /// <exception cref="FormatException">A section is repeated, or a key within its section.</exception>
    public void Parse(string? data)
    {
        OrderedDictionary<string, ConfigSessionData> added = [];
        var rest = data.AsSpan();
        while (TakeSession(ref rest) is { } session)
        {
            if (m_SessionDatas.ContainsKey(session.SessionName) || !added.TryAdd(session.SessionName, session))
                throw new FormatException($"The section [{session.SessionName}] is repeated.");
        }

        foreach (var (name, session) in added)
            m_SessionDatas.Add(name, session);
    }

    /// <summary>Null when the section or the key is missing.</summary>
    public string? GetSessionKeyValue(string? sessionName, string? keyName) => FindSession(sessionName)?.GetValue(keyName);

    /// <summary>A new section or key goes to the end; an existing key keeps its place.</summary>
    /// <remarks>The format has no escapes: a line break, a '=' in a key or a ']' in a name does not survive writing.</remarks>
    public void SetSessionKeyValue(string sessionName, string keyName, string keyValue)
    {
        if (!m_SessionDatas.TryGetValue(sessionName, out var session))
            m_SessionDatas.Add(sessionName, session = new ConfigSessionData(sessionName));

        session.SetValue(keyName, keyValue);
    }

    /// <summary>Null when the section is missing.</summary>
    public string[]? GetSessionKeys(string? sessionName) => FindSession(sessionName)?.GetKeys();

    /// <summary>Null when the section is missing.</summary>
    public string[]? GetSessionValues(string? sessionName) => FindSession(sessionName)?.GetValues();

    /// <summary>The written form, which <see cref="Parse"/> reads back.</summary>
    public override string ToString() => string.Join("\n\n", m_SessionDatas.Values);

    private ConfigSessionData? FindSession(string? sessionName) =>
        sessionName is null ? null : m_SessionDatas.GetValueOrDefault(sessionName);

    /// <summary>Reads the first section of the text and cuts it off; null when there is none.</summary>
    private static ConfigSessionData? TakeSession(ref ReadOnlySpan<char> text)
    {
        var afterOpening = After(text, '[');
        int nameLength = afterOpening.IndexOf(']');
        if (nameLength < 0)
            return null;

        var afterName = afterOpening[nameLength..];
        int end = afterName.IndexOf("\n[");
        if (end < 0)
            end = afterName.Length;

        var session = new ConfigSessionData(afterOpening[..nameLength].ToString());
        session.Parse(After(afterName[..end], '\n'));
        text = afterName[end..];
        return session;
    }

    private static ReadOnlySpan<char> After(ReadOnlySpan<char> text, char mark) =>
        text.IndexOf(mark) is >= 0 and int index ? text[(index + 1)..] : [];
}
