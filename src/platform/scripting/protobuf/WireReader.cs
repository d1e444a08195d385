using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Vurn.Scripting;

/// <summary>Reads the wire format in place, where the library's reader would need a copy of the Lua string.</summary>
/// <remarks>Malformed bytes throw <see cref="InvalidDataException"/>.</remarks>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> m_Rest = bytes;

    public readonly int Remaining => m_Rest.Length;

    public uint ReadTag()
    {
        ulong tag = ReadVarint();
        if (tag > uint.MaxValue || GetTagFieldNumber((uint)tag) == 0)
            throw new InvalidDataException("a field number is out of range");
        return (uint)tag;
    }

    public ulong ReadVarint()
    {
        const int MaxSize = 10;
        var rest = m_Rest;
        ulong value = 0;
        for (int i = 0; i < rest.Length; i++)
        {
            if (i == MaxSize)
                throw new InvalidDataException("a number is longer than ten bytes");

            value |= (ulong)(rest[i] & 0x7F) << (7 * i);
            if (rest[i] < 0x80)
            {
                m_Rest = rest[(i + 1)..];
                return value;
            }
        }
        throw Truncated();
    }

    /// <summary>Reads a varint or a fixed-size value as its bare bits.</summary>
    public ulong ReadBits(WireType wireType) => wireType switch
    {
        WireType.Varint => ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint))),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong))),
        _ => throw new InvalidDataException($"wire type {(int)wireType} is out of place"),
    };

    public ReadOnlySpan<byte> ReadDelimited() => Take(ReadVarint());

    /// <summary>Reads the tag of a message's next field; false at the message's end.</summary>
    /// <param name="endTag">The tag that closes a group, or 0 for a message that ends with the bytes.</param>
    public bool NextField(uint endTag, out uint tag)
    {
        tag = endTag == 0 && m_Rest.IsEmpty ? 0 : ReadTag();
        return tag != endTag;
    }

    /// <summary>Passes over the value that follows a tag, in a message nested <paramref name="depth"/> deep.</summary>
    public void Skip(uint tag, int depth)
    {
        switch (GetTagWireType(tag))
        {
            case WireType.LengthDelimited:
                ReadDelimited();
                break;
            case WireType.StartGroup:
                MessageType.CheckDepth(depth + 1);
                uint endTag = MakeTag(GetTagFieldNumber(tag), WireType.EndGroup);
                while (NextField(endTag, out uint inner))
                    Skip(inner, depth + 1);
                break;
            default:
                ReadBits(GetTagWireType(tag));
                break;
        }
    }

    private ReadOnlySpan<byte> Take(ulong count)
    {
        if (count > (ulong)m_Rest.Length)
            throw Truncated();

        var taken = m_Rest[..(int)count];
        m_Rest = m_Rest[(int)count..];
        return taken;
    }

    private static InvalidDataException Truncated() => new("the bytes end too early");
}
