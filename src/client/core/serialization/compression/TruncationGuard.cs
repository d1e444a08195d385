namespace Vurn.Client.Core;

/// <summary>
/// A decoder's source, which it is an error to read beyond. The class library's decoders take the end of their source for the
/// end of the data, but ask for more only while their stream is incomplete.
/// </summary>
/// <param name="source">Stays open.</param>
/// <param name="terminator">One more byte after the source, for a decoder that looks ahead.</param>
internal sealed class TruncationGuard(Stream source, byte? terminator = null) : Stream
{
    private byte? m_Terminator = terminator;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        int read = source.Read(buffer, offset, count);
        if (read > 0 || count == 0)
            return read;

        buffer[offset] = m_Terminator ?? throw new InvalidDataException("The compressed stream is cut short.");
        m_Terminator = null;
        return 1;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
