using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vurn.Scripting;

/// <summary>The authenticated cipher of the encrypted Lua pack, which any thread may use.</summary>
public static class LuaPackCipher
{
    public const int Success = 0;

    /// <summary>The key is null or empty. There is no built-in one to fall back on.</summary>
    public const int MissingKey = 1;

    /// <summary>The bytes do not begin as an encrypted pack does; most likely the pack is plain.</summary>
    public const int NotEncrypted = 2;

    /// <summary>The pack was made with another key or has changed since; the two cannot be told apart.</summary>
    public const int WrongKeyOrDamaged = 3;

    private const int KeySize = 32;
    private const int NonceOffset = 4;
    private const int NonceSize = 12;
    private const int TagOffset = NonceOffset + NonceSize;
    private const int TagSize = 16;
    private const int HeaderSize = TagOffset + TagSize;

    private static ReadOnlySpan<byte> Magic => "VLP1"u8;

    /// <summary>Encrypts a Lua chunk blob. The same key and blob always give the same pack.</summary>
    public static byte[] Encrypt(string key, ReadOnlySpan<byte> blob)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);

        byte[] pack = new byte[HeaderSize + blob.Length];
        Magic.CopyTo(pack);

        // Taken from the content, so that packing is repeatable and yet two different blobs do not share a nonce.
        var nonce = pack.AsSpan(NonceOffset, NonceSize);
        HMACSHA256.HashData(DeriveKey(key, "nonce"), blob).AsSpan(0, NonceSize).CopyTo(nonce);

        using var aes = CreateAes(key);
        aes.Encrypt(nonce, blob, pack.AsSpan(HeaderSize), pack.AsSpan(TagOffset, TagSize), Magic);
        return pack;
    }

    /// <summary>
    /// Decrypts a pack into native memory and returns a status. After <see cref="Success"/> the caller has to
    /// <see cref="Release"/> the blob, once; after any other status the blob is null.
    /// </summary>
    public static unsafe int Decrypt(string? key, ReadOnlySpan<byte> pack, out nint blob, out int blobSize)
    {
        blob = 0;
        blobSize = 0;
        if (string.IsNullOrEmpty(key))
            return MissingKey;
        if (!pack.StartsWith(Magic))
            return NotEncrypted;
        if (pack.Length < HeaderSize)
            return WrongKeyOrDamaged;

        using var aes = CreateAes(key);
        var content = pack[HeaderSize..];
        void* memory = NativeMemory.Alloc((nuint)content.Length);
        try
        {
            var plain = new Span<byte>(memory, content.Length);
            aes.Decrypt(pack.Slice(NonceOffset, NonceSize), content, pack.Slice(TagOffset, TagSize), plain, Magic);
        }
        catch (CryptographicException)
        {
            NativeMemory.Free(memory);
            return WrongKeyOrDamaged;
        }

        blob = (nint)memory;
        blobSize = content.Length;
        return Success;
    }

    /// <summary>Frees a blob that <see cref="Decrypt"/> gave. A null blob is ignored.</summary>
    public static unsafe void Release(nint blob) => NativeMemory.Free((void*)blob);

    private static AesGcm CreateAes(string key) => new(DeriveKey(key, "cipher"), TagSize);

    private static byte[] DeriveKey(string key, string purpose) => HKDF.DeriveKey(
        HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(key), KeySize, Magic.ToArray(), Encoding.UTF8.GetBytes(purpose));
}
