namespace Vurn.Engine;

/// <summary>What happens when a system has stopped emitting and its last particle has gone.</summary>
[Scriptable]
public enum ParticleStopAction
{
    None,

    /// <summary>The system's object is destroyed.</summary>
    Destroy,

    /// <summary>Every <see cref="IParticleStopListener"/> on the system's object is told.</summary>
    Callback,
}
