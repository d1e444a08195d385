namespace Vurn.Engine;

/// <summary>What particles are fixed to once they have been emitted.</summary>
[Scriptable]
public enum ParticleSpace
{
    /// <summary>They move, turn and spread with their system's object.</summary>
    Local,

    /// <summary>They stay behind when it moves.</summary>
    World,
}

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

/// <summary>A component that hears when the particle system of its own object has stopped.</summary>
public interface IParticleStopListener
{
    void OnParticleSystemStopped();
}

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
        Influences.RemoveAll(static influence => !influence.IsAlive());
        if (!Influences.Contains(field))
            Influences.Add(field);
    }

    internal Vector3 AccelerationAt(Vector3 worldPoint)
    {
        var sum = Vector3.Zero;
        foreach (var field in Influences)
        {
            if (field is { IsActiveAndEnabled: true })
                sum += field.AccelerationAt(worldPoint);
        }

        return sum * Multiplier;
    }
}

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

/// <summary>Where the frames of a sheet come from.</summary>
[Scriptable]
public enum ParticleSheetMode
{
    /// <summary>The cells of the material's texture, row by row from the top left.</summary>
    Grid,

    Sprites,
}

/// <summary>The pictures that each particle runs through, once, from its birth to its death.</summary>
[Scriptable(AllMembers = true)]
public sealed class ParticleTextureSheetModule
{
    [Stored]
    public bool Enabled { get; set; }

    [Stored]
    public ParticleSheetMode Mode { get; set; }

    [Stored]
    public int Columns { get; set => field = Math.Max(value, 1); } = 1;

    [Stored]
    public int Rows { get; set => field = Math.Max(value, 1); } = 1;

    [Stored]
    public List<Sprite?> Sprites { get; set; } = [];

    /// <param name="progress">From 0 at birth to 1.</param>
    /// <param name="whole">What is shown without a sheet.</param>
    internal ParticleFrame FrameAt(float progress, ParticleFrame whole)
    {
        if (!Enabled)
            return whole;

        if (Mode == ParticleSheetMode.Grid)
        {
            var (row, column) = Math.DivRem(IndexAt(progress, Columns * Rows), Columns);
            var cell = Vector2.One / new Vector2(Columns, Rows);
            return whole with { Uv = new Rect(column * cell.X, 1 - (row + 1) * cell.Y, cell.X, cell.Y) };
        }

        if (Sprites.Count == 0 || Sprites[IndexAt(progress, Sprites.Count)].OrNull() is not { Texture: not null } sprite)
            return whole;

        return new ParticleFrame(sprite.Texture, sprite.UvRect, sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y));
    }

    private static int IndexAt(float progress, int count) => Math.Min((int)(progress * count), count - 1);
}

/// <param name="Shape">The width and the height, the greater of which is 1.</param>
internal readonly record struct ParticleFrame(Texture? Texture, Rect Uv, Vector2 Shape);
