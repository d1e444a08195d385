using System.Buffers.Binary;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Vurn.Scripting;

/// <summary>Writes the wire format in one pass, where the library's writer needs each nested length beforehand.</summary>
internal sealed class WireWriter
{
    // A few tables that refer to each other twice over can describe a message of any size.
    private const int MaxMegabytes = 64;
    private const int MaxSize = MaxMegabytes << 20;
    private const int InitialSize = 1 << 10;
    private const int MaxKeptSize = 1 << 20;

    private byte[] m_Buffer = new byte[InitialSize];
    private int m_Length;

    public ReadOnlySpan<byte> Written => m_Buffer.AsSpan(0, m_Length);

    public void Clear()
    {
        m_Length = 0;
        if (m_Buffer.Length > MaxKeptSize)
            m_Buffer = new byte[InitialSize];
    }

    public void WriteTag(int number, WireType wireType) => WriteVarint(MakeTag(number, wireType));

    /// <summary>Writes bare bits as a varint or a fixed-size value.</summary>
    public void WriteBits(WireType wireType, ulong bits)
    {
        if (wireType == WireType.Fixed32)
            BinaryPrimitives.WriteUInt32LittleEndian(Append(sizeof(uint)), (uint)bits);
        else if (wireType == WireType.Fixed64)
            BinaryPrimitives.WriteUInt64LittleEndian(Append(sizeof(ulong)), bits);
        else
            WriteVarint(bits);
    }

    public void WriteDelimited(ReadOnlySpan<byte> bytes)
    {
        WriteVarint((ulong)bytes.Length);
        bytes.CopyTo(Append(bytes.Length));
    }

    /// <summary>Starts a value whose length is not known yet, and returns what <see cref="EndDelimited"/> needs.</summary>
    public int BeginDelimited()
    {
        // One byte holds most lengths; a longer value is moved up when it ends.
        Append(1);
        return m_Length;
    }

    public void EndDelimited(int start)
    {
        int length = m_Length - start;
        int extra = CodedOutputStream.ComputeLengthSize(length) - 1;
        if (extra > 0)
        {
            Append(extra);
            m_Buffer.AsSpan(start, length).CopyTo(m_Buffer.AsSpan(start + extra));
        }
        FillVarint(m_Buffer.AsSpan(start - 1, extra + 1), (ulong)length);
    }

    private void WriteVarint(ulong value) => FillVarint(Append(CodedOutputStream.ComputeRawVarint64Size(value)), value);

    private static void FillVarint(Span<byte> target, ulong value)
    {
        for (int i = 0; i < target.Length - 1; i++, value >>= 7)
            target[i] = (byte)(value | 0x80);
        target[^1] = (byte)value;
    }

    private Span<byte> Append(int count)
    {
        if (count > m_Buffer.Length - m_Length)
            Grow(count);
        m_Length += count;
        return m_Buffer.AsSpan(m_Length - count, count);
    }

    private void Grow(int count)
    {
        if (count > MaxSize - m_Length)
            throw new InvalidDataException($"the message is larger than {MaxMegabytes} MiB");
        Array.Resize(ref m_Buffer, Math.Clamp(m_Buffer.Length * 2, m_Length + count, MaxSize));
    }
}
