namespace Vurn.Engine;

/// <summary>An object's pose and its place in the hierarchy. World values are worked out when they are read.</summary>
[Scriptable]
public sealed partial class Transform : Component
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld;

    // Made for the transforms under which world positions are set, and kept apart so that others stay small.
    private Inverse? m_Inverse;

    // A stale transform has only stale descendants, which lets a second change in a frame stop at once.
    private bool m_IsStale = true;

    internal Transform()
    {
    }

    /// <summary>
    /// Raised by the first change of the world pose since <see cref="LocalToWorld"/> was last read. A handler only takes note.
    /// </summary>
    internal event Action? Moved;

    [Scriptable]
    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            Invalidate();
        }
    }

    [Scriptable]
    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = Rotations.Normalized(value);
            Invalidate();
        }
    }

    [Scriptable]
    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            Invalidate();
        }
    }

    /// <summary>In degrees; each reads back in [0, 360).</summary>
    [Scriptable]
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(m_LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    [Scriptable]
    public Vector3 Position
    {
        get => m_Parent is null ? m_LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = m_Parent is null ? value : m_Parent.InverseTransformPoint(value);
    }

    [Scriptable]
    public Quaternion Rotation
    {
        get => m_Parent is null ? m_LocalRotation : m_Parent.Rotation * m_LocalRotation;
        set => LocalRotation = m_Parent is null ? value : Quaternion.Conjugate(m_Parent.Rotation) * value;
    }

    /// <summary>In degrees; each reads back in [0, 360).</summary>
    [Scriptable]
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales up the hierarchy, which is exact unless a turned child is scaled unevenly.</summary>
    [Scriptable]
    public Vector3 WorldScale => m_Parent is null ? m_LocalScale : m_Parent.WorldScale * m_LocalScale;

    [Scriptable]
    public Vector3 Right => TransformDirection(Vector3.UnitX);

    [Scriptable]
    public Vector3 Up
    {
        get => TransformDirection(Vector3.UnitY);
        set => Rotation = Rotations.FromTo(Vector3.UnitY, value);
    }

    [Scriptable]
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    /// <summary>For row vectors, as everywhere in <see cref="Matrix4x4"/>.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_IsStale)
                Recalculate();
            return ref m_LocalToWorld;
        }
    }

    [Scriptable]
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Along an axis whose scale is 0 the answer is 0.</summary>
    [Scriptable]
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // Worked out once for as long as this pose holds, since objects are mostly moved under parents that stay put.
        var inverse = m_Inverse ??= new Inverse();
        if (m_IsStale || !inverse.IsKnown)
        {
            inverse.IsInvertible = Matrix4x4.Invert(LocalToWorld, out inverse.WorldToLocal);
            inverse.IsKnown = true;
        }

        if (inverse.IsInvertible)
            return Vector3.Transform(worldPoint, inverse.WorldToLocal);

        var offset = (m_Parent is null ? worldPoint : m_Parent.InverseTransformPoint(worldPoint)) - m_LocalPosition;
        if (!m_LocalRotation.IsIdentity)
            offset = Vector3.Transform(offset, Quaternion.Conjugate(m_LocalRotation));
        return m_LocalScale == Vector3.One ? offset : DivideOrZero(offset, m_LocalScale);
    }

    [Scriptable]
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    private static Vector3 DivideOrZero(Vector3 value, Vector3 divisor) =>
        Vector3.ConditionalSelect(Vector3.Equals(divisor, Vector3.Zero), Vector3.Zero, value / divisor);

    private void Invalidate()
    {
        if (m_IsStale)
            return;

        m_IsStale = true;
        Moved?.Invoke();
        foreach (var child in Children)
            child.Invalidate();
    }

    private void Recalculate()
    {
        var local = m_LocalRotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.X *= m_LocalScale.X;
        local.Y *= m_LocalScale.Y;
        local.Z *= m_LocalScale.Z;
        local.W = new Vector4(m_LocalPosition, 1);
        m_LocalToWorld = m_Parent is null ? local : local * m_Parent.LocalToWorld;
        m_Inverse?.IsKnown = false;
        m_IsStale = false;
    }

    private sealed class Inverse
    {
        public Matrix4x4 WorldToLocal;
        public bool IsKnown;
        public bool IsInvertible;
    }
}
