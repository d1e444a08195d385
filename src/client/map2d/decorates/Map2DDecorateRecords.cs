/*
 * Holds the pooled records behind the decorations: a caller with the indexes it still waits for,
 * and a decoration's show state with its template, its object and whatever switches that on and
 * off. Create takes a record from the pool and Release gives it back; Clear blanks it so that
 * nothing passes to the next user.
 */
namespace Vurn.Client.Map2D;

/// <param name="decoratePrefab">Null if it could not be loaded.</param>
internal delegate void LoadMap2DOneDecoratePrefabCompleteCallback(int decorateIdx, GameObject? decoratePrefab);

/// <param name="duration">In unscaled seconds.</param>
internal delegate void LoadMap2DDecorateCompleteCallback(float duration, object? userData);

/// <summary>A caller who waits for the templates of several decorations. Pooled.</summary>
internal sealed class Map2DLoadDecoratesCallbackInfo : IReference
{
    private double m_StartTime;

    public HashSet<int> LoadingDecorateIdxs { get; } = [];

    public LoadMap2DDecorateCompleteCallback? LoadMap2DDecorateCompleteCallback { get; private set; }

    public object? UserData { get; private set; }

    public static Map2DLoadDecoratesCallbackInfo Create(LoadMap2DDecorateCompleteCallback? callback, object? userData)
    {
        var info = ReferencePool.Acquire<Map2DLoadDecoratesCallbackInfo>();
        (info.LoadMap2DDecorateCompleteCallback, info.UserData) = (callback, userData);
        // Taken at the request, so the duration covers this caller's wait and not the whole load
        // of a template that was already on its way.
        info.RecordStartTime();
        return info;
    }

    public static void Release(Map2DLoadDecoratesCallbackInfo info) => ReferencePool.Release(info);

    public void AddLoadingDecorateIdx(int decorateIdx) => LoadingDecorateIdxs.Add(decorateIdx);

    public bool RemoveLoadingDecorateIdx(int decorateIdx) => LoadingDecorateIdxs.Remove(decorateIdx);

    /// <summary>
    /// A record without indexes counts as done, so they are added before the record joins the list
    /// of those who wait.
    /// </summary>
    public bool IsLoadDoneDecorates() => LoadingDecorateIdxs.Count == 0;

    public void RecordStartTime() => m_StartTime = Time.UnscaledElapsed;

    /// <summary>
    /// Subtracted before the cast to float: at 100000 seconds a float moves in steps of about
    /// 0.008, which would blur a short wait.
    /// </summary>
    public float GetDuration() => (float)(Time.UnscaledElapsed - m_StartTime);

    public void Clear()
    {
        LoadingDecorateIdxs.Clear();
        (LoadMap2DDecorateCompleteCallback, UserData, m_StartTime) = (null, null, 0);
    }
}

/// <summary>A decoration that has been in view since it was last unloaded. Pooled; releasing it destroys its object.</summary>
internal sealed class Map2DDecorateShowData : IReference
{
    /// <summary>
    /// Decorations count from 0, so -1 marks a record that is not in use.
    /// </summary>
    public int DecorateIdx { get; private set; } = -1;

    /// <summary>
    /// Null until the template arrives, and still null after a failed load.
    /// </summary>
    public GameObject? DecoratePrefab { get; private set; }

    public GameObject? DecorateGO { get; private set; }

    /// <summary>The object's own renderer, kept only if it has no <see cref="DecorateComponent"/>.</summary>
    public Renderer? DecorateRenderer { get; private set; }

    public Map2DDecorateComponentBase? DecorateComponent { get; private set; }

    /// <summary>
    /// What is wanted, not what is visible: it can be true while DecorateGO is null, and the object
    /// is then made when the template arrives.
    /// </summary>
    public bool IsShow { get; private set; }

    public static Map2DDecorateShowData Create(int decorateIdx)
    {
        var data = ReferencePool.Acquire<Map2DDecorateShowData>();
        data.DecorateIdx = decorateIdx;
        return data;
    }

    public static void Release(Map2DDecorateShowData data) => ReferencePool.Release(data);

    public void SetShow(bool isShow) => IsShow = isShow;

    public void SetDecoratePrefab(GameObject? prefab) => DecoratePrefab = prefab;

    public void SetDecorateGO(GameObject? instance) => DecorateGO = instance;

    public void SetDecorateRenderer(Renderer? renderer) => DecorateRenderer = renderer;

    public void SetDecorateComponent(Map2DDecorateComponentBase? component) => DecorateComponent = component;

    public void Clear()
    {
        // Must come before the fields are emptied, or the instance would stay in the scene with no
        // reference here to destroy it by.
        EngineObject.Destroy(DecorateGO);
        (DecorateIdx, IsShow) = (-1, false);
        (DecoratePrefab, DecorateGO, DecorateRenderer, DecorateComponent) = (null, null, null, null);
    }
}
