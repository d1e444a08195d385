using System.Buffers.Binary;
using System.Text;

namespace Vurn.Client.Core;

/// <summary>The reader of a decrypted Lua pack: a count, then each module's name and chunk behind their lengths.</summary>
internal static class LuaChunkBlob
{
    /// <summary>The chunks by module name. Of two with one name, the later one is kept.</summary>
    /// <exception cref="InvalidDataException">A count or a length does not fit the blob.</exception>
    public static Dictionary<string, byte[]> Read(ReadOnlySpan<byte> blob)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(blob, out int count))
            throw new InvalidDataException($"[VurnPub] XLE6 blob too small: {blob.Length}");
        if (count < 0 || count > blob.Length)
            throw new InvalidDataException($"[VurnPub] XLE6 entry_count out of range: {count} (blob size {blob.Length})");

        Dictionary<string, byte[]> chunks = [];
        var rest = blob[sizeof(int)..];
        for (int entry = 0; entry < count; entry++)
        {
            string name = TakeName(ref rest, entry);
            chunks[name] = TakeChunk(ref rest, entry, name);
        }

        Log.Info("[VurnPub] XLE6 unpacked: {0} entries, blob={1} bytes", count, blob.Length);
        return chunks;
    }

    private static string TakeName(ref ReadOnlySpan<byte> rest, int entry)
    {
        if (!BinaryPrimitives.TryReadUInt16LittleEndian(rest, out ushort length))
            throw new InvalidDataException($"[VurnPub] XLE6 truncated reading name_len at entry {entry}");

        rest = rest[sizeof(ushort)..];
        if (length > rest.Length)
            throw new InvalidDataException($"[VurnPub] XLE6 truncated reading name at entry {entry}, len={length}");

        string name = Encoding.UTF8.GetString(rest[..length]);
        rest = rest[length..];
        return name;
    }

    private static byte[] TakeChunk(ref ReadOnlySpan<byte> rest, int entry, string name)
    {
        if (!BinaryPrimitives.TryReadInt32LittleEndian(rest, out int length))
            throw new InvalidDataException($"[VurnPub] XLE6 truncated reading luac_len at entry {entry} ({name})");

        rest = rest[sizeof(int)..];
        if (length < 0 || length > rest.Length)
            throw new InvalidDataException($"[VurnPub] XLE6 luac_len out of range at {name}: {length}");

        byte[] chunk = rest[..length].ToArray();
        rest = rest[length..];
        return chunk;
    }
}
