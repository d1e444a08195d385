namespace Vurn.Client.Map2D;

internal enum AStarGridState : byte
{
    None,
    Open,
    Close,
}

/// <summary>
/// What a search knows about one cell. Reused by every later search. A value in a table by cell index, so that the
/// nodes around a cell lie beside it in memory: a search spends most of its time fetching them.
/// </summary>
internal struct AStarGrid
{
    private AStarGridState m_State;

    public AStarGrid() => Reset();

    public int X { readonly get; private set; } = -1;

    public int Y { readonly get; private set; } = -1;

    /// <summary>-1 while the entry is empty.</summary>
    public int Idx { readonly get; private set; } = -1;

    /// <summary>The cell before this one on the best known path; -1 at the start.</summary>
    public int ParentIdx { readonly get; private set; }

    /// <summary>The sum of <see cref="GWeight"/> and <see cref="HWeight"/>.</summary>
    public int Weight { readonly get; private set; }

    /// <summary>The cost from the start.</summary>
    public int GWeight { readonly get; private set; }

    /// <summary>The estimated cost to the end.</summary>
    public int HWeight { readonly get; private set; }

    /// <summary>-1 outside the heap.</summary>
    public int HeapIndex { readonly get; set; }

    public void SetPos(int x, int y, int idx) => (X, Y, Idx) = (x, y, idx);

    public void SetParentIdx(int parentIdx) => ParentIdx = parentIdx;

    public void SetWeight(int g, int h) => (GWeight, HWeight, Weight) = (g, h, g + h);

    public void SetGWeight(int g) => SetWeight(g, HWeight);

    public void SetHWeight(int h) => SetWeight(GWeight, h);

    public void SetOpen() => m_State = AStarGridState.Open;

    public void SetClose() => m_State = AStarGridState.Close;

    public readonly bool IsIdle() => m_State == AStarGridState.None;

    public readonly bool IsOpen() => m_State == AStarGridState.Open;

    public readonly bool IsClose() => m_State == AStarGridState.Close;

    /// <summary>Keeps the position.</summary>
    public void Reset()
    {
        m_State = AStarGridState.None;
        ParentIdx = -1;
        HeapIndex = -1;
        SetWeight(0, 0);
    }
}
