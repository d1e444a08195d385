namespace Vurn.Client.Core;

/// <summary>A file on disk, opened or created by the first operation. If that fails, every operation does nothing.</summary>
/// <param name="bufferSize">The bytes that one loop of a bounded read or append moves.</param>
internal sealed class MobileFileObject(string fullFilePath, int bufferSize) : FileObjectBase(fullFilePath)
{
    private FileStream? m_FileStream;
    private bool m_IsInit;

    public override byte[]? GetFileData()
    {
        if (GenFileStream() is not { } stream)
            return null;

        byte[] data = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
        return data;
    }

    public override int ReadFileBufferData(byte[] inData, int inOffset, long seek, int loopTimes)
    {
        if (GenFileStream() is not { } stream)
            return 0;

        int count = Bound(Math.Min(stream.Length - seek, (long)inData.Length - inOffset), loopTimes);
        if (count == 0)
            return 0;

        stream.Position = seek;
        return stream.ReadAtLeast(inData.AsSpan(inOffset, count), count, throwOnEndOfStream: false);
    }

    public override void SetFileData(byte[] data)
    {
        GenFileStream()?.SetLength(0);
        AppendFileData(data);
    }

    public override void ReplaceFileData(byte[] data)
    {
        if (GenFileStream() is null)
            return;

        // The stream would go on showing the file that was replaced; the next operation opens the new one.
        DoClose();
        AtomicFile.Write(FullFilePath, data);
    }

    public override void AppendFileData(byte[] data) => Append(GenFileStream(), data);

    public override int AppendFileBufferData(byte[] data, int offset, int loopTimes)
    {
        var stream = GenFileStream();
        int count = Bound((long)data.Length - offset, loopTimes);
        if (stream is null || count == 0)
            return 0;

        Append(stream, data.AsSpan(offset, count));
        return count;
    }

    public override long GetFileSize() => GenFileStream()?.Length ?? 0;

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

    private int Bound(long available, int loopTimes) => (int)Math.Max(Math.Min(available, (long)loopTimes * bufferSize), 0);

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
