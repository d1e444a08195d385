using Vurn.Widgets;

namespace Vurn.Client.UI;

internal enum UIImageLoadTaskState : byte
{
    Idle,
    LoadDescFile,
    LoadNTexture,
    Success,
    LoadDescFileFailure,
    LoadNTextureFailure,
}

/// <summary>
/// The load of one image of a package: first the package, then the image's atlas. Every caller holds a reference on the
/// package from its request on. Whatever may complete the task comes last in a method, as it is then back in the pool.
/// </summary>
internal abstract class UIImageLoadTask : IReference
{
    private readonly LoadUIPackageCallbacks m_LoadUIPackageCallbacks;
    private readonly NTextureLoadCompleteCallback m_NTextureLoadCompleteCallback;
    private UIContext m_UIContext = null!;

    // The callers' references that the registry still counts, and that a failure therefore has to give back.
    private int m_PackageRefCnt;

    protected UIImageLoadTask()
    {
        m_LoadUIPackageCallbacks = new LoadUIPackageCallbacks(OnLoadUIPackageSuccess, OnLoadUIPackageFailure);
        m_NTextureLoadCompleteCallback = OnNTextureLoadComplete;
    }

    public string Key { get; private set; } = "";

    public string DescFilePath { get; private set; } = "";

    protected string ImageName { get; private set; } = "";

    protected UIImageLoadTaskState ImageState { get; private set; }

    /// <summary>Set once the package is there.</summary>
    protected UIPackageObject UIPackageObject { get; private set; } = null!;

    /// <summary>Set on success.</summary>
    protected UITexture NTexture { get; private set; } = null!;

    protected string ErrorMessage { get; private set; } = "";

    /// <summary>Like <see cref="ImageWarning"/>, a format that takes the path, the name and the error.</summary>
    protected abstract string PackageWarning { get; }

    protected abstract string ImageWarning { get; }

    public void SetUIContext(UIContext context) => m_UIContext = context;

    /// <summary>Loads for the first caller. An image that is ready is delivered inside the call.</summary>
    public void Start()
    {
        m_PackageRefCnt = 1;
        if (m_UIContext.UIPackageReference.AllotUIPackageObject(DescFilePath) is { } package)
        {
            UIPackageObject = package;
            LoadNTextureFromUIPackageObject();
            return;
        }

        ImageState = UIImageLoadTaskState.LoadDescFile;
        m_UIContext.UIPackageLoadTaskManager.LoadUIPackage(DescFilePath, m_LoadUIPackageCallbacks, null);
    }

    /// <summary>The package has failed or been recycled, and the references taken so far went with it.</summary>
    public void ForgetPackageRefs() => m_PackageRefCnt = 0;

    public virtual void Clear()
    {
        m_UIContext = null!;
        m_PackageRefCnt = 0;
        Key = DescFilePath = ImageName = ErrorMessage = "";
        ImageState = UIImageLoadTaskState.Idle;
        UIPackageObject = null!;
        NTexture = null!;
    }

    protected static TTask Create<TTask>(string key, string descFilePath, string imageName) where TTask : UIImageLoadTask, new()
    {
        var task = ReferencePool.Acquire<TTask>();
        (task.Key, task.DescFilePath, task.ImageName) = (key, descFilePath, imageName);
        return task;
    }

    protected void AddPackageRef()
    {
        m_PackageRefCnt++;
        m_UIContext.UIPackageReference.AddUIPackageRef(DescFilePath, 1);
    }

    /// <summary>Hands the finished task to its manager.</summary>
    protected abstract void Complete();

    private void LoadNTextureFromUIPackageObject()
    {
        ImageState = UIImageLoadTaskState.LoadNTexture;
        UIPackageObject.LoadTextureItemAsset(ImageName, m_NTextureLoadCompleteCallback);
    }

    private void OnLoadUIPackageSuccess(string assetName, UIPackage uiPackage, float duration, object? userData)
    {
        if (assetName != DescFilePath)
            return;

        // An earlier caller of the same load may have given every reference back and run a recycle pass.
        if (m_UIContext.UIPackageReference.GetUIPackageObject(DescFilePath) is not { } package)
        {
            DoLoadNTextureFailure(UIPackageObject.DescribeFailedTexture(DescFilePath, ImageName));
            return;
        }

        UIPackageObject = package;
        LoadNTextureFromUIPackageObject();
    }

    private void OnLoadUIPackageFailure(string assetName, string errorMessage, object? userData)
    {
        if (assetName == DescFilePath)
            DoLoadDescFileFailure(errorMessage);
    }

    private void OnNTextureLoadComplete(
        bool isSuccess, string descFilePath, string textureName, UITexture? nTexture, string? errorMessage)
    {
        if (descFilePath != DescFilePath || textureName != ImageName)
            return;

        if (isSuccess)
            DoLoadNTextureSuccess(nTexture!);
        else
            DoLoadNTextureFailure(errorMessage!);
    }

    private void DoLoadNTextureSuccess(UITexture nTexture)
    {
        NTexture = nTexture;
        ImageState = UIImageLoadTaskState.Success;
        Complete();
    }

    private void DoLoadNTextureFailure(string errorMessage) =>
        Fail(UIImageLoadTaskState.LoadNTextureFailure, ImageWarning, errorMessage);

    private void DoLoadDescFileFailure(string errorMessage) =>
        Fail(UIImageLoadTaskState.LoadDescFileFailure, PackageWarning, errorMessage);

    private void Fail(UIImageLoadTaskState state, string warning, string errorMessage)
    {
        Log.Warning(warning, DescFilePath, ImageName, errorMessage);
        ErrorMessage = errorMessage;
        ImageState = state;
        if (m_PackageRefCnt > 0)
            m_UIContext.UIPackageReference.SubUIPackageRef(DescFilePath, m_PackageRefCnt);
        Complete();
    }
}

/// <summary>An image load with the callers that wait for it, in request order.</summary>
internal abstract class UIImageLoadTask<TCallbackInfo, TCallbacks> : UIImageLoadTask
    where TCallbackInfo : UILoadTaskCallbackInfo<TCallbackInfo, TCallbacks>, new()
    where TCallbacks : class
{
    protected List<TCallbackInfo> Callers { get; } = [];

    public void AddCallbackInfo(TCallbacks? callbacks, object? userData) =>
        Callers.Add(UILoadTaskCallbackInfo<TCallbackInfo, TCallbacks>.Create(callbacks, userData));

    public override void Clear()
    {
        base.Clear();
        UILoadTaskCallbackInfo<TCallbackInfo, TCallbacks>.ReleaseAll(Callers);
    }
}
