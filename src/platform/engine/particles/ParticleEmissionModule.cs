namespace Vurn.Engine;

/// <summary>When particles are emitted, and where: from a disc in the object's x-y plane, in a fan around its y axis.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleEmissionModule
{
    [Stored]
    public bool Enabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    [Stored]
    public float RateOverTime { get; set; } = 10;

    /// <summary>How many are emitted at once when a round begins.</summary>
    [Stored]
    public int Burst { get; set; }

    [Stored]
    public float Radius { get; set; }

    /// <summary>The fan's whole angle in degrees; 360 is every direction.</summary>
    [Stored]
    public float Spread { get; set; }
}
