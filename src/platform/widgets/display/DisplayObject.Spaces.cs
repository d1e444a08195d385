namespace Vurn.Widgets;

// The screen's tree lies in the world with a unit to the pixel: the global point (x, y) is the world point (x, -y, 0).
public partial class DisplayObject
{
    /// <summary>Of its top-left corner in its parent's space. A widget keeps that of its own display object.</summary>
    public Vector2 Position
    {
        get => FlipY(Transform.LocalPosition).AsVector2();
        set => Transform.LocalPosition = FlipY(new Vector3(value, 0));
    }

    /// <summary>Whether a scene's camera shows it and what is under it, where the screen would otherwise.</summary>
    public bool IsWorldSpace { get; set; }

    /// <summary>The camera through which it is seen in world space. None is its parent's, and at last the main one.</summary>
    public Camera? RenderCamera
    {
        get => field.OrNull();
        set;
    }

    /// <summary>None on the screen.</summary>
    internal Camera? WorldCamera => IsInWorld ? NearestCamera ?? Camera.Main : null;

    private bool IsInWorld => IsWorldSpace || Parent is { IsInWorld: true };

    private Camera? NearestCamera => RenderCamera ?? Parent?.NearestCamera;

    public Vector3 LocalToWorld(Vector3 point) => Transform.TransformPoint(FlipY(point));

    public Vector2 LocalToGlobal(Vector2 point)
    {
        var world = LocalToWorld(new Vector3(point, 0));
        return WorldCamera is { } camera
            ? Stage.FlipScreenY(camera.WorldToScreenPoint(world).AsVector2())
            : FlipY(world).AsVector2();
    }

    /// <summary>Gives (0, 0) while it is scaled to nothing or seen edge on.</summary>
    public Vector2 GlobalToLocal(Vector2 point) => Intersect(RayThrough(point)) ?? default;

    /// <summary>The frontmost touchable display object at a global point, among this one and those under it.</summary>
    public DisplayObject? HitTest(Vector2 globalPoint) => HitTest(RayThrough(globalPoint));

    /// <summary>Between the interface's y, which points down, and the world's.</summary>
    internal static Vector3 FlipY(Vector3 point) => point with { Y = 0 - point.Y };

    /// <summary>Whether a point of its own space is on it. Unless this is overridden, the widget says.</summary>
    protected virtual bool IsSolidAt(Vector2 point) => Widget?.IsSolidAt(point) ?? false;

    private Ray RayThrough(Vector2 globalPoint) => WorldCamera is { } camera
        ? camera.ScreenPointToRay(new Vector3(Stage.FlipScreenY(globalPoint), 0))
        : new Ray(FlipY(new Vector3(globalPoint, 0)), Vector3.UnitZ);

    private DisplayObject? HitTest(in Ray ray)
    {
        if (!Visible || !Touchable || Intersect(ray) is not { } point || ClipRect?.Contains(point) == false)
            return null;

        var front = IsSolidAt(point) ? this : null;
        foreach (var child in m_Children)
        {
            if (child.HitTest(ray) is { } hit && (front is null || hit.SortingLayer.Value >= front.SortingLayer.Value))
                front = hit;
        }

        return front;
    }

    /// <summary>Where the ray's line meets its plane, in its own space.</summary>
    private Vector2? Intersect(in Ray ray)
    {
        ref readonly var matrix = ref Transform.LocalToWorld;
        var acrossRight = Vector3.Cross(matrix.X.AsVector3(), ray.Direction);
        var acrossUp = Vector3.Cross(matrix.Y.AsVector3(), ray.Direction);
        var offset = ray.Origin - matrix.Translation;
        var point = new Vector2(Vector3.Dot(offset, acrossUp), Vector3.Dot(offset, acrossRight))
            / Vector3.Dot(matrix.X.AsVector3(), acrossUp);

        // Adding zero turns -0 into 0.
        return float.IsFinite(point.X + point.Y) ? point + Vector2.Zero : null;
    }
}
