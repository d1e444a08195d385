using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>A sound device that plays only when the test asks for sound.</summary>
public sealed class HandPulledOutput : IAudioOutput
{
    private AudioRenderCallback? m_Render;

    public event Action? DeviceChanged;

    /// <summary>Null while closed.</summary>
    public AudioConfiguration? Configuration { get; private set; }

    public bool Open(AudioConfiguration configuration, AudioRenderCallback render)
    {
        Configuration = configuration;
        m_Render = render;
        return true;
    }

    public void Close() => Configuration = null;

    public void ChangeDevice() => DeviceChanged?.Invoke();

    public float[] Pull(int frames)
    {
        var samples = new float[frames * 2];
        m_Render!(samples);
        return samples;
    }

    public float[] PullLeft(int frames) => [.. Pull(frames).Where((_, index) => index % 2 == 0)];
}
