namespace Vurn.Client.Map2D;

/// <summary>Reads a saved set of explored cells, in which bit j of word i stands for cell i * bitSize + j.</summary>
internal static class FogBits
{
    /// <summary>The explored cells of a grid with this many columns, in the order of their bits.</summary>
    public static IEnumerable<(int Column, int Row)> Cells(int bitSize, ulong[] words, int columns)
    {
        for (int i = 0; i < words.Length; i++)
        {
            for (ulong rest = words[i]; rest != 0; rest &= rest - 1)
            {
                int cell = i * bitSize + BitOperations.TrailingZeroCount(rest);
                yield return (cell % columns, cell / columns);
            }
        }
    }
}
