namespace Vurn.Client.TileMap;

/// <summary>For the lists of a tile map, which are addressed by indices from outside and whose entries may be missing.</summary>
internal static class SparseLists
{
    public static bool HasIndex<T>(this List<T> list, int index) => (uint)index < list.Count;

    public static IEnumerable<T> Present<T>(this List<T?> list) where T : class => list.OfType<T>();

    /// <summary>The entry at an index of 0 or above, which is made if it is missing, as are those needed to reach it.</summary>
    public static T GetOrCreate<T>(this List<T?> list, int index) where T : class, new()
    {
        while (list.Count <= index)
            list.Add(new T());
        return list[index] ??= new T();
    }

    public static bool TryRemoveAt<T>(this List<T> list, int index)
    {
        if (!list.HasIndex(index))
            return false;

        list.RemoveAt(index);
        return true;
    }
}
