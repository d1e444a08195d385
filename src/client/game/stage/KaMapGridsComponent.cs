namespace Vurn.Client.GameExtensions;

/// <summary>The cells of a hand-laid stage, counted row by row: the cell (x, y) has the index x + y * width.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaMapGridsComponent : Behaviour
{
    private const byte BlockBit = 1;

    private readonly List<Vector2> m_TmpPointList = [];

    [Stored]
    private string m_MapGridName = "";

    // As a share of the grid's width and height.
    [Stored]
    private Vector2 m_Anchor = new(0.5f, 0);

    [Stored]
    private int m_GridWidth = 10;

    [Stored]
    private int m_GridHeight = 10;

    [Stored]
    private int m_GridSize = 16;

    [Stored]
    private float m_PixelsPerUnit = 100;

    [Stored]
    private byte[] m_GridFlags = [];

    [Stored]
    private int m_MapEnterGrid = -1;

    [Stored]
    private int m_MapExitGrid = -1;

    [Stored]
    private int m_HeroBornGrid = -1;

    [Stored]
    private List<int> m_SpawnMonsterGrids = [];

    [Stored]
    private List<int> m_SpawnDecorateGrids = [];

    [Stored]
    private List<int> m_SpawnEffectTowerGrids = [];

    public string MapGridName => m_MapGridName;

    public int GridWidth => m_GridWidth;

    public int GridHeight => m_GridHeight;

    /// <summary>The side of a cell in pixels.</summary>
    public int GridSize => m_GridSize;

    public float PixelsPerUnit => m_PixelsPerUnit;

    /// <summary>The side of a cell in world units.</summary>
    public float GridUnitSize => m_GridSize / m_PixelsPerUnit;

    /// <summary>A byte for each cell: 0 is passable, and bit 0 blocks.</summary>
    public byte[] GridFlags => m_GridFlags;

    public int AnchorGridX => (int)MathF.Floor(m_Anchor.X * Math.Max(m_GridWidth - 1, 0));

    public int AnchorGridY => (int)MathF.Floor(m_Anchor.Y * Math.Max(m_GridHeight - 1, 0));

    /// <summary>This and the next two are cell indices, or -1 for none.</summary>
    public int MapEnterGrid => m_MapEnterGrid;

    public int MapExitGrid => m_MapExitGrid;

    public int HeroBornGrid => m_HeroBornGrid;

    /// <summary>This and the next two are copies.</summary>
    [GivesCopy(ChangedBy = nameof(UpdateSpawnMonsterGrids))]
    public int[] SpawnMonsterGrids => [.. m_SpawnMonsterGrids];

    [GivesCopy(ChangedBy = nameof(UpdateSpawnDecorateGrids))]
    public int[] SpawnDecorateGrids => [.. m_SpawnDecorateGrids];

    [GivesCopy(ChangedBy = nameof(UpdateSpawnEffectTowerGrids))]
    public int[] SpawnEffectTowerGrids => [.. m_SpawnEffectTowerGrids];

    /// <summary>Makes every cell passable, and empties the spawn lists.</summary>
    public void InitGridFlags()
    {
        m_GridFlags = new byte[checked(Math.Max(m_GridWidth, 0) * Math.Max(m_GridHeight, 0))];
        m_SpawnMonsterGrids = [];
        m_SpawnDecorateGrids = [];
        m_SpawnEffectTowerGrids = [];
    }

    /// <summary>Takes over these cells from the flags of a whole grid. One bad index leaves all of them as they were.</summary>
    public void UpdateGridFlags(int[] gridIdxs, byte[] srcGridFlags)
    {
        int count = Math.Min(m_GridFlags.Length, srcGridFlags.Length);
        foreach (int gridIdx in gridIdxs)
        {
            if (gridIdx < 0 || gridIdx >= count)
                throw new VurnException($"The cell {gridIdx} is not among the {count} that both sets of flags have.");
        }

        foreach (int gridIdx in gridIdxs)
            m_GridFlags[gridIdx] = srcGridFlags[gridIdx];
    }

    /// <summary>This and the next two replace the whole list with the second argument, whatever the first is.</summary>
    public void UpdateSpawnMonsterGrids(int[]? gridIdxs, int[] srcGridIdxs) => m_SpawnMonsterGrids = [.. srcGridIdxs];

    public void UpdateSpawnDecorateGrids(int[]? gridIdxs, int[] srcGridIdxs) => m_SpawnDecorateGrids = [.. srcGridIdxs];

    public void UpdateSpawnEffectTowerGrids(int[]? gridIdxs, int[] srcGridIdxs) => m_SpawnEffectTowerGrids = [.. srcGridIdxs];

    public void SetMapEnterGrid(int gridIdx) => m_MapEnterGrid = gridIdx;

    public void SetMapExitGrid(int gridIdx) => m_MapExitGrid = gridIdx;

    public void SetHeroBornGrid(int gridIdx) => m_HeroBornGrid = gridIdx;

    /// <summary>This and the next two give (-1, -1) for an index that names no cell.</summary>
    public void GetHeroBornGridPos(ref int gridPosX, ref int gridPosY) => (gridPosX, gridPosY) = CellAt(m_HeroBornGrid);

    public void GetMapEnterGridPos(ref int gridPosX, ref int gridPosY) => (gridPosX, gridPosY) = CellAt(m_MapEnterGrid);

    public void GetMapExitGridPos(ref int gridPosX, ref int gridPosY) => (gridPosX, gridPosY) = CellAt(m_MapExitGrid);

    public void GetSpawnMonsterAndDecoratePointList(
        ref Vector2[]? spawnMonsterPoints, ref Vector2[]? spawnDecoratePoints, ref Vector2[]? spawnEffectTowerPoints)
    {
        spawnMonsterPoints = PointsOf(m_SpawnMonsterGrids);
        spawnDecoratePoints = PointsOf(m_SpawnDecorateGrids);
        spawnEffectTowerPoints = PointsOf(m_SpawnEffectTowerGrids);
    }

    /// <summary>
    /// The passable cells from x - range to x + range - 1, and likewise in y. The next point query overwrites the list.
    /// </summary>
    public List<Vector2> GetAllPassablePointInRange(int gridX, int gridY, int rangeX, int rangeY) =>
        Collect(Around(gridX, rangeX, m_GridWidth), Around(gridY, rangeY, m_GridHeight), static flags => flags == 0);

    /// <summary>The blocked cells, as points. The next point query overwrites the list.</summary>
    public List<Vector2> GetAllBlockGridIdxs() =>
        Collect((0, m_GridWidth), (0, m_GridHeight), static flags => (flags & BlockBit) != 0);

    // Widened, so that the largest range means the whole grid.
    private static (long Start, long End) Around(long centre, long range, int count) =>
        (Math.Max(centre - range, 0), Math.Min(centre + range, count));

    private List<Vector2> Collect((long Start, long End) columns, (long Start, long End) rows, Func<byte, bool> matches)
    {
        m_TmpPointList.Clear();
        for (long y = rows.Start; y < rows.End; y++)
        {
            for (long x = columns.Start; x < columns.End; x++)
            {
                // A file may give fewer flags than there are cells.
                long gridIdx = x + y * m_GridWidth;
                if (gridIdx < m_GridFlags.Length && matches(m_GridFlags[gridIdx]))
                    m_TmpPointList.Add(new Vector2(x, y));
            }
        }

        return m_TmpPointList;
    }

    private (int X, int Y) CellAt(int gridIdx) => gridIdx >= 0 && gridIdx < m_GridFlags.Length && m_GridWidth > 0
        ? (gridIdx % m_GridWidth, gridIdx / m_GridWidth)
        : (-1, -1);

    private Vector2[] PointsOf(List<int> gridIdxs) => [.. gridIdxs.Select(CellAt).Select(cell => new Vector2(cell.X, cell.Y))];
}
