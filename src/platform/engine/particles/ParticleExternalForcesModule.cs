/*
 * Sums the pull of the listed force fields at a world point and scales it by one multiplier; the
 * caller checks Enabled.
 */
namespace Vurn.Engine;

/// <summary>The force fields that act on a system's particles.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleExternalForcesModule
{
    [Stored]
    public bool Enabled { get; set; }

    [Stored]
    public float Multiplier { get; set; } = 1;

    [Stored]
    public List<ParticleSystemForceField?> Influences { get; set; } = [];

    /// <summary>Adding a field again changes nothing.</summary>
    public void AddInfluence(ParticleSystemForceField field)
    {
        // Entries that are no longer alive go first, so the list doesn't gather dead fields.
        Influences.RemoveAll(static influence => !influence.IsAlive());
        if (!Influences.Contains(field))
            Influences.Add(field);
    }

    internal Vector3 AccelerationAt(Vector3 worldPoint)
    {
        var sum = Vector3.Zero;
        foreach (var field in Influences)
        {
            // Null and inactive fields add nothing but stay listed, so a field acts again once it
            // is enabled.
            if (field is { IsActiveAndEnabled: true })
                sum += field.AccelerationAt(worldPoint);
        }

        return sum * Multiplier;
    }
}
