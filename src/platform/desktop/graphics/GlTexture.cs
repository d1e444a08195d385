using Silk.NET.OpenGL;
using Vurn.Engine;
using GlWrapMode = Silk.NET.OpenGL.TextureWrapMode;
using TextureWrapMode = Vurn.Engine.TextureWrapMode;

namespace Vurn.Desktop;

/// <summary>An OpenGL texture, with a frame buffer if it is drawn into.</summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    private readonly GL m_Gl;
    private readonly PixelFormat m_Channels;
    private readonly PixelType m_ChannelType;

    public GlTexture(GL gl, Vector2Int size, TextureFormat format, bool isTarget)
    {
        m_Gl = gl;
        (var storage, m_Channels, m_ChannelType) = format switch
        {
            TextureFormat.RGBA32 => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
            TextureFormat.RGBAHalf => (InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.HalfFloat),
            _ => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
        };

        Handle = gl.GenTexture();
        Bind();
        gl.TexImage2D(TextureTarget.Texture2D, 0, storage, (uint)size.X, (uint)size.Y, 0, m_Channels, m_ChannelType, null);
        if (gl.GetError() is not GLEnum.NoError and var error)
            EngineLog.Error($"The graphics device cannot hold a texture of {size.X} by {size.Y} pixels ({error}).");

        if (format == TextureFormat.Alpha8)
            ReadAsPremultipliedWhite();
        if (isTarget)
            CreateFrameBuffer();
    }

    public uint Handle { get; }

    public uint FrameBuffer { get; private set; }

    public void Write(RectInt area, ReadOnlySpan<byte> pixels)
    {
        Bind();
        m_Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height, m_Channels, m_ChannelType, pixels);
    }

    public void SetSampling(FilterMode filter, TextureWrapMode wrap)
    {
        int glFilter = (int)(filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear);
        int glWrap = (int)(wrap == TextureWrapMode.Repeat ? GlWrapMode.Repeat : GlWrapMode.ClampToEdge);
        Bind();
        Set(TextureParameterName.TextureMinFilter, glFilter);
        Set(TextureParameterName.TextureMagFilter, glFilter);
        Set(TextureParameterName.TextureWrapS, glWrap);
        Set(TextureParameterName.TextureWrapT, glWrap);
    }

    public void Dispose()
    {
        m_Gl.DeleteFramebuffer(FrameBuffer);
        m_Gl.DeleteTexture(Handle);
    }

    private void Bind() => m_Gl.BindTexture(TextureTarget.Texture2D, Handle);

    private void Set(TextureParameterName name, int value) => m_Gl.TexParameter(TextureTarget.Texture2D, name, value);

    // So that glyphs need no shader of their own.
    private void ReadAsPremultipliedWhite()
    {
        Set(TextureParameterName.TextureSwizzleG, (int)GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleB, (int)GLEnum.Red);
        Set(TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
    }

    private void CreateFrameBuffer()
    {
        FrameBuffer = m_Gl.GenFramebuffer();
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer);
        m_Gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
    }
}
