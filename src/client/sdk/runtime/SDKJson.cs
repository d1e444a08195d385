/*
 * Serialises nested script values through one shared StringBuilder. Encode starts with a
 * dictionary, AppendValue chooses the form by runtime type and calls back into AppendDict or
 * AppendList for nested containers, and keys and text end in AppendEscaped. The recursion follows
 * the data, so a container must not hold itself.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Vurn.Scripting;

namespace Vurn.Client.Sdk;

/// <summary>Writes the results that scripts receive: JSON without blanks, which escapes only what it must.</summary>
internal static class SDKJson
{
    public static string Encode(Dictionary<string, object?>? dict)
    {
        // Only a null at the top becomes an empty object; a null inside a container is written as
        // null.
        if (dict is null)
            return "{}";

        var sb = new StringBuilder(64);
        AppendDict(sb, dict);
        return sb.ToString();
    }

    public static void AppendDict(StringBuilder sb, Dictionary<string, object?> dict)
    {
        sb.Append('{');
        // Empty before the first pair and a comma from then on, so two pairs give {"a":1,"b":null}
        // with no comma at the end.
        string separator = "";
        foreach (var (key, value) in dict)
        {
            AppendString(sb.Append(separator), key);
            AppendValue(sb.Append(':'), value);
            separator = ",";
        }

        sb.Append('}');
    }

    /// <summary>A value of a kind that is not listed here is written as its text.</summary>
    public static void AppendValue(StringBuilder sb, object? value)
    {
        // The order matters for byte[], which is an IList too: below that case it would be written
        // as an array instead of a string.
        switch (value)
        {
            case null:
                sb.Append("null");
                break;
            case bool flag:
                sb.Append(flag ? "true" : "false");
                break;
            case int or long:
                sb.Append(CultureInfo.InvariantCulture, $"{value}");
                break;
            case float or double:
                // R keeps enough digits to read the same number back, and a whole value loses its
                // point: 1.0 is written as 1.
                sb.Append(CultureInfo.InvariantCulture, $"{value:R}");
                break;
            case Dictionary<string, object?> dict:
                AppendDict(sb, dict);
                break;
            // A script's string that is not UTF-8, and no list of numbers.
            case byte[] bytes:
                AppendString(sb, ScriptText.Of(bytes));
                break;
            case IList list:
                AppendList(sb, list);
                break;
            // Strings arrive here, and so do number types without a case, such as short or
            // decimal, which therefore come out in quotes.
            default:
                AppendString(sb, ScriptText.Of(value));
                break;
        }
    }

    public static void AppendList(StringBuilder sb, IList list)
    {
        sb.Append('[');
        for (int i = 0; i < list.Count; i++)
            AppendValue(sb.Append(i > 0 ? "," : ""), list[i]);
        sb.Append(']');
    }

    public static void AppendString(StringBuilder sb, string? s) => AppendEscaped(sb.Append('"'), s).Append('"');

    /// <summary>What stands between a string's quotes.</summary>
    public static StringBuilder AppendEscaped(StringBuilder sb, string? s)
    {
        // The span of a null string is empty, so null adds nothing and AppendString writes "" for
        // it.
        foreach (char character in s.AsSpan())
        {
            if (ShortEscapeOf(character) is { } escape)
                sb.Append(escape);
            else if (character < ' ')
                sb.Append($"\\u{(int)character:x4}");
            else
                sb.Append(character);
        }

        return sb;
    }

    private static string? ShortEscapeOf(char character) => character switch
    {
        '\b' => "\\b",
        '\t' => "\\t",
        '\n' => "\\n",
        '\f' => "\\f",
        '\r' => "\\r",
        '"' => "\\\"",
        '\\' => "\\\\",
        _ => null,
    };
}
