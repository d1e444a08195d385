using System.Runtime.Intrinsics;

namespace Vurn.Engine;

/// <summary>The part of the world that a camera sees, as six planes that face inwards.</summary>
public readonly struct Frustum
{
    // In world units: rounding must not cull a flat object that lies exactly in a plane.
    private const float Tolerance = 1e-4f;

    // One lane a plane, so that a box is tested against all at once. The two spare lanes are zero and pass everything.
    private readonly Vector256<float> m_X;
    private readonly Vector256<float> m_Y;
    private readonly Vector256<float> m_Z;
    private readonly Vector256<float> m_D;

    /// <param name="viewProjection">From the world to clip space, with depth from 0 to 1.</param>
    internal Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        ReadOnlySpan<Vector4> planes = [w + x, w - x, w + y, w - y, z, w - z];
        for (int lane = 0; lane < planes.Length; lane++)
        {
            // A view that flattens all depth has no near and far plane.
            if (planes[lane].AsVector3() == Vector3.Zero)
                continue;

            var plane = Plane.Normalize(new Plane(planes[lane]));
            m_X = m_X.WithElement(lane, plane.Normal.X);
            m_Y = m_Y.WithElement(lane, plane.Normal.Y);
            m_Z = m_Z.WithElement(lane, plane.Normal.Z);
            m_D = m_D.WithElement(lane, plane.D + Tolerance);
        }
    }

    /// <summary>False when the box lies wholly outside one of the planes, or is not a number.</summary>
    public bool Intersects(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Size * 0.5f;
        var distance = m_X * center.X + m_Y * center.Y + m_Z * center.Z + m_D;
        var reach = Vector256.Abs(m_X) * extents.X + Vector256.Abs(m_Y) * extents.Y + Vector256.Abs(m_Z) * extents.Z;
        return Vector256.GreaterThanOrEqualAll(distance + reach, Vector256<float>.Zero);
    }
}
