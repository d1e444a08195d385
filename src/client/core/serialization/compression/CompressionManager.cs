using System.Runtime.CompilerServices;

namespace Vurn.Client.Core;

/// <summary>Reads compressed blocks, on any thread; a damaged one is an <see cref="InvalidDataException"/>.</summary>
/// <remarks>A running game compresses nothing. Build tools use <see cref="CompressedBlock"/>.</remarks>
public sealed class CompressionManager
{
    public byte[] DecompressByGZip(byte[] data, int offset, int size) => Decompress(CompressionType.GZip, data, offset, size);

    public byte[] DecompressByBrotli(byte[] data, int offset, int size) =>
        Decompress(CompressionType.Brotli, data, offset, size);

    public byte[] DecompressByDeflate(byte[] data, int offset, int size) =>
        Decompress(CompressionType.Deflate, data, offset, size);

    /// <summary>A type without a codec gives the array itself, whatever the offset and the size.</summary>
    public byte[] Decompress(CompressionType compressionType, byte[] data, int offset, int size) =>
        CompressedBlock.CodecOf(compressionType)?.Decompress(data, offset, size) ?? data;

    /// <summary>Data without a known head is given back as it is.</summary>
    public byte[] DecompressWithHead(byte[] data) =>
        Decompress(GetHeadMatchCompressType(data), data, CompressedBlock.HeadSize, data.Length - CompressedBlock.HeadSize);

    public CompressionType GetHeadMatchCompressType(byte[] data) => CompressedBlock.TypeOfHead(data);

    public byte[] CompressByGZip(byte[] data, int offset, int size) => throw OnlyInEditor();

    public byte[] CompressWithHeadByGZip(byte[] data) => throw OnlyInEditor();

    public byte[] CompressByBrotli(byte[] data, int offset, int size) => throw OnlyInEditor();

    public byte[] CompressWithHeadByBrotli(byte[] data) => throw OnlyInEditor();

    public byte[] CompressByDeflate(byte[] data, int offset, int size) => throw OnlyInEditor();

    public byte[] CompressWithHeadByDeflate(byte[] data) => throw OnlyInEditor();

    public byte[] Compress(CompressionType compressionType, byte[] data, int offset, int size) => throw OnlyInEditor();

    public byte[] CompressWithHead(CompressionType compressionType, byte[] data) => throw OnlyInEditor();

    private static VurnException OnlyInEditor([CallerMemberName] string operation = "") =>
        FatalError.Log($"[VurnPub] {operation} Error: {operation} Only in Editor!");
}
