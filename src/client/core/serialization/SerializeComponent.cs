namespace Vurn.Client.Core;

/// <summary>Unwraps resource containers and compressed blocks. Once initialised, it may be called on any thread.</summary>
[Scriptable]
public sealed class SerializeComponent : VurnComponentBase
{
    // Null in editor resource mode, where nothing is packed.
    private SerializeManager? m_SerializeManager;
    private CompressionManager? m_CompressionManager;

    private CompressionManager Compression => m_CompressionManager ?? InitCompressionManager();

    public override void InitComponent()
    {
        base.InitComponent();
        InitSerializeManager();
    }

    /// <summary>The payload of a container; null, with the reason in the log, when it cannot be read.</summary>
    [Scriptable]
    public byte[]? Deserialize(byte[] data)
    {
        if (m_SerializeManager is not null)
            return m_SerializeManager.Deserialize(data);

        Log.Error("[VurnPub] Serialize Component Deserialize Error: Serialize Manager is Null in Editor Resource Mode!");
        return data;
    }

    /// <summary>A pooled reader that has not started, for a container too large to read in one frame.</summary>
    [Scriptable]
    public AsyncDeserializerBase? GetAsyncDeserializer(byte[] data)
    {
        if (m_SerializeManager is not null)
            return m_SerializeManager.GetAsyncDeserializer(data);

        Log.Error("[VurnPub] Serialize Component GetAsyncDeserializer Error: Serialize Manager is Null in Editor Resource Mode!");
        return null;
    }

    /// <summary>Data without a known head is given back as it is. A damaged block is an error.</summary>
    [Scriptable]
    public byte[] DecompressWithHead(byte[] data) => Compression.DecompressWithHead(data);

    [Scriptable]
    public byte[] DecompressByGZip(byte[] data, int offset, int size) => Compression.DecompressByGZip(data, offset, size);

    [Scriptable]
    public byte[] DecompressByBrotli(byte[] data, int offset, int size) => Compression.DecompressByBrotli(data, offset, size);

    [Scriptable]
    public byte[] DecompressByDeflate(byte[] data, int offset, int size) => Compression.DecompressByDeflate(data, offset, size);

    [Scriptable]
    public byte[] Decompress(CompressionType compressionType, byte[] data, int offset, int size) =>
        Compression.Decompress(compressionType, data, offset, size);

    private void InitSerializeManager()
    {
        if (GameEntry.Require<BaseComponent>().EditorResourceMode)
            return;

        m_SerializeManager = new SerializeManager();
        m_SerializeManager.InitResourseSerializer();
    }

    private CompressionManager InitCompressionManager() => LazyInitializer.EnsureInitialized(ref m_CompressionManager);
}
