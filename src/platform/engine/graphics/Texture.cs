namespace Vurn.Engine;

/// <summary>A picture that shaders can read. It takes graphics memory from its first use until it is freed.</summary>
[Scriptable]
public abstract class Texture : EngineObject
{
    /// <summary>The longest side, in pixels.</summary>
    public const int MaxSize = 16384;

    private bool m_IsSamplingStale;

    private protected Texture(int width, int height, TextureFormat format)
    {
        string? problem = FindProblem(width, height, format);
        if (problem is not null)
        {
            // It has its id by now, and must not be found under it.
            Forget();
            throw new ArgumentException(problem);
        }

        Reshape(width, height, format);
    }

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

    /// <summary>Why there can be no such picture, or nothing if there can.</summary>
    internal static string? FindProblem(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            return $"A picture cannot be {width} by {height} pixels: each side must be from 1 to {MaxSize}.";

        return Enum.IsDefined(format) ? null : $"{format} is not a texture format.";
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
