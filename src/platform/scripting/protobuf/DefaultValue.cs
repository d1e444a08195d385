/*
 * Converts a field's default from descriptor text to its wire form: Parse settles enumerations and
 * empty text first, then picks a parser by kind, with ParseReal and Unescape covering spellings
 * that the library parsers do not.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vurn.Scripting;

/// <summary>Reads the text in which a descriptor gives a field's default.</summary>
internal static partial class DefaultValue
{
    /// <summary>The default as it would be on the wire: bits for a number, bytes for a string. No text means zero.</summary>
    public static (ulong Bits, byte[] Bytes) Parse(Kind kind, string text, EnumType? enumType)
    {
        // The int is sign-extended, so -1 becomes 64 one bits, as a negative enumeration number is
        // on the wire.
        if (enumType != null)
            return ((ulong)(text == "" ? enumType.First : enumType.NumberOf(text)), []);
        if (text == "")
            return (0, []);

        try
        {
            // Int128 spans signed and unsigned 64-bit input alike: 18446744073709551615 parses,
            // and the cast to long keeps its bits as -1.
            return kind switch
            {
                Kind.String => (0, Encoding.UTF8.GetBytes(text)),
                Kind.Bytes => (0, Unescape(text)),
                Kind.Bool => (bool.Parse(text) ? 1UL : 0UL, []),
                Kind.Float or Kind.Double => (Scalar.FromReal(kind, ParseReal(text)), []),
                _ => (Scalar.FromInteger(kind, (long)Int128.Parse(text, CultureInfo.InvariantCulture)), []),
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new InvalidDataException($"the default '{text}' is not valid");
        }
    }

    private static double ParseReal(string text) => text switch
    {
        "inf" => double.PositiveInfinity,
        "-inf" => double.NegativeInfinity,
        _ => double.Parse(text, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Latin-1 turns each char up to 255 into the one byte of that value, so \303 gives 0xC3. \400
    /// overflows ToByte, which Parse reports as an invalid default.
    /// </summary>
    private static byte[] Unescape(string text) => Encoding.Latin1.GetBytes(Escape().Replace(text, escape =>
    {
        string code = escape.Groups[1].Value;
        return code switch
        {
            "n" => "\n",
            "r" => "\r",
            "t" => "\t",
            [>= '0' and <= '7', ..] => ((char)Convert.ToByte(code, 8)).ToString(),
            _ => code,
        };
    }));

    [GeneratedRegex(@"\\([0-7]{1,3}|.)")]
    private static partial Regex Escape();
}
