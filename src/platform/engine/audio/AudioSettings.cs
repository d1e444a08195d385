namespace Vurn.Engine;

/// <summary>How sound is mixed; it is always stereo.</summary>
/// <param name="SampleRate">In frames a second.</param>
/// <param name="DspBufferSize">The frames mixed at a time: fewer answer sooner, more are less likely to stutter.</param>
public readonly record struct AudioConfiguration(int SampleRate, int DspBufferSize);

/// <summary>The configuration of the game's sound output.</summary>
public static class AudioSettings
{
    /// <summary>
    /// Raised at the start of the frame after a <see cref="Reset"/>, with false, and when the output device has changed,
    /// with true. Subscriptions end with the game.
    /// </summary>
    public static event Action<bool>? ConfigurationChanged
    {
        add => Game.Module<AudioModule>().ConfigurationChanged += value;
        remove => Game.Module<AudioModule>().ConfigurationChanged -= value;
    }

    public static AudioConfiguration Configuration => Game.Module<AudioModule>().Configuration;

    /// <summary>Stops every source and opens the output anew.</summary>
    public static void Reset(AudioConfiguration configuration)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(configuration.SampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(configuration.DspBufferSize);
        Game.Module<AudioModule>().Reset(configuration);
    }
}
