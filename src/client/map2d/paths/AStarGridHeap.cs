namespace Vurn.Client.Map2D;

/// <summary>
/// The open nodes, the lightest first. How it orders equal weights decides between equally good paths, and a server
/// may replay those: no other priority queue can take its place.
/// </summary>
internal sealed class AStarGridHeap
{
    /// <summary>The first capacity, and what each growth adds.</summary>
    public const int CaptureSize = 128;

    private AStarGrid[] m_Grids = new AStarGrid[CaptureSize];

    public int Count { get; private set; }

    public AStarGrid? Get(int slot) => slot >= 0 && slot < Count ? m_Grids[slot] : null;

    public void Push(AStarGrid grid)
    {
        if (Count == m_Grids.Length)
            Array.Resize(ref m_Grids, Count + CaptureSize);

        MoveUp(grid, Count++);
    }

    public AStarGrid? Pop()
    {
        if (Count == 0)
            return null;

        var lightest = m_Grids[0];
        MoveDown(m_Grids[--Count], 0);
        lightest.HeapIndex = -1;
        return lightest;
    }

    /// <summary>Finds the node's place again after its weight has changed.</summary>
    public void RefreshGrid(AStarGrid grid)
    {
        int slot = grid.HeapIndex;
        if (Count < 2 || Get(slot) != grid)
            return;

        MoveUp(grid, slot);
        if (grid.HeapIndex == slot)
            MoveDown(grid, slot);
    }

    public void Clear()
    {
        foreach (var grid in m_Grids.AsSpan(0, Count))
            grid.HeapIndex = -1;
        Count = 0;
    }

    public void ClearAndReset()
    {
        foreach (var grid in m_Grids.AsSpan(0, Count))
            grid.Reset();
        Count = 0;
    }

    /// <summary>The node passes above parents of equal weight.</summary>
    private void MoveUp(AStarGrid grid, int slot)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (m_Grids[parent].Weight < grid.Weight)
                break;

            Place(m_Grids[parent], slot);
            slot = parent;
        }

        Place(grid, slot);
    }

    /// <summary>The node stays above children of equal weight, and of two equal children the left one rises.</summary>
    private void MoveDown(AStarGrid grid, int slot)
    {
        for (int child = 2 * slot + 1; child < Count; child = 2 * slot + 1)
        {
            if (child + 1 < Count && m_Grids[child + 1].Weight < m_Grids[child].Weight)
                child++;
            if (m_Grids[child].Weight >= grid.Weight)
                break;

            Place(m_Grids[child], slot);
            slot = child;
        }

        Place(grid, slot);
    }

    private void Place(AStarGrid grid, int slot)
    {
        m_Grids[slot] = grid;
        grid.HeapIndex = slot;
    }
}
