// Writes the data files of both kinds of map (docs/formats.md). The client only reads them, so this file is not part of it:
// the sample's art program, the tests and the benchmarks each compile it in.

namespace Vurn.MapFiles;

/// <summary>What both files hold. The floor is as large as the map, and has the same centre as the grid.</summary>
/// <param name="Width">In pixels, as are the other sizes.</param>
internal abstract record MapFile(int Width, int Height, int GridSize, int SliceSize)
{
    public byte Version { get; init; } = 1;

    public float PixelsPerUnit { get; init; } = 100;

    public Vector2 Center { get; init; }

    public int GridWidth => Cover(Width, GridSize);

    public int GridHeight => Cover(Height, GridSize);

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Version);
        Write(writer, Width, Height, GridSize);
        WriteBody(writer);
        return stream.ToArray();
    }

    protected static int Cover(int pixels, int step) => step > 0 ? (int)MathF.Ceiling((float)pixels / step) : 0;

    protected static void Write(BinaryWriter writer, params ReadOnlySpan<int> numbers)
    {
        foreach (int number in numbers)
            writer.Write(number);
    }

    protected static void Write(BinaryWriter writer, params ReadOnlySpan<Vector2> points)
    {
        foreach (var point in points)
        {
            writer.Write(point.X);
            writer.Write(point.Y);
        }
    }

    /// <summary>The centres of square slices, for a floor object that stands at the world's origin.</summary>
    protected static void WriteSlices(BinaryWriter writer, int columns, int rows, Vector2 leftBottom, float unitSize)
    {
        for (int i = 0; i < columns * rows; i++)
            Write(writer, leftBottom + new Vector2(i % columns + 0.5f, i / columns + 0.5f) * unitSize);
    }

    protected Vector2 FloorSize => new Vector2(Width, Height) / PixelsPerUnit;

    protected Vector2 FloorLeftBottom => Center - FloorSize / 2;

    protected abstract void WriteBody(BinaryWriter writer);
}

/// <summary>The file of a 2D map. Where the slices do not fit the map exactly, the floor juts out to the right and top.</summary>
internal sealed record Map2DFile(int Width, int Height, int GridSize, int SliceSize) : MapFile(Width, Height, GridSize, SliceSize)
{
    public const byte Blocked = 1;
    public const byte Transparent = 2;

    /// <summary>The flags of the cell (x, y), with row 0 at the bottom.</summary>
    public Func<int, int, byte> Flags { get; init; } = (_, _) => 0;

    /// <summary>In world units.</summary>
    public IReadOnlyList<(Vector2 LeftBottom, Vector2 RightTop)> Decorations { get; init; } = [];

    public int Columns => Cover(Width, SliceSize);

    public int Rows => Cover(Height, SliceSize);

    protected override void WriteBody(BinaryWriter writer)
    {
        for (int i = 0; i < GridWidth * GridHeight; i++)
            writer.Write(Flags(i % GridWidth, i / GridWidth));
        writer.Write(PixelsPerUnit);
        Write(writer, Center);

        float unitSize = SliceSize / PixelsPerUnit;
        Write(writer, SliceSize, Columns, Rows);
        Write(writer, FloorLeftBottom, FloorLeftBottom + new Vector2(Columns, Rows) * SliceSize / PixelsPerUnit);
        WriteSlices(writer, Columns, Rows, FloorLeftBottom, unitSize);

        writer.Write(Decorations.Count);
        foreach (var (leftBottom, rightTop) in Decorations)
            Write(writer, leftBottom, rightTop);
    }
}

/// <summary>A level of detail: the camera size from which it shows, and its slices, which should cover the floor.</summary>
/// <param name="SliceUnitSize">The side of a slice in world units.</param>
/// <param name="NodeScale">Of the level's floor node in the scene, within which the slices' centres are counted.</param>
internal readonly record struct MapSlgLevel(float CameraSize, int Columns, int Rows, float SliceUnitSize, float NodeScale = 1);

/// <summary>The file of a strategy map.</summary>
internal sealed record MapSlgFile(int Width, int Height, int GridSize, int SliceSize)
    : MapFile(Width, Height, GridSize, SliceSize)
{
    /// <summary>The closest view first.</summary>
    public IReadOnlyList<MapSlgLevel> Levels { get; init; } = [];

    protected override void WriteBody(BinaryWriter writer)
    {
        writer.Write(PixelsPerUnit);
        Write(writer, Center);
        writer.Write(SliceSize);
        Write(writer, FloorLeftBottom, Center + FloorSize / 2);

        writer.Write(Levels.Count);
        foreach (var (cameraSize, columns, rows, unitSize, nodeScale) in Levels)
        {
            writer.Write(cameraSize);
            Write(writer, columns, rows);
            writer.Write(unitSize);
            var leftBottom = Center - new Vector2(columns, rows) * unitSize / 2;
            WriteSlices(writer, columns, rows, leftBottom / nodeScale, unitSize / nodeScale);
        }
    }
}
