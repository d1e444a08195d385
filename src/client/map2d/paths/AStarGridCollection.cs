namespace Vurn.Client.Map2D;

/// <summary>The nodes of the searches, one for each cell that was ever reached, with the open and the closed set.</summary>
internal sealed class AStarGridCollection
{
    private readonly List<AStarGrid> m_CloseGrids = new(AStarGridHeap.CaptureSize);
    private readonly Queue<AStarGrid> m_FreeGrids = new();
    private AStarGrid?[] m_Grids = [];
    private AStarGridHeap m_OpenGrids = new([]);

    public int CloseCount => m_CloseGrids.Count;

    public void ReInitFindPathData(int cellCount)
    {
        if (m_Grids.Length == cellCount)
            return;

        foreach (var grid in m_Grids.OfType<AStarGrid>())
            m_FreeGrids.Enqueue(grid);
        m_Grids = new AStarGrid?[cellCount];
        m_OpenGrids = new AStarGridHeap(m_Grids);
    }

    public AStarGrid GenGrid(int x, int y, int idx)
    {
        var grid = m_Grids[idx] ??= AllocGrid(x, y, idx);

        // The node may date from a map with as many cells but another width.
        grid.SetPos(x, y, idx);
        return grid;
    }

    public AStarGrid AllocGrid(int x, int y, int idx)
    {
        var grid = m_FreeGrids.TryDequeue(out var free) ? free : new AStarGrid();
        grid.Reset();
        grid.SetPos(x, y, idx);
        return grid;
    }

    public AStarGrid? GetGrid(int idx) => (uint)idx < (uint)m_Grids.Length ? m_Grids[idx] : null;

    public void AddGridToOpen(AStarGrid grid)
    {
        grid.SetOpen();
        m_OpenGrids.Push(grid);
    }

    public AStarGrid? PopGridFromOpen() => m_OpenGrids.Pop();

    public void RefreshGridInOpen(AStarGrid grid) => m_OpenGrids.RefreshGrid(grid);

    public void AddGridToClose(AStarGrid grid)
    {
        grid.SetClose();
        m_CloseGrids.Add(grid);
    }

    /// <summary>Forgets the search, at the cost of the nodes that it touched rather than of the map.</summary>
    public void Reset()
    {
        m_OpenGrids.ClearAndReset();
        foreach (var grid in m_CloseGrids)
            grid.Reset();
        m_CloseGrids.Clear();
    }
}
