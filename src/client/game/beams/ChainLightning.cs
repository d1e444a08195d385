namespace Vurn.Client.GameExtensions;

/// <summary>A jagged bolt, made by pushing the middle of the line aside and doing the same to both halves.</summary>
[Scriptable(AllMembers = true)]
public sealed class ChainLightning : FlickeringBeam
{
    // Each level doubles the points, so a detail near 0 would otherwise never finish.
    private const int MaxHalvings = 14;

    /// <summary>Halving stops when the displacement has shrunk to about this. Unless it is above 0 there is no bolt.</summary>
    public float detail = 1;

    private protected override void CollectPoints(List<Vector3> points, Vector3 start, Vector3 end)
    {
        if (detail > 0)
            Subdivide(points, start, end, displacement, MaxHalvings);
    }

    private void Subdivide(List<Vector3> points, Vector3 start, Vector3 end, float reach, int halvingsLeft)
    {
        if (halvingsLeft == 0 || (RandomSource.Next() + 0.5f) * detail > reach)
        {
            points.Add(start);
            return;
        }

        var middle = (start + end) / 2 + RandomSource.InsideUnitCube() * reach;
        Subdivide(points, start, middle, reach / 2, halvingsLeft - 1);
        Subdivide(points, middle, end, reach / 2, halvingsLeft - 1);
    }
}
