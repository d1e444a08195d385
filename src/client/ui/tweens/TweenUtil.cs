using Vurn.Tweening;

namespace Vurn.Client.UI;

/// <summary>Builds and registers a tween on a scene object in one call, giving its id, or 0 without such an object.</summary>
/// <remarks>A key that names a curve replaces the time and the ease with the curve's; any other key is ignored.</remarks>
[Scriptable(AllMembers = true)]
public static class TweenUtil
{
    private const int NoTween = 0;
    private const int PathResolution = 10;

    private enum CallbackFlag
    {
        Play = 1,
        Rewind,
        Update,
        StepComplete,
        Complete,
    }

    private static TweenComponent Registry => GameEntry.Require<TweenComponent>();

    /// <summary>To where the other object is now; it is not followed.</summary>
    public static int TweenDOMoveToOtherGameObjectInstanceByInstance(int instance, int otherInstance, float time, string? key) =>
        FindTransform(otherInstance) is { Position: var to }
            ? TweenDOMoveToPosByInstance(instance, to.X, to.Y, to.Z, time, key)
            : NoTween;

    public static int TweenDOMoveToPosByInstance(int instance, float x, float y, float z, float time, string? key) =>
        Start(instance, time, key, (target, seconds) => Tween.Move(target, new Vector3(x, y, z), seconds));

    /// <summary>To local Euler angles by the shortest way. The count has no effect.</summary>
    public static int TweenDORotateByInstance(int instance, float x, float y, float z, float time, int count, string? key) =>
        Start(instance, time, key, (target, seconds) => Tween.LocalRotate(target, new Vector3(x, y, z), seconds));

    /// <summary>Moves while spinning once. The curve eases the move but does not change the time.</summary>
    public static int TweenDORotateMoveByInstance(int instance, float x, float y, float z, float time, string? key)
    {
        if (FindTransform(instance) is not { } target)
            return NoTween;

        var curve = FindCurve(key);
        var move = Tween.Move(target, new Vector3(x, y, z), time).SetEase(Ease.Linear);
        if (curve is not null)
            move.SetEase(curve.EaseCurve);

        var spin = Tween.LocalRotateBy(target, TweenAxis.Z, 360, time);
        return Registry.AddTween(new Sequence().Append(move).Join(spin).SetTarget(target));
    }

    /// <summary>Moves in an arc that first rises up and to the right.</summary>
    public static int TweenDOCureMoveByInstance(int instance, float x, float y, float z, float time) =>
        Start(instance, time, null, (target, seconds) =>
        {
            var start = target.Position;
            var rise = new Vector3(start.X + 0.5f, start.Y + 0.8f, 0);
            return Tween.MoveAlong(target, [start, rise, new Vector3(x, y, z)], seconds, PathResolution);
        });

    /// <summary>There and back, each leg counting once. A curve brings its own loops in place of the count.</summary>
    public static int TweenDOShakeMoveByInstance(int instance, float x, float y, float z, float time, int count, string? key) =>
        Start(instance, time, key, (target, seconds) =>
        {
            var curve = FindCurve(key);
            var move = Tween.Move(target, new Vector3(x, y, z), seconds);
            return move.SetLoops(curve?.Loops ?? count, curve?.LoopType ?? LoopType.Yoyo);
        });

    public static int TweenDOScaleXToPosByInstance(int instance, float x, float time, string? key) =>
        Start(instance, time, key, (target, seconds) => Tween.Scale(target, TweenAxis.X, x, seconds));

    public static int TweenDOScaleYToPosByInstance(int instance, float y, float time, string? key) =>
        Start(instance, time, key, (target, seconds) => Tween.Scale(target, TweenAxis.Y, y, seconds));

    /// <summary>Replaces one callback: 1 play, 2 rewind, 3 update, 4 the end of each loop, 5 complete.</summary>
    public static void TweenCallByTweenId(int tweenID, int flag, TweenCallback? e)
    {
        if (Registry.GetTween(tweenID) is not { } tween)
            return;

        switch ((CallbackFlag)flag)
        {
            case CallbackFlag.Play:
                tween.OnPlay(e);
                break;
            case CallbackFlag.Rewind:
                tween.OnRewind(e);
                break;
            case CallbackFlag.Update:
                tween.OnUpdate(e);
                break;
            case CallbackFlag.StepComplete:
                tween.OnStepComplete(e);
                break;
            case CallbackFlag.Complete:
                tween.OnComplete(e);
                break;
        }
    }

    public static void LoadCurveFromScene(string[] gameObjectNames) => Registry.LoadCurveFromScene(gameObjectNames);

    public static void ClearCurveFromScene() => Registry.ClearCurveFromScene();

    private static int Start(int instance, float time, string? key, Func<Transform, float, Tween> build)
    {
        if (FindTransform(instance) is not { } target)
            return NoTween;

        var registry = Registry;
        var curve = FindCurve(key);
        var tween = build(target, curve?.Duration ?? time);
        if (curve is not null)
            tween.SetEase(curve.EaseCurve);
        return registry.AddTween(tween);
    }

    private static TweenAnimation? FindCurve(string? key) => string.IsNullOrEmpty(key) ? null : Registry.GetCurveComponent(key);

    private static Transform? FindTransform(int instance)
    {
        UnityUtil.GetGameObjectByInstanceID(instance, out var gameObject);
        return gameObject?.Transform;
    }
}
