/*
 * Builds the managers behind the strategy map and drives them each frame. InitComponent creates
 * the context first, then the data, camera and floor managers, each of which is put into the
 * context and then given it. Loading, panning and level changes reach the managers through the
 * private properties here, which throw until the context exists. OnUpdate does nothing until a
 * load sets m_InMapSlg, and stops again after a reset.
 */
using Vurn.Client.Resource;

namespace Vurn.Client.MapSlg;

/// <summary>The zoomable strategy map of the active scene. A result goes to the caller first, and then to the event.</summary>
[Scriptable(AllMembers = true)]
public sealed partial class MapSlgComponent : VurnComponentBase
{
    /// <summary>
    /// Copied to the floor manager once, in InitMapSlgFloorManager; changing the field later does
    /// not reach it.
    /// </summary>
    [Stored]
    private int m_LoadExpandFloorSliceNum = 1;

    [Stored]
    private float m_CheckRecycleFloorSliceIntervalSec = 10;

    [Stored]
    private float m_RecycleFloorSliceIdleSec = 10;

    private MapSlgContext? m_MapSlgContext;
    private bool m_InMapSlg;

    /// <summary>
    /// Gives the names their defaults before any of them can first be read.
    /// </summary>
    static MapSlgComponent() => ResetGameObjectNames();

    /// <summary>The root object of a map's scene. The other three are its children.</summary>
    public static string? MapStageGameObjectName { get; set; }

    /// <summary>The parent of the levels' nodes "Lod0", "Lod1" and so on.</summary>
    public static string? FloorGameObjectName { get; set; }

    /// <summary>For the scripts' own use, as is <see cref="CityGameObjectName"/>.</summary>
    public static string? DecorateGameObjectName { get; set; }

    public static string? CityGameObjectName { get; set; }

    /// <summary>
    /// Looked up at each use, so a report names the scene that is active when it is made.
    /// </summary>
    private static string? SceneAssetName => GameEntry.Require<SceneComponent>().ActiveSceneAssetName;

    private MapSlgContext Context =>
        m_MapSlgContext ?? throw new VurnException("The MapSlgComponent has not been initialised yet.");

    private MapSlgData Data => Context.MapSlgData;

    private MapSlgDataManager DataManager => Context.MapSlgDataManager;

    private MapSlgCameraManager CameraManager => Context.MapSlgCameraManager;

    private MapSlgFloorManager FloorManager => Context.MapSlgFloorManager;

    public override void InitComponent()
    {
        base.InitComponent();
        InitMapSlgContext();
        InitMapSlgDataManager();
        InitMapSlgCameraManager();
        InitMapSlgFloorManager();
        // Comes last, when the context holds all three managers.
        FloorManager.InitCameraMoveCallback();
    }

    internal static void ResetGameObjectNames()
    {
        MapStageGameObjectName = "MapStage";
        FloorGameObjectName = "Floor";
        DecorateGameObjectName = "Decorate";
        CityGameObjectName = "City";
    }

    protected override void OnUpdate()
    {
        if (!m_InMapSlg)
            return;

        DataManager.Update();
        FloorManager.Update();
    }

    /// <summary>Calls each receiver. One that throws is logged and hinders nobody.</summary>
    private static void Notify<TCallback>(TCallback? receivers, Action<TCallback> call) where TCallback : Delegate
    {
        // A null delegate yields no receivers. The list is fixed when the loop starts: if the
        // first of two receivers unsubscribes the second, the second is still called this time.
        foreach (var receiver in Delegate.EnumerateInvocationList(receivers))
            EngineLog.Guard(receiver, call);
    }

    private void InitMapSlgContext() => m_MapSlgContext = new MapSlgContext();

    private void InitMapSlgDataManager()
    {
        Context.SetMapSlgDataManager(new MapSlgDataManager());
        DataManager.SetContext(Context);
    }

    private void InitMapSlgCameraManager()
    {
        Context.SetMapSlgCameraManager(new MapSlgCameraManager());
        CameraManager.SetContext(Context);
        // A zoom that picks another level ends up here, and the handler must hand the level back
        // through SwitchLod, or the camera manager goes on comparing with the old one.
        CameraManager.SwitchMapSlgLodByCameraCallback = OnSwitchLodByCameraOrthSizeChange;
    }

    private void InitMapSlgFloorManager()
    {
        Context.SetMapSlgFloorManager(new MapSlgFloorManager());
        FloorManager.SetContext(Context);
        FloorManager.SetLoadExpandFloorSliceNum(m_LoadExpandFloorSliceNum);
        FloorManager.SetCheckRecycleFloorSliceIntervalSec(m_CheckRecycleFloorSliceIntervalSec);
        FloorManager.SetRecycleFloorSliceIdleSec(m_RecycleFloorSliceIdleSec);
    }
}
