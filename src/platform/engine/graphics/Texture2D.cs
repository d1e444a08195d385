using System.Buffers;
using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>
/// A texture whose pixels can be read and written, with straight alpha and row 0 at the bottom.
/// What is written shows in the draws that follow <see cref="Apply"/>, and only the changed area goes to the device.
/// </summary>
[Scriptable]
public sealed class Texture2D : Texture
{
    // A large picture goes to the device in strips, so that no second copy of it is needed.
    private const int UploadStripBytes = 1 << 20;

    private byte[] m_Bytes;
    private RectInt m_Written;
    private RectInt m_Applied;

    /// <summary>A texture whose bytes are all zero.</summary>
    [Scriptable]
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32) : base(width, height, format)
    {
        m_Bytes = new byte[SizeInBytes];
        m_Applied = Area;
    }

    /// <summary>Takes over the picture's memory without copying it.</summary>
    public Texture2D(ImageData image) : base(image.Width, image.Height, TextureFormat.RGBA32)
    {
        m_Bytes = image.Bytes;
        m_Applied = Area;
    }

    /// <summary>One white pixel, which is drawn wherever a texture is missing.</summary>
    public static Texture2D White => Game.Module<SharedGraphics>().WhiteTexture;

    /// <summary>A position outside the texture is wrapped or clamped as <see cref="Texture.WrapMode"/> says.</summary>
    [Scriptable]
    public Color GetPixel(int x, int y) => PixelCodec.Read(Format, BytesAt(Wrap(x, Width), Wrap(y, Height), 1));

    /// <summary>A position outside the texture is ignored.</summary>
    [Scriptable]
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
            return;

        PixelCodec.Write(Format, BytesAt(x, y, 1), color);
        m_Written = m_Written.Union(new RectInt(x, y, 1, 1));
    }

    /// <summary>A copy of all pixels, row by row.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[Width * Height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = GetPixel(i % Width, i / Width);
        return pixels;
    }

    /// <summary>Replaces all pixels, row by row.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        CheckBlock(Area, pixels.Length);
        for (int i = 0; i < pixels.Length; i++)
            PixelCodec.Write(Format, BytesAt(i % Width, i / Width, 1), pixels[i]);
        m_Written = Area;
    }

    /// <summary>Replaces an area, row by row.</summary>
    public void SetPixels32(RectInt area, ReadOnlySpan<Color32> pixels)
    {
        CheckBlock(area, pixels.Length);
        if (Format == TextureFormat.RGBA32)
        {
            SetRawPixels(area, MemoryMarshal.AsBytes(pixels));
            return;
        }

        for (int i = 0; i < pixels.Length; i++)
            SetPixel(area.X + i % area.Width, area.Y + i / area.Width, pixels[i]);
    }

    /// <summary>Replaces an area with bytes in the texture's own format, row by row and without padding.</summary>
    public void SetRawPixels(RectInt area, ReadOnlySpan<byte> bytes)
    {
        CheckBlock(area, (double)bytes.Length / Format.BytesPerPixel());
        int rowBytes = area.Width * Format.BytesPerPixel();
        for (int row = 0; row < area.Height; row++)
            bytes.Slice(row * rowBytes, rowBytes).CopyTo(BytesAt(area.X, area.Y + row, area.Width));
        m_Written = m_Written.Union(area);
    }

    /// <summary>
    /// Copies an area of <see cref="RenderTexture.Active"/>, or with none of the screen, to (x, y) in this texture.
    /// What falls outside either is left out.
    /// </summary>
    public void ReadPixels(RectInt area, int x, int y)
    {
        var batcher = Batcher.Current;
        var source = area.Intersect(batcher.TargetArea).Intersect(new RectInt(area.X - x, area.Y - y, Width, Height));
        if (source.IsEmpty)
            return;

        var destination = source with { X = source.X - area.X + x, Y = source.Y - area.Y + y };
        SetPixels32(destination, batcher.ReadPixels(batcher.Target, source).Pixels);
    }

    /// <summary>Makes what was written visible. It costs nothing until the texture is next drawn.</summary>
    [Scriptable]
    public void Apply()
    {
        if (m_Written.IsEmpty)
            return;

        m_Applied = m_Applied.Union(m_Written);
        m_Written = default;
        DrawSettings.NoteChange();
    }

    /// <summary>Becomes the picture in a PNG or JPEG file, in its size. Other bytes give a warning and change nothing.</summary>
    [Scriptable]
    public bool LoadImage(byte[] file)
    {
        try
        {
            SetImage(ImageData.Decode(file));
            return true;
        }
        catch (InvalidDataException exception)
        {
            EngineLog.Warning($"Cannot load an image into the texture \"{Name}\": {exception.Message}");
            return false;
        }
    }

    /// <summary>Becomes the picture at once, in its size, and takes over its memory.</summary>
    public void SetImage(ImageData image)
    {
        Reshape(image.Width, image.Height, TextureFormat.RGBA32);
        m_Bytes = image.Bytes;
        m_Written = m_Applied = Area;
        Apply();
    }

    /// <summary>A copy of all pixels.</summary>
    public ImageData ToImage()
    {
        var image = new ImageData(Width, Height);
        if (Format == TextureFormat.RGBA32)
        {
            m_Bytes.CopyTo(image.Bytes, 0);
            return image;
        }

        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = GetPixel(i % Width, i / Width);
        return image;
    }

    [Scriptable]
    public byte[] EncodeToPng() => ToImage().EncodeToPng();

    private protected override void Upload(Batcher batcher, IDeviceTexture destination)
    {
        if (m_Applied.IsEmpty)
            return;

        batcher.FlushIfUsing(destination);
        int rowBytes = m_Applied.Width * Format.BytesPerPixel();
        int stripRows = UploadStripBytes / rowBytes;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(UploadStripBytes);
        for (int y = m_Applied.Y; y < m_Applied.YMax; y += stripRows)
        {
            var strip = m_Applied with { Y = y, Height = Math.Min(stripRows, m_Applied.YMax - y) };
            var bytes = buffer.AsSpan(0, strip.Height * rowBytes);
            for (int row = 0; row < strip.Height; row++)
                BytesAt(strip.X, y + row, strip.Width).CopyTo(bytes[(row * rowBytes)..]);

            PixelCodec.Premultiply(Format, bytes);
            destination.Write(strip, bytes);
        }

        ArrayPool<byte>.Shared.Return(buffer);
        m_Applied = default;
    }

    private Span<byte> BytesAt(int x, int y, int pixelCount)
    {
        int size = Format.BytesPerPixel();
        return m_Bytes.AsSpan((y * Width + x) * size, pixelCount * size);
    }

    private int Wrap(int position, int size) =>
        WrapMode == TextureWrapMode.Clamp ? Math.Clamp(position, 0, size - 1) : (position % size + size) % size;

    private void CheckBlock(RectInt area, double pixelCount)
    {
        if (area.Intersect(Area) != area)
            throw new ArgumentException($"{area} does not lie within the texture of {Width} by {Height} pixels.");
        if (pixelCount != area.Width * area.Height)
            throw new ArgumentException($"{pixelCount} pixels were given for an area of {area.Width} by {area.Height}.");
    }
}
