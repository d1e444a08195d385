using Silk.NET.OpenGL;
using Vurn.Engine;
using GlWrapMode = Silk.NET.OpenGL.TextureWrapMode;
using TextureWrapMode = Vurn.Engine.TextureWrapMode;

namespace Vurn.Desktop;

/// <summary>
/// An OpenGL texture, with a frame buffer if it is drawn into. Draws then read a copy of it, which is brought up to date
/// after drawing into it: a software rasteriser goes on taking a texture that it has drawn into for one that it is still
/// drawing into, for dozens of frames, and before every draw that reads it finishes all that the frame has drawn so far.
/// A mini-map that is filmed every few frames stalled every frame so.
/// </summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    private readonly GL m_Gl;
    private readonly Vector2Int m_Size;
    private readonly PixelFormat m_Channels;
    private readonly PixelType m_ChannelType;
    private readonly uint m_Copy;
    private bool m_IsCopyStale;
    private bool m_IsDisposed;

    public GlTexture(GL gl, Vector2Int size, TextureFormat format, bool isTarget)
    {
        m_Gl = gl;
        m_Size = size;
        (var storage, m_Channels, m_ChannelType) = format switch
        {
            TextureFormat.RGBA32 => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
            TextureFormat.RGBAHalf => (InternalFormat.Rgba16f, PixelFormat.Rgba, PixelType.HalfFloat),
            _ => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
        };

        Handle = Allocate(storage);
        if (isTarget)
            (m_Copy, m_IsCopyStale) = (Allocate(storage), true);
        if (gl.GetError() is not GLEnum.NoError and var error)
            EngineLog.Error($"The graphics device cannot hold a texture of {size.X} by {size.Y} pixels ({error}).");

        if (format == TextureFormat.Alpha8)
            ReadAsPremultipliedWhite();
        if (isTarget)
            CreateFrameBuffer();
    }

    /// <summary>What is drawn into and written.</summary>
    public uint Handle { get; }

    public uint FrameBuffer { get; private set; }

    /// <summary>What draws read: for a target its copy, first brought up to date.</summary>
    public uint SampledHandle
    {
        get
        {
            UpdateCopy();
            return Sampled;
        }
    }

    private uint Sampled => m_Copy != 0 ? m_Copy : Handle;

    /// <summary>To be called before the texture is drawn into or written.</summary>
    public void MarkDrawnInto() => m_IsCopyStale = m_Copy != 0;

    /// <summary>Copies what has been drawn since the last copy, if anything. May leave the copy bound.</summary>
    public void UpdateCopy()
    {
        if (!m_IsCopyStale || m_IsDisposed)
            return;

        m_Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FrameBuffer);
        m_Gl.BindTexture(TextureTarget.Texture2D, m_Copy);
        m_Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)m_Size.X, (uint)m_Size.Y);
        m_IsCopyStale = false;
    }

    public void Write(RectInt area, ReadOnlySpan<byte> pixels)
    {
        MarkDrawnInto();
        Bind();
        m_Gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, area.X, area.Y, (uint)area.Width, (uint)area.Height, m_Channels, m_ChannelType, pixels);
    }

    public void SetSampling(FilterMode filter, TextureWrapMode wrap)
    {
        int glFilter = (int)(filter == FilterMode.Point ? GLEnum.Nearest : GLEnum.Linear);
        int glWrap = (int)(wrap == TextureWrapMode.Repeat ? GlWrapMode.Repeat : GlWrapMode.ClampToEdge);
        m_Gl.BindTexture(TextureTarget.Texture2D, Sampled);
        Set(TextureParameterName.TextureMinFilter, glFilter);
        Set(TextureParameterName.TextureMagFilter, glFilter);
        Set(TextureParameterName.TextureWrapS, glWrap);
        Set(TextureParameterName.TextureWrapT, glWrap);
    }

    public void Dispose()
    {
        m_IsDisposed = true;
        m_Gl.DeleteFramebuffer(FrameBuffer);
        m_Gl.DeleteTexture(Handle);
        m_Gl.DeleteTexture(m_Copy);
    }

    private uint Allocate(InternalFormat storage)
    {
        uint texture = m_Gl.GenTexture();
        m_Gl.BindTexture(TextureTarget.Texture2D, texture);
        m_Gl.TexImage2D(
            TextureTarget.Texture2D, 0, storage, (uint)m_Size.X, (uint)m_Size.Y, 0, m_Channels, m_ChannelType, null);
        return texture;
    }

    private void Bind() => m_Gl.BindTexture(TextureTarget.Texture2D, Handle);

    private void Set(TextureParameterName name, int value) => m_Gl.TexParameter(TextureTarget.Texture2D, name, value);

    // So that glyphs need no shader of their own.
    private void ReadAsPremultipliedWhite()
    {
        Bind();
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
