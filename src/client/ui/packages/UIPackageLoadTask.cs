/*
 * Loads one UI package and answers all who wait for it. Start and StartByDepend first ask the
 * registry, and a package found there completes the task at once. Otherwise the description is
 * loaded, a UIPackageObject is built from its bytes, atlases are preloaded and the dependencies
 * are requested through the manager. When the last of them has reported, the object is registered
 * and the complete callback receives the task, whose RunUIPackageLoadTaskCompleteCallbacks then
 * answers from the stored state. The context, paths and callbacks must be set before a start, as
 * completion can happen inside it.
 */
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.UI;

internal delegate void UIPackageLoadTaskCompleteCallback(UIPackageLoadTask task);

internal enum UIPackageLoadTaskState : byte
{
    Idle,
    LoadUIPackage,
    PreloadAtlas,
    LoadDependences,
    Success,
    Failure,
}

/// <summary>
/// The load of one package, which later requests for it join: its description, its preloaded atlases, then the packages
/// that it depends on. Whatever may complete the task comes last in a method, because it is then back in the pool.
/// </summary>
internal sealed class UIPackageLoadTask : IReference
{
    /// <summary>
    /// The packages that asked for this one as a dependency. They are gathered while it loads and
    /// passed to the package object just before it is registered.
    /// </summary>
    private readonly HashSet<string> m_ReferenceDescFilePaths = [];
    private readonly List<UIPackageLoadTaskCallbackInfo> m_UIPackageLoadTaskCallbackInfos = [];
    private readonly List<UIPackageLoadTaskCallbackInfo> m_DependUIPackageLoadTaskCallbackInfos = [];
    private readonly LoadAssetCallbacks m_LoadDescFileCallbacks;
    private readonly LoadUIPackageCallbacks m_LoadUIPackageCallbacks;
    private readonly PreloadUIPackageAtlasCompleteCallback m_PreloadUIPackageAtlasCompleteCallback;
    private UIContext m_UIContext = null!;
    /// <summary>
    /// Set once the description has loaded. It stays null when the registry already had the
    /// package.
    /// </summary>
    private UIPackageObject m_UIPackageObject = null!;
    /// <summary>
    /// Filled on success only, as m_ErrorMessage is on failure only. Report picks between them by
    /// State.
    /// </summary>
    private UIPackage? m_UIPackage;
    private string? m_ErrorMessage;
    private string m_FairyGUIRootPath = "";
    private string m_FairyGUITailName = "";
    private string[]? m_PreloadAtlasTailNames;

    public UIPackageLoadTask()
    {
        m_LoadDescFileCallbacks = new LoadAssetCallbacks(OnLoadDescFileSuccess, OnLoadDescFileFailure);
        m_LoadUIPackageCallbacks = new LoadUIPackageCallbacks(OnLoadDependUIPackageSuccess, OnLoadDependUIPackageFailure);
        m_PreloadUIPackageAtlasCompleteCallback = OnPreloadUIPackageAtlasComplete;
    }

    public string DescFilePath { get; private set; } = "";

    public UIPackageLoadTaskState State { get; private set; }

    /// <summary>The dependencies that have not reported yet.</summary>
    public HashSet<string> LoadingDependDescFilePaths { get; } = [];

    public UIPackageLoadTaskCompleteCallback? UIPackageLoadTaskCompleteCallback { get; set; }

    public LoadUIPackageSuccessCallback? LoadUIPackageSuccessCallback { get; set; }

    public LoadUIPackageFailureCallback? LoadUIPackageFailureCallback { get; set; }

    private static ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    private UIPackageReference Registry => m_UIContext.UIPackageReference;

    public static UIPackageLoadTask Create(string descFilePath)
    {
        var task = ReferencePool.Acquire<UIPackageLoadTask>();
        task.DescFilePath = descFilePath;
        return task;
    }

    public static void Release(UIPackageLoadTask task) => ReferencePool.Release(task);

    public void SetUIContext(UIContext context) => m_UIContext = context;

    public void SetFairyGUIRootPath(string rootPath) => m_FairyGUIRootPath = rootPath;

    public void SetFairyGUITailName(string tailName) => m_FairyGUITailName = tailName;

    public void SetPreloadAtlasTailNames(string[]? tailNames) => m_PreloadAtlasTailNames = tailNames;

    public void AddCallbackInfo(LoadUIPackageCallbacks? callbacks, object? userData) =>
        m_UIPackageLoadTaskCallbackInfos.Add(UIPackageLoadTaskCallbackInfo.Create(callbacks, userData));

    /// <summary>
    /// Dependents are kept apart from callers because they are answered first and do not set off
    /// the shared callbacks.
    /// </summary>
    public void AddDependCallbackInfo(LoadUIPackageCallbacks? callbacks, object? userData) =>
        m_DependUIPackageLoadTaskCallbackInfos.Add(UIPackageLoadTaskCallbackInfo.Create(callbacks, userData));

