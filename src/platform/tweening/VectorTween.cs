/*
 * Tweens a transform's position, local position or local scale, whole or on one axis. Begin reads
 * the start from the transform after the delay, and Apply writes a point on the line from there to
 * the end. Reading and writing must pick the same property for each TransformVector.
 */
namespace Vurn.Tweening;

internal enum TransformVector
{
    Position,
    LocalPosition,
    LocalScale,
}

/// <summary>Moves or scales a transform. It writes without a delegate, since thousands of these may run at once.</summary>
internal sealed class VectorTween : Tween
{
    private readonly Transform m_Target;
    private readonly TransformVector m_Vector;
    private readonly TweenAxis? m_Axis;
    /// <summary>
    /// With an axis set, only that element is used.
    /// </summary>
    private readonly Vector3 m_End;
    private Vector3 m_Start;

    public VectorTween(Transform target, TransformVector vector, TweenAxis? axis, Vector3 to, float duration) : base(duration)
    {
        m_Target = target;
        m_Vector = vector;
        m_Axis = axis;
        m_End = to;
        SetTarget(target);
    }

    protected override void Begin() => m_Start = Read();

    protected override void Apply(float progress)
    {
        var value = progress == 1 ? m_End : m_Start + (m_End - m_Start) * progress;
        // The other two elements are read afresh at each write, so tweens on different axes of one
        // transform can run together. The cast relies on TweenAxis numbering X, Y and Z from 0.
        if (m_Axis is { } axis)
            value = Read().WithElement((int)axis, value[(int)axis]);

        if (m_Vector == TransformVector.Position)
            m_Target.Position = value;
        else if (m_Vector == TransformVector.LocalPosition)
            m_Target.LocalPosition = value;
        else
            m_Target.LocalScale = value;
    }

    private Vector3 Read() => m_Vector switch
    {
        TransformVector.Position => m_Target.Position,
        TransformVector.LocalPosition => m_Target.LocalPosition,
        _ => m_Target.LocalScale,
    };
}
