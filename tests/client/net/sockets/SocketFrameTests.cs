/*
 * Checks the byte format in both directions. Incoming frames are a big-endian length of one to
 * three bytes followed by the payload; outgoing ones carry two more length bytes in front. Most
 * tests go through a real loopback connection, while one feeds the unpacker directly to control
 * what its buffer holds at each moment.
 */
using System.Text;
using Vurn.Client.Net;

namespace Vurn.Client.Tests;

public sealed class SocketFrameTests : SocketFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Frames_arrive_whole_and_in_order_wherever_the_stream_is_cut(int headSize)
    {
        Start(headSize);
        var (_, peer) = Open();
        byte[] stream = Frames("one", "", "x", "three");
        // With a head of two bytes the stream is 17 bytes long, and a cut at 4 leaves "on" in the
        // first part and "e" in the second. The cuts fall inside heads, inside payloads and
        // between frames.
        for (int cut = 0; cut < stream.Length; cut++)
        {
            // The marker shares a write with the first part, so its arrival shows that the part was read on its own.
            Received.Clear();
            peer.Send([.. Frames("marker"), .. stream[..cut]]);
            Client.StepUntil(() => Received.Count > 0);
            peer.Send(stream[cut..]);
            // Four, not five: the empty frame is consumed without being handed over.
            Client.StepUntil(() => Received.Count >= 4);
            Assert.Equal(["marker", "one", "x", "three"], Received.Select(Encoding.ASCII.GetString));
        }
    }

    [Theory]
    [InlineData(1, 255)]
    [InlineData(2, 300)]
    [InlineData(3, 66_000)]
    public void A_frame_that_comes_a_byte_at_a_time_is_given_with_its_last_byte(byte headSize, int length)
    {
        Start(headSize);
        var packer = new ClientSocketMessagePacker();
        packer.SetPacketHeadSize(headSize);
        byte[] payload = Noise(length);
        var buffer = new List<byte>();
        // Unpacking is tried before each byte is added, so every incomplete prefix, the empty
        // buffer included, must give null. The length 66,000 is 01 01 D0, which makes all three
        // head bytes count.
        foreach (byte next in Frame(payload))
        {
            Assert.Null(packer.UnpackReceiveCacheBuffer(buffer));
            buffer.Add(next);
        }

        Assert.Equal(payload, packer.UnpackReceiveCacheBuffer(buffer));
        Assert.Empty(buffer);
    }

    [Theory]
    [InlineData(1, 255)]
    [InlineData(2, 65_535)]
    [InlineData(3, 16_777_215)]
    public void The_largest_frame_is_received(int headSize, int length)
    {
        Start(headSize);
        var (_, peer) = Open();
        byte[] payload = Noise(length);
        // The lengths are the highest that the head can express. The small frame behind shows that
        // reading goes on at the right byte.
        peer.Send([.. Frame(payload), .. Frames("next")]);
        Client.StepUntil(() => Received.Count == 2);

        Assert.True(payload.AsSpan().SequenceEqual(Received[0]));
        Assert.Equal("next"u8, Received[1]);
    }

    /// <summary>
    /// The first two bytes count head and payload together: 1 + 253 = 254 is 00FE, followed by the
    /// head FD. With three head bytes, 65,532 + 3 = 65,535 fills those two bytes exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 253, "00FEFD", "0004030A0B0C")]
    [InlineData(2, 65_532, "FFFEFFFC", "000500030A0B0C")]
    [InlineData(3, 65_532, "FFFF00FFFC", "00060000030A0B0C")]
    public void The_largest_payload_is_sent_and_a_longer_one_is_dropped(int headSize, int limit, string lengths, string small)
    {
        Start(headSize);
        var (id, peer) = Open();
        byte[] largest = Noise(limit);
        Net.SocketSend(id, largest);
        Net.SocketSend(id, Noise(limit + 1));
        // Null is dropped without a word, so the single warning below belongs to the message that
        // is one byte too long.
        Net.SocketSend(id, null);
        Net.SocketSend(id, [0x0A, 0x0B, 0x0C]);

        byte[] expected = [.. Convert.FromHexString(lengths), .. largest, .. Convert.FromHexString(small)];
        Assert.Equal(expected, Read(peer, expected.Length));
        Assert.EndsWith($"Message Size {limit + 1} > {limit}", Assert.Single(Client.Warnings));
    }

    /// <summary>
    /// 257 is worth its own case because it would become 1, a valid size, if it were cut down to a
    /// byte.
    /// </summary>
    [Theory]
    [InlineData("", "Must Between [1, 3]")]
    [InlineData("PacketHeadSize = 4", "Must Between [1, 3]")]
    [InlineData("PacketHeadSize = two", "PacketHeadSize is not 1, 2 or 3: \"two\"")]
    [InlineData("PacketHeadSize = 257", "PacketHeadSize is not 1, 2 or 3: \"257\"")]
    public void A_bad_head_size_is_logged_and_stands_for_two(string line, string error)
    {
        Start($"[Socket]\n{line}", headSize: 2);
        var (id, peer) = Open();
        Net.SocketSend(id, [7]);

        // A head of two bytes is in use: 3 is head plus payload, then comes the length 1, then the
        // payload 7.
        Assert.Equal([0, 3, 0, 1, 7], Read(peer, 5));
        Assert.Contains(error, Assert.Single(Client.Errors));
    }

    /// <summary>
    /// Seeding with the length makes the bytes the same on each run.
    /// </summary>
    private static byte[] Noise(int length)
    {
        byte[] bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }
}
