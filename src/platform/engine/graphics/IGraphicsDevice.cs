namespace Vurn.Engine;

/// <summary>
/// What the <see cref="Batcher"/> needs of the graphics hardware. Every call carries all of its state. All colours on a
/// device, in textures and out of shaders, have premultiplied alpha, and pixel rows count from the bottom.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The longest side that a texture may have, in pixels.</summary>
    int MaxTextureSize => Texture.MaxSize;

    /// <summary>In megabytes; 0 where the device does not say.</summary>
    int MemorySize => 0;

    /// <summary>A texture that is drawn into starts out transparent; any other is undefined until written.</summary>
    IDeviceTexture CreateTexture(Vector2Int size, TextureFormat format, bool isTarget);

    /// <param name="stride">The bytes of one element: 4, or a multiple of 16.</param>
    IDeviceBuffer CreateBuffer(ReadOnlySpan<byte> data, int stride);

    /// <summary>Fills an area of a target, or with none of the screen.</summary>
    void Clear(IDeviceTexture? target, RectInt area, Color color);

    void Draw(in DrawCall call);

    /// <summary>Reads an area of a target, or with none of the screen's frame that has yet to be shown.</summary>
    void ReadPixels(IDeviceTexture? target, RectInt area, Span<Color32> pixels);
}

/// <summary>A texture's memory on a device.</summary>
public interface IDeviceTexture : IDisposable
{
    /// <summary>Replaces an area with rows in the texture's format that follow each other without padding.</summary>
    void Write(RectInt area, ReadOnlySpan<byte> pixels);

    void SetSampling(FilterMode filter, TextureWrapMode wrap);
}

/// <summary>A structured buffer's memory on a device.</summary>
public interface IDeviceBuffer : IDisposable;

/// <summary>Triangles and everything that decides how they look.</summary>
public readonly ref struct DrawCall
{
    /// <summary>None is the screen.</summary>
    public required IDeviceTexture? Target { get; init; }

    public required RectInt Viewport { get; init; }

    /// <summary>No pixel outside it is touched.</summary>
    public required RectInt Clip { get; init; }

    public required Matrix4x4 Matrix { get; init; }

    public required Shader Shader { get; init; }

    /// <summary>Which of the shader's <see cref="Shader.Passes"/>.</summary>
    public required int Pass { get; init; }

    /// <summary>One bit for each of the shader's <see cref="Shader.Keywords"/>.</summary>
    public required int Keywords { get; init; }

    public required BlendMode BlendMode { get; init; }

    /// <summary>One for each of the shader's <see cref="Shader.Values"/>; a float is in X.</summary>
    public required ReadOnlySpan<Vector4> Values { get; init; }

    /// <summary>One for each of the shader's <see cref="Shader.Textures"/>.</summary>
    public required ReadOnlySpan<IDeviceTexture> Textures { get; init; }

    /// <summary>One for each of the shader's <see cref="Shader.Buffers"/>.</summary>
    public required ReadOnlySpan<IDeviceBuffer> Buffers { get; init; }

    /// <summary>How many times the triangles are drawn; at least 1.</summary>
    public required int InstanceCount { get; init; }

    public required ReadOnlySpan<Vertex> Vertices { get; init; }

    /// <summary>Three to a triangle. Without any, the vertices are quads (see <see cref="QuadIndices"/>).</summary>
    public required ReadOnlySpan<int> Indices { get; init; }
}
