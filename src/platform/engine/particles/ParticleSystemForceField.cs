namespace Vurn.Engine;

/// <summary>Pulls the particles of the systems that list it towards its object.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleSystemForceField : Component
{
    /// <summary>In world units a second squared, at any distance in range; a negative one pushes away.</summary>
    [Stored]
    public float Gravity { get; set; }

    /// <summary>How far it reaches, in world units; 0 is without limit.</summary>
    [Stored]
    public float Range { get; set; }

    internal Vector3 AccelerationAt(Vector3 worldPoint)
    {
        var offset = Transform.Position - worldPoint;
        return Range > 0 && offset.LengthSquared() > Range * Range ? Vector3.Zero : offset.Normalized() * Gravity;
    }
}
