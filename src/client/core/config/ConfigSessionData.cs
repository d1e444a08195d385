using System.Text;

namespace Vurn.Client.Core;

/// <summary>One section of a <see cref="ConfigData"/>.</summary>
public sealed class ConfigSessionData(string sessionName)
{
    private readonly OrderedDictionary<string, string> m_KeyDatas = [];

    public string SessionName => sessionName;

    /// <summary>Adds the "key = value" lines of a section's body; other lines are ignored.</summary>
    /// <exception cref="FormatException">A key is repeated.</exception>
    public void Parse(ReadOnlySpan<char> data)
    {
        foreach (var range in data.Split('\n'))
        {
            var line = data[range];
            int equals = line.IndexOf('=');
            if (equals < 0)
                continue;

            string key = line[..equals].Trim().ToString();
            if (key.Length > 0 && !m_KeyDatas.TryAdd(key, line[(equals + 1)..].Trim().ToString()))
                throw new FormatException($"The key \"{key}\" is repeated in the section [{SessionName}].");
        }
    }

    public string? GetValue(string? key) => key is null ? null : m_KeyDatas.GetValueOrDefault(key);

    public void SetValue(string key, string val) => m_KeyDatas[key] = val;

    public string[] GetKeys() => [.. m_KeyDatas.Keys];

    public string[] GetValues() => [.. m_KeyDatas.Values];

    public override string ToString()
    {
        var text = new StringBuilder($"[{SessionName}]");
        foreach (var (key, value) in m_KeyDatas)
        {
            // At the very start of a line, a bracket would open a section.
            text.Append(key.StartsWith('[') ? "\n " : "\n");
            text.Append($"{key}={value}");
        }

        return text.ToString();
    }
}
