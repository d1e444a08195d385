namespace Vurn.Engine;

/// <summary>A picture that shaders can read. It takes graphics memory from its first use until it is destroyed or swept.</summary>
[Scriptable]
public abstract class Texture : EngineObject
{
    /// <summary>The longest side, in pixels.</summary>
    public const int MaxSize = 16384;

    private bool m_IsSamplingStale;

    private protected Texture(int width, int height, TextureFormat format) => Reshape(width, height, format);

    [Scriptable]
    public int Width { get; private set; }

    [Scriptable]
    public int Height { get; private set; }

    [Scriptable]
    public TextureFormat Format { get; private set; }

    /// <summary>What the pixels take, on the device or in main memory.</summary>
    public long SizeInBytes => (long)Width * Height * Format.BytesPerPixel();

    [Scriptable]
    public FilterMode FilterMode
    {
        get;
        set
        {
            field = value;
            NoteSamplingChange();
        }
    } = FilterMode.Bilinear;

    [Scriptable]
    public TextureWrapMode WrapMode
    {
        get;
        set
        {
            field = value;
            NoteSamplingChange();
        }
    } = TextureWrapMode.Clamp;

    internal RectInt Area => new(0, 0, Width, Height);

    internal static bool IsValidSize(int width, int height) => width is >= 1 and <= MaxSize && height is >= 1 and <= MaxSize;

    internal static string DescribeInvalidSize(int width, int height) =>
        $"A picture cannot be {width} by {height} pixels: each side must be from 1 to {MaxSize}.";

    internal static void CheckSize(int width, int height)
    {
        if (!IsValidSize(width, height))
            throw new ArgumentException(DescribeInvalidSize(width, height));
    }

    /// <summary>The texture on the device, brought up to date. Draws that were queued before a change do not see it.</summary>
    internal IDeviceTexture Prepare(Batcher batcher)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (NativeResource is not Storage storage)
        {
            var created = batcher.Device.CreateTexture(new Vector2Int(Width, Height), Format, isTarget: this is RenderTexture);
            NativeResource = storage = new Storage(batcher, created);
            m_IsSamplingStale = true;
        }

        if (m_IsSamplingStale)
        {
            batcher.FlushIfUsing(storage.Texture);
            storage.Texture.SetSampling(FilterMode, WrapMode);
            m_IsSamplingStale = false;
        }

        Upload(batcher, storage.Texture);
        return storage.Texture;
    }

    private protected virtual void Upload(Batcher batcher, IDeviceTexture destination)
    {
    }

    private protected void Reshape(int width, int height, TextureFormat format)
    {
        CheckSize(width, height);
        if (!Enum.IsDefined(format))
            throw new ArgumentException($"{format} is not a texture format.");

        NativeResource?.Dispose();
        NativeResource = null;
        Width = width;
        Height = height;
        Format = format;
    }

    private protected override void TearDown() => DrawSettings.NoteChange();

    private void NoteSamplingChange()
    {
        m_IsSamplingStale = true;
        DrawSettings.NoteChange();
    }

    private sealed class Storage(Batcher batcher, IDeviceTexture texture) : IDisposable
    {
        public IDeviceTexture Texture => texture;

        public void Dispose()
        {
            batcher.FlushIfUsing(texture);
            texture.Dispose();
        }
    }
}
