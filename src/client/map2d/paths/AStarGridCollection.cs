namespace Vurn.Client.Map2D;

/// <summary>The nodes of the searches, one for each cell, with the open and the closed set.</summary>
internal sealed class AStarGridCollection
{
    // By cell index; a table of values is its own reuse, so no node is ever made or given back.
    private readonly List<int> m_CloseGrids = new(AStarGridHeap.CaptureSize);
    private AStarGrid[] m_Grids = [];
    private AStarGridHeap m_OpenGrids = new([]);

    public int CloseCount => m_CloseGrids.Count;

    public void ReInitFindPathData(int cellCount)
    {
        if (m_Grids.Length == cellCount)
            return;

        m_Grids = new AStarGrid[cellCount];
        Array.Fill(m_Grids, new AStarGrid());
        m_OpenGrids = new AStarGridHeap(m_Grids);
    }

    /// <summary>The node of the cell, placed there on first use.</summary>
    public ref AStarGrid GenGrid(int x, int y, int idx)
    {
        ref var grid = ref m_Grids[idx];
        if (grid.Idx < 0)
            return ref AllocGrid(x, y, idx);

        // The node may date from a map with as many cells but another width.
        grid.SetPos(x, y, idx);
        return ref grid;
    }

    public ref AStarGrid AllocGrid(int x, int y, int idx)
    {
        ref var grid = ref m_Grids[idx];
        grid.Reset();
        grid.SetPos(x, y, idx);
        return ref grid;
    }

    /// <summary>An empty entry has the index -1.</summary>
    public ref AStarGrid GetGrid(int idx) => ref m_Grids[idx];

    public void AddGridToOpen(ref AStarGrid grid)
    {
        grid.SetOpen();
        m_OpenGrids.Push(grid);
    }

    /// <summary>The cell index of the lightest open node, which leaves the heap; -1 when none is left.</summary>
    public int PopGridFromOpen() => m_OpenGrids.Pop();

    public void RefreshGridInOpen(in AStarGrid grid) => m_OpenGrids.RefreshGrid(grid);

    public void AddGridToClose(ref AStarGrid grid)
    {
        grid.SetClose();
        m_CloseGrids.Add(grid.Idx);
    }

    /// <summary>Forgets the search, at the cost of the nodes that it touched rather than of the map.</summary>
    public void Reset()
    {
        m_OpenGrids.ClearAndReset();
        foreach (int idx in m_CloseGrids)
            m_Grids[idx].Reset();
        m_CloseGrids.Clear();
    }
}
