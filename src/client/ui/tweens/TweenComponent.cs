/*
 * Offers scripts one TweenManager, to which the public calls for curves, tweens and the time scale
 * are forwarded unchanged. InitComponent has to run first, because it creates the manager through
 * InitTweenManager; until then those calls throw a VurnException. A derived class can supply
 * another manager by overriding InitTweenManager.
 */
using Vurn.Tweening;

namespace Vurn.Client.UI;

/// <summary>The registry through which scripts find, kill and slow down tweens, and name the curves that time them.</summary>
[Scriptable]
public class TweenComponent : VurnComponentBase
{
    /// <summary>
    /// Null from OnCreate until InitTweenManager has run. Read it through Manager, which turns null
    /// into a clear error.
    /// </summary>
    protected TweenManager? m_TweenManager;

    protected TweenManager Manager => m_TweenManager ?? throw new VurnException($"{GetType().Name} is not initialised yet.");

    public override void InitComponent()
    {
        base.InitComponent();
        InitTweenManager();
    }

    [Scriptable]
    public void LoadCurveFromScene(string[] gameObjectNames) => Manager.LoadCurveFromScene(gameObjectNames);

    [Scriptable]
    public void ClearCurveFromScene() => Manager.ClearCurveFromScene();

    [Scriptable]
    public void AddCurve(string key, TweenAnimation curve) => Manager.AddCurve(key, curve);

    [Scriptable]
    public void AddCurveFromScene(string gameObjectName, TweenAnimation curve) =>
        Manager.AddCurveFromScene(gameObjectName, curve);

    [Scriptable]
    public void RemoveCurve(string key) => Manager.RemoveCurve(key);

    [Scriptable]
    public void RemoveCurveFromScene(string key) => Manager.RemoveCurveFromScene(key);

    /// <summary>
    /// A null key is allowed here and handed on; the manager decides the result.
    /// </summary>
    [Scriptable]
    public AnimationCurve? GetCurve(string? key) => Manager.GetCurve(key);

    [Scriptable]
    public float GetCurveDuration(string? key) => Manager.GetCurveDuration(key);

    [Scriptable]
    public TweenAnimation? GetCurveComponent(string? key) => Manager.GetCurveComponent(key);

    [Scriptable]
    public int AddObjectTween(EngineObject obj, Tween tween) => Manager.AddObjectTween(obj, tween);

    /// <summary>
    /// The id is passed on as it is, with no check here that such an object exists.
    /// </summary>
    [Scriptable]
    public int AddObjectTweenByID(int objectID, Tween tween) => Manager.AddObjectTweenByID(objectID, tween);

    [Scriptable]
    public int AddTween(Tween tween) => Manager.AddTween(tween);

    [Scriptable]
    public void RemoveObjectTween(EngineObject obj) => Manager.RemoveObjectTween(obj);

    [Scriptable]
    public void RemoveObjectTweenByID(int objectID) => Manager.RemoveObjectTweenByID(objectID);

    [Scriptable]
    public void RemoveTweenByID(int tweenID) => Manager.RemoveTweenByID(tweenID);

    [Scriptable]
    public Tween? GetTweenByObject(EngineObject obj) => Manager.GetTweenByObject(obj);

    [Scriptable]
    public Tween? GetTweenByObjectID(int objectID) => Manager.GetTweenByObjectID(objectID);

    [Scriptable]
    public Tween? GetTween(int tweenID) => Manager.GetTween(tweenID);

    /// <summary>
    /// The manager itself stays, so tweens can be added again without another InitComponent.
    /// </summary>
    [Scriptable]
    public void ClearAllTweens() => Manager.ClearAllTweens();

    /// <summary>
    /// The range is not checked here; zero and negative values reach the manager too.
    /// </summary>
    [Scriptable]
    public void SetTimeScale(float timeScale) => Manager.SetTimeScale(timeScale);

    [Scriptable]
    public float GetTimeScale() => Manager.GetTimeScale();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Calls made between creation and InitComponent therefore fail in Manager.
        m_TweenManager = null;
    }

    /// <summary>
    /// An override must assign m_TweenManager, or Manager goes on throwing. Running this again puts
    /// a new manager in place, without the curves and tweens registered in the earlier one.
    /// </summary>
    protected virtual void InitTweenManager() => m_TweenManager = new TweenManager();
}
