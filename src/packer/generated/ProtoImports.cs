using System.Text.RegularExpressions;

namespace Vurn.Packer;

/// <summary>Finds imports that lead in a circle, which the parser would follow until the stack overflows.</summary>
/// <param name="folder">The protocol folder, ending in '/'.</param>
internal sealed partial class ProtoImports(GameFolder game, string folder)
{
    private readonly List<string> m_Chain = [];
    private readonly HashSet<string> m_Visited = [];

    // Comments and other strings are matched as well, so that an import inside one is passed over.
    [GeneratedRegex("""
        \bimport\s*(public|weak)?\s*["'](?<name>[^"'\n]*)["'] | //.* | /\*(?s:.*?)\*/ | "(\\.|[^"\\\n])*" | '(\\.|[^'\\\n])*'
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Tokens { get; }

    /// <param name="name">A description's path from the protocol folder.</param>
    /// <exception cref="AssetException">A file imports itself, directly or through others.</exception>
    public void RequireNoCircle(string name)
    {
        string path = folder + name;
        if (!game.Contains(path) || !m_Visited.Add(name))
            return;

        m_Chain.Add(name);
        string text = game.ReadText(path);
        foreach (var import in Tokens.Matches(text).Select(token => token.Groups["name"]).Where(group => group.Success))
        {
            string imported = FileUtil.GetRegularPath(import.Value);
            if (m_Chain.IndexOf(imported) is >= 0 and int start)
            {
                var place = new AssetPlace(path, Line: text.AsSpan(0, import.Index).Count('\n') + 1);
                string circle = string.Join(" -> ", m_Chain[start..].Append(imported));
                throw new AssetException(place, $"The imports lead in a circle ({circle}); move what is shared to its own file.");
            }

            RequireNoCircle(imported);
        }

        m_Chain.Remove(name);
    }
}
