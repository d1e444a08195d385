/*
 * Takes one asset request through two stages, first its bundles and then the asset itself. Load
 * looks up the relate bundle; if there is one, it and the dependencies are entered in
 * m_LoadingAssetBundlePaths, and each result takes its path out again. Once the set is empty and
 * the state is Waiting, CheckAssetBundlesLoadDone either queues the asset's loader or fails the
 * task. An asset without a bundle goes straight to its loader, whose answer ends the task in
 * OnAssetLoadComplete.
 */
namespace Vurn.Client.Resource;

/// <summary>Waits for an asset's own (relate) bundle and those that it depends on, and then has the asset taken out.</summary>
internal sealed class StreamResourceLoadTask : ResourceLoadTaskBase
{
    /// <summary>
    /// Paths still awaited. The set is also empty before the first request, so the done check looks
    /// at the state too.
    /// </summary>
    private readonly HashSet<string> m_LoadingAssetBundlePaths = [];
    private readonly StreamAssetBundleLoadCompleteCallback m_StreamAssetBundleLoadCompleteCallback;
    private readonly StreamAssetLoadCompleteCallback m_StreamAssetLoadCompleteCallback;
    private string? m_RelateAssetBundlePath;
    private bool m_IsLoadedRelateAssetBundle;

    public StreamResourceLoadTask()
    {
        // Each delegate is made once per pooled object and outlasts Clear, so a request need not
        // allocate a new one.
        m_StreamAssetBundleLoadCompleteCallback = OnAssetBundleLoadComplete;
        m_StreamAssetLoadCompleteCallback = OnAssetLoadComplete;
    }

    private StreamResourceContext Context => (StreamResourceContext)ResourceContext;

    public static StreamResourceLoadTask Create(string assetPath)
    {
        var task = ReferencePool.Acquire<StreamResourceLoadTask>();
        task.AssetPath = assetPath;
        return task;
    }

    public override void Clear()
    {
        base.Clear();
        m_LoadingAssetBundlePaths.Clear();
        m_RelateAssetBundlePath = null;
        m_IsLoadedRelateAssetBundle = false;
    }

    protected override void Load()
    {
        m_RelateAssetBundlePath = Context.RelateAssetBundlePathOf(AssetPath);
        // Null means that no bundle holds the asset, and the loader will then turn to the built-in
        // resources.
        if (m_RelateAssetBundlePath is null)
            QueueAssetLoader();
        else
            LoadAssetBundles(m_RelateAssetBundlePath);
    }

    protected override void RaiseLoaders()
    {
        base.RaiseLoaders();
        foreach (string path in m_LoadingAssetBundlePaths)
            Context.AssetBundleLoadManager.UpdateResourceLoaderPriority(path, Priority);
    }

    private void QueueAssetLoader() =>
        ((StreamResourceLoadManager)Context.LoadManager).LoadAsset(AssetPath, Priority, m_StreamAssetLoadCompleteCallback);

    private void OnAssetLoadComplete(string assetPath, object? asset, string? errorMessage)
    {
        if (asset is null)
            DoAssetLoadFailure(errorMessage!);
        else
            DoAssetLoadSuccess(asset);
    }

    private void LoadAssetBundles(string relatePath)
    {
        string[] dependPaths = Context.ResListManifestManager.GetAssetDependPackagePaths(AssetPath) ?? [];
        // The loop runs over the path list, not over the set, which LoadAssetBundle changes.
        // Distinct keeps a path from being requested twice: relate "a" with dependencies "b", "a",
        // "b" gives just "a" and "b".
        foreach (string path in dependPaths.Prepend(relatePath).Distinct())
            LoadAssetBundle(path);

        // Only now: a bundle may fail inside its request, which must not complete the task in the middle of the loop.
        State = ResourceLoadTaskState.Waiting;
        // If all results came during the loop, their own checks returned early because the state
        // was not yet Waiting, and no later result would finish the task.
        CheckAssetBundlesLoadDone();
    }

    private void LoadAssetBundle(string path)
    {
        // The path must be entered before either branch, as the callback ignores a path that is
        // not in the set and a bundle already held is reported at once.
        m_LoadingAssetBundlePaths.Add(path);
        if (Context.StreamResourceReference.GetAssetBundle(path) is { } assetBundle)
            OnAssetBundleLoadComplete(path, assetBundle, null);
        else
            Context.AssetBundleLoadManager.LoadAssetBundle(path, Priority, m_StreamAssetBundleLoadCompleteCallback);
    }

    // Only the relate bundle decides: without a dependency the asset merely lacks what it refers to there.
    private void OnAssetBundleLoadComplete(string assetBundlePath, AssetBundle? assetBundle, string? errorMessage)
    {
        // A result that the task no longer waits for must not run the done check a second time.
        if (!m_LoadingAssetBundlePaths.Remove(assetBundlePath))
            return;

        if (assetBundle is not null && assetBundlePath == m_RelateAssetBundlePath)
            m_IsLoadedRelateAssetBundle = true;
        CheckAssetBundlesLoadDone();
    }

    private void CheckAssetBundlesLoadDone()
    {
        if (State != ResourceLoadTaskState.Waiting || m_LoadingAssetBundlePaths.Count > 0)
            return;

        if (m_IsLoadedRelateAssetBundle)
        {
            QueueAssetLoader();
            return;
        }

        string message = TextUtil.Format(
            "Stream Resource Load Error: {0} Relate AssetBundle {1} Error!", AssetPath, m_RelateAssetBundlePath);
        Log.Error("[VurnPub] {0}", message);
        DoAssetLoadFailure(message);
    }
}

internal sealed class StreamResourceLoadTaskManager : ResourceLoadTaskManagerBase
{
    protected override ResourceLoadTaskBase CreateTask(string assetPath) => StreamResourceLoadTask.Create(assetPath);
}
