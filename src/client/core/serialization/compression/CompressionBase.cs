using System.Buffers.Binary;
using System.IO.Compression;

namespace Vurn.Client.Core;

/// <summary>A codec of compressed blocks, which are a size prefix and a stream. It keeps no state.</summary>
internal abstract class CompressionBase
{
    private const int PrefixSize = sizeof(int);

    // Nothing vouches for the prefix, so it is believed only this far. A larger output grows as it comes.
    private const long MaxHintedRatio = 64;
    private const long MaxHintedSize = 64 << 20;

    /// <summary>Leaves both streams open.</summary>
    public abstract void DoCompress(Stream src, Stream dst);

    /// <summary>Leaves both streams open.</summary>
    /// <exception cref="InvalidDataException">The source is malformed or cut short.</exception>
    public abstract void DoDecompress(Stream src, Stream dst);

    public byte[] Compress(byte[] data, int offset, int size) =>
        throw FatalError.Log("[VurnPub] Compress Error: Compress Only in Editor!");

    public byte[] Decompress(byte[] data, int offset, int size)
    {
        var block = data.AsSpan(offset, size);
        if (size < PrefixSize)
        {
            Log.Warning("[VurnPub] Decompress Data Size Invalid: {0}", size);
            return block.ToArray();
        }

        int hint = BinaryPrimitives.ReadInt32LittleEndian(block);
        if (hint < 0)
            throw new InvalidDataException($"The compressed block declares a size of {hint} bytes.");

        using var source = new MemoryStream(data, offset + PrefixSize, size - PrefixSize, writable: false);
        using var output = new MemoryStream((int)Math.Min(hint, Math.Min(size * MaxHintedRatio, MaxHintedSize)));
        DoDecompress(source, output);
        return output.Length == output.Capacity ? output.GetBuffer() : output.ToArray();
    }

    /// <summary>Writes the block that <see cref="Decompress"/> reads.</summary>
    public void WriteBlock(byte[] data, Stream dst)
    {
        Span<byte> prefix = stackalloc byte[PrefixSize];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, data.Length);
        dst.Write(prefix);
        DoCompress(new MemoryStream(data, writable: false), dst);
    }

    protected static void ReadToEnd(Stream decoder, Stream dst)
    {
        // Not CopyTo, with which a decoder drains its source even after its own stream has ended.
        Span<byte> buffer = stackalloc byte[16 * 1024];
        int count;
        while ((count = decoder.Read(buffer)) > 0)
            dst.Write(buffer[..count]);
    }
}

internal sealed class GZipCompression : CompressionBase
{
    // The decoder always looks for a further member. This byte begins none, and cannot complete a trailer below 4 GB.
    private const byte NoFurtherMember = 0xFF;

    public override void DoCompress(Stream src, Stream dst)
    {
        using var encoder = new GZipStream(dst, CompressionLevel.Optimal, leaveOpen: true);
        src.CopyTo(encoder);
    }

    public override void DoDecompress(Stream src, Stream dst)
    {
        using var decoder = new GZipStream(new TruncationGuard(src, NoFurtherMember), CompressionMode.Decompress);
        ReadToEnd(decoder, dst);
    }
}

internal sealed class DeflateCompression : CompressionBase
{
    public override void DoCompress(Stream src, Stream dst)
    {
        using var encoder = new DeflateStream(dst, CompressionLevel.Optimal, leaveOpen: true);
        src.CopyTo(encoder);
    }

    public override void DoDecompress(Stream src, Stream dst)
    {
        using var decoder = new DeflateStream(new TruncationGuard(src), CompressionMode.Decompress);
        ReadToEnd(decoder, dst);
    }
}

internal sealed class BrotliCompression : CompressionBase
{
    public override void DoCompress(Stream src, Stream dst)
    {
        using var encoder = new BrotliStream(dst, CompressionLevel.Optimal, leaveOpen: true);
        src.CopyTo(encoder);
    }

    public override void DoDecompress(Stream src, Stream dst)
    {
        using var decoder = new BrotliStream(new TruncationGuard(src), CompressionMode.Decompress);
        try
        {
            ReadToEnd(decoder, dst);
        }
        catch (InvalidOperationException error)
        {
            // This decoder alone reports bad data so.
            throw new InvalidDataException("The Brotli stream is malformed.", error);
        }
    }
}
