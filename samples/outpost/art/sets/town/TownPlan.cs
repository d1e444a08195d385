using static Outpost.Art.PropKinds;

namespace Outpost.Art;

/// <summary>Something that stands in the town, by the bottom-left cell of its footprint.</summary>
internal sealed record Prop(PropKind Kind, int X, int Y)
{
    /// <summary>The middle of the footprint's front edge, around which the prop is drawn.</summary>
    public Vector2 Foot => new(X + Kind.Width / 2f, Y);

    public bool Covers(int x, int y) => x >= X && x < X + Kind.Width && y >= Y && y < Y + Kind.Depth;
}

internal sealed record Road(float Width, params Vector2[] Bends)
{
    /// <summary>Points along the middle, a few to a cell.</summary>
    public Vector2[] Course { get; } = [.. Bends.Zip(Bends.Skip(1), Between).SelectMany(points => points)];

    private static IEnumerable<Vector2> Between(Vector2 from, Vector2 to)
    {
        int steps = (int)(3 * Vector2.Distance(from, to));
        return Enumerable.Range(0, steps + 1).Select(step => Vector2.Lerp(from, to, (float)step / steps));
    }
}

internal sealed record Field(int X, int Y, int Width, int Depth, bool IsWheat);

/// <summary>
/// Where everything in the town is. The ground, the obstacles, the decorations and the places that the scripts know all follow
/// from this. It counts cells from the bottom-left corner, and a cell is one unit of the world.
/// </summary>
internal static class TownPlan
{
    public const int Width = 96;
    public const int Height = 72;
    public const int CellPixels = 32;

    // The palisade stands on these columns and rows.
    public const int West = 22;
    public const int East = 73;
    public const int South = 20;
    public const int North = 53;

    // The gate and the bridge both span these columns.
    public const int GateX = 46;
    public const int GateWidth = 4;

    public const float RiverHalfWidth = 2.3f;

    public static readonly Vector2 Start = new(48.5f, 28.5f);
    public static readonly Vector2 Square = new(48, 31.5f);
    public static readonly Vector2 SquareRadii = new(8.5f, 4.8f);

    public static readonly Road[] Roads =
    [
        new(3.4f, new(48, 35), new(48, 3), new(48.6f, -1)),
        new(2.4f, new(25, 29), new(33, 28.6f), new(42, 30.5f), new(54, 30.5f), new(62, 28.6f), new(71, 29)),
        new(2, new(42, 33), new(39.5f, 37), new(39.5f, 42), new(36, 43.5f), new(26, 43.5f)),
        new(2, new(54, 33), new(56.5f, 37), new(56.5f, 42), new(60, 43.5f), new(70, 43.5f)),
        new(1.8f, new(48, 16), new(58, 16.5f), new(74, 16), new(78, 20), new(78, 38)),
    ];

    public static readonly Field[] Fields =
    [
        new(25, 23, 9, 3, IsWheat: false),
        new(62, 23, 9, 3, IsWheat: true),
        new(43, 47, 10, 4, IsWheat: false),
        new(80, 22, 8, 6, IsWheat: true),
        new(80, 30, 8, 6, IsWheat: true),
    ];

    /// <summary>Where the villagers go about their day.</summary>
    public static readonly Vector2[] Haunts =
    [
        new(43, 31), new(53, 31), new(45, 34), new(35, 29), new(60, 29), new(51, 34), new(41, 27), new(55, 27),
        new(27, 29), new(68, 29), new(39, 40), new(57, 40), new(30, 43), new(66, 43),
    ];

