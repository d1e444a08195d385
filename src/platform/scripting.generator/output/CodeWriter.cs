using System.Text;
using Microsoft.CodeAnalysis.CSharp;

namespace Vurn.Scripting.Generator;

/// <summary>Builds indented C#.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder m_Text = new();
    private int m_Depth;

    public static string Quote(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    public void Line(string line = "") => m_Text.Append(' ', line == "" ? 0 : 4 * m_Depth).Append(line).Append('\n');

    /// <summary>Writes the heading and, between braces, whatever the action writes.</summary>
    public void Block(string heading, Action body, string brackets = "{}", string suffix = "")
    {
        Line(heading);
        Line(brackets.Substring(0, 1));
        m_Depth++;
        body();
        m_Depth--;
        Line(brackets.Substring(1) + suffix);
        Line();
    }

    // Inlined into its entry, a wrapper makes the whole call about a quarter slower.
    public void Wrapper(string name, Action body)
    {
        Line("[MethodImpl(MethodImplOptions.NoInlining)]");
        Block($"public static int {name}(LuaStack lua)", body);
    }

    public override string ToString() => m_Text.ToString();
}
