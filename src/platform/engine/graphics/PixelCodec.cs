/*
 * Translates single pixels between Color and the raw bytes of a texture format, and multiplies
 * colour by alpha or divides it out again. Read and Write handle the pixel at the start of a span,
 * while the span form of Premultiply changes a whole buffer in place, with integers for RGBA32 and
 * through Read and Write for RGBAHalf.
 */
using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>Converts between colours and the bytes of each format, and between straight and premultiplied alpha.</summary>
internal static class PixelCodec
{
    public static int BytesPerPixel(this TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 => 4,
        TextureFormat.RGBAHalf => 8,
        TextureFormat.Alpha8 or TextureFormat.R8 => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "There is no such texture format."),
    };

    public static Color Read(TextureFormat format, ReadOnlySpan<byte> pixel)
    {
        // The cast drops incomplete halves, so a one-byte pixel gives an empty span; only the
        // RGBAHalf case indexes it, and that needs 8 bytes.
        var halves = MemoryMarshal.Cast<byte, Half>(pixel);
        return format switch
        {
            TextureFormat.RGBA32 => MemoryMarshal.Read<Color32>(pixel),
            TextureFormat.RGBAHalf => new Color((float)halves[0], (float)halves[1], (float)halves[2], (float)halves[3]),
            TextureFormat.Alpha8 => new Color32(255, 255, 255, pixel[0]),
            _ => new Color32(pixel[0], 0, 0),
        };
    }

    public static void Write(TextureFormat format, Span<byte> pixel, Color color)
    {
        Color32 bytes = color;
        switch (format)
        {
            case TextureFormat.RGBA32:
                MemoryMarshal.Write(pixel, bytes);
                break;
            case TextureFormat.RGBAHalf:
                ReadOnlySpan<Half> halves = [(Half)color.R, (Half)color.G, (Half)color.B, (Half)color.A];
                MemoryMarshal.AsBytes(halves).CopyTo(pixel);
                break;
            default:
                pixel[0] = format == TextureFormat.Alpha8 ? bytes.A : bytes.R;
                break;
        }
    }

    public static Color Premultiply(Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    public static void Premultiply(TextureFormat format, Span<byte> pixels)
    {
        // One-channel formats match neither branch and stay as they are, having no colour and
        // alpha to multiply together.
        if (format == TextureFormat.RGBA32)
        {
            foreach (ref var pixel in MemoryMarshal.Cast<byte, Color32>(pixels))
            {
                if (pixel.A != 255)
                    pixel = new Color32(Scale(pixel.R, pixel.A), Scale(pixel.G, pixel.A), Scale(pixel.B, pixel.A), pixel.A);
            }
        }
        else if (format == TextureFormat.RGBAHalf)
        {
            for (var rest = pixels; !rest.IsEmpty; rest = rest[format.BytesPerPixel()..])
                Write(format, rest, Premultiply(Read(format, rest)));
        }
    }

    /// <summary>
    /// Alpha 0 would divide by zero, and alpha 255 changes nothing.
    /// </summary>
    public static Color32 Unpremultiply(Color32 pixel) => pixel.A is 0 or 255
        ? pixel
        : new Color32(Unscale(pixel.R, pixel.A), Unscale(pixel.G, pixel.A), Unscale(pixel.B, pixel.A), pixel.A);

    /// <summary>
    /// Adding 127 rounds to the nearest: channel 3 at alpha 128 gives 511 / 255 = 2, not 1.
    /// </summary>
    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127u) / 255);

    /// <summary>
    /// A channel above its alpha would pass 255 and wrap in the cast, hence the limit. Rounding
    /// loses detail: 2 at alpha 128 gives 574 / 128 = 4.
    /// </summary>
    private static byte Unscale(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