    private static readonly Prop[] s_Built =
    [
        new(Hall, 43, 36), new(Inn, 30, 31), new(Smithy, 59, 31), new(Cottage, 24, 31), new(Cabin, 67, 31),
        new(Barn, 25, 45), new(Cabin, 34, 46), new(Cottage, 58, 46), new(Cabin, 65, 46), new(Cabin, 25, 38),
        new(Cottage, 66, 38), new(Barn, 81, 38),
        new(Well, 47, 31), new(RedStall, 40, 33), new(BlueStall, 53, 33),
        new(Lamp, 43, 27), new(Lamp, 52, 27), new(Lamp, 45, 14), new(Lamp, 50, 14), new(Lamp, 38, 45), new(Lamp, 57, 45),
        new(Barrels, 38, 31), new(Barrels, 53, 37), new(Barrels, 41, 22), new(Crates, 57, 32), new(Crates, 53, 22),
        new(Crates, 32, 45), new(Woodpile, 65, 31), new(Woodpile, 30, 38), new(Woodpile, 70, 46),
        new(Haystack, 59, 23), new(Haystack, 23, 45), new(Haystack, 88, 37), new(Haystack, 75, 27),
        new(Oaks[0], 37, 24), new(Oaks[2], 57, 24), new(Oaks[1], 35, 38), new(Oaks[0], 61, 38), new(Oaks[2], 41, 46),
        new(Oaks[1], 55, 48), new(Pines[0], 40, 50), new(Pines[1], 71, 50), new(Pines[2], 23, 50),
        new(Bush, 35, 23), new(Bush, 39, 25), new(Bush, 42, 36), new(Bush, 29, 31), new(Bush, 63, 38), new(Bush, 55, 24),
    ];

    public static IReadOnlyList<Prop> Props { get; } = [.. s_Built, .. Palisade(), .. Wilderness()];

    public static float RiverLevel(float x) => 9.5f + 2.6f * Noise.Ease(MathF.Abs(x - 48) / 14) * MathF.Sin(x / 7.5f);

    public static bool IsBlocked(int x, int y) =>
        (FromRiver(new(x + 0.5f, y + 0.5f)) < 0.2f && !IsInLineWithGate(x)) || Props.Any(prop => prop.Covers(x, y));

    /// <summary>Whether the point is in the grass, at least so far from water, roads, fields and the square.</summary>
    public static bool IsMeadow(Vector2 point, float margin) =>
        FromRiver(point) > margin
        && ((point - Square) / (SquareRadii + new Vector2(margin))).Length() > 1
        && !Fields.Any(field => SKRect.Inflate(SKRect.Create(field.X, field.Y, field.Width, field.Depth), margin, margin)
            .Contains(point.X, point.Y))
        && !Roads.Any(road => road.Course.Any(middle => Vector2.Distance(middle, point) < road.Width / 2 + margin));

    private static float FromRiver(Vector2 point) => MathF.Abs(point.Y - RiverLevel(point.X)) - RiverHalfWidth;

    private static bool IsInLineWithGate(int x) => x is >= GateX and < GateX + GateWidth;

    private static IEnumerable<Prop> Palisade()
    {
        for (int x = West; x < East; x += 2)
        {
            bool isCorner = x is West or East - 1;
            yield return new(isCorner ? Tower : Wall, x, North);
            if (!IsInLineWithGate(x))
                yield return new(isCorner || x is GateX - 2 or GateX + GateWidth ? Tower : Wall, x, South);
        }

        for (int y = South + 1; y < North; y += 2)
        {
            yield return new(SideWall, West, y);
            yield return new(SideWall, East, y);
        }
    }

    /// <summary>Thin around the cleared land, and thick towards the edge of the map.</summary>
    private static IEnumerable<Prop> Wilderness()
    {
        var random = new Random(8);
        var cleared = new SKRect(West - 2, South - 6, East + 3, North + 3);
        for (int row = 0; row < Height - 1; row += 3)
        {
            for (int column = 0; column < Width; column += 3)
            {
                int x = column + random.Next(3);
                int y = row + random.Next(2);
                float wildness = 1 - Math.Min(Math.Min(x, Width - x), Math.Min(y + 4, Height - y)) / 22f;
                bool isFree = !cleared.Contains(x, y) && IsMeadow(new(x + 0.5f, y + 0.5f), margin: 1.6f)
                    && !s_Built.Any(prop => Vector2.Distance(prop.Foot, new(x, y)) < prop.Kind.Width + 1);
                if (isFree && random.NextSingle() < 0.25f + wildness)
                    yield return new(Pick(random.NextSingle(), wildness, random.Next(3)), x, y);
            }
        }

        static PropKind Pick(float chance, float wildness, int variant) => chance switch
        {
            < 0.08f => Rock,
            < 0.2f => Bush,
            _ => chance < 0.3f + 0.7f * wildness ? Pines[variant] : Oaks[variant],
        };
    }
}
