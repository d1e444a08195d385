namespace Vurn.Client.GameExtensions;

/// <summary>A beam of evenly spaced points, each pushed aside at random.</summary>
[Scriptable(AllMembers = true)]
public sealed class DagonEffect : FlickeringBeam
{
    /// <summary>The number of segments. With 0 there is no beam.</summary>
    public int detail = 1;

    private protected override void CollectPoints(List<Vector3> points, Vector3 start, Vector3 end)
    {
        if (detail == 0)
            return;

        points.Add(start);
        for (int i = 1; i < detail; i++)
            points.Add(start + (end - start) / detail * i + RandomSource.InsideUnitSphere() * displacement);
    }
}
