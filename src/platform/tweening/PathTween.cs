/*
 * Moves a transform along a path that is measured when the tween begins, taking the eased progress
 * as the share of its length.
 */
namespace Vurn.Tweening;

/// <summary>Carries a transform from where it is through a list of world points.</summary>
internal sealed class PathTween : Tween
{
    private readonly Transform m_Target;
    private readonly Vector3[] m_Points;
    private readonly int m_Resolution;
    private CatmullRomPath? m_Path;

    public PathTween(Transform target, Vector3[] points, int resolution, float duration) : base(duration)
    {
        m_Target = target;
        m_Points = points;
        m_Resolution = resolution;
        SetTarget(target);
    }

    /// <summary>
    /// Runs once, before the first Apply, so loops and rewinds keep the path from that first
    /// position.
    /// </summary>
    protected override void Begin() => m_Path = new CatmullRomPath([m_Target.Position, .. m_Points], m_Resolution);

    protected override void Apply(float progress) => m_Target.Position = m_Path!.PointAt(progress);
}
