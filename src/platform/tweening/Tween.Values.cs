/*
 * Builds value tweens for floats, vectors and colours by packing both ends into a Vector4 and
 * wrapping the typed setter so that it unpacks each written value. The base constructor adds the
 * tween to the runner, so the result needs no call to start it. The getter forms build on the
 * others, then have the start read later through StartingAt.
 */
namespace Vurn.Tweening;

// Each kind of value comes in two forms: from a given start, and from what a getter answers when the tween starts.
public abstract partial class Tween
{
    /// <summary>
    /// The number fills all four elements and only X is read back. A null setter stays null, so the
    /// tween then only updates its Value.
    /// </summary>
    [Scriptable]
    public static ValueTween To(float from, float to, float duration, Action<float>? set = null) =>
        new(new Vector4(from), new Vector4(to), duration, set is null ? null : value => set(value.X));

    [Scriptable]
    public static ValueTween To(Vector2 from, Vector2 to, float duration, Action<Vector2>? set = null) =>
        new(from.AsVector4(), to.AsVector4(), duration, set is null ? null : value => set(value.AsVector2()));

    [Scriptable]
    public static ValueTween To(Vector3 from, Vector3 to, float duration, Action<Vector3>? set = null) =>
        new(from.AsVector4(), to.AsVector4(), duration, set is null ? null : value => set(value.AsVector3()));

    [Scriptable]
    public static ValueTween To(Vector4 from, Vector4 to, float duration, Action<Vector4>? set = null) =>
        new(from, to, duration, set);

    [Scriptable]
    public static ValueTween To(Color from, Color to, float duration, Action<Color>? set = null) =>
        new(from.ToVector4(), to.ToVector4(), duration, set is null ? null : value => set(value.ToColor()));

    /// <summary>
    /// The end stands in for the start until Begin calls the getter, so Value reads as the end
    /// during a delay. If the getter answers 2 and the end is 10, progress 0.5 writes 6.
    /// </summary>
    public static ValueTween To(Func<float> get, Action<float> set, float to, float duration) =>
        To(to, to, duration, set).StartingAt(() => new Vector4(get()));

    public static ValueTween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        To(to, to, duration, set).StartingAt(() => get().AsVector4());

    public static ValueTween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        To(to, to, duration, set).StartingAt(() => get().AsVector4());

    public static ValueTween To(Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        To(to, to, duration, set).StartingAt(get);

    public static ValueTween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        To(to, to, duration, set).StartingAt(() => get().ToVector4());
}
