using System.Buffers.Binary;
using System.Threading.Channels;
using Google.Protobuf;
using Outpost.Protocol;

namespace Outpost.Host;

/// <summary>One client's connection, and what the server knows of whoever is at its other end.</summary>
internal sealed class Player(Stream connection)
{
    // Game.txt [Socket] PacketHeadSize.
    private const int HeadSize = 3;

    private readonly Channel<Envelope> m_Outbox = Channel.CreateUnbounded<Envelope>();

    public string Name { get; set; } = "";

    public bool HasLeft { get; set; }

    public Stores Stores { get; } = new() { Wood = 12_480, Stone = 8_250, Grain = 21_900, Gold = 1_375 };

    /// <summary>What is under the foil of the card that the player holds, if any.</summary>
    public Prize? Card { get; set; }

    /// <summary>Queues a message, so that a slow client holds up nobody else.</summary>
    /// <param name="requestId">Of the request that this answers; 0 for news that nobody asked for.</param>
    public void Send(IMessage message, uint requestId = 0) => m_Outbox.Writer.TryWrite(
        new Envelope { Type = message.Descriptor.Name, Body = message.ToByteString(), RequestId = requestId });

    /// <summary>A client's frame is two bytes of length, then the head, which repeats it, and the message.</summary>
    public async Task<Envelope> ReceiveAsync(CancellationToken stop)
    {
        byte[] length = new byte[sizeof(ushort)];
        await connection.ReadExactlyAsync(length, stop);
        byte[] frame = new byte[BinaryPrimitives.ReadUInt16BigEndian(length)];
        await connection.ReadExactlyAsync(frame, stop);
        if (frame.Length < HeadSize)
            throw new InvalidDataException("A frame is shorter than its head.");

        return Envelope.Parser.ParseFrom(frame.AsSpan(HeadSize));
    }

    /// <summary>Writes what is queued, until stopped. A server's frame is only the head and the message.</summary>
    public async Task DeliverAsync(CancellationToken stop)
    {
        await foreach (var envelope in m_Outbox.Reader.ReadAllAsync(stop))
        {
            byte[] length = new byte[sizeof(int)];
            BinaryPrimitives.WriteInt32BigEndian(length, envelope.CalculateSize());
            byte[] frame = [.. length[^HeadSize..], .. envelope.ToByteArray()];
            await connection.WriteAsync(frame, stop);
        }
    }
}
