namespace Outpost.Art;

/// <summary>Irregularity that is the same on every run.</summary>
internal static class Noise
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>A smooth wave between -1 and 1, with about one rise or fall to a unit of <paramref name="x"/>.</summary>
    public static float Wave(float x, int seed)
    {
        int cell = (int)MathF.Floor(x);
        return float.Lerp(Hash(cell, seed), Hash(cell + 1, seed), Ease(x - cell));
    }

    /// <summary>A <see cref="Wave"/> in both directions.</summary>
    public static float Field(Vector2 point, int seed)
    {
        int row = (int)MathF.Floor(point.Y);
        int rowSeed = row + 1000 * seed;
        return float.Lerp(Wave(point.X, rowSeed), Wave(point.X, rowSeed + 1), Ease(point.Y - row));
    }

    /// <summary>From 0 to 1 as <paramref name="share"/> goes from 0 to 1, level at both ends and beyond them.</summary>
    public static float Ease(float share)
    {
        share = Math.Clamp(share, 0, 1);
        return share * share * (3 - 2 * share);
    }

    private static float Hash(int cell, int seed)
    {
        uint bits = (uint)cell * 0x9E3779B1 + (uint)seed * 0x85EBCA77;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return (bits >> 8) / (float)(1 << 23) - 1;
    }
}
