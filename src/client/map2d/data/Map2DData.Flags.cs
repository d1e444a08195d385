namespace Vurn.Client.Map2D;

internal sealed partial class Map2DData
{
    /// <summary>The cell cannot be walked.</summary>
    public const byte BlockBit = 1;

    /// <summary>Scripts are told when a walker enters or stops on such a cell.</summary>
    public const byte TransparentBit = 2;

    // By cell index: the dynamic adds that have not been removed yet.
    private readonly Dictionary<int, int> m_DynamicBlocksRefCnt = [];
    private readonly Dictionary<int, int> m_DynamicTransparentsRefCnt = [];

    /// <summary>One byte a cell; null while no map is loaded.</summary>
    public byte[]? GridFlags { get; private set; }

    /// <summary>Copies one byte for each cell, and returns how many that were.</summary>
    public int SetGridFlags(byte[] data, int startIdx)
    {
        var flags = GridFlags.AsSpan();
        data.AsSpan(startIdx, flags.Length).CopyTo(flags);
        return flags.Length;
    }

    public void ClearGridFlags() => GridFlags.AsSpan().Clear();

    public bool IsBlockGrid(int gridX, int gridY) => IsBlockGridIdx(GetGridIdxByGridPos(gridX, gridY));

    public bool IsBlockGridIdx(int gridIdx) => HasBit(gridIdx, BlockBit);

    public bool IsTransparentGrid(int gridX, int gridY) => IsTransparentGridIdx(GetGridIdxByGridPos(gridX, gridY));

    public bool IsTransparentGridIdx(int gridIdx) => HasBit(gridIdx, TransparentBit);

    public void AddBlockGrid(int gridX, int gridY) => SetBit(CheckCell("Add Block", gridX, gridY), BlockBit);

    public void AddBlockGridIdx(int gridIdx) => SetBit(CheckIndex("Add Block", gridIdx), BlockBit);

    public void RemoveBlockGrid(int gridX, int gridY) => ClearBit(CheckCell("Remove Block", gridX, gridY), BlockBit);

    public void RemoveBlockGridIdx(int gridIdx) => ClearBit(CheckIndex("Remove Block", gridIdx), BlockBit);

    public void AddTransparentGrid(int gridX, int gridY) => SetBit(CheckCell("Add Transparent", gridX, gridY), TransparentBit);

    public void AddTransparentGridIdx(int gridIdx) => SetBit(CheckIndex("Add Transparent", gridIdx), TransparentBit);

    public void RemoveTransparentGrid(int gridX, int gridY) =>
        ClearBit(CheckCell("Remove Transparent", gridX, gridY), TransparentBit);

    public void RemoveTransparentGridIdx(int gridIdx) => ClearBit(CheckIndex("Remove Transparent", gridIdx), TransparentBit);

    /// <summary>Counted: the cell is blocked until each add is removed. One that was blocked before stays so for good.</summary>
    public void AddDynamicBlockGrid(int gridX, int gridY) =>
        AddDynamic(CheckCell("Add Dynamic Block", gridX, gridY), BlockBit, m_DynamicBlocksRefCnt);

    public void AddDynamicBlockGridIdx(int gridIdx) =>
        AddDynamic(CheckIndex("Add Dynamic Block", gridIdx), BlockBit, m_DynamicBlocksRefCnt);

    /// <summary>While nothing is added, as after a reset, not even a cell outside the grid is worth a warning.</summary>
    public void RemoveDynamicBlockGrid(int gridX, int gridY)
    {
        if (m_DynamicBlocksRefCnt.Count > 0)
            RemoveDynamic(CheckCell("Remove Dynamic Block", gridX, gridY), BlockBit, m_DynamicBlocksRefCnt);
    }

    public void RemoveDynamicBlockGridIdx(int gridIdx)
    {
        if (m_DynamicBlocksRefCnt.Count > 0)
            RemoveDynamic(CheckIndex("Remove Dynamic Block", gridIdx), BlockBit, m_DynamicBlocksRefCnt);
    }

    public void AddDynamicTransparentGrid(int gridX, int gridY) =>
        AddDynamic(CheckCell("Add Dynamic Transparent", gridX, gridY), TransparentBit, m_DynamicTransparentsRefCnt);

    public void AddDynamicTransparentGridIdx(int gridIdx) =>
        AddDynamic(CheckIndex("Add Dynamic Transparent", gridIdx), TransparentBit, m_DynamicTransparentsRefCnt);

    public void RemoveDynamicTransparentGrid(int gridX, int gridY)
    {
        if (m_DynamicTransparentsRefCnt.Count > 0)
            RemoveDynamic(CheckCell("Remove Dynamic Transparent", gridX, gridY), TransparentBit, m_DynamicTransparentsRefCnt);
    }

