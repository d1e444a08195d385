/*
 * Fronts one ResourceContext: requests go to its task manager, releases to its reference table,
 * and results come back through the relay callbacks wired in the constructor. The owner has to
 * call Update regularly, which runs the recycle timer, then the loaders, then the tasks. A recycle
 * pass has the reference table collect its candidates, unloads them through the load manager, and
 * then starts an engine sweep if one is due. Derived managers supply the context and may override
 * how loaders are updated and candidates are recycled.
 */
namespace Vurn.Client.Resource;

internal delegate void LoadAssetSuccessInnerCallback(
    string assetName, object asset, float duration, object? userData, bool isFromLua);

internal delegate void LoadAssetFailureInnerCallback(string assetName, string errorMessage, object? userData, bool isFromLua);

internal delegate void RecycleAssetCallback(string assetPath);

/// <summary>What the resource component talks to, wherever the assets come from: requests, counts and the recycle pass.</summary>
internal abstract class ResourceManagerBase
{
    private readonly ResourceContext m_ResourceContext;
    private IntervalTimer m_Timer;
    /// <summary>
    /// Held from the start of a sweep until the Update that finds it done; while it is set, no
    /// second sweep starts.
    /// </summary>
    private PolledOperation? m_UnloadUnusedAssetsAsyncOperation;
    private bool m_IsRecycling;

    /// <summary>
    /// The context must come with its task manager, load manager and reference table filled in,
    /// since all three are used here. The two relays read the public callback properties when a
    /// result arrives, so those may be set or replaced after construction.
    /// </summary>
    protected ResourceManagerBase(ResourceContext context)
    {
        m_ResourceContext = context;
        context.ResourceManager = this;
        context.TaskManager.SetResourceContext(context);
        context.LoadManager.SetResourceContext(context);
        context.ResourceReference.SetResourceContext(context);
        context.TaskManager.LoadAssetSuccessCallback = RunLoadAssetSuccessCallback;
        context.TaskManager.LoadAssetFailureCallback = RunLoadAssetFailureCallback;
    }

    /// <summary>In scaled seconds.</summary>
    public float CheckRecycleResourceIntervalSec { get; set; } = 60;

    public LoadAssetSuccessInnerCallback? LoadAssetSuccessCallback { get; set; }

    public LoadAssetFailureInnerCallback? LoadAssetFailureCallback { get; set; }

    public RecycleAssetCallback? RecycleAssetCallback { get; set; }

    public void LoadAsset(
        string assetPath, int priority, Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData) =>
        m_ResourceContext.TaskManager.LoadAsset(assetPath, priority, assetType, loadAssetCallbacks, userData, isFromLua: false);

    /// <summary>
    /// Passes no callbacks record, so the result has to come through the manager-wide callbacks,
    /// whose isFromLua argument tells such requests apart.
    /// </summary>
    public void LoadAssetFromLua(string assetPath, int priority, object? userData) =>
        m_ResourceContext.TaskManager.LoadAsset(assetPath, priority, null, null, userData, isFromLua: true);

    /// <summary>
    /// Only the reference table is told. The load manager is not asked to unload anything until a
    /// recycle pass lists the path.
    /// </summary>
    public void UnloadAsset(string assetPath) => m_ResourceContext.ResourceReference.SubAssetRef(assetPath);

    public void UpdateLoadAssetPriority(string assetPath, int priority) =>
        m_ResourceContext.TaskManager.UpdateLoadTaskPriority(assetPath, priority);

    public int GetLoadingAssetCount() => m_ResourceContext.TaskManager.GetLoadingAssetCount();

    public Dictionary<string, int> GetAllAssetRefCnts() => m_ResourceContext.ResourceReference.GetAllAssetRefCnts();

    public virtual void SetMaxLoaderCount(int maxLoaderCount) => m_ResourceContext.LoadManager.SetMaxLoaderCount(maxLoaderCount);

    public void Update(float elapseSeconds)
    {
        UpdateRecycleResource(elapseSeconds);
        UpdateLoaders();
        m_ResourceContext.TaskManager.Update();
        // Dropped after the recycle step, so a pass in the same frame still sees the old sweep and
        // leaves its own request flagged for a later pass.
        if (m_UnloadUnusedAssetsAsyncOperation is { IsDone: true })
            m_UnloadUnusedAssetsAsyncOperation = null;
    }

    /// <summary>Unloads what nobody holds, and then has the engine sweep if an unload asked for that.</summary>
    public void CheckRecycleResource()
    {
        // A recycle event's handler may ask for a pass, whose scan would refill the lists that this one is walking.
        if (m_IsRecycling)
            return;

        m_IsRecycling = true;
        try
        {
            m_ResourceContext.ResourceReference.CheckRecycleResource();
            RecycleCandidates();
        }
        finally
        {
            // Reset even when a recycle handler throws; otherwise every later pass would return at
            // once.
            m_IsRecycling = false;
        }

        StartSweepIfDue();
    }

    protected virtual void UpdateLoaders() => m_ResourceContext.LoadManager.Update();

    protected virtual void RecycleCandidates()
    {
        foreach (string assetPath in m_ResourceContext.ResourceReference.CanRecycleAssetPaths)
        {
            // False means that nothing was unloaded for this path, so no recycle event is raised.
            if (m_ResourceContext.LoadManager.RecycleAsset(assetPath))
                RunRecycleAssetCallback(assetPath);
        }
    }

    private void UpdateRecycleResource(float elapseSeconds)
    {
        if (m_Timer.Advance(elapseSeconds, CheckRecycleResourceIntervalSec))
            CheckRecycleResource();
    }

    private void RunLoadAssetSuccessCallback(string assetPath, object asset, float duration, object? userData, bool isFromLua) =>
        LoadAssetSuccessCallback?.Invoke(assetPath, asset, duration, userData, isFromLua);

    private void RunLoadAssetFailureCallback(string assetPath, string errorMessage, object? userData, bool isFromLua) =>
        LoadAssetFailureCallback?.Invoke(assetPath, errorMessage, userData, isFromLua);

    private void RunRecycleAssetCallback(string assetPath) => RecycleAssetCallback?.Invoke(assetPath);

    private void StartSweepIfDue()
    {
        var reference = m_ResourceContext.ResourceReference;
        // While a sweep runs the flag stays set, so the request is not lost but taken up by a
        // later pass.
        if (m_UnloadUnusedAssetsAsyncOperation is not null || !reference.IsUnloadResourcesGameObject)
            return;

        // Cleared before the sweep starts, so an unload that sets it afterwards gets a sweep of
        // its own.
        reference.IsUnloadResourcesGameObject = false;
        m_UnloadUnusedAssetsAsyncOperation = Resources.UnloadUnusedAssets();
    }
}
