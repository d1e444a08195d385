namespace Vurn.Client.Map2D;

internal enum AStarGridState : byte
{
    None,
    Open,
    Close,
}

/// <summary>What a search knows about one cell. Reused by every later search.</summary>
internal sealed class AStarGrid
{
    private AStarGridState m_State;

    public int X { get; private set; } = -1;

    public int Y { get; private set; } = -1;

    public int Idx { get; private set; } = -1;

    /// <summary>The cell before this one on the best known path; -1 at the start.</summary>
    public int ParentIdx { get; private set; } = -1;

    /// <summary>The sum of <see cref="GWeight"/> and <see cref="HWeight"/>.</summary>
    public int Weight { get; private set; }

    /// <summary>The cost from the start.</summary>
    public int GWeight { get; private set; }

    /// <summary>The estimated cost to the end.</summary>
    public int HWeight { get; private set; }

    /// <summary>-1 outside the heap.</summary>
    public int HeapIndex { get; set; } = -1;

    public void SetPos(int x, int y, int idx) => (X, Y, Idx) = (x, y, idx);

    public void SetParentIdx(int parentIdx) => ParentIdx = parentIdx;

    public void SetWeight(int g, int h) => (GWeight, HWeight, Weight) = (g, h, g + h);

    public void SetGWeight(int g) => SetWeight(g, HWeight);

    public void SetHWeight(int h) => SetWeight(GWeight, h);

    public void SetOpen() => m_State = AStarGridState.Open;

    public void SetClose() => m_State = AStarGridState.Close;

    public bool IsIdle() => m_State == AStarGridState.None;

    public bool IsOpen() => m_State == AStarGridState.Open;

    public bool IsClose() => m_State == AStarGridState.Close;

    /// <summary>Keeps the position.</summary>
    public void Reset()
    {
        m_State = AStarGridState.None;
        ParentIdx = -1;
        HeapIndex = -1;
        SetWeight(0, 0);
    }
}
