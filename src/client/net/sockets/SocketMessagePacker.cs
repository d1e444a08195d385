using System.Runtime.InteropServices;

namespace Vurn.Client.Net;

/// <summary>Writes and splits frames: a head that holds the payload's length, big-endian, and then the payload.</summary>
internal class SocketMessagePacker
{
    public const byte DefaultHeadSize = 2;

    /// <summary>The bytes of the length that stands before the head in a frame to the server.</summary>
    protected const int OuterLengthSize = 2;

    private int m_PacketMaxSize = 65536;

    // The length of the payload that is still arriving, so that its head is read only once; otherwise 0.
    private int m_NextUnpackDataSize;

    protected byte PacketHeadSize { get; private set; } = DefaultHeadSize;

    /// <summary>False, with an error in the log, for a size that no head can have.</summary>
    public static bool CheckHeadSize(byte packetHeadSize)
    {
        if (packetHeadSize is >= 1 and <= 3)
            return true;

        Log.Error("[VurnPub] Socket Packet Head Size Must Between [1, 3]");
        return false;
    }

    /// <summary>Writes the low <paramref name="len"/> bytes of <paramref name="c"/>.</summary>
    public static void SetBufferInt32(byte[] buffer, int index, int c, int len, bool isBigEndian)
    {
        for (int i = 0; i < len; i++)
            buffer[index + (isBigEndian ? len - 1 - i : i)] = (byte)(c >> (8 * i));
    }

    public void SetPacketHeadSize(byte packetHeadSize)
    {
        if (!CheckHeadSize(packetHeadSize))
            return;

        PacketHeadSize = packetHeadSize;
        m_PacketMaxSize = Math.Min((1 << (8 * packetHeadSize)) - OuterLengthSize, ushort.MaxValue) - packetHeadSize;
        m_NextUnpackDataSize = 0;
    }

    /// <summary>A payload's frame; null, with a warning, when there is no payload or it is too long.</summary>
    public virtual byte[]? PackSendBytes(byte[]? data) => Pack(data, margin: 0);

    /// <summary>Takes the first frame off the buffer and gives its payload; null while that frame is incomplete.</summary>
    public virtual byte[]? UnpackReceiveCacheBuffer(List<byte> receiveCacheBuffer)
    {
        var received = CollectionsMarshal.AsSpan(receiveCacheBuffer);
        if (received.Length < PacketHeadSize)
            return null;

        if (m_NextUnpackDataSize == 0)
        {
            foreach (byte digit in received[..PacketHeadSize])
                m_NextUnpackDataSize = (m_NextUnpackDataSize << 8) | digit;
        }

        int frameSize = PacketHeadSize + m_NextUnpackDataSize;
        if (received.Length < frameSize)
            return null;

        byte[] payload = received[PacketHeadSize..frameSize].ToArray();
        receiveCacheBuffer.RemoveRange(0, frameSize);
        m_NextUnpackDataSize = 0;
        return payload;
    }

    /// <summary>The head and the payload, after <paramref name="margin"/> bytes that the caller fills.</summary>
    protected byte[]? Pack(byte[]? data, int margin)
    {
        if (data is null)
        {
            Log.Warning("[VurnPub] Socket Pack Send Message Failed: Data is null");
            return null;
        }

        if (data.Length > m_PacketMaxSize)
        {
            Log.Warning("[VurnPub] Socket Pack Send Message Failed: Message Size {0} > {1}", data.Length, m_PacketMaxSize);
            return null;
        }

        byte[] frame = new byte[margin + PacketHeadSize + data.Length];
        SetBufferInt32(frame, margin, data.Length, PacketHeadSize, isBigEndian: true);
        data.CopyTo(frame, margin + PacketHeadSize);
        return frame;
    }
}

/// <summary>The client's frames: those that it sends begin with the count of the bytes that follow.</summary>
internal sealed class ClientSocketMessagePacker : SocketMessagePacker
{
    public override byte[]? PackSendBytes(byte[]? data)
    {
        byte[]? frame = Pack(data, OuterLengthSize);
        if (frame is not null)
            SetBufferInt32(frame, 0, frame.Length - OuterLengthSize, OuterLengthSize, isBigEndian: true);
        return frame;
    }
}
