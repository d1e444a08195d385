/*
 * Checks the decoding of WAV and Ogg Vorbis bytes into interleaved 16-bit samples, and the
 * messages for files that cannot be decoded. WAV input is built by TestSounds, while the Ogg input
 * is a recorded tone whose wave can be computed.
 */
namespace Vurn.Engine.Tests;

public sealed class AudioDataTests
{
    // Half a second of 440 Hz at 8,000 frames a second, at half of full scale on the left and a quarter on the right.
    private static readonly byte[] s_Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", "tone.ogg"));

    /// <summary>
    /// The damaged files are cut from good ones. The first 36 bytes of a WAV are its header without
    /// the data chunk. "OggS" opens every Ogg page, so cutting at the last one drops the final
    /// page, and keeping only that page loses the Vorbis headers. Inverting one byte leaves the
    /// length intact but breaks the page's checksum.
    /// </summary>
    public static TheoryData<byte[], string> BrokenFiles => new()
    {
        { [], "neither a WAV nor an Ogg" },
        { "RIFF....AVI "u8.ToArray(), "not a WAV" },
        { TestSounds.Level(0.001f)[..^1], "cut short" },
        { TestSounds.Level(0.001f)[..36], "no samples" },
        { TestSounds.Wav([0, 0], channels: 0), "0 channels" },
        { TestSounds.Wav([0, 0], sampleRate: 0), "sample rate" },
        { TestSounds.Wav([0, 0], bits: 4, encoding: 2), "uncompressed" },
        { s_Tone[..^10], "cut short" },
        { s_Tone[..s_Tone.AsSpan().LastIndexOf("OggS"u8)], "cut short" },
        { [.. s_Tone[..^10], (byte)~s_Tone[^10], .. s_Tone[^9..]], "damaged" },
        { s_Tone[s_Tone.AsSpan().LastIndexOf("OggS"u8)..], "no readable Vorbis" },
    };

    /// <summary>
    /// Every row holds one stereo frame. The float row has -2 on the right, beyond full scale, and
    /// must be clamped to -32768 and not wrap around.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C000")]
    [InlineData(1, 16, "00400080")]
    [InlineData(1, 24, "000040000080")]
    [InlineData(1, 32, "0000004000000080")]
    [InlineData(3, 32, "0000003F000000C0")]
    public void EveryWavEncodingGivesTheSameSamples(int encoding, int bits, string hex)
    {
        var data = AudioData.Decode(TestSounds.Wav(Convert.FromHexString(hex), bits, channels: 2, sampleRate: 22_050, encoding));

        Assert.Equal([16384, -32768], data.Samples.ToArray());
        Assert.Equal((2, 22_050, 1), (data.Channels, data.SampleRate, data.FrameCount));
    }

    [Fact]
    public void UnknownWavChunksAreSkippedWithTheirPadding()
    {
        byte[] plain = TestSounds.Wav([7, 0]);
        // The extra chunk goes between the format and the data. It declares 3 bytes, and chunks
        // are padded to an even length, so a reader that forgets the fourth byte looks for the
        // next chunk one byte too early.
        byte[] annotated = [.. plain[..36], .. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0, .. plain[36..]];

        Assert.Equal([7], AudioData.Decode(annotated).Samples.ToArray());
    }

    [Fact]
    public void AnOggFileGivesBackItsTone()
    {
        var data = AudioData.Decode(s_Tone);

        Assert.Equal((2, 8000, 4000), (data.Channels, data.SampleRate, data.FrameCount));
        // The compression is lossy, so the ends are left out and the rest may differ by 1500,
        // under a tenth of the left amplitude.
        for (int frame = 500; frame < 3500; frame++)
        {
            double wave = Math.Sin(Math.Tau * 440 * frame / 8000);
            Assert.Equal(16384 * wave, data.Samples.Span[frame * 2], tolerance: 1500);
            Assert.Equal(8192 * wave, data.Samples.Span[frame * 2 + 1], tolerance: 1500);
        }
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileSaysWhatIsWrong(byte[] file, string expected) =>
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => AudioData.Decode(file)).Message);
}