    public void AddUIPackageRef() => Registry.AddUIPackageRef(DescFilePath, 1);

    public void AddDependUIPackageRef(string referenceDescFilePath) => m_ReferenceDescFilePaths.Add(referenceDescFilePath);

    /// <summary>Loads for the first caller. A registered package is delivered inside the call.</summary>
    public void Start()
    {
        if (Registry.AllotUIPackage(DescFilePath) is { } package)
        {
            DoLoadUIPackageSuccess(package);
            return;
        }

        // Counted before the load begins, so that the first caller's reference is on record
        // whenever the answer comes.
        AddUIPackageRef();
        LoadDescFile();
    }

    /// <summary>
    /// Like Start, but the request comes from another package, which is recorded by its path
    /// instead of through AddUIPackageRef.
    /// </summary>
    public void StartByDepend(string referenceDescFilePath)
    {
        if (Registry.AllotUIPackageByDepend(DescFilePath, referenceDescFilePath) is { } package)
        {
            DoLoadUIPackageSuccess(package);
            return;
        }

        AddDependUIPackageRef(referenceDescFilePath);
        LoadDescFile();
    }

    /// <summary>Stops waiting for these packages.</summary>
    public void RefreshDependUIPackagesLoadDone(HashSet<string> descFilePaths)
    {
        foreach (string path in descFilePaths)
        {
            // Ending the last wait completes the task, which may then be cleared and back in the
            // pool. With A and B awaited and A, B, C given, B ends the wait and C is not tried.
            if (LoadingDependDescFilePaths.Count == 0)
                return;

            DoLoadOneDependUIPackageDone(path);
        }
    }

    /// <summary>Answers the dependents and then the callers, in the order in which they asked.</summary>
    public void RunUIPackageLoadTaskCompleteCallbacks()
    {
        foreach (var dependent in m_DependUIPackageLoadTaskCallbackInfos)
            Answer(dependent, dependent.GetDuration());

        foreach (var caller in m_UIPackageLoadTaskCallbackInfos)
        {
            float duration = caller.GetDuration();
            Answer(caller, duration);
            // The shared callbacks run once for each caller, after its own, with the same
            // duration.
            Report(LoadUIPackageSuccessCallback, LoadUIPackageFailureCallback, duration, caller.UserData);
        }
    }

    /// <summary>
    /// Only the delegates built in the constructor survive. They are bound to this instance and
    /// serve its next load as well.
    /// </summary>
    public void Clear()
    {
        UIPackageLoadTaskCallbackInfo.ReleaseAll(m_UIPackageLoadTaskCallbackInfos);
        UIPackageLoadTaskCallbackInfo.ReleaseAll(m_DependUIPackageLoadTaskCallbackInfos);
        LoadingDependDescFilePaths.Clear();
        m_ReferenceDescFilePaths.Clear();
        m_UIContext = null!;
        m_UIPackageObject = null!;
        m_UIPackage = null;
        m_ErrorMessage = null;
        m_PreloadAtlasTailNames = null;
        DescFilePath = m_FairyGUIRootPath = m_FairyGUITailName = "";
        State = UIPackageLoadTaskState.Idle;
        UIPackageLoadTaskCompleteCallback = null;
        LoadUIPackageSuccessCallback = null;
        LoadUIPackageFailureCallback = null;
    }

    private void LoadDescFile()
    {
        // The state and the registry's mark are set before the request, so that they could not
        // overwrite an answer given inside LoadAsset.
        State = UIPackageLoadTaskState.LoadUIPackage;
        Registry.SetUIPackageLoading(DescFilePath);
        Resource.LoadAsset(DescFilePath, ResourceComponent.DefaultPriority, typeof(TextAsset), m_LoadDescFileCallbacks, null);
    }

    private void OnLoadDescFileSuccess(string assetName, object asset, float duration, object? userData)
    {
        m_UIPackageObject = UIPackageObject.Create(assetName);
        m_UIPackageObject.SetFairyGUIRootPath(m_FairyGUIRootPath);
        m_UIPackageObject.SetFairyGUITailName(m_FairyGUITailName);
        try
        {
            // The cast is inside the try too, so an asset of another type ends in a failure answer
            // just as bad bytes do.
            m_UIPackageObject.CreateUIPackage(((TextAsset)asset).Bytes);
        }
        catch (Exception exception)
        {
            // Whatever is wrong with the description, the callers must get their answer.
            UIPackageObject.Release(m_UIPackageObject);
            // This path never reaches DoLoadUIPackageObjectSuccess, which otherwise unloads the
            // description.
            Resource.UnloadAsset(assetName);
            OnLoadDescFileFailure(assetName, exception.Message, userData);
            return;
        }

        PreloadUIPackageAtlas();
    }

    private void OnLoadDescFileFailure(string assetName, string errorMessage, object? userData)
    {
        Log.Warning("[VurnPub] Load UIPackage Error: {0}, Error Message: {1}", assetName, errorMessage);
        // The registry learns of the failure before the waiting callbacks run, so one that asks
        // for the package again finds the registry up to date.
        Registry.UIPackageLoadFailure(DescFilePath);
        DoLoadUIPackageFailure(errorMessage);
    }

