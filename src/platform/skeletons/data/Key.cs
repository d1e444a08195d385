namespace Vurn.Skeletons;

/// <summary>A value at a time, and how it moves on to the next key's.</summary>
internal record struct Key<T>([property: Stored] float Time, [property: Stored] T Value, [property: Stored] Ease Ease);

internal static class Keys
{
    public static float EndTime<T>(this Key<T>[] keys) => keys.Length > 0 ? keys[^1].Time : 0;

    /// <summary>The values on either side of a time, and the eased share of the way between them. There must be a key.</summary>
    public static (T From, T To, float Share) Around<T>(this Key<T>[] keys, float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        ref readonly var from = ref keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == keys.Length)
            return (from.Value, from.Value, 0);

        ref readonly var to = ref keys[next];
        float share = (time - from.Time) / (to.Time - from.Time);
        return (from.Value, to.Value, from.Ease == Ease.Linear ? share : from.Ease.Evaluate(share));
    }
}
