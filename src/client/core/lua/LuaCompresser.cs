namespace Vurn.Client.Core;

/// <summary>Reads a script that is stored as a compressed block. A running game compresses none.</summary>
public sealed class LuaCompresser
{
    /// <summary>Data without a known head is given back as it is.</summary>
    public byte[] Decompress(byte[] data) => GameEntry.Require<SerializeComponent>().DecompressWithHead(data);

    public byte[] Compress(CompressionType compressionType, byte[] data) => throw OnlyInEditor("Lua Compress");

    public byte[] CompressByDeflate(byte[] data) => throw OnlyInEditor("Lua Compress By Deflate");

    public byte[] CompressByGZip(byte[] data) => throw OnlyInEditor("Lua Compress By GZip");

    public byte[] CompressByBrotli(byte[] data) => throw OnlyInEditor("Lua Compress By Brotli");

    /// <summary>Has no effect: a game always reads through its <see cref="SerializeComponent"/>.</summary>
    public void SetCompressionManager(CompressionManager? compressionManager)
    {
    }

    private static VurnException OnlyInEditor(string operation) =>
        FatalError.Log($"[VurnPub] {operation} Error: {operation} Only in Editor!");
}
