using Vurn.Client.UI;
using Vurn.Tweening;

namespace Vurn.Client.GameExtensions;

/// <summary>A second tween registry, with its own ids and curves, that builds a battle's feedback in one call each.</summary>
/// <remarks>An id that names no scene object builds nothing and gives 0. A missing curve leaves out its part.</remarks>
[Scriptable(AllMembers = true)]
public sealed class RoTweenComponent : TweenComponent
{
    private RoTweenManager Recipes => (RoTweenManager)Manager;

    /// <summary>Pops a text out in an arc, at a random angle (radians, clockwise from up) and radius.</summary>
    public int RegisterPopTipsTween(
        int gameObjectID, string? scaleCurveKey, string? positionCurveKey, string? colorCurveKey,
        bool hasColor, float colorR, float colorG, float colorB, float colorA,
        float randomAngleMin, float randomAngleMax, float randomRadiusMin, float randomRadiusMax) =>
        Recipes.RegisterPopTipsTween(
            gameObjectID, scaleCurveKey, positionCurveKey, colorCurveKey, hasColor, colorR, colorG, colorB, colorA,
            randomAngleMin, randomAngleMax, randomRadiusMin, randomRadiusMax);

    /// <summary>Runs a float of each of a skeleton's override materials from 0 along the curve.</summary>
    public void RegisterSpineOnHitMaterialTween(int gameObjectID, string? curveKey, string materialParamKey) =>
        Recipes.RegisterSpineOnHitMaterialTween(gameObjectID, curveKey, materialParamKey);

    /// <summary>Stops those floats where they stand.</summary>
    public void UnRegisterSpineOnHitMaterialTween(int gameObjectID) => Recipes.UnRegisterSpineOnHitMaterialTween(gameObjectID);

    /// <summary>Fades in the first sprite on or under the object's first child.</summary>
    public int RegisterSequenceOnHitTween(int gameObjectID, string? curveKey) =>
        Recipes.RegisterSequenceOnHitTween(gameObjectID, curveKey);

    /// <summary>Sets the scale and pulses its x and y; a curve's value 1 doubles them.</summary>
    public int RegisterSpineOnHitScaleTween(
        int gameObjectID, string? scaleXCurveKey, string? scaleYCurveKey, float scaleX, float scaleY, float scaleZ) =>
        Recipes.RegisterSpineOnHitScaleTween(gameObjectID, scaleXCurveKey, scaleYCurveKey, scaleX, scaleY, scaleZ);

    /// <summary>Knocks the object back to a local x and y. It keeps its z.</summary>
    public int RegisterForceMoveTween(
        int gameObjectID, float posX, float posY, float posZ, float duration, TweenCallback? onComplete) =>
        Recipes.RegisterForceMoveTween(gameObjectID, posX, posY, posZ, duration, onComplete);

    /// <summary>Flings the object to a local position, turning it about z and growing it to a scale of 2.</summary>
    public int RegisterMonsterDieTween(
        int gameObjectID, float posX, float posY, float posZ, float rotateZ, string? posXCurveKey, string? posYCurveKey,
        string? posZCurveKey, string? scaleCurveKey, string? rotateXCurveKey, TweenCallback? onComplete) =>
        Recipes.RegisterMonsterDieTween(
            gameObjectID, posX, posY, posZ, rotateZ, posXCurveKey, posYCurveKey, posZCurveKey, scaleCurveKey,
            rotateXCurveKey, onComplete);

    /// <summary>Grows the object from nothing while it moves by the offsets, of which z runs along the tilted ground.</summary>
    public int RegisterEquipDropTween(
        int gameObjectID, float posX, float posY, float posZ, string? posXCurveKey, string? posYCurveKey,
        string? posZCurveKey, string? scaleCurveKey, TweenCallback? onComplete) =>
        Recipes.RegisterEquipDropTween(
            gameObjectID, posX, posY, posZ, posXCurveKey, posYCurveKey, posZCurveKey, scaleCurveKey, onComplete);

    protected override void InitTweenManager() => m_TweenManager = new RoTweenManager();
}
