namespace Vurn.Client.Core;

/// <summary>The codec of a compressed block.</summary>
[Scriptable]
public enum CompressionType : byte
{
    None = 0,
    GZip = 1,
    Brotli = 2,
    Deflate = 3,
}
