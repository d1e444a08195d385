namespace Vurn.Client.Core;

/// <summary>Seals a payload in an envelope, which is an enciphered frame, and opens it again.</summary>
public interface IEncryption
{
    byte[] Encrypt(byte[] rawData);

    /// <summary>The payload, or null when the frame fails <see cref="CheckHeadAndTail"/>.</summary>
    byte[]? Decrypt(byte[] encryptData);

    /// <summary>For a caller that feeds the cipher in pieces. It serves one envelope, and is then released.</summary>
    EncryptorBase RequestEncryptor();

    /// <inheritdoc cref="RequestEncryptor"/>
    DecryptorBase RequestDecryptor();

    void ReleaseEncryptor(EncryptorBase encryptor);

    void ReleaseDecryptor(DecryptorBase decryptor);

    /// <summary>Finds the payload in a deciphered frame. A wrong version, head or tail is logged and gives false.</summary>
    /// <exception cref="InvalidDataException">The payload's length does not fit the frame.</exception>
    bool CheckHeadAndTail(byte[] decryptData, ref int outStartIdx, ref int outLen);
}
