namespace Vurn.Engine;

/// <summary>How a system runs and how its particles begin. Each particle draws its value from between a pair's X and Y.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleMainModule
{
    private const float LeastDuration = 0.01f;

    /// <summary>How long one round of emission lasts, in seconds.</summary>
    [Stored]
    public float Duration { get; set => field = value > LeastDuration ? value : LeastDuration; } = 5;

    [Stored]
    public bool Loop { get; set; } = true;

    /// <summary>A looping system begins as if one round had passed already.</summary>
    [Stored]
    public bool Prewarm { get; set; }

    [Stored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Multiplies the scaled time that the system runs on; 0 holds it still.</summary>
    [Stored]
    public float SimulationSpeed { get; set; } = 1;

    [Stored]
    public ParticleSpace SimulationSpace { get; set; }

    /// <summary>While this many are alive, no more are emitted.</summary>
    [Stored]
    public int MaxParticles { get; set; } = 1000;

    [Stored]
    public ParticleStopAction StopAction { get; set; }

    /// <summary>In seconds.</summary>
    [Stored]
    public Vector2 StartLifetime { get; set; } = new(5);

    /// <summary>In units a second.</summary>
    [Stored]
    public Vector2 StartSpeed { get; set; } = Vector2.One;

    /// <summary>The longer side, in the object's units.</summary>
    [Stored]
    public Vector2 StartSize { get; set; } = Vector2.One;

    /// <summary>In degrees, counter-clockwise.</summary>
    [Stored]
    public Vector2 StartRotation { get; set; }

    [Stored]
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Gravity or wind, in world units a second squared.</summary>
    [Stored]
    public Vector3 Acceleration { get; set; }

    /// <summary>Multiplies the start colour: stops spread evenly from birth to death.</summary>
    [Stored]
    public Color[] ColorOverLifetime { get; set; } = [];

    /// <summary>Multiplies the start size, in the same way.</summary>
    [Stored]
    public float[] SizeOverLifetime { get; set; } = [];
}
