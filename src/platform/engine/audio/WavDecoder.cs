/*
 * Converts the samples of a WAV file to 16 bits. Decode looks up the format chunk, picks a reader
 * for its encoding and width, then runs that reader over the data chunk. FindChunk starts from the
 * first chunk on each call, so the two may come in either order, with others between them.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vurn.Engine;

/// <summary>Reads uncompressed WAV files: whole numbers of 8 to 32 bits, and 32-bit floats.</summary>
internal static class WavDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int ExtensibleFormatSize = 40;
    private const int SubFormatOffset = 24;

    private const int IntegerEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    /// <summary>
    /// Gets the data from the start of one sample to the end of the chunk, and reads only the
    /// leading bytes.
    /// </summary>
    private delegate short SampleReader(ReadOnlySpan<byte> bytes);

    public static AudioData Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("The sound is not a WAV file.");

        var format = FindChunk(file, "fmt "u8, "format");
        if (format.Length < PlainFormatSize)
            throw new InvalidDataException("The WAV file's format is incomplete.");

        int encoding = ReadUInt16LittleEndian(format);
        int channels = ReadUInt16LittleEndian(format[2..]);
        int sampleRate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        // The extensible form keeps the real encoding in the first two bytes of its sub-format.
        if (encoding == ExtensibleEncoding && format.Length >= ExtensibleFormatSize)
            encoding = ReadUInt16LittleEndian(format[SubFormatOffset..]);

        // Chosen before the division below, because it refuses widths under 8 bits, which would
        // make the sample size zero.
        var read = ChooseReader(encoding, bits);
        var data = FindChunk(file, "data"u8, "samples");
        int sampleSize = bits / 8;
        // Rounds down, so an incomplete last sample is dropped: 5 bytes of 16-bit sound give 2
        // samples.
        var samples = new short[data.Length / sampleSize];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = read(data[(i * sampleSize)..]);
        return new AudioData(samples, channels, sampleRate);
    }

    /// <summary>
    /// Wider whole numbers keep their top 16 bits; being little-endian, they do so by skipping the
    /// lowest bytes. 8-bit samples are unsigned with silence at 128, so 0 becomes -32768 and 255
    /// becomes 32512.
    /// </summary>
    private static SampleReader ChooseReader(int encoding, int bits) => (encoding, bits) switch
    {
        (IntegerEncoding, 8) => bytes => (short)((bytes[0] - 128) << 8),
        (IntegerEncoding, 16) => ReadInt16LittleEndian,
        (IntegerEncoding, 24) => bytes => ReadInt16LittleEndian(bytes[1..]),
        (IntegerEncoding, 32) => bytes => ReadInt16LittleEndian(bytes[2..]),
        (FloatEncoding, 32) => bytes => AudioData.ToSample(ReadSingleLittleEndian(bytes)),
        _ => throw new InvalidDataException(
            $"The WAV file uses encoding {encoding} with {bits} bits a sample; save it as uncompressed 16-bit PCM."),
    };

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id, string description)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            bool isWanted = rest.StartsWith(id);
            uint size = ReadUInt32LittleEndian(rest[4..]);
            rest = rest[ChunkHeaderSize..];

            // An encoder that writes to a pipe cannot go back to fill in the size.
            if (isWanted && size == uint.MaxValue)
                return rest;
            // Also turns away sizes beyond the range of int, so the casts below cannot overflow.
            if (size > rest.Length)
                throw new InvalidDataException("The WAV file is cut short.");
            if (isWanted)
                return rest[..(int)size];

            // Chunks are padded to an even size.
            rest = rest[(int)Math.Min(size + size % 2, rest.Length)..];
        }

        throw new InvalidDataException($"The WAV file has no {description}.");
    }
}
