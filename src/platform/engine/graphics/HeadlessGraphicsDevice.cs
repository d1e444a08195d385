/*
 * Implements the device interface without any hardware: draws, clears, texture writes and
 * disposals do nothing, and the textures and buffers it hands out are empty objects that keep no
 * size, format or content.
 */
namespace Vurn.Engine;

/// <summary>A device that draws nothing, and on which every pixel reads as transparent.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    public IDeviceTexture CreateTexture(Vector2Int size, TextureFormat format, bool isTarget) => new EmptyTexture();

    public IDeviceBuffer CreateBuffer(ReadOnlySpan<byte> data, int stride) => new EmptyBuffer();

    public void Clear(IDeviceTexture? target, RectInt area, Color color)
    {
    }

    public void Draw(in DrawCall call)
    {
    }

    /// <summary>
    /// The span is zeroed rather than left alone, because it belongs to the caller and may hold
    /// older data.
    /// </summary>
    public void ReadPixels(IDeviceTexture? target, RectInt area, Span<Color32> pixels) => pixels.Clear();

    private sealed class EmptyBuffer : IDeviceBuffer
    {
        public void Dispose()
        {
        }
    }

    private sealed class EmptyTexture : IDeviceTexture
    {
        public void Write(RectInt area, ReadOnlySpan<byte> pixels)
        {
        }

        public void SetSampling(FilterMode filter, TextureWrapMode wrap)
        {
        }

        public void Dispose()
        {
        }
    }
}
