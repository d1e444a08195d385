namespace Vurn.Client.Core;

/// <summary>Reads one kind of resource container from a stream that knows its length.</summary>
internal interface IResourceSerializer
{
    /// <summary>Always a fatal error. Build tools use <see cref="ResourceContainer.Write"/>.</summary>
    void Serialize(Stream stream, byte[] data);

    /// <summary>The payload. A failed check is logged and gives null; a broken length or a cipher's error is thrown.</summary>
    byte[]? Deserialize(Stream stream);

    /// <summary>A reader that owns the stream and has not started.</summary>
    AsyncDeserializerBase GetAsyncDeserializer(Stream stream);
}

/// <summary>What both kinds share: the amount that their incremental readers read in one update.</summary>
internal abstract class ResourceSerializerBase : IResourceSerializer
{
    public const int DefaultReadBufferSize = 1024;
    public const int DefaultReadLoopTimes = 32;

    private int m_ReadBufferSize = DefaultReadBufferSize;
    private int m_ReadLoopTimes = DefaultReadLoopTimes;

    public void SetReadBufferSize(int readBufferSize) => m_ReadBufferSize = readBufferSize;

    public void SetReadLoopTimes(int readLoopTimes) => m_ReadLoopTimes = readLoopTimes;

    public abstract void Serialize(Stream stream, byte[] data);

    public abstract byte[]? Deserialize(Stream stream);

    public AsyncDeserializerBase GetAsyncDeserializer(Stream stream)
    {
        var reader = CreateAsyncDeserializer();
        reader.SetStream(stream);
        reader.SetReadBufferSize(m_ReadBufferSize);
        reader.SetReadLoopTimes(m_ReadLoopTimes);
        return reader;
    }

    protected abstract AsyncDeserializerBase CreateAsyncDeserializer();
}
