namespace Vurn.Engine;

/// <summary>Advances every active particle system, seen or not, once the frame's objects are in their places.</summary>
internal sealed class ParticleSimulator : EngineModule
{
    public ActiveList<ParticleSystem> Systems { get; } = new();

    // After the constraints, which may still move an emitter.
    protected internal override int Order => 100;

    protected internal override void AfterLateUpdate()
    {
        foreach (var system in Systems.Read())
            EngineLog.Guard(system, static system => system.Advance(Time.DeltaTime));
    }
}
