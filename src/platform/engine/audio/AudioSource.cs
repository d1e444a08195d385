namespace Vurn.Engine;

/// <summary>Plays one clip at a time, whatever the time scale. Disabling it, or its object, stops it.</summary>
[Scriptable(AllMembers = true)]
public sealed class AudioSource : Component
{
    private Voice? m_Voice;

    /// <summary>Changing the clip stops the source.</summary>
    [Stored]
    public AudioClip? Clip
    {
        get => field.OrNull();
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Stored]
    public bool Loop
    {
        get;
        set
        {
            field = value;
            m_Voice?.Loop = value;
        }
    }

    /// <summary>The speed: 2 is twice as fast and an octave higher, 0 stands still, and below 0 is backwards.</summary>
    [Stored]
    public float Pitch
    {
        get;
        set
        {
            field = value;
            m_Voice?.Pitch = value;
        }
    } = 1;

    /// <summary>Clamped to [0, 1].</summary>
    [Stored]
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            m_Voice?.Volume = field;
        }
    } = 1;

    /// <summary>Whether the source starts by itself when it is created, and again whenever it becomes active.</summary>
    [Stored]
    public bool PlayOnCreate { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => m_Voice is { IsOver: false, IsPaused: false };

    /// <summary>Plays the clip from its beginning. Does nothing without a clip, or while the source is not active.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { } clip || !IsActiveAndEnabled)
            return;

        m_Voice = new Voice(clip, Loop, Pitch, Volume);
        Game.Module<AudioModule>().Play(m_Voice);
    }

    public void Stop()
    {
        m_Voice?.End();
        m_Voice = null;
    }

    public void Pause() => m_Voice?.IsPaused = true;

    /// <summary>Goes on from where <see cref="Pause"/> left off; a stopped source stays stopped.</summary>
    public void Resume() => m_Voice?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnCreate)
            Play();
    }

    protected override void OnDisable() => Stop();
}
