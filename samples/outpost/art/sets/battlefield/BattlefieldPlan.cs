namespace Outpost.Art;

/// <summary>What the ground of a cell is.</summary>
internal enum Terrain
{
    Meadow,
    Road,
    Bank,
    Riverbed,
}

/// <summary>
/// Where everything on the battlefield is, in world units, which are cells of <see cref="CellPixels"/> pixels. The field's
/// middle is the world's origin, so that the instanced grass, which is culled as a box of 100 units around the origin, is
/// seen wherever the camera looks.
/// </summary>
internal static class BattlefieldPlan
{
    public const int Width = 80;
    public const int Height = 48;
    public const int CellPixels = 32;
    public const int ChunkCells = 16;

    // The river runs from west to east between these heights, and the bridge spans these columns.
    public const float RiverSouth = 10;
    public const float RiverNorth = 14;
    public const float BridgeWest = -2;
    public const float BridgeEast = 2;

    // The road from east to west, three cells wide, and the one from the south edge to the bridge and on to the north.
    public const float RoadSouth = -13;
    public const float RoadNorth = -10;
    public const float TrackWest = -2;
    public const float TrackEast = 2;

    public static readonly Vector2 Start = new(-6, -11.5f);

    /// <summary>On the roads' verges, and one on the road east of the start, which the hero walks through.</summary>
    public static readonly Vector2[] Tufts =
    [
        new(-3.4f, -10.45f), new(-2.6f, -11.6f), new(4.6f, -10.5f), new(9, -12.4f), new(14, -10.6f), new(-14, -12.5f),
        new(-19, -10.5f), new(-24.5f, -12.3f), new(20.5f, -12.5f), new(26, -10.5f),
    ];

    /// <summary>Where a tree stands on its trunk's foot. The forest is beyond the river; a few shade the roads.</summary>
    public static readonly Vector2[] Trees = [.. Forest(), new(-9, -8.6f), new(6.5f, -8.8f), new(-27, -16), new(28, -17.5f),
        new(30, -6), new(-33, 2), new(34, 6), new(-22, 7.5f)];

    /// <summary>Standards that lean back against the sky, by the camp in the south-east.</summary>
    public static readonly Vector2[] Standards = [new(10, -18.5f), new(14.5f, -20), new(19, -18.5f), new(23.5f, -20)];

    /// <summary>Tents of the camp, which lean back too.</summary>
    public static readonly Vector2[] Tents = [new(12, -21), new(16.5f, -22), new(21, -21)];

    /// <summary>Banners that turn to the camera, on the near bank and on the far one, where the air takes more red.</summary>
    public static readonly Vector2[] Banners =
        [new(-6, 8.6f), new(6, 8.6f), new(-18, 8.6f), new(18, 8.6f), new(-5, 15.6f), new(5, 15.6f)];

    /// <summary>The walls stand just outside the field, so that the whole of it can be walked.</summary>
    public static readonly (string Name, Vector2 Center, Vector2 Size)[] Walls =
    [
        ("Wall_Left", new(-Width / 2f - 0.5f, 0), new(1, Height + 2)),
        ("Wall_Right", new(Width / 2f + 0.5f, 0), new(1, Height + 2)),
        ("Wall_Top", new(0, Height / 2f + 0.5f), new(Width + 2, 1)),
        ("Wall_Bottom", new(0, -Height / 2f - 0.5f), new(Width + 2, 1)),
    ];

    /// <summary>The world position of a cell's middle; cells count from the field's bottom-left corner.</summary>
    public static Vector2 CenterOf(int x, int y) => new(x - Width / 2f + 0.5f, y - Height / 2f + 0.5f);

    public static Terrain TerrainAt(int x, int y)
    {
        var at = CenterOf(x, y);
        if (at.Y > RiverSouth && at.Y < RiverNorth)
            return Terrain.Riverbed;
        if (at.Y > RiverSouth - 1 && at.Y < RiverNorth + 1)
            return Terrain.Bank;
        return IsRoad(at) ? Terrain.Road : Terrain.Meadow;
    }

    public static bool IsRoad(Vector2 at) =>
        (at.Y > RoadSouth && at.Y < RoadNorth) || (at.X > TrackWest && at.X < TrackEast);

    /// <summary>Whether a blade may grow there: not on roads, banks or water, at a tree's foot or in the camp.</summary>
    public static bool IsGrassy(Vector2 at) =>
        !IsRoad(at) && TerrainAt((int)MathF.Floor(at.X + Width / 2f), (int)MathF.Floor(at.Y + Height / 2f)) == Terrain.Meadow
        && !Trees.Any(tree => Vector2.Distance(tree, at) < 1.2f)
        && !Tufts.Any(tuft => Vector2.Distance(tuft, at) < 1.5f)
        && !(at.X > 8 && at.X < 27 && at.Y < -16.5f);

    private static IEnumerable<Vector2> Forest()
    {
        var random = new Random(11);
        for (float x = -37; x < 38; x += 3.4f)
        {
            if (x > BridgeWest - 3 && x < BridgeEast + 3)
                continue;
            yield return new(x + random.Between(-0.8f, 0.8f), random.Between(15.5f, 17.5f));
            yield return new(x + random.Between(-0.6f, 1.8f), random.Between(19.5f, 22.5f));
        }
    }
}
