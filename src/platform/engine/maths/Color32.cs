/*
 * Converts colours between bytes and floats, and parses them from hex text.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Vurn.Engine;

/// <summary>A colour of a byte a channel, laid out as textures and vertices hold it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color32 color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba))
            return false;

        Span<byte> channels = stackalloc byte[4];
        // Six digits get an opaque alpha: "#FF8000" parses to 0x00FF8000 and becomes 0xFF8000FF,
        // whose big-endian bytes are R, G, B, A.
        BinaryPrimitives.WriteUInt32BigEndian(channels, digits.Length == 6 ? rgba << 8 | 0xFF : rgba);
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 127.5, then 128. Clamping
    /// first keeps channels outside 0 to 1 within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
