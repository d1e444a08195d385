using Vurn.Tweening;

namespace Vurn.Client.UI;

/// <summary>Keeps running tweens by id, at most one for each object, and the named curves that time them.</summary>
public class TweenManager
{
    private const int NoObject = 0;

    private readonly Dictionary<string, TweenAnimation> m_Curves = [];
    private readonly HashSet<string> m_CurveKeysFromScene = [];
    private readonly Dictionary<int, TweenObject> m_TweenObjects = [];
    private readonly Dictionary<int, int> m_ObjectID2TweenID = [];
    private float m_TimeScale = 1;

    /// <summary>The last id that was handed out.</summary>
    private int m_NextTweenID;
    private TweenObjectKillCallback? m_TweenObjectKillCallback;

    /// <summary>Skips names without an active object or a curve on it, and throws at one that is already a key.</summary>
    public void LoadCurveFromScene(string[] gameObjectNames)
    {
        foreach (string name in gameObjectNames)
        {
            if (GameObject.Find(name)?.GetComponent<TweenAnimation>() is { } curve)
                AddCurveFromScene(name, curve);
        }
    }

    public void ClearCurveFromScene()
    {
        foreach (string key in m_CurveKeysFromScene)
            m_Curves.Remove(key);
        m_CurveKeysFromScene.Clear();
    }

    public void AddCurve(string key, TweenAnimation curve) => m_Curves.Add(key, curve);

    public void AddCurveFromScene(string gameObjectName, TweenAnimation curve)
    {
        AddCurve(gameObjectName, curve);
        m_CurveKeysFromScene.Add(gameObjectName);
    }

    /// <summary>A key that came from the scene is still cleared by the next <see cref="ClearCurveFromScene"/>.</summary>
    public void RemoveCurve(string key) => m_Curves.Remove(key);

    public void RemoveCurveFromScene(string key)
    {
        RemoveCurve(key);
        m_CurveKeysFromScene.Remove(key);
    }

    public AnimationCurve? GetCurve(string? key) => GetCurveComponent(key)?.EaseCurve;

    public float GetCurveDuration(string? key) => GetCurveComponent(key)?.Duration ?? 0;

    public TweenAnimation? GetCurveComponent(string? key) => key is null ? null : m_Curves.GetValueOrDefault(key);

    public int AddObjectTween(EngineObject obj, Tween tween) => AddObjectTweenByID(obj.InstanceId, tween);

    /// <summary>Kills the tween that the object had, without completing it.</summary>
    public int AddObjectTweenByID(int objectID, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);

        // The kill callback of a sequence's part may give the object yet another tween.
        while (m_ObjectID2TweenID.ContainsKey(objectID))
            RemoveObjectTweenByID(objectID);

        int tweenID = Register(objectID, tween);
        if (m_TweenObjects.ContainsKey(tweenID))
            m_ObjectID2TweenID.Add(objectID, tweenID);
        return tweenID;
    }

    public int AddTween(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return Register(NoObject, tween);
    }

    public void RemoveObjectTween(EngineObject obj) => RemoveObjectTweenByID(obj.InstanceId);

    public void RemoveObjectTweenByID(int objectID)
    {
        if (m_ObjectID2TweenID.TryGetValue(objectID, out int tweenID))
            RemoveTweenByID(tweenID);
    }

    public void RemoveTweenByID(int tweenID)
    {
        if (!m_TweenObjects.Remove(tweenID, out var tweenObject))
            return;

        m_ObjectID2TweenID.Remove(tweenObject.ObjectID);
        tweenObject.Kill();
        TweenObject.Release(tweenObject);
    }

    public Tween? GetTweenByObject(EngineObject obj) => GetTweenByObjectID(obj.InstanceId);

    public Tween? GetTweenByObjectID(int objectID) =>
        m_ObjectID2TweenID.TryGetValue(objectID, out int tweenID) ? GetTween(tweenID) : null;

    public Tween? GetTween(int tweenID) => m_TweenObjects.GetValueOrDefault(tweenID)?.Tween;

    public void ClearAllTweens()
    {
        // A copy, since the kill callback of a sequence's part may add and remove tweens.
        foreach (int tweenID in m_TweenObjects.Keys.ToArray())
            RemoveTweenByID(tweenID);
    }

    /// <summary>Becomes the own time scale of every registered tween, and of those to come.</summary>
    public void SetTimeScale(float timeScale)
    {
        m_TimeScale = Tween.CheckTimeScale(timeScale);
        foreach (var tweenObject in m_TweenObjects.Values)
            tweenObject.SetTimeScale(timeScale);
    }

    public float GetTimeScale() => m_TimeScale;

    /// <summary>Forgets a tween that completed or was killed by someone else.</summary>
    protected virtual void OnTweenObjectKill(TweenObject tweenObject)
    {
        if (!m_TweenObjects.Remove(tweenObject.TweenID))
            return;

        m_ObjectID2TweenID.Remove(tweenObject.ObjectID);
        TweenObject.Release(tweenObject);
    }

    private int Register(int objectID, Tween tween)
    {
        int tweenID = ++m_NextTweenID;

        // A dead tween will never report its death, so its record would stay for ever.
        if (tween.IsKilled)
            return tweenID;

        var tweenObject = TweenObject.Create(tweenID, objectID, tween);
        tweenObject.SetTimeScale(m_TimeScale);
        tweenObject.TweenObjectKillCallback = m_TweenObjectKillCallback ??= OnTweenObjectKill;
        m_TweenObjects.Add(tweenID, tweenObject);
        return tweenID;
    }
}
