using Vurn.Tweening;

namespace Vurn.Client.UI;

/// <summary>Hears that a registered tween has died without the registry asking for it.</summary>
public delegate void TweenObjectKillCallback(TweenObject tweenObject);

/// <summary>The pooled record of one registered tween.</summary>
public sealed class TweenObject : IReference
{
    private int m_TweenID;
    private int m_ObjectID;
    private Tween? m_Tween;
    private readonly TweenCallback m_OnTweenKillCB;
    private TweenObjectKillCallback? m_TweenObjectKillCallback;

    public TweenObject() => m_OnTweenKillCB = OnTweenKill;

    public int TweenID => m_TweenID;

    /// <summary>0 for a tween that is bound to no object.</summary>
    public int ObjectID => m_ObjectID;

    public Tween? Tween => m_Tween;

    public TweenObjectKillCallback? TweenObjectKillCallback
    {
        set => m_TweenObjectKillCallback = value;
    }

    /// <summary>Takes over the tween's kill callback.</summary>
    public static TweenObject Create(int tweenID, int objectID, Tween tween)
    {
        var tweenObject = ReferencePool.Acquire<TweenObject>();
        tweenObject.m_TweenID = tweenID;
        tweenObject.m_ObjectID = objectID;
        tweenObject.m_Tween = tween.OnKill(tweenObject.m_OnTweenKillCB);
        return tweenObject;
    }

    public static void Release(TweenObject tweenObject) => ReferencePool.Release(tweenObject);

    /// <summary>Kills the tween without completing it and without calling back.</summary>
    public void Kill()
    {
        if (m_Tween is null)
            return;

        m_TweenObjectKillCallback = null;

        // A sequence that is already dying would call this record later, when it may belong to another tween.
        m_Tween.OnKill(null).Kill();
    }

    public void SetTimeScale(float timeScale) => m_Tween?.SetTimeScale(timeScale);

    public void OnTweenKill() => m_TweenObjectKillCallback?.Invoke(this);

    public void Clear()
    {
        m_ObjectID = 0;
        m_Tween = null;
        m_TweenObjectKillCallback = null;
    }
}
