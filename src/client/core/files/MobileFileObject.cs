using System.Text;

namespace Vurn.Client.Core;

/// <summary>A file on disk, opened or created by the first operation. If that fails, every operation does nothing.</summary>
internal sealed class MobileFileObject(string filePath, string fullFilePath) : FileObjectBase(filePath, fullFilePath)
{
    private const int DefaultBufferSize = 1024;

    // Longer than any replacement takes, so that none that is under way in another process loses its file.
    private static readonly TimeSpan s_LeftoverAge = TimeSpan.FromMinutes(1);

    private FileStream? m_FileStream;
    private bool m_IsInit;
    private bool m_HasSwept;
    private int m_ReadBufferSize = DefaultBufferSize;
    private int m_WriteBufferSize = DefaultBufferSize;

    /// <summary>The bytes that one loop of a bounded read moves.</summary>
    public void SetReadBufferSize(int size) => m_ReadBufferSize = size;

    /// <summary>The bytes that one loop of a bounded append moves.</summary>
    public void SetWriteBufferSize(int size) => m_WriteBufferSize = size;

    protected override byte[]? DoGetFileData()
    {
        if (GenFileStream() is not { } stream)
            return null;

        byte[] data = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
        return data;
    }

    protected override string? DoGetFileString() => DoGetFileData() is { } data ? Encoding.UTF8.GetString(data) : null;

    protected override int DoReadFileBufferData(byte[] inData, int inOffset, long seek, int loopTimes)
    {
        if (GenFileStream() is not { } stream)
            return 0;

        int count = Bound(Math.Min(stream.Length - seek, (long)inData.Length - inOffset), loopTimes, m_ReadBufferSize);
        if (count == 0)
            return 0;

        stream.Position = seek;
        return stream.ReadAtLeast(inData.AsSpan(inOffset, count), count, throwOnEndOfStream: false);
    }

    protected override void DoSetFileData(byte[] data)
    {
        GenFileStream()?.SetLength(0);
        DoAppendFileData(data);
    }

    protected override void DoSetFileString(string str) => DoSetFileData(Encoding.UTF8.GetBytes(str));

    protected override void DoReplaceFileData(byte[] data)
    {
        if (GenFileStream() is null)
            return;

        // The stream would go on showing the file that was replaced; the next operation opens the new one.
        DoClose();
        AtomicFile.Write(FullFilePath, data);

        // A game that is killed while it saves leaves a file each time; once a run is enough to keep them few.
        if (!m_HasSwept)
            AtomicFile.DeleteLeftovers(FullFilePath, s_LeftoverAge);
        m_HasSwept = true;
    }

    protected override void DoAppendFileData(byte[] data) => Append(GenFileStream(), data);

    protected override int DoAppendFileBufferData(byte[] data, int offset, int loopTimes)
    {
        var stream = GenFileStream();
        int count = Bound((long)data.Length - offset, loopTimes, m_WriteBufferSize);
        if (stream is null || count == 0)
            return 0;

        Append(stream, data.AsSpan(offset, count));
        return count;
    }

    protected override void DoAppendFileString(string str) => DoAppendFileData(Encoding.UTF8.GetBytes(str));

    protected override long DoGetFileSize() => GenFileStream()?.Length ?? 0;

    protected override void DoFlush() => m_FileStream?.Flush();

    protected override void DoClose()
    {
        var stream = m_FileStream;
        m_FileStream = null;
        m_IsInit = false;
        stream?.Dispose();
    }

    private static void Append(FileStream? stream, ReadOnlySpan<byte> data)
    {
        stream?.Seek(0, SeekOrigin.End);
        stream?.Write(data);
    }

    private static int Bound(long available, int loopTimes, int bufferSize) =>
        (int)Math.Max(Math.Min(available, (long)loopTimes * bufferSize), 0);

    private FileStream? GenFileStream()
    {
        if (m_IsInit)
            return m_FileStream;

        m_IsInit = true;
        try
        {
            FileUtil.MakeSureDirectoryByFilePath(FullFilePath);
            m_FileStream = new FileStream(FullFilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        catch (Exception exception)
        {
            OpenError = exception;
        }

        return m_FileStream;
    }
}
