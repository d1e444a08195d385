namespace Vurn.Client.Render;

/// <summary>Gives several particle systems one random seed, so that they move alike.</summary>
public sealed class SetSeedParticles : Behaviour
{
    public ParticleSystem?[] setSeedParticles = [];
    public int ParticleSeed;

    /// <summary>Set it to have a new seed drawn in the next update.</summary>
    public bool forceNewSeed;

    protected override void OnStart() => ApplySeed();

    protected override void OnUpdate()
    {
        if (forceNewSeed)
        {
            ParticleSeed = Random.Shared.Next();
            ApplySeed();
            forceNewSeed = false;
        }
    }

    private void ApplySeed()
    {
        foreach (var system in setSeedParticles)
        {
            system.OrNull()?.RandomSeed = ParticleSeed;
        }
    }
}
