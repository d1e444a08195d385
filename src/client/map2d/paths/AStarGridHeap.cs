namespace Vurn.Client.Map2D;

/// <summary>
/// The open nodes, the lightest first. How it orders equal weights decides between equally good paths, and a server
/// may replay those: no other priority queue can take its place.
/// </summary>
internal sealed class AStarGridHeap
{
    /// <summary>The first capacity, and what each growth adds.</summary>
    public const int CaptureSize = 128;

    private Entry[] m_Grids = new Entry[CaptureSize];

    public int Count { get; private set; }

    public AStarGrid? Get(int slot) => slot >= 0 && slot < Count ? m_Grids[slot].Grid : null;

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

        var lightest = m_Grids[0].Grid;
        MoveDown(m_Grids[--Count], 0);
        lightest.HeapIndex = -1;
        return lightest;
    }

    /// <summary>Finds the node's place again after its weight has changed.</summary>
    public void RefreshGrid(AStarGrid grid)
    {
        int slot = grid.HeapIndex;
        if (Get(slot) != grid)
            return;

        MoveUp(grid, slot);
        if (grid.HeapIndex == slot)
            MoveDown(m_Grids[slot], slot);
    }

    public void Clear()
    {
        foreach (var (grid, _) in m_Grids.AsSpan(0, Count))
            grid.HeapIndex = -1;
        Count = 0;
    }

    public void ClearAndReset()
    {
        foreach (var (grid, _) in m_Grids.AsSpan(0, Count))
            grid.Reset();
        Count = 0;
    }

    /// <summary>The node passes above parents of equal weight.</summary>
    private void MoveUp(AStarGrid grid, int slot)
    {
        var entries = m_Grids;
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            if (entries[parent].Weight < grid.Weight)
                break;

            Place(entries, entries[parent], slot);
            slot = parent;
        }

        Place(entries, new Entry(grid, grid.Weight), slot);
    }

    /// <summary>The node stays above children of equal weight, and of two equal children the left one rises.</summary>
    private void MoveDown(Entry entry, int slot)
    {
        var (entries, count) = (m_Grids, Count);
        for (int child = 2 * slot + 1; child < count; child = 2 * slot + 1)
        {
            // Added rather than branched on: which child is the lighter cannot be predicted.
            if (child + 1 < count)
                child += entries[child + 1].Weight < entries[child].Weight ? 1 : 0;
            if (entries[child].Weight >= entry.Weight)
                break;

            Place(entries, entries[child], slot);
            slot = child;
        }

        Place(entries, entry, slot);
    }

    private static void Place(Entry[] entries, Entry entry, int slot)
    {
        entries[slot] = entry;
        entry.Grid.HeapIndex = slot;
    }

    /// <summary>Carries a copy of the weight, so that a comparison need not fetch the nodes from all over the memory.</summary>
    private readonly record struct Entry(AStarGrid Grid, int Weight);
}
