namespace Vurn.Engine;

/// <summary>A component that hears when the particle system of its own object has stopped.</summary>
public interface IParticleStopListener
{
    void OnParticleSystemStopped();
}
