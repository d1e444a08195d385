namespace Vurn.Engine;

/// <summary>The running game's random numbers, for the main thread. They differ from run to run until a seed is set.</summary>
public static class RandomSource
{
    public static void SetSeed(int seed) => Game.Module<State>().Generator = new Random(seed);

    /// <summary>Uniform between 0 and 1.</summary>
    public static float Next() => Game.Module<State>().Generator.NextSingle();

    /// <summary>Uniform between the two, which may come in either order.</summary>
    public static float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Uniform in the cube of side 1 about the origin, drawn in the order x, y, z.</summary>
    public static Vector3 InsideUnitCube() => new Vector3(Next(), Next(), Next()) - new Vector3(0.5f);

    /// <summary>Uniform in the ball of radius 1 about the origin.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = InsideUnitCube() * 2;
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    private sealed class State : EngineModule
    {
        public Random Generator { get; set; } = new();
    }
}