    public void RemoveDynamicTransparentGridIdx(int gridIdx)
    {
        if (m_DynamicTransparentsRefCnt.Count > 0)
            RemoveDynamic(CheckIndex("Remove Dynamic Transparent", gridIdx), TransparentBit, m_DynamicTransparentsRefCnt);
    }

    /// <summary>One dynamic add for each bit of the flag.</summary>
    public void MergeDynamicGridFlag(int gridX, int gridY, byte flag)
    {
        if ((flag & BlockBit) != 0)
            AddDynamicBlockGrid(gridX, gridY);
        if ((flag & TransparentBit) != 0)
            AddDynamicTransparentGrid(gridX, gridY);
    }

    public void UnMergeDynamicGridFlag(int gridX, int gridY, byte flag)
    {
        if ((flag & BlockBit) != 0)
            RemoveDynamicBlockGrid(gridX, gridY);
        if ((flag & TransparentBit) != 0)
            RemoveDynamicTransparentGrid(gridX, gridY);
    }

    /// <summary>Whether a diagonal step to the right would squeeze between two blocked cells. Its own flag is ignored.</summary>
    public bool CalcGridRealBlock(int gridX, int gridY)
    {
        bool IsGapTowards(int row) => IsBlockGrid(gridX, row) && !IsBlockGrid(gridX + 1, row);

        return IsBlockGrid(gridX + 1, gridY) && (IsGapTowards(gridY + 1) || IsGapTowards(gridY - 1));
    }

    public bool IsRealBlockGrid(int gridX, int gridY) => IsValidGrid(gridX, gridY) && CalcGridRealBlock(gridX, gridY);

    public bool IsRealBlockGridIdx(int gridIdx)
    {
        GetGridPosByGridIdx(gridIdx, out int gridX, out int gridY);
        return IsRealBlockGrid(gridX, gridY);
    }

    /// <summary>A copy of the flags in which the diagonal gaps of walls are blocked too.</summary>
    public byte[] GetRealBlockGridFlags()
    {
        byte[] flags = [.. GridFlags.AsSpan()];
        for (int i = 0; i < flags.Length; i++)
        {
            if (IsRealBlockGridIdx(i))
                flags[i] |= BlockBit;
        }

        return flags;
    }

    /// <summary>The cell's index, or -1 after a warning. The edits do nothing with -1.</summary>
    private int CheckCell(string edit, int gridX, int gridY)
    {
        if (!IsValidGrid(gridX, gridY))
            Log.Warning("[VurnPub] Map2D Data {0} Grid Error: Invalid Grid, ({1}, {2})", edit, gridX, gridY);
        return GetGridIdxByGridPos(gridX, gridY);
    }

    private int CheckIndex(string edit, int gridIdx)
    {
        if (IsValidGridIdx(gridIdx))
            return gridIdx;

        Log.Warning("[VurnPub] Map2D Data {0} Grid Idx Error: Invalid Grid Idx {1}", edit, gridIdx);
        return -1;
    }

    private bool HasBit(int gridIdx, byte bit) =>
        GridFlags is { } flags && (uint)gridIdx < (uint)flags.Length && (flags[gridIdx] & bit) != 0;

    private void SetBit(int gridIdx, byte bit)
    {
        if (gridIdx >= 0)
            GridFlags![gridIdx] |= bit;
    }

    private void ClearBit(int gridIdx, byte bit)
    {
        if (gridIdx >= 0)
            GridFlags![gridIdx] &= (byte)~bit;
    }

    private void AddDynamic(int gridIdx, byte bit, Dictionary<int, int> counts)
    {
        // A flag that is set already is not counted, so that no dynamic remove can clear it.
        bool isCounted = counts.TryGetValue(gridIdx, out int count);
        if (isCounted)
        {
            counts[gridIdx] = count + 1;
        }
        else if (gridIdx >= 0 && !HasBit(gridIdx, bit))
        {
            counts[gridIdx] = 1;
            SetBit(gridIdx, bit);
        }
    }

    private void RemoveDynamic(int gridIdx, byte bit, Dictionary<int, int> counts)
    {
        if (counts.GetValueOrDefault(gridIdx) > 1)
            counts[gridIdx]--;
        else if (counts.Remove(gridIdx))
            ClearBit(gridIdx, bit);
    }

    private void ForgetDynamicFlags()
    {
        m_DynamicBlocksRefCnt.Clear();
        m_DynamicTransparentsRefCnt.Clear();
    }
}
