/*
 * Turns the bytes of an Ogg Vorbis file into 16-bit samples. Decode first walks the pages and
 * compares their checksums, then lets NVorbis decode the sound block by block. Whatever goes wrong
 * in the library comes out as an InvalidDataException, which is what callers of AudioData.Decode
 * expect.
 */
using System.Buffers;
using System.Buffers.Binary;
using NVorbis;

namespace Vurn.Engine;

/// <summary>Reads Ogg Vorbis files.</summary>
internal static class OggDecoder
{
    private const int BlockSize = 8192;

    private const int PageHeaderSize = 27;
    private const int FlagsOffset = 5;
    private const int ChecksumOffset = 22;
    private const byte LastPageFlag = 4;

    /// <summary>
    /// Entry n is what the byte n contributes once it has been shifted out of the sum, so that
    /// Checksum can take a byte at a time.
    /// </summary>
    private static readonly uint[] s_ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    public static AudioData Decode(byte[] file)
    {
        CheckPages(file);
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
            // Checked before the samples are decoded. Its exception passes the filter below
            // unchanged, so the message about channels or rate survives.
            AudioData.CheckFormat(reader.Channels, reader.SampleRate);
            return new AudioData(ReadSamples(reader), reader.Channels, reader.SampleRate);
        }
        catch (Exception exception) when (exception is not InvalidDataException)
        {
            // The library meets bad data with whatever exception its parser runs into.
            throw new InvalidDataException("The Ogg file holds no readable Vorbis sound.", exception);
        }
    }

    private static short[] ReadSamples(VorbisReader reader)
    {
        // Grown as the samples come, because the length that the file announces may be anything.
        var samples = new ArrayBufferWriter<short>();
        var block = new float[BlockSize];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and int count)
        {
            var target = samples.GetSpan(count);
            for (int i = 0; i < count; i++)
                target[i] = AudioData.ToSample(block[i]);
            samples.Advance(count);
        }

        return samples.WrittenSpan.ToArray();
    }

    /// <summary>The library passes quietly over a damaged or missing page, which would just shorten the sound.</summary>
    private static void CheckPages(ReadOnlySpan<byte> rest)
    {
        while (rest.Length >= PageHeaderSize)
        {
            // The header's last byte counts the segments, and a table with one size byte for each
            // follows it. With 3 segments the body starts at 27 + 3 = 30; sizes of 255, 255 and 10
            // then make a page of 550 bytes.
            int bodyOffset = PageHeaderSize + rest[PageHeaderSize - 1];
            if (bodyOffset > rest.Length)
                break;

            int pageSize = bodyOffset;
            foreach (byte segmentSize in rest[PageHeaderSize..bodyOffset])
                pageSize += segmentSize;
            if (pageSize > rest.Length)
                break;

            if (Checksum(rest[..pageSize]) != BinaryPrimitives.ReadUInt32LittleEndian(rest[ChecksumOffset..]))
                throw new InvalidDataException("The Ogg file is damaged.");
            // Only a page with this flag ends the walk well. Running out of bytes before it, even
            // between two whole pages, counts as cut short, and bytes after it are not looked at.
            if ((rest[FlagsOffset] & LastPageFlag) != 0)
                return;

            rest = rest[pageSize..];
        }

        throw new InvalidDataException("The Ogg file is cut short.");
    }

    /// <summary>The page's CRC-32, with zeros in the place where it is stored.</summary>
    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (int i = 0; i < page.Length; i++)
        {
            uint value = i is >= ChecksumOffset and < ChecksumOffset + sizeof(uint) ? 0u : page[i];
            // The sum's top byte and the new one are both below 256, so their XOR stays inside the
            // table.
            sum = (sum << 8) ^ s_ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    private static uint ChecksumOfByte(int value)
    {
        const uint Polynomial = 0x04C11DB7;

        // The byte enters at the top and leaves bit by bit. For 1, seven shifts bring the bit to
        // the top and the eighth pushes it out, which leaves the polynomial itself as the entry.
        uint sum = (uint)value << 24;
        for (int bit = 0; bit < 8; bit++)
            sum = sum >> 31 == 0 ? sum << 1 : (sum << 1) ^ Polynomial;
        return sum;
    }
}
