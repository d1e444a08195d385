/*
 * Plays clips through SDL's audio output and checks what reaches the device, what is reported when
 * none can be opened, and how a removal event is handled. Each test picks a driver through SDL
 * hints after the game is built but before it first plays or listens, so the hints have to come
 * before any audio use. Hints belong to the whole process, which is why they are undone after each
 * test.
 */
using System.Runtime.InteropServices;
using SDL;
using Vurn.Engine;
using static SDL.SDL3;

namespace Vurn.Desktop.Tests;

public sealed unsafe class SdlAudioOutputTests : IDisposable
{
    private readonly TestGame m_Game = new(new DesktopHost(new Vector2Int(16, 16), isOffscreen: true));

    /// <summary>
    /// The game goes first, so that its audio has ended before the hints it was opened with are
    /// reset for the next test.
    /// </summary>
    public void Dispose()
    {
        m_Game.Dispose();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        SDL_ResetHint(SDL_HINT_AUDIO_ALSA_DEFAULT_DEVICE);
    }

    [Fact]
    public void TheDeviceReceivesTheWholeClip()
    {
        string recording = m_Game.PersistentFiles["sound.raw"];
        SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);

        // A second clip, which can only end after the first has been handed over in full.
        PlayToTheEnd(level: 0.25f);
        // This clip is silent, so its samples drop out of the comparison below.
        PlayToTheEnd(level: 0);
        m_Game.Game.Host.AudioOutput!.Close();

        // The recording is raw floats: 0.125 s at 48,000 Hz is 6,000 frames, and two channels make
        // 12,000 samples of 0.25.
        float[] heard = [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording))];
        Assert.Equal(Enumerable.Repeat(0.25f, 2 * 6000), heard.Where(sample => sample != 0));
        Assert.Empty(m_Game.Messages);
    }

    [Theory]
    [InlineData("alsa")]
    [InlineData("no-such-driver")]
    public void WithoutADeviceThereIsOneWarningAndClipsStillEnd(string driver)
    {
        SetHint(SDL_HINT_AUDIO_ALSA_DEFAULT_DEVICE, "no-such-device");
        SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        PlayToTheEnd(level: 0);

        SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        // Makes the output try again and fail a second time, while the log may still hold only one
        // warning.
        AudioSettings.Reset(AudioSettings.Configuration);
        PlayToTheEnd(level: 0);

        Assert.StartsWith("No sound device", Assert.Single(m_Game.Messages));
    }

    [Fact]
    public void OnlyTheLossOfTheDeviceInUseIsAnnounced()
    {
        SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        new GameObject("Ears").AddComponent<AudioListener>();
        List<bool> changes = [];
        AudioSettings.ConfigurationChanged += changes.Add;
        var device = ((SdlAudioOutput)m_Game.Game.Host.AudioOutput!).Device;

        // An id that is not the open device's must leave the listeners uncalled.
        Remove(device + 100);
        Assert.Empty(changes);
        Remove(device);
        Assert.Equal([true], changes);
    }

    /// <summary>
    /// Override priority makes the hint win even over an environment variable of the same name.
    /// </summary>
    private static void SetHint(ReadOnlySpan<byte> name, string value) =>
        SDL_SetHintWithPriority(name, value, SDL_HintPriority.SDL_HINT_OVERRIDE);

    private void Remove(SDL_AudioDeviceID device)
    {
        var removal = new SDL_Event { adevice = { type = SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED, which = device } };
        SDL_PushEvent(&removal);
        m_Game.Step();
    }

    private void PlayToTheEnd(float level)
    {
        var speaker = new GameObject("Speaker");
        speaker.AddComponent<AudioListener>();
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = new AudioClip(AudioData.Decode(TestSounds.Level(seconds: 0.125f, level, sampleRate: 48_000)));
        source.Play();

        // Frames of no length, so that only the device can end the clip.
        m_Game.StepUntil(() => !source.IsPlaying, seconds: 0);
    }
}
