namespace Vurn.Client.GameExtensions;

/// <summary>A straight beam of five points: the ends, one a unit inside each end, and the middle.</summary>
[Scriptable]
public sealed class HolyLightEffect : Beam
{
    private protected override void CollectPoints(List<Vector3> points, Vector3 start, Vector3 end)
    {
        var direction = (end - start).Normalized();
        points.AddRange(start, start + direction, (start + end) / 2, end - direction);
    }
}
