using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Vurn.Engine;

/// <summary>A picture as plain memory, usable on any thread: a byte a channel, straight alpha, row 0 at the bottom.</summary>
public sealed class ImageData
{
    private const string Damaged = "The image is damaged or cut short.";

    /// <summary>A transparent picture.</summary>
    public ImageData(int width, int height)
    {
        if (Texture.FindProblem(width, height) is { } problem)
            throw new ArgumentException(problem);

        Width = width;
        Height = height;
        Bytes = new byte[width * height * 4];
    }

    private ImageData(int width, int height, byte[] bytes)
    {
        Width = width;
        Height = height;
        Bytes = bytes;
    }

    public int Width { get; }

    public int Height { get; }

    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Bytes.AsSpan());

    internal byte[] Bytes { get; }

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8];

    private static ReadOnlySpan<byte> JpegEndMark => [0xFF, 0xD9];

    public ref Color32 this[int x, int y] => ref Row(y)[x];

    /// <summary>Decodes a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">It is neither, is damaged or is too large; the message says which.</exception>
    public static ImageData Decode(byte[] file)
    {
        bool isJpeg = file.AsSpan().StartsWith(JpegSignature);
        if (!isJpeg && !file.AsSpan().StartsWith(PngSignature))
            throw new InvalidDataException("The data is not a PNG or JPEG image.");
        if (isJpeg && !HasJpegEnd(file))
            throw new InvalidDataException(Damaged);

        try
        {
            // The header first, so that a few bytes cannot ask for gigabytes.
            var header = ImageInfo.FromStream(new MemoryStream(file)) ?? throw new InvalidDataException(Damaged);
            if (Texture.FindProblem(header.Width, header.Height) is { } problem)
                throw new InvalidDataException(problem);

            var decoded = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var image = new ImageData(decoded.Width, decoded.Height, decoded.Data);
            image.FlipRows();
            return image;
        }
        catch (Exception exception) when (exception is not (InvalidDataException or OutOfMemoryException))
        {
            // The decoder has no exception type of its own, and its reasons are shared between threads.
            throw new InvalidDataException(Damaged, exception);
        }
    }

    public byte[] EncodeToPng()
    {
        var topDown = new ImageData(Width, Height, [.. Bytes]);
        topDown.FlipRows();

        using var file = new MemoryStream();
        new ImageWriter().WritePng(topDown.Bytes, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    // The decoder makes up the rest of a JPEG that was cut short.
    private static bool HasJpegEnd(ReadOnlySpan<byte> file)
    {
        // Segments are stepped over by their lengths, because one may hold a thumbnail with an end mark of its own.
        var rest = file[JpegSignature.Length..];
        while (rest is [0xFF, >= 0xC0 and < 0xFF, var high, var low, ..])
            rest = rest[Math.Min(rest.Length, 2 + (high << 8 | low))..];
        return rest.IndexOf(JpegEndMark) >= 0;
    }

    private Span<Color32> Row(int y) => Pixels.Slice(y * Width, Width);

    private void FlipRows()
    {
        var spare = new Color32[Width];
        for (int low = 0, high = Height - 1; low < high; low++, high--)
        {
            Row(low).CopyTo(spare);
            Row(high).CopyTo(Row(low));
            spare.CopyTo(Row(high));
        }
    }
}
