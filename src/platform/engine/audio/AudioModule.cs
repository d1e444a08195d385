namespace Vurn.Engine;

/// <summary>Connects the mixer to the host's output, or, when there is none, moves it on with the frames.</summary>
internal sealed class AudioModule : EngineModule
{
    private readonly Mixer m_Mixer = new();
    private readonly IAudioOutput? m_Output = Game.Current.Host.AudioOutput;
    private volatile int m_ListenerCount;
    private bool m_IsOutputWanted;
    private bool m_IsOutputOpen;
    private bool m_HasPlayed;
    private bool m_HasCheckedForListener;
    private bool m_WasReset;
    private bool m_WasDeviceChanged;

    public AudioModule() => m_Output?.DeviceChanged += OnDeviceChanged;

    public event Action<bool>? ConfigurationChanged;

    public AudioConfiguration Configuration { get; private set; } = new(SampleRate: 48_000, DspBufferSize: 1024);

    public void AddListener()
    {
        m_ListenerCount++;
        NeedOutput();
    }

    public void RemoveListener() => m_ListenerCount--;

    public void Play(Voice voice)
    {
        NeedOutput();
        m_Mixer.Add(voice);
        m_HasPlayed = true;
    }

    public void Reset(AudioConfiguration configuration)
    {
        m_Output?.Close();
        m_Mixer.StopAll();
        Configuration = configuration;
        m_WasReset = true;
        if (m_IsOutputWanted)
            OpenOutput();
    }

    protected internal override void BeginFrame()
    {
        if (!m_IsOutputOpen)
            m_Mixer.Skip(Time.UnscaledDeltaTime);

        CheckForListener();
        AnnounceChange();
    }

    protected internal override void Shutdown()
    {
        m_Output?.DeviceChanged -= OnDeviceChanged;
        m_Output?.Close();
    }

    // A game that makes no sound never touches the device.
    private void NeedOutput()
    {
        if (m_IsOutputWanted)
            return;

        m_IsOutputWanted = true;
        OpenOutput();
    }

    private void OpenOutput() => m_IsOutputOpen = m_Output?.Open(Configuration, Render) ?? false;

    private void Render(Span<float> samples)
    {
        m_Mixer.Mix(samples, Configuration.SampleRate);
        if (m_ListenerCount == 0)
            samples.Clear();
    }

    private void OnDeviceChanged() => m_WasDeviceChanged = true;

    // A frame after the first sound, when the scene that made it has enabled its listener too.
    private void CheckForListener()
    {
        if (!m_HasPlayed || m_HasCheckedForListener)
            return;

        m_HasCheckedForListener = true;
        if (m_IsOutputOpen && m_ListenerCount == 0)
            EngineLog.Warning("A sound is playing unheard, because no AudioListener is enabled.");
    }

    private void AnnounceChange()
    {
        if (!m_WasReset && !m_WasDeviceChanged)
            return;

        // Cleared first, because a handler may answer with a reset.
        bool wasDeviceChanged = m_WasDeviceChanged;
        m_WasReset = m_WasDeviceChanged = false;
        foreach (var handler in Delegate.EnumerateInvocationList(ConfigurationChanged))
            EngineLog.Guard(wasDeviceChanged, handler);
    }
}
