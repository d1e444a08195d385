namespace Vurn.Engine;

/// <summary>Emits, moves and draws small pictures that face the camera. Disabling it drops them and reports no stop.</summary>
[Scriptable]
public sealed partial class ParticleSystem : Renderer
{
    private Random m_Random = new();

    [Scriptable]
    [Stored]
    public ParticleMainModule Main { get; set => field = value ?? new(); } = new();

    [Scriptable]
    [Stored]
    public ParticleEmissionModule Emission { get; set => field = value ?? new(); } = new();

    [Scriptable]
    [Stored]
    public ParticleExternalForcesModule ExternalForces { get; set => field = value ?? new(); } = new();

    [Scriptable]
    [Stored]
    public ParticleTriggerModule Trigger { get; set => field = value ?? new(); } = new();

    [Scriptable]
    [Stored]
    public ParticleTextureSheetModule TextureSheet { get; set => field = value ?? new(); } = new();

    /// <summary>Setting it turns <see cref="UseAutoRandomSeed"/> off, and takes effect with the next particle.</summary>
    [Scriptable]
    [Stored]
    public int RandomSeed
    {
        get;
        set
        {
            field = value;
            UseAutoRandomSeed = false;
            m_Random = new Random(value);
        }
    }

    // Declared after the seed, so that a clone takes it over after the seed's setter has cleared it.
    /// <summary>Whether every play looks different, rather than as <see cref="RandomSeed"/> decides.</summary>
    [Scriptable]
    [Stored]
    public bool UseAutoRandomSeed { get; set; } = true;

    /// <summary>True until the emission has ended and the last particle has gone.</summary>
    [Scriptable]
    public bool IsPlaying { get; private set; }

    [Scriptable]
    public bool IsEmitting { get; private set; }

    [Scriptable]
    public int ParticleCount => m_Particles.Count;

    /// <summary>Starts the emission from its beginning, unless it is running or the system is not active.</summary>
    [Scriptable]
    public void Play()
    {
        if (IsEmitting || !IsActiveAndEnabled)
            return;

        IsPlaying = IsEmitting = m_IsFirstStep = true;
        m_TimeInRound = m_EmissionOwed = 0;
        m_Random = UseAutoRandomSeed ? new Random() : new Random(RandomSeed);
    }

    /// <summary>Ends the emission. The particles live on, and the stop action follows the last of them.</summary>
    [Scriptable]
    public void Stop() => IsEmitting = false;

    /// <summary>Drops the particles that are alive.</summary>
    [Scriptable]
    public void Clear() => m_Particles.Clear();

    protected override void OnEnable()
    {
        Game.Module<ParticleSimulator>().Systems.Update(this);
        if (Main.PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Game.Module<ParticleSimulator>().Systems.Update(this);
        IsPlaying = IsEmitting = false;
        Clear();
    }

    private void Finish()
    {
        // Cleared first, so that a listener may play it again.
        IsPlaying = false;
        if (Main.StopAction == ParticleStopAction.Destroy)
            Destroy(GameObject);
        else if (Main.StopAction == ParticleStopAction.Callback)
            ReportStop();
    }

    private void ReportStop()
    {
        foreach (var component in GameObject.Components.ToArray())
        {
            if (component is IParticleStopListener listener && component.IsAlive())
                EngineLog.Guard(listener, static listener => listener.OnParticleSystemStopped());
        }
    }
}
