namespace Vurn.Client.Core;

// The ids are those of the scene objects that carry the particle system or the force field.
public static partial class UnityUtil
{
    public static void SetParticleForceFieldByInstanceID(int psInstanceID, int psffInstanceID)
    {
        if (ResolveParticles(psInstanceID)?.ExternalForces is not { } forces
            || Resolve(psffInstanceID)?.GetComponent<ParticleSystemForceField>() is not { } field)
            return;

        forces.Enabled = true;
        forces.Multiplier = 1;
        forces.AddInfluence(field);
    }

    public static void SetParticleForceFieldStrengthByInstanceID(int psffInstanceID, float gravityStrength)
    {
        if (Resolve(psffInstanceID)?.GetComponent<ParticleSystemForceField>() is not { } field)
            return;

        field.Enabled = true;
        field.Gravity = gravityStrength;
    }

    /// <summary>Sets whether the system loops, despite its name.</summary>
    public static void SetParticleRootByInstanceID(int psInstanceID, bool looping) =>
        ResolveParticles(psInstanceID)?.Main.Loop = looping;

    /// <summary>Sets the particles a second, and the most that are alive at once to the same number.</summary>
    public static void SetParticleEmissionByInstanceID(int psInstanceID, int rateOverTime)
    {
        if (ResolveParticles(psInstanceID) is not { } system)
            return;

        system.Emission.Enabled = true;
        system.Emission.RateOverTime = rateOverTime;
        system.Main.MaxParticles = rateOverTime;
    }

    /// <summary>Replaces the colliders in which the particles end.</summary>
    public static void SetParticleTriggerByInstanceID(int psInstanceID, Collider2D?[]? colliders)
    {
        if (ResolveParticles(psInstanceID)?.Trigger is not { } trigger)
            return;

        trigger.Enabled = true;
        trigger.Colliders = WithoutMissing(colliders);
    }

    /// <summary>Replaces the sprites that each particle runs through.</summary>
    public static void SetParticleTextSheetAnimationByInstanceID(int psInstanceID, Sprite?[]? sprites)
    {
        if (ResolveParticles(psInstanceID)?.TextureSheet is not { } sheet)
            return;

        sheet.Enabled = true;
        sheet.Mode = ParticleSheetMode.Sprites;
        sheet.Sprites = WithoutMissing(sprites);
    }

    private static ParticleSystem? ResolveParticles(int instanceID) => Resolve(instanceID)?.GetComponent<ParticleSystem>();

    private static List<T?> WithoutMissing<T>(T?[]? items) where T : EngineObject =>
        [.. (items ?? []).Where(static item => item.IsAlive())];
}
