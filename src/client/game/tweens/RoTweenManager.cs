/*
 * Builds the tweens that show hits, knockbacks, deaths and drops. A recipe finds its object by
 * instance id and its curves by key, writes any starting values at once, and registers the result
 * with the inherited manager, whose id it mostly returns. Where a recipe has several parts, they
 * go into one sequence, all starting at time 0, and each lasts as long as its own curve.
 */
using Vurn.Client.UI;
using Vurn.Skeletons;
using Vurn.Tweening;

namespace Vurn.Client.GameExtensions;

/// <summary>Builds and keeps the tweens of <see cref="RoTweenComponent"/>.</summary>
public sealed partial class RoTweenManager : TweenManager
{
    /// <summary>The tilt of the ground about x, in radians: -35 degrees.</summary>
    public const float EQUIP_DROP_ROTATION_ANGLE = -0.6108652f;

    /// <summary>
    /// A unit vector, about (0, -0.574, 0.819), so a depth of 10 moves an object by -5.74 in y and
    /// 8.19 in z.
    /// </summary>
    private static readonly Vector3 s_GroundDepthAxis =
        new(0, MathF.Sin(EQUIP_DROP_ROTATION_ANGLE), MathF.Cos(EQUIP_DROP_ROTATION_ANGLE));

    public void RegisterSpineOnHitMaterialTween(int gameObjectID, string? curveKey, string materialParamKey)
    {
        if (FindCurve(curveKey) is not { } curve)
            return;

        foreach (var material in FindOverrideMaterials(gameObjectID))
        {
            material.SetFloat(materialParamKey, 0);
            // Registered under the material itself, which is the key that
            // UnRegisterSpineOnHitMaterialTween uses to remove it.
            AddObjectTween(material, Tween.MaterialFloat(material, materialParamKey, 1, curve.Duration).SetEase(curve.EaseCurve));
        }
    }

    public void UnRegisterSpineOnHitMaterialTween(int gameObjectID)
    {
        foreach (var material in FindOverrideMaterials(gameObjectID))
            RemoveObjectTween(material);
    }

    public int RegisterSequenceOnHitTween(int gameObjectID, string? curveKey)
    {
        // Both checks come before the sprite is touched, so a missing curve cannot leave it
        // transparent. GetChild(0) below relies on the child count.
        if (FindTransform(gameObjectID) is not { ChildCount: > 0 } target || FindCurve(curveKey) is not { } curve)
            return 0;
        if (target.GetChild(0).GameObject.GetComponentInChildren<SpriteRenderer>() is not { } sprite)
            return 0;

        sprite.Color = sprite.Color with { A = 0 };
        return AddObjectTween(sprite, Tween.Tint(sprite, sprite.Color with { A = 1 }, curve.Duration).SetEase(curve.EaseCurve));
    }

    public int RegisterSpineOnHitScaleTween(
        int gameObjectID, string? scaleXCurveKey, string? scaleYCurveKey, float scaleX, float scaleY, float scaleZ)
    {
        if (FindTransform(gameObjectID) is not { } target)
            return 0;

        // Set first, so that the pulse starts from the given scale and not from one that an
        // earlier pulse had reached.
        UnityUtil.SetLocalScale(target, scaleX, scaleY, scaleZ);
        var sequence = CreateSequence(target);
        // The curve's value moves x from scaleX towards twice that: with a scaleX of 1.5, a value
        // of 0.5 gives 2.25.
        InsertPart(sequence, scaleXCurveKey, seconds => Tween.Scale(target, TweenAxis.X, 2 * scaleX, seconds));
        InsertPart(sequence, scaleYCurveKey, seconds => Tween.Scale(target, TweenAxis.Y, 2 * scaleY, seconds));
        return AddObjectTweenByID(gameObjectID, sequence);
    }

    public int RegisterForceMoveTween(
        int gameObjectID, float posX, float posY, float posZ, float duration, TweenCallback? onComplete)
    {
        if (FindTransform(gameObjectID) is not { } target)
            return 0;

        // Takes the z that the object has now, so the move stays at its present depth.
        var end = new Vector3(posX, posY, target.LocalPosition.Z);
        return AddTween(Tween.LocalMove(target, end, duration).OnComplete(onComplete));
    }

