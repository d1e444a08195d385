using Silk.NET.OpenGL;
using Vurn.Engine;

namespace Vurn.Desktop;

/// <summary>
/// A structured buffer as a buffer texture, since OpenGL 3.3 has no storage buffers. A shader fetches a float element as
/// the red of one texel, and any other as consecutive texels of four floats.
/// </summary>
internal sealed class GlBuffer : IDeviceBuffer
{
    private readonly GL m_Gl;
    private readonly uint m_Storage;
    private readonly uint m_Texture;

    public GlBuffer(GL gl, ReadOnlySpan<byte> data, int stride)
    {
        m_Gl = gl;
        m_Storage = gl.GenBuffer();
        m_Texture = gl.GenTexture();
        gl.BindBuffer(BufferTargetARB.TextureBuffer, m_Storage);
        gl.BufferData(BufferTargetARB.TextureBuffer, data, BufferUsageARB.StaticDraw);

        var (format, texelSize) = stride == sizeof(float) ? (SizedInternalFormat.R32f, 4) : (SizedInternalFormat.Rgba32f, 16);
        Bind();
        gl.TexBuffer(TextureTarget.TextureBuffer, format, m_Storage);
        if (data.Length / texelSize > gl.GetInteger(GetPName.MaxTextureBufferSize))
            EngineLog.Error($"The graphics device cannot hold a buffer of {data.Length / stride} elements of {stride} bytes.");
    }

    /// <summary>Binds it to the active texture unit.</summary>
    public void Bind() => m_Gl.BindTexture(TextureTarget.TextureBuffer, m_Texture);

    public void Dispose()
    {
        m_Gl.DeleteTexture(m_Texture);
        m_Gl.DeleteBuffer(m_Storage);
    }
}
