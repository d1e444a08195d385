namespace Vurn.Client.TileMap;

/// <summary>The search by distance that stands in for a lookup by cell among freely placed tiles.</summary>
internal static class NearestSearch
{
    /// <summary>The nearest of the positions that are strictly closer than the threshold; of several, the first.</summary>
    public static Vector2? NearestTo(this IEnumerable<Vector2> positions, Vector2 target, float threshold)
    {
        Vector2? nearest = null;
        foreach (var position in positions)
        {
            float distance = Vector2.Distance(position, target);
            if (distance < threshold)
                (nearest, threshold) = (position, distance);
        }

        return nearest;
    }
}
