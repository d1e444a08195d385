namespace Vurn.Client.Map2D;

/// <summary>
/// The open nodes, the lightest first. How it orders equal weights decides between equally good paths, and a server
/// may replay those: no other priority queue can take its place.
/// </summary>
/// <param name="table">The nodes by cell index, among them every node that is pushed.</param>
internal sealed class AStarGridHeap(AStarGrid[] table)
{
    /// <summary>The first capacity, and what each growth adds.</summary>
    public const int CaptureSize = 128;

    private readonly AStarGrid[] m_Table = table;
    private Entry[] m_Grids = new Entry[CaptureSize];

    public int Count { get; private set; }

    /// <summary>The cell index of the node in that slot, or -1 outside the heap.</summary>
    public int Get(int slot) => slot >= 0 && slot < Count ? m_Grids[slot].Idx : -1;

    public void Push(in AStarGrid grid)
    {
        if (Count == m_Grids.Length)
            Array.Resize(ref m_Grids, Count + CaptureSize);

        MoveUp(new Entry(grid.Idx, grid.Weight), Count++);
    }

    /// <summary>The cell index of the lightest node, which leaves the heap; -1 when it is empty.</summary>
    public int Pop()
    {
        if (Count == 0)
            return -1;

        int lightest = m_Grids[0].Idx;
        MoveDown(m_Grids[--Count], 0);
        m_Table[lightest].HeapIndex = -1;
        return lightest;
    }

    /// <summary>Finds the node's place again after its weight has changed.</summary>
    public void RefreshGrid(in AStarGrid grid)
    {
        int slot = grid.HeapIndex;
        if (Get(slot) != grid.Idx)
            return;

        var entry = new Entry(grid.Idx, grid.Weight);
        if (MoveUp(entry, slot) == slot)
            MoveDown(entry, slot);
    }

    public void Clear()
    {
        foreach (var entry in m_Grids.AsSpan(0, Count))
            m_Table[entry.Idx].HeapIndex = -1;
        Count = 0;
    }

    public void ClearAndReset()
    {
        foreach (var entry in m_Grids.AsSpan(0, Count))
            m_Table[entry.Idx].Reset();
        Count = 0;
    }

    /// <summary>The node passes above parents of equal weight. Returns the slot where it ends.</summary>
    private int MoveUp(Entry entry, int slot)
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
        return slot;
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
        m_Table[entry.Idx].HeapIndex = slot;
    }

    /// <summary>Comparing plain numbers fetches no node.</summary>
    private readonly record struct Entry(int Idx, int Weight);
}
