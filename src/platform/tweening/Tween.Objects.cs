namespace Vurn.Tweening;

// Each of these starts from the value that its target has when the tween starts, and is killed when the target is destroyed.
public abstract partial class Tween
{
    /// <summary>To a world position.</summary>
    [Scriptable]
    public static Tween Move(Transform target, Vector3 to, float duration) =>
        new VectorTween(Alive(target), TransformVector.Position, null, to, duration);

    [Scriptable]
    public static Tween Move(Transform target, TweenAxis axis, float to, float duration) =>
        new VectorTween(Alive(target), TransformVector.Position, Known(axis), new Vector3(to), duration);

    [Scriptable]
    public static Tween LocalMove(Transform target, Vector3 to, float duration) =>
        new VectorTween(Alive(target), TransformVector.LocalPosition, null, to, duration);

    [Scriptable]
    public static Tween LocalMove(Transform target, TweenAxis axis, float to, float duration) =>
        new VectorTween(Alive(target), TransformVector.LocalPosition, Known(axis), new Vector3(to), duration);

    /// <summary>To a local scale.</summary>
    [Scriptable]
    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        new VectorTween(Alive(target), TransformVector.LocalScale, null, to, duration);

    [Scriptable]
    public static Tween Scale(Transform target, TweenAxis axis, float to, float duration) =>
        new VectorTween(Alive(target), TransformVector.LocalScale, Known(axis), new Vector3(to), duration);

    /// <summary>To local Euler angles in degrees, by the shortest way.</summary>
    [Scriptable]
    public static Tween LocalRotate(Transform target, Vector3 to, float duration)
    {
        var end = Rotations.FromEuler(to);
        return new RotationTween(Alive(target), (start, progress) => Quaternion.Slerp(start, end, progress), duration);
    }

    /// <summary>Changes one of the local Euler angles, by the shortest way.</summary>
    [Scriptable]
    public static Tween LocalRotate(Transform target, TweenAxis axis, float to, float duration)
    {
        int index = (int)Known(axis);
        float Read() => to - float.Ieee754Remainder(to - target.LocalEulerAngles[index], 360);

        // Read once, since angles that have passed a pole read back as a different three.
        Vector3? angles = null;
        void Write(float angle) => target.LocalEulerAngles = (angles ??= target.LocalEulerAngles).WithElement(index, angle);

        return Drive(target, () => To(Read, Write, to, duration));
    }

    /// <summary>Turns about the object's own axes by the degrees in full, so 360 is a whole turn.</summary>
    [Scriptable]
    public static Tween LocalRotateBy(Transform target, Vector3 degrees, float duration) =>
        new RotationTween(Alive(target), (start, progress) => start * Rotations.FromEuler(degrees * progress), duration);

    [Scriptable]
    public static Tween LocalRotateBy(Transform target, TweenAxis axis, float degrees, float duration) =>
        LocalRotateBy(target, Vector3.Zero.WithElement((int)Known(axis), degrees), duration);

    /// <summary>Along a Catmull-Rom path from where the object is through the world points. The ease sets the pace.</summary>
    /// <param name="resolution">Into how many steps the stretch between two points is cut to measure its length.</param>
    [Scriptable]
    public static Tween MoveAlong(Transform target, Vector3[] points, float duration, int resolution = 10)
    {
        if (points is not { Length: > 0 })
            throw new ArgumentException("A path needs at least one point.");

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(resolution);
        return new PathTween(Alive(target), [.. points], resolution, duration);
    }

    [Scriptable]
    public static Tween Tint(SpriteRenderer target, Color to, float duration) =>
        Drive(target, () => To(() => target.Color, color => target.Color = color, to, duration));

    [Scriptable]
    public static Tween Tint(TextRenderer target, Color to, float duration) =>
        Drive(target, () => To(() => target.Color, color => target.Color = color, to, duration));

    [Scriptable]
    public static Tween Tint(Material target, Color to, float duration) =>
        Drive(target, () => To(() => target.Color, color => target.Color = color, to, duration));

    [Scriptable]
    public static Tween MaterialFloat(Material target, string property, float to, float duration)
    {
        int id = Shader.PropertyToId(property);
        return Drive(target, () => To(() => target.GetFloat(id), value => target.SetFloat(id, value), to, duration));
    }

    /// <summary>The target is checked first, because a tween runs as soon as it has been made.</summary>
    private static Tween Drive(EngineObject target, Func<Tween> create)
    {
        Alive(target);
        return create().SetTarget(target);
    }

    private static T Alive<T>(T target) where T : EngineObject =>
        target.OrNull() ?? throw new ArgumentException("The target of a tween is missing or destroyed.");

    private static TweenAxis Known(TweenAxis axis) =>
        Enum.IsDefined(axis) ? axis : throw new ArgumentOutOfRangeException(null, $"There is no axis {axis}.");
}
