namespace Vurn.Engine;

/// <summary>One playing of a clip. The main thread sets the controls; only the mixer moves the position.</summary>
internal sealed class Voice(AudioClip clip, bool loop, float pitch, float volume)
{
    private const float SampleScale = -1f / short.MinValue;

    private readonly AudioData m_Data = clip.Data;
    private volatile bool m_HasEnded = clip.Data.FrameCount == 0;
    private float m_MixedVolume = volume;

    // In frames of the clip.
    private double m_Position = pitch < 0 ? clip.Data.FrameCount - 1 : 0;

    public bool Loop { get; set; } = loop;

    public float Pitch { get; set; } = pitch;

    public float Volume { get; set; } = volume;

    public bool IsPaused { get; set; }

    public bool IsOver => m_HasEnded || clip.IsDestroyed;

    private double FramesPerSecond => Pitch is var speed && float.IsFinite(speed) ? (double)speed * m_Data.SampleRate : 0;

    public void End() => m_HasEnded = true;

    public void Skip(double seconds) => Move(seconds * FramesPerSecond);

    /// <summary>Adds the voice's next frames to a stereo buffer, interpolating between the clip's own.</summary>
    public void MixInto(Span<float> output, int sampleRate)
    {
        double step = FramesPerSecond / sampleRate;
        if (step == 0)
            return;

        var samples = m_Data.Samples.Span;
        int channels = m_Data.Channels;
        int rightOffset = channels - 1;

        // A new volume is reached gradually over the buffer, because a jump is heard as a click.
        float targetVolume = Volume;
        float gain = m_MixedVolume * SampleScale;
        float gainStep = (targetVolume - m_MixedVolume) * SampleScale / (output.Length / 2);
        m_MixedVolume = targetVolume;

        for (int i = 0; i < output.Length && !m_HasEnded; i += 2)
        {
            int frame = (int)m_Position;
            float between = (float)(m_Position - frame);
            int current = frame * channels;
            int next = current + channels;
            if (next + rightOffset >= samples.Length)
                next = Loop ? 0 : current;

            gain += gainStep;
            output[i] += gain * float.Lerp(samples[current], samples[next], between);
            output[i + 1] += gain * float.Lerp(samples[current + rightOffset], samples[next + rightOffset], between);
            Move(step);
        }
    }

    private void Move(double frames)
    {
        int length = m_Data.FrameCount;
        m_Position += frames;
        if (m_Position >= 0 && m_Position < length)
            return;

        if (Loop)
            m_Position = (m_Position % length + length) % length;
        else
            End();
    }
}
