namespace Vurn.Client.Core;

/// <summary>The steps of an incremental reader, in order. Only an encrypted container needs <see cref="PostProcess"/>.</summary>
internal enum AsyncDeserializerState : byte
{
    Idle,
    Prepare,
    Deserialize,
    PostProcess,
    Success,
    Failure,
}

/// <summary>Reads a container a little each frame, on the caller's thread, so that a large one stalls none.</summary>
/// <remarks>Start it, update it until it has succeeded or failed, take the result, dispose of it and forget it.</remarks>
[Scriptable]
public abstract class AsyncDeserializerBase : IReference, IDisposable
{
    private Stream? m_Stream;
    private AsyncDeserializerState m_State;
    private byte[]? m_ResultData;
    private byte m_Version;
    private byte m_Header;
    private int m_ReadBufferSize = ResourceSerializerBase.DefaultReadBufferSize;
    private int m_ReadLoopTimes = ResourceSerializerBase.DefaultReadLoopTimes;
    private int m_ReadDataSize;

    /// <summary>The payload; null until the reader has succeeded.</summary>
    [Scriptable]
    public byte[]? ResultData => IsSuccess() ? m_ResultData : null;

    /// <summary>How the reader's error lines begin.</summary>
    private protected abstract string ErrorPrefix { get; }

    private protected int ReadLoopTimes => m_ReadLoopTimes;

    internal static void Release(AsyncDeserializerBase reader) => ReferencePool.Release(reader);

    [Scriptable]
    public bool IsSuccess() => m_State == AsyncDeserializerState.Success;

    [Scriptable]
    public bool IsFailure() => m_State == AsyncDeserializerState.Failure;

    [Scriptable]
    public void Start()
    {
        if (m_Stream is not null && m_State == AsyncDeserializerState.Idle)
            m_State = AsyncDeserializerState.Prepare;
    }

    /// <summary>Does one frame's work. It throws nothing: every error is logged and ends in failure.</summary>
    [Scriptable]
    public void Update()
    {
        if (m_Stream is null || m_State is AsyncDeserializerState.Idle or >= AsyncDeserializerState.Success)
            return;

        try
        {
            m_State = Advance(m_State, m_Stream);
        }
        catch (Exception error)
        {
            m_State = AsyncDeserializerState.Failure;
            Log.Error("{0}{1}", ErrorPrefix, error);
        }
    }

    /// <summary>Closes the stream and returns the reader to the pool, finished or not.</summary>
    [Scriptable]
    public void Dispose()
    {
        // A reader that was queued twice would serve two loads at once.
        if (m_Stream is not null)
            Release(this);
    }

    public virtual void Clear()
    {
        m_Stream?.Dispose();
        m_Stream = null;
        m_State = AsyncDeserializerState.Idle;
        m_ResultData = null;
        m_Version = 0;
        m_Header = 0;
        m_ReadBufferSize = ResourceSerializerBase.DefaultReadBufferSize;
        m_ReadLoopTimes = ResourceSerializerBase.DefaultReadLoopTimes;
        m_ReadDataSize = 0;
    }

    internal void SetStream(Stream stream) => m_Stream = stream;

    internal void SetVersion(byte version) => m_Version = version;

    internal void SetHeader(byte header) => m_Header = header;

    internal void SetReadBufferSize(int readBufferSize) => m_ReadBufferSize = readBufferSize;

    internal void SetReadLoopTimes(int readLoopTimes) => m_ReadLoopTimes = readLoopTimes;

    /// <summary>Does one update's work in a state from prepare to post-process, and gives the state that follows.</summary>
    private protected abstract AsyncDeserializerState Advance(AsyncDeserializerState state, Stream stream);

    private protected bool CheckStart(Stream stream) =>
        ResourceContainer.CheckStart(stream, m_Version, ErrorPrefix + "Version Wrong!", m_Header, ErrorPrefix + "Header Wrong!");

    private protected void BeginResult(byte[] room)
    {
        m_ResultData = room;
        m_ReadDataSize = 0;
    }

    private protected bool FillResult(Stream source, int loopTimes) => Fill(m_ResultData!, source, loopTimes);

    /// <summary>Goes on where the last call stopped, with at most so many reads of the buffer size; true once full.</summary>
    private protected bool Fill(byte[] target, Stream source, int loopTimes)
    {
        for (int i = 0; i < loopTimes && m_ReadDataSize < target.Length; i++)
        {
            int count = Math.Min(m_ReadBufferSize, target.Length - m_ReadDataSize);
            source.ReadExactly(target, m_ReadDataSize, count);
            m_ReadDataSize += count;
        }

        return m_ReadDataSize == target.Length;
    }
}
