using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vurn.Engine;
using static SDL.SDL3;

namespace Vurn.Desktop;

/// <summary>The system's default sound device, fed on SDL's audio thread so that a slow frame leaves no gap.</summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput
{
    private const string SilentDriver = "dummy";
    private const int Channels = 2;

    private SDL_AudioStream* m_Stream;
    private GCHandle<Feed> m_Feed;
    private bool m_HasWarned;

    public event Action? DeviceChanged;

    /// <summary>0 while the output is closed.</summary>
    public SDL_AudioDeviceID Device { get; private set; }

    public bool Open(AudioConfiguration configuration, AudioRenderCallback render)
    {
        Close();
        AlsaMessages.Silence();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, configuration.DspBufferSize.ToString());
        m_Feed = new GCHandle<Feed>(new Feed(render, new float[configuration.DspBufferSize * Channels]));
        if (TryStart(configuration.SampleRate, out string? reason))
            return true;

        if (!m_HasWarned)
            EngineLog.Warning($"No sound device could be opened ({reason}). The game plays on in silence.");
        m_HasWarned = true;

        // The hint is taken back, so that the next reset looks for a real device again.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, SilentDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        bool isStarted = TryStart(configuration.SampleRate, out _);
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        return isStarted;
    }

    public void Close()
    {
        if (m_Stream is not null)
        {
            // Waits for a callback that is under way.
            SDL_DestroyAudioStream(m_Stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            m_Stream = null;
            Device = default;
        }

        m_Feed.Dispose();
    }

    /// <summary>Takes the news that a device was removed or changed its format. Only the one in use matters.</summary>
    public void OnDeviceEvent(SDL_AudioDeviceID device)
    {
        if (device == Device)
            DeviceChanged?.Invoke();
    }

    private bool TryStart(int sampleRate, out string? failure)
    {
        failure = null;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError();
            return false;
        }

        // A driver starts without any device; that there is none only shows here.
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = sampleRate };
        m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle<Feed>.ToIntPtr(m_Feed));
        if (m_Stream is null)
        {
            failure = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }

        Device = SDL_GetAudioStreamDevice(m_Stream);
        SDL_ResumeAudioStreamDevice(m_Stream);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint feedHandle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var (render, buffer) = GCHandle<Feed>.FromIntPtr(feedHandle).Target;
        int bufferBytes = buffer.Length * sizeof(float);
        fixed (float* samples = buffer)
        {
            for (; missingBytes > 0; missingBytes -= bufferBytes)
            {
                render(buffer);
                SDL_PutAudioStreamData(stream, (nint)samples, bufferBytes);
            }
        }
    }

    private sealed record Feed(AudioRenderCallback Render, float[] Buffer);
}
