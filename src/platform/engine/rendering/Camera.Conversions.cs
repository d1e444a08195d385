namespace Vurn.Engine;

// Screen points are pixels from the bottom-left corner, viewport points run from (0, 0) there to (1, 1),
// and the z of both is the distance in front of the camera, in world units.
public sealed partial class Camera
{
    [Scriptable]
    public Vector3 ScreenToViewportPoint(Vector3 screenPoint) => screenPoint / new Vector3(PixelSize, 1);

    [Scriptable]
    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint) => viewportPoint * new Vector3(PixelSize, 1);

    [Scriptable]
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var offset = (viewportPoint.AsVector2() * 2 - Vector2.One) * HalfExtentsAt(viewportPoint.Z);
        return Transform.Position + Transform.TransformDirection(new Vector3(offset, viewportPoint.Z));
    }

    [Scriptable]
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        return new Vector3((local.AsVector2() / HalfExtentsAt(local.Z) + Vector2.One) / 2, local.Z);
    }

    [Scriptable]
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => ViewportToWorldPoint(ScreenToViewportPoint(screenPoint));

    [Scriptable]
    public Vector3 WorldToScreenPoint(Vector3 worldPoint) => ViewportToScreenPoint(WorldToViewportPoint(worldPoint));

    /// <summary>The ray from the near plane through everything that is drawn at the point, whose z is ignored.</summary>
    [Scriptable]
    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        var origin = ViewportToWorldPoint(viewportPoint with { Z = NearClipPlane });
        return Orthographic
            ? new Ray(origin, Transform.Forward)
            : new Ray(origin, ViewportToWorldPoint(viewportPoint with { Z = 1 }) - Transform.Position);
    }

    /// <inheritdoc cref="ViewportPointToRay"/>
    [Scriptable]
    public Ray ScreenPointToRay(Vector3 screenPoint) => ViewportPointToRay(ScreenToViewportPoint(screenPoint));

    /// <summary>Half the width and height of what is seen at a distance in front of the camera.</summary>
    private Vector2 HalfExtentsAt(float distance)
    {
        float halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new Vector2(halfHeight * Aspect, halfHeight);
    }
}
