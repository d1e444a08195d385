namespace Vurn.Client.Resource;

internal delegate void ResourceLoadTaskCompleteCallback(ResourceLoadTaskBase resourceLoadTask);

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
    private object? m_ResultAsset;
    private string? m_ErrorMessage;

    public string AssetPath { get; protected set; } = "";

    public int Priority { get; set; }

    public ResourceLoadTaskState State { get; protected set; }

    public ResourceLoadTaskCompleteCallback? ResourceLoadTaskCompleteCallback { get; set; }

    public LoadAssetSuccessInnerCallback? LoadAssetSuccessCallback { get; set; }

    public LoadAssetFailureInnerCallback? LoadAssetFailureCallback { get; set; }

    protected ResourceContext ResourceContext { get; private set; } = null!;

    public void SetResourceContext(ResourceContext context) => ResourceContext = context;

    public void AddCallbackInfo(Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData, bool isFromLua) =>
        m_ResourceLoadTaskCallbackInfos.Add(
            ResourceLoadTaskCallbackInfo.Create(assetType, loadAssetCallbacks, userData, isFromLua));

    public void AddAssetRef() => ResourceContext.ResourceReference.AddAssetRef(AssetPath);

    /// <summary>Loads for the first caller. An asset that is loaded already is delivered inside the call.</summary>
    public void Start()
    {
        State = ResourceLoadTaskState.Running;
        if (ResourceContext.ResourceReference.AllotAsset(AssetPath) is { } asset)
        {
            DoAssetLoadSuccess(asset);
            return;
        }

        AddAssetRef();
        Load();
    }

    /// <summary>Once a frame while the task is unfinished. One that only waits for loaders has nothing to poll.</summary>
    public virtual void Update()
    {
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
        if (State == ResourceLoadTaskState.Success)
            RunResourceLoadTaskSuccessCallbacks(m_ResultAsset!);
        else if (State == ResourceLoadTaskState.Failure)
            RunResourceLoadTaskFailureCallbacks(m_ErrorMessage!);
    }

    public virtual void Clear()
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
            ResourceLoadTaskCallbackInfo.Release(caller);
        m_ResourceLoadTaskCallbackInfos.Clear();
        ResourceContext = null!;
        ResourceLoadTaskCompleteCallback = null;
        LoadAssetSuccessCallback = null;
        LoadAssetFailureCallback = null;
        AssetPath = "";
        Priority = 0;
        State = ResourceLoadTaskState.Idle;
        m_ResultAsset = null;
        m_ErrorMessage = null;
    }

    protected abstract void Load();

    protected virtual void RaiseLoaders() => ResourceContext.UpdateResourceLoaderPriority(AssetPath, Priority);

    protected void DoAssetLoadSuccess(object asset)
    {
        State = ResourceLoadTaskState.Success;
        m_ResultAsset = asset;
        CheckCallbackInfosTypeValid();
        RunResourceLoadTaskCompleteCallback();
    }

    /// <summary>Gives back the references of all callers, whichever step it was that failed.</summary>
    protected void DoAssetLoadFailure(string errorMessage)
    {
        State = ResourceLoadTaskState.Failure;
        m_ErrorMessage = errorMessage;
        ResourceContext.ResourceReference.AssetLoadFailure(AssetPath);
        RunResourceLoadTaskCompleteCallback();
    }

    /// <summary>A caller whose type does not fit will get a failure, so its reference is taken back.</summary>
    private void CheckCallbackInfosTypeValid()
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
        {
            caller.IsTypeValid = CheckAssetTypeValid(caller);
            if (!caller.IsTypeValid)
                ResourceContext.ResourceReference.SubAssetRef(AssetPath);
        }
    }

    private bool CheckAssetTypeValid(ResourceLoadTaskCallbackInfo caller) =>
        caller.AssetType?.IsInstanceOfType(m_ResultAsset) ?? true;

    private void RunResourceLoadTaskCompleteCallback() => ResourceLoadTaskCompleteCallback?.Invoke(this);

    private void RunResourceLoadTaskSuccessCallbacks(object asset)
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
        {
            if (caller.IsTypeValid)
                RunLoadAssetSuccessCallback(caller, asset);
            else
                RunLoadAssetFailureCallback(caller, DescribeMismatch(asset, caller.AssetType));
        }
    }

    private void RunResourceLoadTaskFailureCallbacks(string errorMessage)
    {
        foreach (var caller in m_ResourceLoadTaskCallbackInfos)
            RunLoadAssetFailureCallback(caller, errorMessage);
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

        LoadAssetSuccessCallback?.Invoke(AssetPath, asset, duration, caller.UserData, caller.IsFromLua);
    }

    private void RunLoadAssetFailureCallback(ResourceLoadTaskCallbackInfo caller, string errorMessage)
    {
        if (caller.LoadAssetCallbacks?.LoadAssetFailureCallback is { } callback)
        {
            EngineLog.Guard(
                (callback, AssetPath, errorMessage, caller.UserData),
                static call => call.callback(call.AssetPath, call.errorMessage, call.UserData));
        }

        LoadAssetFailureCallback?.Invoke(AssetPath, errorMessage, caller.UserData, caller.IsFromLua);
    }
}
