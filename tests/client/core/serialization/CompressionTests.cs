/*
 * Checks that CompressionManager reads blocks made by other tools and by CompressedBlock, and
 * refuses broken ones with InvalidDataException. A block starts with a three-byte head that names
 * the codec, then a four-byte length prefix, then the compressed stream at offset 7.
 * DecompressWithHead takes the whole block, while Decompress is told the codec and given a range
 * that starts at the prefix, hence the offsets 3 and 7 in the tests.
 */
using CsCheck;

namespace Vurn.Client.Tests;

public sealed class CompressionTests
{
    private readonly CompressionManager m_Manager = new();

    public static TheoryData<CompressionType> Codecs => [CompressionType.GZip, CompressionType.Brotli, CompressionType.Deflate];

    [Theory, MemberData(nameof(Codecs))]
    public void Blocks_of_other_tools_are_read_whatever_their_prefix_says_and_whatever_follows(CompressionType type)
    {
        byte[] block = FormatSamples.Read($"block-{type}");
        Assert.Equal(type, m_Manager.GetHeadMatchCompressType(block));
        Assert.Equal(FormatSamples.Text, m_Manager.DecompressWithHead(block));
        Assert.Equal(FormatSamples.Text, m_Manager.DecompressWithHead([.. block, .. new byte[20_000]]));

        // A wrong prefix is tolerated, and int.MaxValue must not lead to an allocation of that
        // size. The negative prefix further down is refused.
        foreach (int prefix in new[] { 0, 10, int.MaxValue })
        {
            BitConverter.TryWriteBytes(block.AsSpan(3), prefix);
            Assert.Equal(FormatSamples.Text, FormatSamples.WithLittleMemory(() => m_Manager.DecompressWithHead(block)));
        }

        BitConverter.TryWriteBytes(block.AsSpan(3), -1);
        Assert.Throws<InvalidDataException>(() => m_Manager.DecompressWithHead(block));
    }

    [Theory, MemberData(nameof(Codecs))]
    public void A_stream_cut_at_any_byte_is_an_error(CompressionType type)
    {
        byte[] block = FormatSamples.Read($"block-{type}");
        // Size 4 leaves just the prefix. The full range would be block.Length - 3, so the loop
        // stops one byte short of it.
        for (int size = 4; size < block.Length - 3; size++)
            Assert.Throws<InvalidDataException>(() => m_Manager.Decompress(type, block, 3, size));
    }

    [Theory, MemberData(nameof(Codecs))]
    public void A_damaged_stream_is_read_or_refused_as_invalid_data(CompressionType type)
    {
        FormatSamples.Damaged(FormatSamples.Read($"block-{type}")[3..]).Sample(Read, iter: 1000, threads: 1);

        void Read(byte[] block)
        {
            byte[]? data = null;
            var error = Record.Exception(() => data = m_Manager.Decompress(type, block, 0, block.Length));
            // GZip carries a checksum, so a stream that still decodes must give the true text; no
            // such demand is made of the other codecs. Under four bytes there is not even a whole
            // prefix.
            if (error is not null)
                Assert.IsType<InvalidDataException>(error);
            else if (type == CompressionType.GZip && block.Length >= 4)
                Assert.Equal(FormatSamples.Text, data);
        }
    }

    [Theory, MemberData(nameof(Codecs))]
    public void Written_blocks_read_back(CompressionType type)
    {
        byte[] noise = new byte[100_000];
        new Random(1).NextBytes(noise);

        foreach (byte[] data in new[] { [], FormatSamples.Text, noise, new byte[1 << 20] })
            Assert.Equal(data, m_Manager.DecompressWithHead(CompressedBlock.WriteWithHead(type, data)));
        // Encoders may compress the same data differently, so just the head and the prefix are
        // compared with the fixture.
        Assert.Equal(FormatSamples.Read($"block-{type}")[..7], CompressedBlock.WriteWithHead(type, FormatSamples.Text)[..7]);
    }

    [Fact]
    public void Every_member_of_a_gzip_stream_is_read()
    {
        byte[] block = FormatSamples.Read("block-GZip");

        Assert.Equal([.. FormatSamples.Text, .. FormatSamples.Text], m_Manager.DecompressWithHead([.. block, .. block[7..]]));
    }

    [Fact]
    public void What_is_no_compressed_block_comes_back_unchanged()
    {
        using var game = new ClientGame().Start();

        foreach (byte[] data in new byte[][] { [], [.. "<g"u8], [.. "<x>12345"u8] })
        {
            Assert.Same(data, m_Manager.DecompressWithHead(data));
            Assert.Same(data, m_Manager.Decompress(CompressionType.None, data, 50, -1));
        }

        // The head matches, but the three bytes after it are too few for a prefix, so they come
        // back without the head and with a warning.
        Assert.Equal("abc"u8, m_Manager.DecompressWithHead([.. "<d>abc"u8]));
        Assert.Equal(["[Warning] [VurnPub] Decompress Data Size Invalid: 3"], game.Warnings);
    }
}
