namespace Vurn.Client.Resource;

internal enum ResourceLoadTaskState : byte
{
    Idle,
    Running,
    Waiting,
    Success,
    Failure,
}

/// <summary>
/// The load of one asset path, which later requests for the path join. It advances through its loaders' callbacks alone.
/// Whatever may complete it comes last in a method, because a completed task is back in the pool.
/// </summary>
internal abstract class ResourceLoadTaskBase : IReference
{
    private readonly List<ResourceLoadTaskCallbackInfo> m_ResourceLoadTaskCallbackInfos = [];
    private readonly ResourceLoadCompleteCallback m_AssetLoadCompleteCallback;
    private object? m_ResultAsset;
    private string? m_ErrorMessage;

    protected ResourceLoadTaskBase() => m_AssetLoadCompleteCallback = OnAssetLoadComplete;

    public string AssetPath { get; private set; } = "";

    public int Priority { get; private set; }

    public ResourceLoadTaskState State { get; protected set; }

    protected ResourceContext ResourceContext { get; private set; } = null!;

    /// <summary>Loads for the first caller. An asset that is loaded already is delivered inside the call.</summary>
    public void Start(ResourceContext context, string assetPath, int priority, ResourceLoadTaskCallbackInfo caller)
    {
        ResourceContext = context;
        AssetPath = assetPath;
        Priority = priority;
        State = ResourceLoadTaskState.Running;
        m_ResourceLoadTaskCallbackInfos.Add(caller);

        if (context.ResourceReference.AllotAsset(assetPath) is { } asset)
        {
            DoAssetLoadSuccess(asset);
            return;
        }

        context.ResourceReference.AddAssetRef(assetPath);
        Load();
    }

    public void Join(int priority, ResourceLoadTaskCallbackInfo caller)
    {
        UpdatePriority(priority);
        m_ResourceLoadTaskCallbackInfos.Add(caller);
        ResourceContext.ResourceReference.AddAssetRef(AssetPath);
    }

    /// <summary>Only ever raises it.</summary>
    public void UpdatePriority(int priority)
    {
        if (priority <= Priority)
            return;

        Priority = priority;
        RaiseLoaders();
    }

    /// <summary>Answers the callers in the order in which they asked. One whose callback throws hinders nobody.</summary>
    public void RunResourceLoadTaskCompleteCallbacks()
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
        {
            if (m_ResultAsset is not { } asset)
                RunLoadAssetFailureCallback(caller, m_ErrorMessage!);
            else if (caller.IsTypeValid(asset))
                RunLoadAssetSuccessCallback(caller, asset);
            else
                RunLoadAssetFailureCallback(caller, DescribeMismatch(asset, caller.AssetType));
        }
    }

    public virtual void Clear()
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
            ReferencePool.Release(caller);
        m_ResourceLoadTaskCallbackInfos.Clear();
        ResourceContext = null!;
        AssetPath = "";
        Priority = 0;
        State = ResourceLoadTaskState.Idle;
        m_ResultAsset = null;
        m_ErrorMessage = null;
    }

    protected abstract void Load();

    protected abstract void OnAssetLoadComplete(string assetPath, object? asset, string? errorMessage);

    protected virtual void RaiseLoaders() => ResourceContext.LoadManager.UpdateResourceLoaderPriority(AssetPath, Priority);

    protected void QueueAssetLoader() => ResourceContext.LoadManager.Load(AssetPath, Priority, m_AssetLoadCompleteCallback);

    protected void DoAssetLoadSuccess(object asset)
    {
        State = ResourceLoadTaskState.Success;
        m_ResultAsset = asset;
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
        {
            if (!caller.IsTypeValid(asset))
                ResourceContext.ResourceReference.SubAssetRef(AssetPath);
        }

        ResourceContext.TaskManager.OnResourceLoadTaskComplete(this);
    }

    /// <summary>Gives back the references of all callers, whichever step it was that failed.</summary>
    protected void DoAssetLoadFailure(string errorMessage)
    {
        State = ResourceLoadTaskState.Failure;
        m_ErrorMessage = errorMessage;
        ResourceContext.ResourceReference.AssetLoadFailure(AssetPath);
        ResourceContext.TaskManager.OnResourceLoadTaskComplete(this);
    }

    private string DescribeMismatch(object asset, Type? assetType) =>
        TextUtil.Format("Asset Type Dismatch! {0} is {1}, not {2}", AssetPath, asset.GetType(), assetType);

    private void RunLoadAssetSuccessCallback(ResourceLoadTaskCallbackInfo caller, object asset)
    {
        float duration = caller.GetDuration();
        if (caller.LoadAssetCallbacks?.LoadAssetSuccessCallback is { } callback)
        {
            EngineLog.Guard(
                (callback, AssetPath, asset, duration, caller.UserData),
                static call => call.callback(call.AssetPath, call.asset, call.duration, call.UserData));
        }

        ResourceContext.ResourceManager.LoadAssetSuccessCallback?.Invoke(
            AssetPath, asset, duration, caller.UserData, caller.IsFromLua);
    }

    private void RunLoadAssetFailureCallback(ResourceLoadTaskCallbackInfo caller, string errorMessage)
    {
        if (caller.LoadAssetCallbacks?.LoadAssetFailureCallback is { } callback)
        {
            EngineLog.Guard(
                (callback, AssetPath, errorMessage, caller.UserData),
                static call => call.callback(call.AssetPath, call.errorMessage, call.UserData));
        }

        ResourceContext.ResourceManager.LoadAssetFailureCallback?.Invoke(
            AssetPath, errorMessage, caller.UserData, caller.IsFromLua);
    }
}
