using System.Security.Cryptography;

namespace Vurn.Client.Core;

/// <summary>A pooled record that keeps its cipher transform across releases, since making one is dear.</summary>
public abstract class PooledTransform : IReference
{
    private SymmetricAlgorithm? m_Cipher;
    private ICryptoTransform? m_Transform;

    protected ICryptoTransform Transform => m_Transform ?? throw new VurnException("The record has no cipher yet.");

    public int TransformBlock(byte[] inputBuffer, int inputOffset, int inputCount, byte[] outputBuffer, int outputOffset) =>
        Transform.TransformBlock(inputBuffer, inputOffset, inputCount, outputBuffer, outputOffset);

    public byte[] TransformFinalBlock(byte[] inputBuffer, int inputOffset, int inputCount) =>
        Transform.TransformFinalBlock(inputBuffer, inputOffset, inputCount);

    public abstract void Clear();

    /// <summary>Readies the record for a new message under the cipher's key, starting from its IV.</summary>
    protected void Begin(SymmetricAlgorithm cipher)
    {
        if (cipher == m_Cipher)
        {
            // Only a final block resets the chaining, and the last user may have stopped before one.
            TransformFinalBlock([], 0, 0);
            return;
        }

        // The pool is shared by every cipher, so the transform at hand may hold another key.
        m_Transform?.Dispose();
        m_Transform = CreateTransform(cipher);
        m_Cipher = cipher;
    }

    protected abstract ICryptoTransform CreateTransform(SymmetricAlgorithm cipher);
}

/// <summary>Enciphers one message, whole or in pieces.</summary>
public abstract class EncryptorBase : PooledTransform
{
    public ICryptoTransform Encryptor => Transform;

    protected override ICryptoTransform CreateTransform(SymmetricAlgorithm cipher) => cipher.CreateEncryptor();
}

/// <summary>Deciphers one message, whole or in pieces.</summary>
public abstract class DecryptorBase : PooledTransform
{
    public ICryptoTransform Decryptor => Transform;

    protected override ICryptoTransform CreateTransform(SymmetricAlgorithm cipher) => cipher.CreateDecryptor();
}

internal sealed class AESEncryptor : EncryptorBase
{
    public static AESEncryptor Create(Aes cipher)
    {
        var encryptor = ReferencePool.Acquire<AESEncryptor>();
        encryptor.Begin(cipher);
        return encryptor;
    }

    public static void Release(EncryptorBase encryptor) => ReferencePool.Release(encryptor);

    public override void Clear()
    {
    }
}

internal sealed class AESDecryptor : DecryptorBase
{
    public static AESDecryptor Create(Aes cipher)
    {
        var decryptor = ReferencePool.Acquire<AESDecryptor>();
        decryptor.Begin(cipher);
        return decryptor;
    }

    public static void Release(DecryptorBase decryptor) => ReferencePool.Release(decryptor);

    public override void Clear()
    {
    }
}
