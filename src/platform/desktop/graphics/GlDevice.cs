using Silk.NET.OpenGL;
using Vurn.Engine;
using Shader = Vurn.Engine.Shader;

namespace Vurn.Desktop;

/// <summary>Draws with OpenGL 3.3. Its context has to be current from before it is made until after it is disposed.</summary>
internal sealed class GlDevice : IGraphicsDevice, IDisposable
{
    private const string MemoryExtension = "GL_NVX_gpu_memory_info";
    private const GLEnum DedicatedKilobytes = (GLEnum)0x9047;

    // A software rasteriser sets up every instance on its own, which for a quad costs more than its four vertices do, and a
    // graphics card gives even a small instance a whole group of its lanes. An instance of this many vertices pays for both.
    private const int VerticesInAnInstance = 1024;

    private readonly GL m_Gl;
    private readonly GlVertexStream m_Stream;
    private readonly Dictionary<(Shader Shader, int Pass, int Keywords), GlProgram> m_Programs = [];
    private GlTexture? m_Target;

    public GlDevice(Func<string, nint> getProcAddress)
    {
        m_Gl = GL.GetApi(getProcAddress);
        m_Stream = new GlVertexStream(m_Gl);
        m_Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        m_Gl.Disable(EnableCap.Dither);
        m_Gl.Enable(EnableCap.ScissorTest);
    }

    public int MaxTextureSize => Math.Min(m_Gl.GetInteger(GetPName.MaxTextureSize), Engine.Texture.MaxSize);

    public int MemorySize => m_Gl.IsExtensionPresent(MemoryExtension) ? m_Gl.GetInteger(DedicatedKilobytes) / 1024 : 0;

    public IDeviceTexture CreateTexture(Vector2Int size, TextureFormat format, bool isTarget)
    {
        var texture = new GlTexture(m_Gl, size, format, isTarget);
        if (isTarget)
            Clear(texture, new RectInt(0, 0, size.X, size.Y), Color.Clear);
        return texture;
    }

    public IDeviceBuffer CreateBuffer(ReadOnlySpan<byte> data, int stride) => new GlBuffer(m_Gl, data, stride);

    public void Clear(IDeviceTexture? target, RectInt area, Color color)
    {
        BindTarget(target, area);
        m_Gl.ClearColor(color.R, color.G, color.B, color.A);
        m_Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public void Draw(in DrawCall call)
    {
        BindTarget(call.Target, call.Clip);
        m_Gl.Viewport(call.Viewport.X, call.Viewport.Y, (uint)call.Viewport.Width, (uint)call.Viewport.Height);
        SetBlending(call.BlendMode);
        var program = GetProgram(call.Shader, call.Pass, call.Keywords);
        program.Use(call.Matrix, call.Values);
        for (int unit = 0; unit < call.Textures.Length; unit++)
        {
            m_Gl.ActiveTexture(TextureUnit.Texture0 + unit);
            m_Gl.BindTexture(TextureTarget.Texture2D, ((GlTexture)call.Textures[unit]).SampledHandle);
        }

        for (int i = 0; i < call.Buffers.Length; i++)
        {
            m_Gl.ActiveTexture(TextureUnit.Texture0 + call.Textures.Length + i);
            ((GlBuffer)call.Buffers[i]).Bind();
        }

        int copies = 1;
        if (program.DrawsCopies)
        {
            copies = Math.Clamp(VerticesInAnInstance / call.Vertices.Length, 1, call.InstanceCount);
            program.UseCopies(copies, call.Vertices.Length, call.InstanceCount);
        }

        m_Stream.Draw(call.Vertices, call.Indices, call.InstanceCount, copies);
    }

    public void ReadPixels(IDeviceTexture? target, RectInt area, Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, area.Width * area.Height);
        BindTarget(target, area);
        m_Gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        foreach (var program in m_Programs.Values)
            program.Dispose();
        m_Stream.Dispose();
        m_Gl.Dispose();
    }

    private void BindTarget(IDeviceTexture? target, RectInt clip)
    {
        // A target's copy is made as soon as drawing moves on, when the rasteriser has only that target's draws to finish,
        // rather than at the first draw that reads it, which may come after most of the frame.
        var drawnInto = (GlTexture?)target;
        if (m_Target != drawnInto)
            m_Target?.UpdateCopy();
        m_Target = drawnInto;
        drawnInto?.MarkDrawnInto();
        m_Gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawnInto?.FrameBuffer ?? 0);
        m_Gl.Scissor(clip.X, clip.Y, (uint)clip.Width, (uint)clip.Height);
    }

    private void SetBlending(BlendMode mode)
    {
        if (mode == BlendMode.Replace)
        {
            m_Gl.Disable(EnableCap.Blend);
            return;
        }

        // Light and shade cover nothing, so they leave the target's alpha as it is.
        var (source, destination, sourceAlpha, destinationAlpha) = mode switch
        {
            BlendMode.Additive => (GLEnum.One, GLEnum.One, GLEnum.Zero, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.OneMinusSrcAlpha, GLEnum.Zero, GLEnum.One),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        m_Gl.Enable(EnableCap.Blend);
        m_Gl.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
    }

    private GlProgram GetProgram(Shader shader, int pass, int keywords)
    {
        if (!m_Programs.TryGetValue((shader, pass, keywords), out var program))
            m_Programs.Add((shader, pass, keywords), program = new GlProgram(m_Gl, shader, pass, keywords));
        return program;
    }
}