    public int RegisterMonsterDieTween(
        int gameObjectID, float posX, float posY, float posZ, float rotateZ, string? posXCurveKey, string? posYCurveKey,
        string? posZCurveKey, string? scaleCurveKey, string? rotateXCurveKey, TweenCallback? onComplete)
    {
        if (FindTransform(gameObjectID) is not { } target)
            return 0;

        var sequence = CreateSequence(target);
        // Each axis has its own curve, so the path can bend, and an axis without a curve stays
        // put.
        InsertPart(sequence, posXCurveKey, seconds => Tween.LocalMove(target, TweenAxis.X, posX, seconds));
        InsertPart(sequence, posYCurveKey, seconds => Tween.LocalMove(target, TweenAxis.Y, posY, seconds));
        InsertPart(sequence, posZCurveKey, seconds => Tween.LocalMove(target, TweenAxis.Z, posZ, seconds));
        InsertPart(sequence, scaleCurveKey, seconds => Tween.Scale(target, new Vector3(2), seconds));
        // Despite the key's name, this curve eases a turn whose end has rotateZ about z and 0
        // about x and y.
        InsertPart(sequence, rotateXCurveKey, seconds => Tween.LocalRotate(target, new Vector3(0, 0, rotateZ), seconds));
        return AddObjectTweenByID(gameObjectID, sequence.OnComplete(onComplete));
    }

    public int RegisterEquipDropTween(
        int gameObjectID, float posX, float posY, float posZ, string? posXCurveKey, string? posYCurveKey,
        string? posZCurveKey, string? scaleCurveKey, TweenCallback? onComplete)
    {
        if (FindTransform(gameObjectID) is not { } target)
            return 0;

        var sequence = CreateSequence(target);
        var startPos = target.LocalPosition;
        var offset = Vector3.Zero;
        InsertOffset(posXCurveKey, posX, value => offset.X = value);
        InsertOffset(posYCurveKey, posY, value => offset.Y = value);
        InsertOffset(posZCurveKey, posZ, value => offset.Z = value);
        // The three tweens only store their offsets, and this joins them into one position,
        // because depth changes y as well as z. With full offsets of 2 in y and 10 in z, y changes
        // by 2 - 5.74 = -3.74.
        sequence.OnUpdate(() => target.LocalPosition = startPos + (offset with { Z = 0 }) + s_GroundDepthAxis * offset.Z);
        // The present scale is read as an argument before GrowFromNothing sets it to zero, so the
        // object grows back to the size it had.
        InsertPart(sequence, scaleCurveKey, seconds => GrowFromNothing(target, target.LocalScale, seconds));
        return AddObjectTweenByID(gameObjectID, sequence.OnComplete(onComplete));

        void InsertOffset(string? curveKey, float end, Action<float> set)
        {
            // Without a positive duration no tween is made, and the offset on this axis stays 0.
            if (GetCurveDuration(curveKey) > 0)
                InsertPart(sequence, curveKey, seconds => Tween.To(0, end, seconds, set));
        }
    }

    private static Transform? FindTransform(int gameObjectID)
    {
        UnityUtil.GetGameObjectByInstanceID(gameObjectID, out var gameObject);
        return gameObject?.Transform;
    }

    /// <summary>
    /// Copies the living materials of one skeleton into an array, so callers do not loop over the
    /// live overrides. An unknown object or one without a skeleton gives an empty array.
    /// </summary>
    private static Material[] FindOverrideMaterials(int gameObjectID) =>
        FindTransform(gameObjectID)?.GameObject.GetComponentInChildren<SkeletonAnimation>() is { } animation
            ? [.. animation.MaterialOverrides.Values.Where(material => material.IsAlive())]
            : [];

    /// <summary>It dies with the object, so that no callback of it meets a destroyed one.</summary>
    private static Sequence CreateSequence(Transform target)
    {
        var sequence = new Sequence();
        sequence.SetTarget(target);
        return sequence;
    }

    /// <summary>
    /// The scale drops to zero at once, not when the tween starts, so the end scale must be worked
    /// out before the call.
    /// </summary>
    private static Tween GrowFromNothing(Transform target, Vector3 scale, float seconds)
    {
        target.LocalScale = Vector3.Zero;
        return Tween.Scale(target, scale, seconds);
    }

    private TweenAnimation? FindCurve(string? key) => string.IsNullOrEmpty(key) ? null : GetCurveComponent(key).OrNull();

    /// <summary>If there is such a curve, makes a part of its duration and starts it with the sequence, eased by it.</summary>
    private void InsertPart(Sequence sequence, string? curveKey, Func<float, Tween> create)
    {
        // The delegate runs only if the curve exists, so the starting values it writes, such as a
        // zero scale, are not left behind by a missing curve.
        if (FindCurve(curveKey) is { } curve)
            sequence.Insert(0, create(curve.Duration).SetEase(curve.EaseCurve));
    }
}
