using System.Runtime.InteropServices;

namespace Vurn.Testing;

/// <summary>Makes sound files.</summary>
public static class TestSounds
{
    /// <summary>A mono WAV file that holds one level throughout, which is easy to find again in a mix.</summary>
    public static byte[] Level(float seconds, float level = 0.5f, int sampleRate = 8000)
    {
        short[] samples = [.. Enumerable.Repeat((short)(level * -short.MinValue), (int)(seconds * sampleRate))];
        return Wav(MemoryMarshal.AsBytes(samples.AsSpan()), sampleRate: sampleRate);
    }

    /// <param name="encoding">1 for whole numbers, 3 for floats.</param>
    public static byte[] Wav(ReadOnlySpan<byte> data, int bits = 16, int channels = 1, int sampleRate = 8000, int encoding = 1)
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)encoding);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }
}