    private void PreloadUIPackageAtlas()
    {
        State = UIPackageLoadTaskState.PreloadAtlas;
        // Null tail names become an empty list. The load goes on only when the complete callback
        // comes.
        m_UIPackageObject.PreloadAtlas(m_PreloadAtlasTailNames ?? [], m_PreloadUIPackageAtlasCompleteCallback);
    }

    private void OnPreloadUIPackageAtlasComplete(UIPackageObject uiPackageObject)
    {
        // An answer for another object, such as one from an earlier use of this pooled task, is
        // ignored.
        if (uiPackageObject == m_UIPackageObject)
            LoadDependUIPackages();
    }

    private void LoadDependUIPackages()
    {
        State = UIPackageLoadTaskState.LoadDependences;
        // A copy, because the task may complete while the loop below is still running.
        string[] dependencies = [.. m_UIPackageObject.DependDescFilePaths];
        if (dependencies.Length == 0)
        {
            DoLoadUIPackageObjectSuccess();
            return;
        }

        // All of them first, so that one which answers inside its request does not end the wait.
        LoadingDependDescFilePaths.UnionWith(dependencies);
        // Held in locals because RefreshDependUIPackagesLoadDone can end the wait during the loop.
        // Clear would then have set m_UIContext to null and emptied DescFilePath.
        var (manager, ownPath) = (m_UIContext.UIPackageLoadTaskManager, DescFilePath);
        foreach (string path in dependencies)
            manager.LoadUIPackageByDepend(path, m_LoadUIPackageCallbacks, null, ownPath);
    }

    private void OnLoadDependUIPackageSuccess(string assetName, UIPackage uiPackage, float duration, object? userData) =>
        DoLoadOneDependUIPackageDone(assetName);

    /// <summary>
    /// A failed dependency counts as done: it is logged, and this package still succeeds.
    /// </summary>
    private void OnLoadDependUIPackageFailure(string assetName, string errorMessage, object? userData)
    {
        Log.Warning(
            "[VurnPub] UIPackage Load Depend UIPackage Failed, Main UIPackage: {0}, Depend UIPackage: {1}, Error Message: {2}",
            DescFilePath, assetName, errorMessage);
        DoLoadOneDependUIPackageDone(assetName);
    }

    private void DoLoadOneDependUIPackageDone(string descFilePath)
    {
        // Remove is false for a path that is not awaited, so a repeated answer cannot complete the
        // task twice. With A and B awaited, A leaves one, B completes, and a second B does
        // nothing.
        if (LoadingDependDescFilePaths.Remove(descFilePath) && LoadingDependDescFilePaths.Count == 0)
            DoLoadUIPackageObjectSuccess();
    }

    private void DoLoadUIPackageObjectSuccess()
    {
        // The dependents are added first, so that the registry receives an object that already
        // knows them.
        m_UIPackageObject.AddReferenceDescFilePaths(m_ReferenceDescFilePaths);
        Registry.UIPackageLoadSuccess(m_UIPackageObject);
        Resource.UnloadAsset(DescFilePath);
        DoLoadUIPackageSuccess(m_UIPackageObject.UIPackage!);
    }

    /// <summary>
    /// Reached both by a fresh load and by a package that the registry already had.
    /// </summary>
    private void DoLoadUIPackageSuccess(UIPackage uiPackage)
    {
        m_UIPackage = uiPackage;
        State = UIPackageLoadTaskState.Success;
        UIPackageLoadTaskCompleteCallback?.Invoke(this);
    }

    private void DoLoadUIPackageFailure(string errorMessage)
    {
        m_ErrorMessage = errorMessage;
        State = UIPackageLoadTaskState.Failure;
        UIPackageLoadTaskCompleteCallback?.Invoke(this);
    }

    /// <summary>Runs a caller's own callback. One that throws is logged and hinders nobody.</summary>
    private void Answer(UIPackageLoadTaskCallbackInfo caller, float duration)
    {
        // A request without callbacks has nothing to run here. The shared callbacks are reported
        // separately.
        if (caller.LoadUIPackageCallbacks is not { } own)
            return;

        EngineLog.Guard(
            (task: this, own, duration, caller.UserData),
            static call => call.task.Report(
                call.own.LoadUIPackageSuccessCallback, call.own.LoadUIPackageFailureCallback, call.duration, call.UserData));
    }

    private void Report(
        LoadUIPackageSuccessCallback? onSuccess, LoadUIPackageFailureCallback? onFailure, float duration, object? userData)
    {
        if (State == UIPackageLoadTaskState.Success)
            onSuccess?.Invoke(DescFilePath, m_UIPackage!, duration, userData);
        else
            onFailure?.Invoke(DescFilePath, m_ErrorMessage!, userData);
    }
}
