namespace Vurn.Client.Core;

/// <summary>On the root of an effect: sets the rate of all its particle systems, and reports when its own has stopped.</summary>
public sealed class MyParticleSystemComponent : Behaviour, IParticleStopListener
{
    private Action? m_OnParticleSystemStoppedCB;

    // Taken at the start: a system that is added or activated later keeps its own rate.
    private ParticleSystem[]? _allParticleSystem;
    private float _curSpeed = 1;
    private bool _needInitSpeed;

    public event Action? OnSystemFinished
    {
        add => m_OnParticleSystemStoppedCB += value;
        remove => m_OnParticleSystemStoppedCB -= value;
    }

    public float GetPlayRate() => _curSpeed;

    /// <summary>A rate that is set before the start takes effect then.</summary>
    public void SetPlayRate(float speed)
    {
        _curSpeed = speed;
        _needInitSpeed = _allParticleSystem is null;
        foreach (var system in _allParticleSystem ?? [])
            system.Main.SimulationSpeed = speed;
    }

    void IParticleStopListener.OnParticleSystemStopped()
    {
        foreach (var callback in Delegate.EnumerateInvocationList(m_OnParticleSystemStoppedCB))
            EngineLog.Guard(callback, static callback => callback());
    }

    protected override void OnStart()
    {
        if (GetComponent<ParticleSystem>() is not { } own)
            return;

        own.Main.StopAction = ParticleStopAction.Callback;
        _allParticleSystem = [.. GameObject.GetComponentsInChildren<ParticleSystem>()];
        if (_needInitSpeed)
            SetPlayRate(_curSpeed);
    }
}
