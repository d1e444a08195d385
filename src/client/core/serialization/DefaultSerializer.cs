/*
 * Reads unencrypted containers, either in one call or through an incremental reader. Both ways
 * expect the same version and header. Writing is refused with an error.
 */
namespace Vurn.Client.Core;

/// <summary>Reads plain containers.</summary>
internal sealed class DefaultSerializer : ResourceSerializerBase
{
    public const byte Version = 1;
    public const byte Header = (byte)'D';

    private const string VersionError = "[VurnPub] Default Deserialize Error: Version Wrong!";
    private const string HeaderError = "[VurnPub] Default Deserialize Error: Header Wrong!";

    public override void Serialize(Stream stream, byte[] data) =>
        throw FatalError.Log("[VurnPub] Default Serialize Error: Resource Serialize Access Only in Editor!");

    /// <summary>
    /// Gives null if the version or header is wrong, but throws if the stream ends before the
    /// payload is full.
    /// </summary>
    public override byte[]? Deserialize(Stream stream)
    {
        if (!ResourceContainer.CheckStart(stream, Version, VersionError, Header, HeaderError))
            return null;

        byte[] payload = ResourceContainer.AllocateBody(stream);
        stream.ReadExactly(payload);
        return payload;
    }

    protected override AsyncDeserializerBase CreateAsyncDeserializer()
    {
        var reader = AsyncDefaultDeserializer.Create();
        // A pooled reader comes with version and header at 0, so both have to be set before its
        // first update.
        reader.SetVersion(Version);
        reader.SetHeader(Header);
        return reader;
    }
}
