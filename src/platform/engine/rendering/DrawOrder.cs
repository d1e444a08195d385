namespace Vurn.Engine;

/// <summary>An item's place in the drawing order, packed into two numbers of which the least come first.</summary>
internal readonly struct SortKey
{
    public SortKey(SortingLayer sortingLayer, int sortingOrder, int renderQueue, uint rank, int item)
    {
        ulong layer = (ushort)(sortingLayer.Value - short.MinValue);
        ulong order = (uint)(sortingOrder ^ int.MinValue);
        Major = layer << 48 | order << 16 | (uint)Math.Clamp(renderQueue, 0, ushort.MaxValue);
        Rank = rank;
        Item = item;
    }

    /// <summary>The sorting layer, the order in it and the render queue.</summary>
    public ulong Major { get; }

    /// <summary>The place among the items of an equal <see cref="Major"/>.</summary>
    public uint Rank { get; }

    /// <summary>The index of what is being sorted; it takes no part in the order.</summary>
    public int Item { get; }

    /// <summary>The rank by the distance along the view, which draws the farthest first.</summary>
    public static uint RankOf(float depth)
    {
        // A positive float's bits ascend with it and a negative one's descend. Adding zero turns -0 into 0.
        int bits = BitConverter.SingleToInt32Bits(depth + 0f);
        return (uint)(bits < 0 ? bits : bits ^ int.MaxValue);
    }

    /// <summary>The rank that brings like draws together. Two looks that happen to share one only cost draw calls.</summary>
    public static uint RankOf(Material material, Texture? texture) =>
        (uint)material.InstanceId << 16 | (ushort)(texture?.InstanceId ?? 0);
}

/// <summary>A stable radix sort that only spends a pass on the bytes in which the keys differ, which are few.</summary>
internal static class DrawOrder
{
    /// <summary>Returns the sorted keys, which lie in one of the two equally long spans.</summary>
    public static Span<SortKey> Sort(Span<SortKey> keys, Span<SortKey> spare)
    {
        ulong majorChanges = 0;
        ulong rankChanges = 0;
        foreach (ref readonly var key in keys)
        {
            majorChanges |= key.Major ^ keys[0].Major;
            rankChanges |= key.Rank ^ keys[0].Rank;
        }

        SortByField(ref keys, ref spare, rankChanges, isMajor: false);
        SortByField(ref keys, ref spare, majorChanges, isMajor: true);
        return keys;
    }

    private static void SortByField(ref Span<SortKey> keys, ref Span<SortKey> spare, ulong changedBits, bool isMajor)
    {
        for (int shift = 0; shift < 64; shift += 8)
        {
            if ((byte)(changedBits >> shift) == 0)
                continue;

            Distribute(keys, spare, isMajor, shift);
            var sorted = spare;
            spare = keys;
            keys = sorted;
        }
    }

    private static void Distribute(ReadOnlySpan<SortKey> from, Span<SortKey> to, bool isMajor, int shift)
    {
        Span<int> next = stackalloc int[256];
        foreach (ref readonly var key in from)
            next[Digit(key, isMajor, shift)]++;

        int start = 0;
        foreach (ref int slot in next)
            (slot, start) = (start, start + slot);

        foreach (ref readonly var key in from)
            to[next[Digit(key, isMajor, shift)]++] = key;
    }

    private static byte Digit(in SortKey key, bool isMajor, int shift) => (byte)((isMajor ? key.Major : key.Rank) >> shift);
}
