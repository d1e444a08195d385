namespace Vurn.Tweening;

/// <summary>Turns a transform by a rule that gives its local rotation from the one at the start and the progress.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform m_Target;
    private readonly Func<Quaternion, float, Quaternion> m_Turn;
    private Quaternion m_Start;

    public RotationTween(Transform target, Func<Quaternion, float, Quaternion> turn, float duration) : base(duration)
    {
        m_Target = target;
        m_Turn = turn;
        SetTarget(target);
    }

    protected override void Begin() => m_Start = m_Target.LocalRotation;

    protected override void Apply(float progress) => m_Target.LocalRotation = m_Turn(m_Start, progress);
}
