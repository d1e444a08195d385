using CsCheck;

namespace Vurn.Client.Tests;

/// <summary>The bytes that fixtures/make.py had other tools make, and ways to damage them.</summary>
internal static class FormatSamples
{
    /// <summary>Its first 16 or 24 characters are the shorter keys.</summary>
    public const string Key = "0123456789abcdefghijklmnopqrstuv";

    /// <summary>The payload of the containers and the compressed blocks.</summary>
    public static byte[] Text => Read("text");

    public static byte[] Read(string name) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "core", "serialization", "fixtures", $"{name}.bin"));

    public static AESEncryption Encryption(int keySize = 16, string? head = "HEAD", string? tail = "END")
    {
        var encryption = new AESEncryption(Key[..keySize]);
        encryption.SetHead(head);
        encryption.SetTail(tail);
        return encryption;
    }

    /// <summary>The sample with one byte changed, mostly near its start; or a beginning of it and then noise.</summary>
    public static Gen<byte[]> Damaged(byte[] sample)
    {
        var place = Gen.OneOf(Gen.Int[0, 15], Gen.Int[0, sample.Length - 1]);
        return Gen.OneOf(
            Gen.Select(place, Gen.Byte, (at, value) => (byte[])[.. sample[..at], value, .. sample[(at + 1)..]]),
            Gen.Select(place, Gen.Byte.Array[0, 100], (at, noise) => (byte[])[.. sample[..at], .. noise]));
    }

    /// <summary>Fails when reading a small input allocates as if a length in it were true.</summary>
    public static T WithLittleMemory<T>(Func<T> read)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        T result = read();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        return result;
    }
}
