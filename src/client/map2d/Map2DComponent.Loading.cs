/*
 * Loads and unloads a map through a chain of callbacks. LoadMap2D notes the request in
 * m_PendingLoad, prepares the walkers and has the data read; the data callback then places the
 * main walker, sets up culling and decorations and asks for the floor, after which the camera is
 * bound if the request wants it. The chain ends in DoLoadMap2DSuccess or DoLoadMap2DFailure, which
 * clears m_PendingLoad and reports. The callbacks carry no mark of their load, so their handlers
 * go by m_PendingLoad alone.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent
{
    /// <summary>
    /// Made on first use and kept for later loads, like the two below. That works because the
    /// handlers read the request from m_PendingLoad and hold nothing of it themselves.
    /// </summary>
    private LoadMap2DDataCallbacks? m_LoadMap2DDataCallbacks;
    private LoadMap2DFloorSlicePrefabCallbacks? m_LoadMap2DFloorSlicePrefabCallbacks;
    private BindMap2DCameraCallbacks? m_BindMap2DCameraCallbacks;
    /// <summary>
    /// The request still waiting for its outcome, or null. Replacing or clearing it is what
    /// silences an earlier load, whose work is not itself cancelled here.
    /// </summary>
    private PendingLoad? m_PendingLoad;

    public delegate void TriggerNotParamsDelegate();

    /// <summary>Raised after the load's own callback, as is <see cref="LoadMap2DFailure"/>.</summary>
    [Scriptable]
    public event TriggerNotParamsDelegate? LoadMap2DSuccess;

    /// <summary>
    /// Not raised for a call that is refused because another load is reading; that refusal reaches
    /// only the caller's own callback.
    /// </summary>
    [Scriptable]
    public event TriggerNotParamsDelegate? LoadMap2DFailure;

    private static SceneComponent Scenes => GameEntry.Require<SceneComponent>();

    private bool IsReadingData => Context.Map2DDataManager.IsLoadingMap2DData();

    // While a load reads its data, any template or binding that arrives is that of the load it has replaced.
    private PendingLoad? LoadWithData => IsReadingData ? null : m_PendingLoad;

    /// <summary>
    /// Without callbacks, the outcome shows only in the two events and the log.
    /// </summary>
    [Scriptable]
    public void LoadMap2D(int bornGridX, int bornGridY, bool isAutoBindCamera) =>
        LoadMap2D(bornGridX, bornGridY, isAutoBindCamera, null, null);

    /// <summary>
    /// Loads the active scene's map and puts the main walker on a cell. It is refused while another load reads its data file;
    /// after that it takes the other's place, which then never reports.
    /// </summary>
    /// <param name="isAutoBindCamera">Binds the main camera, and succeeds only once the floor in its view is there.</param>
    [Scriptable]
    public void LoadMap2D(
        int bornGridX, int bornGridY, bool isAutoBindCamera, LoadMap2DCallbacks? loadMap2DCallbacks, object? userData)
    {
        // Returns before m_PendingLoad is touched, so the load that is reading goes on and still
        // reports to its own caller.
        if (IsReadingData)
        {
            const string errorMessage = "Load Map2D Data Error: Map2D Data is Loading!";
            Log.Error("[VurnPub] {0}", errorMessage);
            loadMap2DCallbacks?.LoadMap2DFailureCallback?.Invoke(Scenes.ActiveSceneAssetName, errorMessage, userData);
            return;
        }

        Log.Info("[VurnPub] Start Load Map2D");
        // Set before the read is started, because the data callback gives up when it finds no
        // pending load.
        m_PendingLoad = new PendingLoad(bornGridX, bornGridY, isAutoBindCamera, loadMap2DCallbacks, userData);
        // With the default name the path looked up is "/MapStage". If there is no such object, the
        // stage counts as standing at zero.
        m_MapStagePos = GameObject.Find(TextUtil.Format("/{0}", MapStageGameObjectName))?.Transform.Position ?? Vector3.Zero;
        LoadWalkerData();
        LoadMap2DData();
    }

    /// <summary>Unloads the map. Refused while a load reads its data file; one that is further on never reports.</summary>
    [Scriptable]
    public bool ResetMap2D()
    {
        if (IsReadingData)
        {
            Log.Error("[VurnPub] Reset Map2D Error: Map2D Data is Loading!");
            return false;
        }

        // Cleared before the managers are reset, so that a callback arriving during or after the
        // reset finds no load to finish.
        m_PendingLoad = null;
        Context.Map2DWalkerManager.ResetWalkerData();
        Context.Map2DDecorateManager.ResetDecorateData();
        Context.Map2DCullingManager.ResetCullingData();
        Context.Map2DFloorManager.ResetFloorData();
        Context.Map2DCameraManager.ResetBindCamera();
        // The result is that of the data manager alone; the other resets have no say in it.
        return Context.Map2DDataManager.ResetMap2DData();
    }

    /// <summary>The scene to load for the map whose edit scene this is.</summary>
    [Scriptable]
    public string GetRuntimeSceneAssetName(string sceneAssetName) =>
        Context.Map2DDataManager.GetRuntimeSceneAssetName(sceneAssetName);

    /// <summary>
    /// Calls the subscribers one at a time, each under its own guard, because in a plain invocation
    /// an exception from one would keep the later ones from being called. Without subscribers the
    /// loop does not run.
    /// </summary>
    private static void Raise(TriggerNotParamsDelegate? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            EngineLog.Guard(subscriber, static subscriber => subscriber());
    }

    private void LoadWalkerData() => Context.Map2DWalkerManager.InitWalkerData();

    private void LoadMap2DData() => Context.Map2DDataManager.LoadMap2DData(
        m_LoadMap2DDataCallbacks ??= new(OnLoadMap2DDataSuccess, OnLoadMap2DDataFailure), null);

    private void OnLoadMap2DDataSuccess(string? runtimeSceneAssetName, float duration, object? userData)
    {
        // Reads m_PendingLoad and not LoadWithData, so this step does not depend on whether the
        // data manager still counts as loading when it calls back.
        if (m_PendingLoad is not { } load)
            return;

        ReInitFindPathData();
        PlaceMainWalker(load);

        // If an earlier map's camera is still bound, it has just moved, and a culling handler may have reset the map.
        if (!ReferenceEquals(load, m_PendingLoad))
            return;

        LoadCullingData();
        LoadDecorateData();
        LoadFloorData();
    }

    /// <summary>
    /// The failure is reported through LoadWithData, so the data manager must have stopped counting
    /// as loading before it calls this, or nothing is reported.
    /// </summary>
    private void OnLoadMap2DDataFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        DoLoadMap2DFailure(runtimeSceneAssetName, errorMessage);

    private void ReInitFindPathData() => Context.Map2DFindPathManager.ReInitFindPathData();

    /// <summary>
    /// Needs the data to be read already, since the cell is turned into a world position by Data.
    /// The walker is placed before the camera is given it, and a camera that is still bound can set
    /// off handlers here, so the caller must check its load again afterwards.
    /// </summary>
    private void PlaceMainWalker(PendingLoad load)
    {
        Data.GetPosByGridPos(load.BornGridX, load.BornGridY, out float posX, out float posY);
        Context.Map2DWalkerManager.InitMainWalkerBornPos(posX, posY);
        Context.Map2DCameraManager.BindMainWalker(Context.Map2DWalkerManager.MainWalker);
    }

    private void LoadCullingData() => Context.Map2DCullingManager.InitCullingData();

    private void LoadDecorateData() => Context.Map2DDecorateManager.InitDecorateData();

    private void LoadFloorData()
    {
        m_LoadMap2DFloorSlicePrefabCallbacks ??= new(OnLoadMap2DFloorSlicePrefabSuccess, OnLoadMap2DFloorSlicePrefabFailure);
        // The floor data is set up before the slices are asked for, and the callbacks of that
        // request carry the load on to its end.
        Context.Map2DFloorManager.InitFloorData();
        Context.Map2DFloorManager.LoadFloorSlicePrefab(m_LoadMap2DFloorSlicePrefabCallbacks, null);
    }

    private void OnLoadMap2DFloorSlicePrefabSuccess(string? runtimeSceneAssetName, float duration, object? userData)
    {
        // When the load has been replaced or reset, LoadWithData is null and the else branch is
        // taken, where DoLoadMap2DSuccess finds no load either and returns.
        if (LoadWithData is { IsAutoBindCamera: true })
            AutoBindCamera();
        else
            DoLoadMap2DSuccess(runtimeSceneAssetName);
    }

    private void OnLoadMap2DFloorSlicePrefabFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        DoLoadMap2DFailure(runtimeSceneAssetName, errorMessage);

    private void AutoBindCamera() => BindCamera(
        Scenes.MainCamera, m_BindMap2DCameraCallbacks ??= new(OnAutoBindMap2DCameraSuccess, OnAutoBindMap2DCameraFailure), null);

    private void OnAutoBindMap2DCameraSuccess(string? runtimeSceneAssetName, float duration, object? userData) =>
        DoLoadMap2DSuccess(runtimeSceneAssetName);

    private void OnAutoBindMap2DCameraFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        DoLoadMap2DFailure(runtimeSceneAssetName, errorMessage);

    private void DoLoadMap2DSuccess(string? runtimeSceneAssetName)
    {
        // A load reports once at most, since the first report clears m_PendingLoad and a later one
        // stops here.
        if (LoadWithData is not { } load)
            return;

        // Forgotten first, so that a callback may load again.
        m_PendingLoad = null;
        m_CameraViewCacheDirty = true;
        // Measured from the request, so it covers the data, the floor and any camera binding; the
        // durations given to the single callbacks are not used. A load begun at 12.0 and done at
        // 14.5 gives 2.5.
        float duration = (float)(Time.UnscaledElapsed - load.StartTime);
        Log.Info("[VurnPub] Load Map2D Success, Duration: {0}", duration);

        LoadMap2DSuccessEventArgs.Create(runtimeSceneAssetName, duration, load.UserData).Raise(this, load.ReportSuccess);
        Raise(LoadMap2DSuccess);
    }

    private void DoLoadMap2DFailure(string? runtimeSceneAssetName, string errorMessage)
    {
        if (LoadWithData is not { } load)
            return;

        // Cleared before anyone is told, as in the success case, so a failure callback may start
        // another try at once.
        m_PendingLoad = null;
        Log.Error("[VurnPub] Load Map2D Error: {0}", errorMessage);
        LoadMap2DFailureEventArgs.Create(runtimeSceneAssetName, errorMessage, load.UserData).Raise(this, load.ReportFailure);
        Raise(LoadMap2DFailure);
    }

    /// <summary>
    /// One request, with what is needed to report on it. Records compare by value, so whether a
    /// load is still the current one must be asked with ReferenceEquals; two requests with equal
    /// arguments and start times would pass as one under ==.
    /// </summary>
    private sealed record PendingLoad(
        int BornGridX, int BornGridY, bool IsAutoBindCamera, LoadMap2DCallbacks? Callbacks, object? UserData)
    {
        /// <summary>
        /// Taken when the record is made, which is when LoadMap2D accepts the request.
        /// </summary>
        public double StartTime { get; } = Time.UnscaledElapsed;

        public void ReportSuccess(object? sender, LoadMap2DSuccessEventArgs args) =>
            Callbacks?.LoadMap2DSuccessCallback?.Invoke(args.RuntimeSceneAssetName, args.Duration, args.UserData);

        /// <summary>
        /// The message cannot be null here, as it comes from the non-null parameter of
        /// DoLoadMap2DFailure.
        /// </summary>
        public void ReportFailure(object? sender, LoadMap2DFailureEventArgs args) =>
            Callbacks?.LoadMap2DFailureCallback?.Invoke(args.RuntimeSceneAssetName, args.ErrorMessage!, args.UserData);
    }
}
