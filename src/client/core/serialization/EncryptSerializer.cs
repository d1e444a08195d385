/*
 * Unwraps a container in one call by checking its two start bytes, reading the envelope behind
 * them and letting the encryption open it. For reading over several updates it instead prepares a
 * reader with the same constants and encryption, to which the base class then adds the stream and
 * the read amounts. Writing is refused.
 */
namespace Vurn.Client.Core;

/// <summary>Reads encrypted containers.</summary>
internal sealed class EncryptSerializer(IEncryption encryption) : ResourceSerializerBase
{
    public const byte Version = 1;
    public const byte Header = (byte)'E';
    public const int DefaultCopyLoopTimes = 128;

    private const string VersionError = "[VurnPub] Encrypt Deserialize Error: Version Wrong!";
    private const string HeaderError = "[VurnPub] Encrypt Deserialize Error: Head Wrong!";

    private int m_CopyLoopTimes = DefaultCopyLoopTimes;

    public void SetCopyLoopTimes(int copyLoopTimes) => m_CopyLoopTimes = copyLoopTimes;

    public override void Serialize(Stream stream, byte[] data) =>
        throw FatalError.Log("[VurnPub] Encrypt Serialize Error: Resource Serialize Access Only in Editor!");

    public override byte[]? Deserialize(Stream stream)
    {
        if (!ResourceContainer.CheckStart(stream, Version, VersionError, Header, HeaderError))
            return null;

        // The check has consumed 2 bytes; the unread field and the length take 4 each, so a
        // 32-byte envelope sits in a container of 42 bytes.
        byte[] envelope = ResourceContainer.AllocateEnvelope(stream);
        stream.ReadExactly(envelope);
        return encryption.Decrypt(envelope);
    }

    protected override AsyncDeserializerBase CreateAsyncDeserializer()
    {
        var reader = AsyncEncryptDeserializer.Create();
        reader.SetVersion(Version);
        reader.SetHeader(Header);
        reader.SetCopyLoopTimes(m_CopyLoopTimes);
        reader.SetEncryption(encryption);
        return reader;
    }
}
