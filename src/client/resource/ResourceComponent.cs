namespace Vurn.Client.Resource;

/// <summary>Loads assets by path, counts who holds them and unloads those that nobody does. Main thread only.</summary>
[Scriptable]
public sealed partial class ResourceComponent : VurnComponentBase
{
    public const int DefaultPriority = 0;

    private ResListManifestManager? m_ResListManifestManager;
    private ResourceManagerBase? m_ResourceManager;
    private InitResourceCompleteCallback? m_InitResourceCompleteCallback;

    [Stored]
    private float m_CheckRecycleResourceIntervalSec = 60;

    [Stored]
    private int m_EditorAssetLoaderCount = 16;

    [Stored]
    private int m_GameAssetLoaderCount = 16;

    [Scriptable]
    public int EditorAssetLoaderCount => m_EditorAssetLoaderCount;

    [Scriptable]
    public int GameAssetLoaderCount => m_GameAssetLoaderCount;

    private static bool IsEditorResourceMode => GameEntry.Require<BaseComponent>().EditorResourceMode;

    private ResListManifestManager Manifest => m_ResListManifestManager ?? throw NotInitialised();

    private ResourceManagerBase ResourceManager => m_ResourceManager ?? throw NotInitialised();

    public override void InitComponent()
    {
        base.InitComponent();

        // Scripts can initialise the component again, and new managers would strand the loads and counts of the first.
        if (m_ResourceManager is not null)
            return;

        InitResListManifestManager();
        InitResourceManager();
        InitMaterialManager();
        InitLuaGameObjdectManage();
    }

    /// <summary>The start-up step that loads the manifest. It reports once, and may be repeated after a failure.</summary>
    [Scriptable]
    public void InitResources(InitResourceCompleteCallback? initResourceCompleteCallback)
    {
        m_InitResourceCompleteCallback = initResourceCompleteCallback;
        Manifest.InitResList(OnInitResListComplete);
    }

    [Scriptable]
    public void LoadAsset(string assetName) => LoadAsset(assetName, DefaultPriority, null, null, null);

    [Scriptable]
    public void LoadAsset(string assetName, object? userData) => LoadAsset(assetName, DefaultPriority, null, null, userData);

    [Scriptable]
    public void LoadAsset(string assetName, int priority) => LoadAsset(assetName, priority, null, null, null);

    [Scriptable]
    public void LoadAsset(string assetName, int priority, object? userData) =>
        LoadAsset(assetName, priority, null, null, userData);

    /// <summary>
    /// Answers exactly once, inside the call if the asset is loaded: first the callbacks, then the events.
    /// A success carries one reference, for <see cref="UnloadAsset"/>; a failure carries none.
    /// </summary>
    /// <param name="priority">The higher starts first.</param>
    /// <param name="assetType">Null accepts any asset.</param>
    [Scriptable]
    public void LoadAsset(
        string assetName, int priority, Type? assetType, LoadAssetCallbacks? loadAssetCallbacks, object? userData)
    {
        ResourceManager.LoadAsset(assetName, priority, assetType, loadAssetCallbacks, userData);
        CheckWarningLoadAssetCount();
    }

    [Scriptable]
    public void LoadAssetFromLua(string assetName) => LoadAssetFromLua(assetName, DefaultPriority, null);

    [Scriptable]
    public void LoadAssetFromLua(string assetName, object? userData) => LoadAssetFromLua(assetName, DefaultPriority, userData);

    /// <summary>A load whose result also raises LoadAssetFromLuaSuccess or LoadAssetFromLuaFailure.</summary>
    [Scriptable]
    public void LoadAssetFromLua(string assetName, int priority, object? userData)
    {
        ResourceManager.LoadAssetFromLua(assetName, priority, userData);
        CheckWarningLoadAssetCount();
    }

    /// <summary>Gives one reference back. The asset stays until a recycle pass finds that nobody holds it.</summary>
    [Scriptable]
    public void UnloadAsset(string assetName) => ResourceManager.UnloadAsset(assetName);

    /// <summary>Raises the priority of an unfinished load; it never lowers one.</summary>
    [Scriptable]
    public void UpdateLoadAssetPriority(string assetName, int priority) =>
        ResourceManager.UpdateLoadAssetPriority(assetName, priority);

    /// <summary>Recycles assets, bundles and shared materials now. The timers keep running.</summary>
    [Scriptable]
    public void GC()
    {
        ResourceManager.CheckRecycleResource();
        MaterialManager.CheckRecycleMaterial();
    }

    /// <summary>A copy of the counts by path: the loaded assets, then the loading ones.</summary>
    [Scriptable]
    public Dictionary<string, int> GetAllAssetRefCnts() => ResourceManager.GetAllAssetRefCnts();

    /// <summary>A copy of the bundles' counts; null in editor resource mode.</summary>
    [Scriptable]
    public Dictionary<string, int>? GetAllAssetBundleRefCnts() =>
        (m_ResourceManager as StreamResourceManager)?.GetAllAssetBundleRefCnts();

    /// <summary>In scaled seconds.</summary>
    [Scriptable]
    public void SetCheckRecycleResourceIntervalSec(float checkRecycleResourceIntervalSec)
    {
        m_CheckRecycleResourceIntervalSec = checkRecycleResourceIntervalSec;
        m_ResourceManager?.CheckRecycleResourceIntervalSec = checkRecycleResourceIntervalSec;
    }

    /// <summary>How many assets, and how many bundles, load at once. It applies from the next request or result on.</summary>
    [Scriptable]
    public void SetAssetLoaderCount(int assetLoaderCount)
    {
        if (IsEditorResourceMode)
            m_EditorAssetLoaderCount = assetLoaderCount;
        else
            m_GameAssetLoaderCount = assetLoaderCount;
        m_ResourceManager?.SetMaxLoaderCount(assetLoaderCount);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetInitPriority(10);
    }

    protected override void OnUpdate()
    {
        m_ResourceManager?.Update(Time.DeltaTime);
        m_MaterialManager?.Update(Time.DeltaTime);
    }

    private static VurnException NotInitialised() => new("The ResourceComponent has not been initialised yet.");

    private void InitResListManifestManager() => m_ResListManifestManager = new ResListManifestManager();

    private void InitResourceManager()
    {
        m_ResourceManager = IsEditorResourceMode ? new LocalResourceManager() : CreateStreamResourceManager();
        m_ResourceManager.SetMaxLoaderCount(IsEditorResourceMode ? m_EditorAssetLoaderCount : m_GameAssetLoaderCount);
        m_ResourceManager.CheckRecycleResourceIntervalSec = m_CheckRecycleResourceIntervalSec;
        m_ResourceManager.LoadAssetSuccessCallback = OnLoadAssetSuccess;
        m_ResourceManager.LoadAssetFailureCallback = OnLoadAssetFailure;
        m_ResourceManager.RecycleAssetCallback = OnRecycleAsset;
    }

    private StreamResourceManager CreateStreamResourceManager()
    {
        var manager = new StreamResourceManager { RecycleAssetBundleCallback = OnRecycleAssetBundle };
        manager.SetResListManifestManager(Manifest);
        return manager;
    }

    private void OnInitResListComplete(bool isSuccess, string? errorMessage)
    {
        // Forgotten first, so that the callback may try again.
        var callback = m_InitResourceCompleteCallback;
        m_InitResourceCompleteCallback = null;
        callback?.Invoke(isSuccess, errorMessage);
    }
}
