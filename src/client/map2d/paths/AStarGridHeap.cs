namespace Vurn.Client.Map2D;

/// <summary>
/// The open nodes, the lightest first. How it orders equal weights decides between equally good paths, and a server
/// may replay those: no other priority queue can take its place.
/// </summary>
/// <param name="table">Holds every node that is pushed, at the node's cell index.</param>
internal sealed class AStarGridHeap(AStarGrid?[] table)
{
    /// <summary>The first capacity, and what each growth adds.</summary>
    public const int CaptureSize = 128;

    private readonly AStarGrid?[] m_Table = table;
    private Entry[] m_Grids = new Entry[CaptureSize];

    public int Count { get; private set; }

    public AStarGrid? Get(int slot) => slot >= 0 && slot < Count ? NodeOf(m_Grids[slot]) : null;

    public void Push(AStarGrid grid)
    {
        if (Count == m_Grids.Length)
            Array.Resize(ref m_Grids, Count + CaptureSize);

        MoveUp(new Entry(grid.Idx, grid.Weight), Count++);
    }

    public AStarGrid? Pop()
    {
        if (Count == 0)
            return null;

        var lightest = NodeOf(m_Grids[0]);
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

        var entry = new Entry(grid.Idx, grid.Weight);
        MoveUp(entry, slot);
        if (grid.HeapIndex == slot)
            MoveDown(entry, slot);
    }

    public void Clear()
    {
        foreach (var entry in m_Grids.AsSpan(0, Count))
            NodeOf(entry).HeapIndex = -1;
        Count = 0;
    }

    public void ClearAndReset()
    {
        foreach (var entry in m_Grids.AsSpan(0, Count))
            NodeOf(entry).Reset();
        Count = 0;
    }

    /// <summary>The node passes above parents of equal weight.</summary>
    private void MoveUp(Entry entry, int slot)
    {
        var entries = m_Grids;
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            if (entries[parent].Weight < entry.Weight)
                break;

            Place(entries, entries[parent], slot);
            slot = parent;
        }

        Place(entries, entry, slot);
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

    private void Place(Entry[] entries, Entry entry, int slot)
    {
        entries[slot] = entry;
        NodeOf(entry).HeapIndex = slot;
    }

    private AStarGrid NodeOf(Entry entry) => m_Table[entry.Idx]!;

    /// <summary>Plain numbers: comparing them fetches no node, and moving them costs no write barrier.</summary>
    private readonly record struct Entry(int Idx, int Weight);
}
