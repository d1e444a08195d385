/*
 * Tells the simulation whether a particle's world point, without its z, lies in a listed collider;
 * null and inactive colliders are skipped, and the caller checks Enabled.
 */
namespace Vurn.Engine;

/// <summary>The colliders in which a system's particles end.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleTriggerModule
{
    [Stored]
    public bool Enabled { get; set; }

    [Stored]
    public List<Collider2D?> Colliders { get; set; } = [];

    internal bool Catches(Vector3 worldPoint)
    {
        foreach (var collider in Colliders)
        {
            if (collider is { IsActiveAndEnabled: true } && collider.OverlapPoint(worldPoint.AsVector2()))
                return true;
        }

        return false;
    }
}
