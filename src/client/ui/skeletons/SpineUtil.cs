/*
 * Lets scripts play, stop, time, dress and sort skeletons that they know by object id or by scene
 * object. Each call looks its component up afresh through Find, AnimationOf or StateOf, and a null
 * result ends the call through the null-conditional operators. Skin calls go to the object's
 * SpineMixSkinComponent, which TryAddSpineMixSkinComponent and SetSkinByInstanceID add where it is
 * absent.
 */
using Vurn.Skeletons;

namespace Vurn.Client.UI;

/// <summary>
/// What scripts do to skeletons. An id is that of the scene object; where the object, or the component that a member needs, is
/// missing, the member does nothing.
/// </summary>
[Scriptable(AllMembers = true)]
public static partial class SpineUtil
{
    /// <summary>The size of the setup pose, and the origin's place in it as fractions from its top-left corner.</summary>
    public static void GetSpineWorldSizeAndPivot(
        GameObject? gameObject, out float width, out float height, out float pivotX, out float pivotY)
    {
        // Set before the lookup, so that a missing skeleton yields four zeros.
        width = height = pivotX = pivotY = 0;
        if (AnimationOf(gameObject)?.Data?.Bounds is not { } bounds)
            return;

        (width, height) = (bounds.Width, bounds.Height);
        // The box's X is its left edge relative to the origin: with X = -50 and width 200 the
        // pivot is 0.25. An empty width gives 0 instead of a division by zero.
        pivotX = width == 0 ? 0 : -bounds.X / width;
        // Y is the bottom edge, so height + Y is the distance from the top edge down to the
        // origin: with Y = -100 and height 400 the pivot is 300 / 400 = 0.75.
        pivotY = height == 0 ? 0 : (height + bounds.Y) / height;
    }

    /// <summary>As <see cref="GetSpineWorldSizeAndPivot"/>, with the local scale taken as a percentage of the size.</summary>
    public static void GetSpineLocalSizeAndPivot(
        GameObject? gameObject, out float width, out float height, out float pivotX, out float pivotY)
    {
        GetSpineWorldSizeAndPivot(gameObject, out width, out height, out pivotX, out pivotY);
        if (!gameObject.IsAlive())
            return;

        // A scale of 100 keeps the size and 50 halves it, so a width of 200 becomes 100. The pivot
        // is a fraction of the size and needs no scaling.
        var scale = gameObject.Transform.LocalScale;
        width *= scale.X / 100;
        height *= scale.Y / 100;
    }

    public static void RefreshMeshByInstanceID(int instanceID) => AnimationOf(instanceID)?.Refresh();

    /// <summary>
    /// Plays on track 0, the same track that SetSpineReverseByInstanceID acts on.
    /// </summary>
    public static void SetAnimationNameByInstanceID(int instanceID, string animName, int flag) =>
        SetAnimationNameAndTraceByInstanceID(instanceID, 0, animName, flag);

    /// <summary>
    /// Loops only if the flag equals On; with another number the animation plays once.
    /// </summary>
    public static void SetAnimationNameAndTraceByInstanceID(int instanceID, int traceid, string animName, int flag) =>
        StateOf(instanceID)?.SetAnimation(traceid, animName, loop: flag == On);

    /// <summary>Mixes every track out over <paramref name="endtime"/> seconds.</summary>
    public static void StopAnimationNameByInstanceID(int instanceID, float endtime) =>
        StateOf(instanceID)?.SetEmptyAnimations(endtime);

    /// <summary>
    /// Empties this one track and leaves the others playing.
    /// </summary>
    public static void StopTraceAnimationNameByInstanceID(int instanceID, int traceId, float endtime) =>
        StateOf(instanceID)?.SetEmptyAnimation(traceId, endtime);

    /// <summary>
    /// Sets the rate of the whole component, whereas SetTraceAnimationRateByInstanceID sets that of
    /// one track's entry.
    /// </summary>
    public static void SetSkeletonAnimationRateByInstanceID(int instanceID, float fRate) =>
        AnimationOf(instanceID)?.TimeScale = fRate;

    /// <summary>
    /// Reaches only the entry that is current at the time of the call, so set the animation first.
    /// An empty track is skipped.
    /// </summary>
    public static void SetTraceAnimationRateByInstanceID(int instanceID, int traceid, float fRate) =>
        StateOf(instanceID)?.GetCurrent(traceid)?.TimeScale = fRate;

    public static void SetSpineReverseByInstanceID(int instanceID, int flag) =>
        StateOf(instanceID)?.GetCurrent(0)?.Reverse = flag == On;

    public static void SetSkeletonAnimationOpacityByInstanceID(int instanceID, float fOpacity) =>
        AnimationOf(instanceID)?.Skeleton?.Alpha = fOpacity;

    /// <summary>
    /// Call this before adding event handlers or mixing skins by id, since those members only look
    /// for the component.
    /// </summary>
    public static void TryAddSpineMixSkinComponent(int instanceID) => GetOrAddMixSkin(instanceID);

    public static void SetSkinByInstanceID(int instanceID, string? sSkin) => GetOrAddMixSkin(instanceID)?.SetSkin(sSkin);

    /// <summary>Needs the object to have its <see cref="SpineMixSkinComponent"/> already.</summary>
    public static void SetMixSkinByInstanceID(int instanceID, string? baseSkin, string?[]? mixSkinNames) =>
        Find<SpineMixSkinComponent>(instanceID)?.SetMixSkins(baseSkin, mixSkinNames);

    /// <summary>The object's own layer, not its children's.</summary>
    public static void SetGameObjectLayerByInstanceID(int instanceID, int layer) =>
        UnityUtil.SetGameObjectLayerByInstanceID(instanceID, layer, changeChildren: 0);

    public static void SetSpineSortLayerByInstanceID(int instanceID, string layerName) =>
        Find<MeshRenderer>(instanceID)?.SortingLayerName = layerName;

    public static void SetSpineSortingOrderByInstanceID(int instanceID, int order) =>
        Find<MeshRenderer>(instanceID)?.SortingOrder = order;

    private static T? Find<T>(int instanceID) where T : Component
    {
        // A failed lookup is noticed by the null component, not by the return value; casting null
        // simply gives null.
        UnityUtil.TryGetComponentByInstanceID(instanceID, typeof(T), out _, out var component);
        return (T?)component;
    }

    private static SpineMixSkinComponent? GetOrAddMixSkin(int instanceID)
    {
        UnityUtil.GetOrAddComponentByInstanceID(instanceID, typeof(SpineMixSkinComponent), out _, out var component);
        return (SpineMixSkinComponent?)component;
    }

    private static SkeletonAnimation? AnimationOf(int instanceID) => Find<SkeletonAnimation>(instanceID);

    /// <summary>
    /// OrNull makes a destroyed object null, so that GetComponent is not called on it.
    /// </summary>
    private static SkeletonAnimation? AnimationOf(GameObject? gameObject) =>
        gameObject.OrNull()?.GetComponent<SkeletonAnimation>();

    private static AnimationState? StateOf(int instanceID) => AnimationOf(instanceID)?.State;
}
