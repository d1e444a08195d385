namespace Vurn.Engine;

/// <summary>Decoded sound that never changes, so that any thread may make it and read it.</summary>
public sealed class AudioData
{
    private const int MaxSampleRate = 768_000;

    /// <param name="samples">A frame after a frame, each with one sample a channel. The array is kept, not copied.</param>
    public AudioData(short[] samples, int channels, int sampleRate)
    {
        CheckFormat(channels, sampleRate);
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public ReadOnlyMemory<short> Samples { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>In frames a second.</summary>
    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Decodes the bytes of a .wav or .ogg file, which it tells apart by their content. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">The file is broken; the message says how, and the caller adds its path.</exception>
    public static AudioData Decode(byte[] file)
    {
        if (file.AsSpan().StartsWith("RIFF"u8))
            return WavDecoder.Decode(file);
        if (file.AsSpan().StartsWith("OggS"u8))
            return OggDecoder.Decode(file);

        throw new InvalidDataException("The sound is neither a WAV nor an Ogg Vorbis file.");
    }

    internal static void CheckFormat(int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException($"The sound has {channels} channels; only mono and stereo can be played.");
        if (sampleRate is < 1 or > MaxSampleRate)
            throw new InvalidDataException($"The sound has an impossible sample rate, {sampleRate}.");
    }

    internal static short ToSample(float level) => short.CreateSaturating(MathF.Round(level * -short.MinValue));
}
