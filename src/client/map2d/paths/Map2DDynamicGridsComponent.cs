namespace Vurn.Client.Map2D;

/// <summary>The footprint of an obstacle that is placed while the game runs: a small grid of flags with an anchor cell.</summary>
[Scriptable(AllMembers = true)]
public sealed class Map2DDynamicGridsComponent : Behaviour
{
    // In fractions of the footprint, from its bottom-left.
    [Stored] private Vector2 m_Anchor = new(0.5f, 0);
    [Stored] private int m_GridWidth = 10;
    [Stored] private int m_GridHeight = 10;
    [Stored] private int m_GridSize = 16;
    [Stored] private float m_PixelsPerUnit = 100;
    [Stored] private byte[]? m_GridFlags;

    /// <summary>In cells.</summary>
    public int GridWidth => m_GridWidth;

    public int GridHeight => m_GridHeight;

    /// <summary>The side of one cell in pixels.</summary>
    public int GridSize => m_GridSize;

    public float PixelsPerUnit => m_PixelsPerUnit;

    /// <summary>One byte a cell, row by row from the bottom: 1 blocks, 2 is transparent.</summary>
    public byte[]? GridFlags => m_GridFlags;

    /// <summary>The side of one cell in world units.</summary>
    public float GridUnitSize => m_GridSize / m_PixelsPerUnit;

    /// <summary>The column that lands on the map cell at which the footprint is stamped.</summary>
    public int AnchorGridX => AnchorCell(m_Anchor.X, m_GridWidth);

    public int AnchorGridY => AnchorCell(m_Anchor.Y, m_GridHeight);

    /// <summary>Every cell is free afterwards.</summary>
    public void InitGridFlags() => m_GridFlags = new byte[m_GridWidth * m_GridHeight];

    /// <summary>Copies the flags at these indices, which count from 0. One that either side lacks refuses them all.</summary>
    public void UpdateGridFlags(int[] gridIdxs, byte[] srcGridFlags)
    {
        byte[] flags = m_GridFlags ?? [];
        foreach (int idx in gridIdxs)
        {
            if (idx < 0 || idx >= flags.Length || idx >= srcGridFlags.Length)
                throw new VurnException($"Cannot copy flag {idx} of {srcGridFlags.Length} to a footprint of {flags.Length}.");
        }

        foreach (int idx in gridIdxs)
            flags[idx] = srcGridFlags[idx];
    }

    private static int AnchorCell(float fraction, int cells) => (int)MathF.Floor(fraction * Math.Max(cells - 1, 0));
}
