namespace Vurn.Client.Maps;

/// <summary>Arrays of pooled records, which a model does not have until it is loaded.</summary>
internal static class RecordArrays
{
    /// <summary>Null outside the array, and without one.</summary>
    public static T? At<T>(this T[]? records, int index) where T : class, IReference =>
        records is not null && index >= 0 && index < records.Length ? records[index] : null;

    public static void ReleaseAll<T>(this T[]? records) where T : class, IReference
    {
        foreach (var record in records ?? [])
            ReferencePool.Release(record);
    }
}
