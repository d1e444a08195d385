namespace Vurn.Client.Core;

/// <summary>The format of a compressed block behind a head that names its codec, with the writer for build tools.</summary>
public static class CompressedBlock
{
    internal const int HeadSize = 3;

    private static readonly Format[] s_Formats =
    [
        new(CompressionType.GZip, [.. "<g>"u8], new GZipCompression()),
        new(CompressionType.Brotli, [.. "<b>"u8], new BrotliCompression()),
        new(CompressionType.Deflate, [.. "<d>"u8], new DeflateCompression()),
    ];

    /// <summary>What <see cref="CompressionManager.DecompressWithHead"/> reads. Equal data gives equal bytes.</summary>
    public static byte[] WriteWithHead(CompressionType compressionType, byte[] data)
    {
        // Empty data goes without a head too: for it the class library's encoders write no stream at all.
        if (data.Length == 0 || FormatOf(compressionType) is not { } format)
            return data;

        using var block = new MemoryStream();
        block.Write(format.Head);
        format.Codec.WriteBlock(data, block);
        return block.ToArray();
    }

    internal static CompressionType TypeOfHead(byte[] data) =>
        Array.Find(s_Formats, format => data.AsSpan().StartsWith(format.Head))?.Type ?? CompressionType.None;

    internal static CompressionBase? CodecOf(CompressionType compressionType) => FormatOf(compressionType)?.Codec;

    private static Format? FormatOf(CompressionType type) => Array.Find(s_Formats, format => format.Type == type);

    private sealed record Format(CompressionType Type, byte[] Head, CompressionBase Codec);
}
