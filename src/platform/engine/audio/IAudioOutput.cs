namespace Vurn.Engine;

/// <summary>Fills a buffer with the next stereo frames, left then right, from -1 to 1. Called on any thread.</summary>
public delegate void AudioRenderCallback(Span<float> samples);

/// <summary>A host's sound device.</summary>
public interface IAudioOutput
{
    /// <summary>Raised on the main thread when the device in use has been replaced or lost.</summary>
    event Action? DeviceChanged;

    /// <summary>Begins to ask for sound at the pace that it is played. False if nothing will be asked for.</summary>
    bool Open(AudioConfiguration configuration, AudioRenderCallback render);

    /// <summary>The callback is not called once this returns. Harmless when the output is not open.</summary>
    void Close();
}
