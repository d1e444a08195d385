/*
 * Turns a payload into an enciphered frame and back. The frame is a version byte, the head, a
 * little-endian payload length, the payload and the tail, padded with zeros to whole AES blocks.
 * Encrypt builds it; Decrypt deciphers it and lets CheckHeadAndTail locate the payload. Both
 * borrow pooled transforms made from one lazily created cipher. The setters replace shared state
 * without a lock, so they belong before concurrent use, and both sides need the same key, IV, head
 * and tail.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vurn.Client.Core;

/// <summary>The envelope under AES-CBC. Once set up, it may be used on several threads at once; it needs no game.</summary>
public sealed class AESEncryption : IEncryption
{
    public const byte Version = 1;

    /// <summary>Part of the file format, like the zero padding: equal payloads give equal envelopes.</summary>
    public const string DefaultIV = "Wm4tPz8KcQ2vLx6N";

    private byte[] m_SecrectKeyBuffer = [];
    private byte[] m_IVBuffer = [];
    private byte[] m_HeadBuffer = [];
    private byte[] m_TailBuffer = [];
    /// <summary>
    /// Null until first use and again after a change of key or IV.
    /// </summary>
    private Aes? m_Cipher;

    /// <exception cref="VurnException">The key is not 16, 24 or 32 characters long.</exception>
    public AESEncryption(string? secrectKey)
    {
        SetSecrectKey(secrectKey);
        SetIV(DefaultIV);
    }

    /// <summary>
    /// Racing threads all get the one published instance. That matters because a pooled transform
    /// is reused only for the very same cipher object.
    /// </summary>
    private Aes Cipher => m_Cipher ?? LazyInitializer.EnsureInitialized(ref m_Cipher, CreateCipher);

    /// <summary>
    /// With a 4-byte head this is 1 + 4 + 4 = 9, and the length field starts at 5.
    /// </summary>
    private int PayloadStart => sizeof(byte) + m_HeadBuffer.Length + sizeof(int);

    /// <summary>The encryption that Crypto.txt asks for, or null for plain containers.</summary>
    /// <param name="readCryptoKey">Gives the value of a key in the file's [Crypto] section.</param>
    public static AESEncryption? FromConfig(Func<string, string?> readCryptoKey)
    {
        // The match is exact, so "true" or a missing value also means plain containers.
        if (readCryptoKey("IsEncrypt") != "True")
            return null;

        var encryption = new AESEncryption(readCryptoKey("SecrectKey"));
        encryption.SetHead(readCryptoKey("Head"));
        encryption.SetTail(readCryptoKey("Tail"));
        return encryption;
    }

    public void SetSecrectKey(string? secrectKey)
    {
        // An ASCII key has one byte per character, so these lengths select AES-128, AES-192 and
        // AES-256.
        if (secrectKey is not { Length: 16 or 24 or 32 })
            throw FatalError.Log("[VurnPub] AES Encrypt Secrect Key Wrong!");

        m_SecrectKeyBuffer = Encoding.UTF8.GetBytes(secrectKey);
        // The old cipher holds the old key; a new object also makes pooled transforms rebuild
        // themselves.
        m_Cipher = null;
    }

    public void SetIV(string? iv)
    {
        if (iv is not { Length: >= 16 })
            throw FatalError.Log("[VurnPub] AES Encrypt IV Wrong!");

        m_IVBuffer = Encoding.UTF8.GetBytes(iv);
        m_Cipher = null;
    }

    public void SetHead(string? head) => m_HeadBuffer = Encoding.UTF8.GetBytes(head ?? "");

    public void SetTail(string? tail) => m_TailBuffer = Encoding.UTF8.GetBytes(tail ?? "");

    public byte[] Encrypt(byte[] rawData)
    {
        // A 100-byte payload with a 4-byte head and tail makes a frame of 113 bytes, which padding
        // brings to 128.
        byte[] frame = new byte[PayloadStart + rawData.Length + m_TailBuffer.Length];
        frame[0] = Version;
        m_HeadBuffer.CopyTo(frame, 1);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(PayloadStart - sizeof(int)), rawData.Length);
        rawData.CopyTo(frame, PayloadStart);
        m_TailBuffer.CopyTo(frame, PayloadStart + rawData.Length);
        return TransformAndRelease(RequestEncryptor(), frame);
    }

    public byte[]? Decrypt(byte[] encryptData)
    {
        // Zero padding is not validated, so a wrong key gives garbage instead of a padding error,
        // and the checks below are what can notice it. An envelope that is not whole blocks throws
        // here.
        byte[] frame = TransformAndRelease(RequestDecryptor(), encryptData);
        int start = 0;
        int length = 0;
        return CheckHeadAndTail(frame, ref start, ref length) ? frame.AsSpan(start, length).ToArray() : null;
    }

    public EncryptorBase RequestEncryptor() => AESEncryptor.Create(Cipher);

    public DecryptorBase RequestDecryptor() => AESDecryptor.Create(Cipher);

    public void ReleaseEncryptor(EncryptorBase encryptor) => AESEncryptor.Release(encryptor);

    public void ReleaseDecryptor(DecryptorBase decryptor) => AESDecryptor.Release(decryptor);

    public bool CheckHeadAndTail(byte[] decryptData, ref int outStartIdx, ref int outLen)
    {
        // Zeroed first, so a failed check leaves an empty range.
        outStartIdx = 0;
        outLen = 0;
        // An empty frame does not match this pattern; it fails the room check, since PayloadStart
        // is at least 5.
        if (decryptData is [not Version, ..])
        {
            Log.Error("[VurnPub] AES Decrypt Error: Version Wrong, {0}", decryptData[0]);
            return false;
        }

        // Room still counts the padding: 128 - 9 - 4 = 115 for that 100-byte payload. A result of
        // zero or more also proves that the head and length field lie inside the frame.
        int room = decryptData.Length - PayloadStart - m_TailBuffer.Length;
        if (room < 0)
        {
            Log.Error("[VurnPub] AES Decrypt Error: Length Wrong, DataLen={0}", decryptData.Length);
            return false;
        }

        // Read before the head is checked only so that a failure can log it; it is not yet known
        // to be in range.
        int length = BinaryPrimitives.ReadInt32LittleEndian(decryptData.AsSpan(PayloadStart - sizeof(int)));
        if (!CheckMarker("Head", m_HeadBuffer, decryptData, 1, length))
            return false;
        // Must come before the tail check, whose offset depends on this length.
        if (length < 0 || length > room)
            throw new InvalidDataException($"The envelope declares a payload of {length} bytes, but has room for {room}.");
        if (!CheckMarker("Tail", m_TailBuffer, decryptData, PayloadStart + length, length))
            return false;

        outStartIdx = PayloadStart;
        outLen = length;
        return true;
    }

    /// <summary>
    /// An empty marker always matches. The caller ensures that the offset and marker fit in the
    /// frame.
    /// </summary>
    private static bool CheckMarker(string name, byte[] expected, byte[] frame, int offset, int payloadLength)
    {
        var found = frame.AsSpan(offset, expected.Length);
        if (found.SequenceEqual(expected))
            return true;

        Log.Info("[VurnPub] AES Decrypt Error: Wrong {0} = {1}", name, string.Join(", ", found.ToArray()));
        Log.Error(
            "[VurnPub] AES Decrypt Error: {0} Wrong, {0}={1}, DataLen={2}, RawDataLen={3}",
            name, BitConverter.ToString(frame, offset, expected.Length), frame.Length, payloadLength);
        return false;
    }

    private static byte[] TransformAndRelease(PooledTransform transform, byte[] message)
    {
        try
        {
            return transform.TransformFinalBlock(message, 0, message.Length);
        }
        finally
        {
            // Runs even when the cipher throws, so the record returns to the pool; Begin resets
            // its chaining on the next use.
            ReferencePool.Release(transform);
        }
    }

    private Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Mode = CipherMode.CBC;
        // Adds nothing to a frame that already fills its blocks, and deciphering does not strip
        // the zeros, so the length field has to mark the payload's end.
        cipher.Padding = PaddingMode.Zeros;
        cipher.Key = m_SecrectKeyBuffer;
        cipher.IV = m_IVBuffer;
        return cipher;
    }
}
