using System.Buffers.Binary;
using System.Text;

namespace Vurn.Client.Core;

// The packed multi-file format: for each file a name record and a data record, and nothing else.
// A record is a marker, the content's length (32 bits, little-endian), a marker and the content.
public static partial class FileUtil
{
    internal const byte SplitFileByte = 0;

    private const int RecordHeadSize = 6;

    /// <summary>Packs files under the given names, in the order of their paths.</summary>
    public static byte[] CombineFiles(Dictionary<string, string> filePath2Name) => FilePack.Write(filePath2Name
        .OrderBy(file => file.Key, StringComparer.Ordinal)
        .Select(file => KeyValuePair.Create(file.Value, ReadFile(file.Key))));

    /// <summary>Unpacks files by name. A wrong marker ends the pack quietly, with the files before it.</summary>
    /// <exception cref="InvalidDataException">The pack is cut short, has a negative length or holds a name twice.</exception>
    public static Dictionary<string, byte[]> SplitFiles(byte[] datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        var files = new Dictionary<string, byte[]>();
        ReadOnlySpan<byte> rest = datas;
        while (!rest.IsEmpty && TryReadRecord(ref rest, out var nameBytes) && TryReadRecord(ref rest, out var data))
        {
            string name = Encoding.UTF8.GetString(nameBytes);
            if (!files.TryAdd(name, data.ToArray()))
                throw new InvalidDataException($"The pack holds two files named \"{name}\".");
        }

        return files;
    }

    private static bool TryReadRecord(scoped ref ReadOnlySpan<byte> rest, out ReadOnlySpan<byte> content)
    {
        content = default;
        if (rest is [not SplitFileByte, ..])
            return false;
        if (rest.Length < RecordHeadSize)
            throw new InvalidDataException("The pack ends in the middle of an entry.");
        if (rest[RecordHeadSize - 1] != SplitFileByte)
            return false;

        int length = BinaryPrimitives.ReadInt32LittleEndian(rest[1..]);
        rest = rest[RecordHeadSize..];
        if (length < 0 || length > rest.Length)
            throw new InvalidDataException($"A record of the pack claims {length} bytes where {rest.Length} are left.");

        content = rest[..length];
        rest = rest[length..];
        return true;
    }
}
