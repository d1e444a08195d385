using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Vurn.Scripting;

/// <summary>
/// The text of a value that a script gave. A Lua string that is not UTF-8 reaches an <c>object</c> as its bytes, so that
/// it can go back to Lua unchanged; where it is taken as text, it gives what a <c>string</c> parameter would have got.
/// </summary>
public static class ScriptText
{
    /// <summary>UTF-8, with each invalid sequence replaced by U+FFFD.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Bytes give their text, and anything else its text in the invariant culture. Null stays null.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Of(object? value) =>
        value is null ? null : Convert.ToString(WithBytesAsText(value), CultureInfo.InvariantCulture)!;

    /// <summary>For code that formats or converts what it is given: bytes become their text, anything else stays.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static object? WithBytesAsText(object? value) => value is byte[] bytes ? Decode(bytes) : value;

    /// <summary>The same array when it holds no bytes, so that the common case allocates nothing; else a copy.</summary>
    public static object?[] WithBytesAsText(object?[] values)
    {
        int first = Array.FindIndex(values, value => value is byte[]);
        if (first < 0)
            return values;

        object?[] copy = [.. values];
        for (int i = first; i < copy.Length; i++)
            copy[i] = WithBytesAsText(copy[i]);
        return copy;
    }
}
