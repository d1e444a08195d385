/*
 * Synthesises the interface's sounds and packs them as WAV files. Strike adds decaying sine notes
 * into float samples, and Wave turns these into bytes. Both run inside the delegate given to each
 * ArtFile, so listing Files computes no sound.
 */
namespace Outpost.Art;

/// <summary>The sounds of the interface, each a few struck notes.</summary>
internal sealed class InterfaceSounds : IArtSet
{
    private const string Folder = "Assets/Resources/Sound";
    private const int SampleRate = 22_050;
    private const float SecondsBetweenNotes = 0.09f;

    public IEnumerable<ArtFile> Files =>
    [
        new($"{Folder}/click.wav", () => Wave(Strike(ringSeconds: 0.08f, 660))),
        new($"{Folder}/prize.wav", () => Wave(Strike(ringSeconds: 0.7f, 523, 659, 784, 1047))),
    ];

    /// <param name="pitches">In hertz.</param>
    private static float[] Strike(float ringSeconds, params float[] pitches)
    {
        int ring = (int)(ringSeconds * SampleRate);
        int gap = (int)(SecondsBetweenNotes * SampleRate);
        // Leaves room for the last note to ring out. The prize's four notes ring 15,435 samples
        // each and start 1,984 apart, which makes 21,387.
        float[] samples = new float[ring + gap * (pitches.Length - 1)];
        foreach (var (note, pitch) in pitches.Index())
        {
            // Notes overlap and are added up. At the prize's fourth strike the envelopes sum to
            // about 0.53, within the -1 to 1 that Wave needs.
            for (int i = 0; i < ring; i++)
                samples[note * gap + i] += 0.3f * MathF.Exp(-6f * i / ring) * MathF.Sin(MathF.Tau * pitch * i / SampleRate);
        }

        return samples;
    }

    /// <summary>A WAV file of one 16-bit channel.</summary>
    private static byte[] Wave(float[] samples)
    {
        const short Pcm = 1;
        const short Channels = 1;
        const short SampleBytes = sizeof(short);

        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows these first eight bytes: 36 of header, then the samples.
        writer.Write(36 + samples.Length * SampleBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * SampleBytes);
        writer.Write(SampleBytes);
        // The cast keeps the field two bytes wide; the product is an int, which would be written
        // as four.
        writer.Write((short)(8 * SampleBytes));
        writer.Write("data"u8);
        writer.Write(samples.Length * SampleBytes);
        foreach (float sample in samples)
            writer.Write((short)(sample * short.MaxValue));
        return file.ToArray();
    }
}
