/*
 * Reads an encrypted container over several updates. Prepare allocates the envelope and opens a
 * deciphering stream, later updates fill the envelope through it, and then CheckFrame locates the
 * payload, which is copied into the result piece by piece. Both filling passes share the base
 * class's position, which BeginResult resets between them. The encryption has to be set before the
 * first update, and Clear gives the decryptor back to it.
 */
using System.Security.Cryptography;

namespace Vurn.Client.Core;

/// <summary>The incremental reader of encrypted containers: it deciphers, checks the frame and copies the payload.</summary>
internal sealed class AsyncEncryptDeserializer : AsyncDeserializerBase
{
    private int m_CopyLoopTimes = EncryptSerializer.DefaultCopyLoopTimes;
    private IEncryption? m_Encryption;
    private DecryptorBase? m_Decryptor;
    private CryptoStream? m_CryptoStream;
    private byte[] m_DecryptData = [];

    // The payload's part of the deciphered data; null until the frame has been checked.
    private MemoryStream? m_Payload;

    private protected override string ErrorPrefix => "[VurnPub] Async Encrypt Deserialize Error: ";

    public static AsyncEncryptDeserializer Create() => ReferencePool.Acquire<AsyncEncryptDeserializer>();

    public void SetEncryption(IEncryption encryption) => m_Encryption = encryption;

    public void SetCopyLoopTimes(int copyLoopTimes) => m_CopyLoopTimes = copyLoopTimes;

    public override void Clear()
    {
        // The deciphering stream uses the decryptor's transform and reads from the base class's
        // stream, so it goes before either of them.
        m_CryptoStream?.Dispose();
        base.Clear();
        // There is no decryptor if the reader was cleared before Prepare requested one. The
        // encryption is forgotten only afterwards, as it has to take the decryptor back.
        if (m_Decryptor is not null)
            m_Encryption?.ReleaseDecryptor(m_Decryptor);

        m_CopyLoopTimes = EncryptSerializer.DefaultCopyLoopTimes;
        m_Encryption = null;
        m_Decryptor = null;
        m_CryptoStream = null;
        m_DecryptData = [];
        m_Payload = null;
    }

    private protected override AsyncDeserializerState Advance(AsyncDeserializerState state, Stream stream) => state switch
    {
        AsyncDeserializerState.Prepare => Prepare(stream),
        AsyncDeserializerState.Deserialize =>
            Fill(m_DecryptData, m_CryptoStream!, ReadLoopTimes) ? AsyncDeserializerState.PostProcess : state,
        _ when m_Payload is null => CheckFrame(),
        _ => FillResult(m_Payload, m_CopyLoopTimes) ? AsyncDeserializerState.Success : state,
    };

    /// <summary>
    /// With blocks of 16 bytes, an envelope of 48 bytes passes and one of 50 throws, which the base
    /// class logs and turns into failure.
    /// </summary>
    private AsyncDeserializerState Prepare(Stream stream)
    {
        if (!CheckStart(stream))
            return AsyncDeserializerState.Failure;

        m_DecryptData = ResourceContainer.AllocateEnvelope(stream);
        m_Decryptor = m_Encryption!.RequestDecryptor();

        // The deciphering stream would complete the last block with whatever follows the envelope.
        if (m_DecryptData.Length % m_Decryptor.Decryptor.InputBlockSize != 0)
            throw new CryptographicException($"An envelope of {m_DecryptData.Length} bytes does not consist of whole blocks.");

        // The container stream is left open, because the base class owns it and closes it in
        // Clear.
        m_CryptoStream = new CryptoStream(stream, m_Decryptor.Decryptor, CryptoStreamMode.Read, leaveOpen: true);
        return AsyncDeserializerState.Deserialize;
    }

    private AsyncDeserializerState CheckFrame()
    {
        int start = 0;
        int length = 0;
        if (!m_Encryption!.CheckHeadAndTail(m_DecryptData, ref start, ref length))
            return AsyncDeserializerState.Failure;

        // A view, not a copy: a start of 4 and a length of 100 expose bytes 4 to 103 of the
        // deciphered data.
        m_Payload = new MemoryStream(m_DecryptData, start, length, writable: false);
        // The room need not be zeroed, since the result is handed out only after every byte has
        // been filled.
        BeginResult(GC.AllocateUninitializedArray<byte>(length));
        return AsyncDeserializerState.PostProcess;
    }
}
