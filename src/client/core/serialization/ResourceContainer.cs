using System.Buffers.Binary;

namespace Vurn.Client.Core;

/// <summary>The format around every bundle and list that a game loads, with the writer for build tools.</summary>
public static class ResourceContainer
{
    /// <summary>A plain container, or with an encryption an encrypted one. Equal arguments give equal bytes.</summary>
    public static byte[] Write(byte[] payload, IEncryption? encryption)
    {
        if (encryption is null)
            return [DefaultSerializer.Version, DefaultSerializer.Header, .. LengthField(payload.Length), .. payload];

        byte[] envelope = encryption.Encrypt(payload);
        return [EncryptSerializer.Version, EncryptSerializer.Header, 0, 0, 0, 0, .. LengthField(envelope.Length), .. envelope];
    }

    /// <summary>Reads the first two bytes, and logs the error that goes with a wrong one.</summary>
    internal static bool CheckStart(Stream stream, byte version, string versionError, byte header, string headerError)
    {
        if (stream.ReadByte() != version)
            Log.Error(versionError);
        else if (stream.ReadByte() != header)
            Log.Error(headerError);
        else
            return true;
        return false;
    }

    /// <summary>Reads a length field and makes room for that many bytes, once it is sure that the stream holds them.</summary>
    internal static byte[] AllocateBody(Stream stream)
    {
        int length = ReadField(stream);
        long available = stream.Length - stream.Position;
        if (length < 0 || length > available)
            throw new InvalidDataException($"The container declares {length} bytes, but holds {available}.");

        // Clearing a large bundle's array would alone cost a frame, and every byte is about to be written.
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>As <see cref="AllocateBody"/>, after the field that only an encrypted container has and nobody reads.</summary>
    internal static byte[] AllocateEnvelope(Stream stream)
    {
        ReadField(stream);
        return AllocateBody(stream);
    }

    private static int ReadField(Stream stream)
    {
        Span<byte> field = stackalloc byte[sizeof(int)];
        if (stream.ReadAtLeast(field, field.Length, throwOnEndOfStream: false) < field.Length)
            throw new InvalidDataException("The container ends before its length.");

        return BinaryPrimitives.ReadInt32LittleEndian(field);
    }

    private static byte[] LengthField(int length)
    {
        byte[] field = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(field, length);
        return field;
    }
}
