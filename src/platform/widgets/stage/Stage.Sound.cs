namespace Vurn.Widgets;

public sealed partial class Stage
{
    private readonly List<AudioSource> m_SoundSources = [];
    private GameObject? m_SoundHolder;

    /// <summary>Lets <see cref="PlaySound"/> be heard from now on, whether or not a scene has a listener.</summary>
    public void EnableSound()
    {
        if (m_SoundHolder.IsAlive())
            return;

        m_SoundSources.Clear();
        m_SoundHolder = CreateLastingObject("Stage Sound");
        m_SoundHolder.AddComponent<AudioListener>();
    }

    /// <summary>Plays a clip once, over any others. Nothing happens while the stage's sound has not been switched on.</summary>
    [Scriptable]
    public void PlaySound(AudioClip clip, float volume)
    {
        if (!m_SoundHolder.IsAlive())
            return;

        var source = m_SoundSources.Find(source => !source.IsPlaying);
        if (source is null)
            m_SoundSources.Add(source = m_SoundHolder.AddComponent<AudioSource>());

        source.Clip = clip;
        source.Volume = volume;
        source.Play();
    }
}
