/*
 * Builds the managers that do the map's work and drives them each frame. InitComponent creates one
 * shared Map2DContext, then makes each manager, gives it that context and registers it there, so
 * that the managers and the rest of this component find one another through Context. OnUpdate then
 * steps the data, floor and culling managers. Map loading is separate and starts only with
 * LoadMap2D.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>The walkable 2D map of the active scene: its floor, decorations, cells, walkers and camera.</summary>
[Scriptable]
public sealed partial class Map2DComponent : VurnComponentBase
{
    private Map2DContext? m_Map2DContext;

    /// <summary>How many floor slices beyond each side of the view count as in view.</summary>
    [Stored]
    private int m_LoadExpandFloorSliceNum = 1;

    /// <summary>
    /// This and the other stored settings are handed over when the managers are made, so a value
    /// changed after InitComponent does not reach them by itself.
    /// </summary>
    [Stored]
    private int m_CullingAreaSliceNum = 4;

    [Stored]
    private float m_CullingUnloadSec = 30;

    /// <summary>
    /// Throws instead of returning null, so that a call made too early fails with a clear message.
    /// </summary>
    internal Map2DContext Context =>
        m_Map2DContext ?? throw new VurnException("The Map2DComponent has not been initialised yet.");

    private Map2DData Data => Context.Map2DData;

    public override void InitComponent()
    {
        base.InitComponent();
        // Must come before the managers, since CreateManager hands each of them the context.
        InitMap2DContext();
        InitMap2DDataManager();
        InitMap2DCameraManager();
        InitMap2DFloorManager();
        InitMap2DDecorateManager();
        InitMap2DFindPathManager();
        InitMap2DWalkerManager();
        InitMap2DCullingManager();

        // In this order, so that the floor is asked for before what stands on it.
        Context.Map2DFloorManager.InitCameraMoveCallback();
        Context.Map2DCullingManager.InitCameraMoveCallback();
    }

    protected override void OnUpdate()
    {
        // An update that comes before InitComponent is skipped, where the Context property would
        // throw.
        if (m_Map2DContext is not { } context)
            return;

        context.Map2DDataManager.Update();
        context.Map2DFloorManager.Update();
        context.Map2DCullingManager.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Returns whatever the lookup leaves in its out argument, null included, so callers must pass
    /// it to methods that accept a missing object.
    /// </summary>
    private static GameObject? Resolve(int instanceID)
    {
        UnityUtil.GetGameObjectByInstanceID(instanceID, out var gameObject);
        return gameObject;
    }

    private void InitMap2DContext() => m_Map2DContext = new Map2DContext();

    private void InitMap2DDataManager() => Context.SetMap2DDataManager(CreateManager<Map2DDataManager>());

    private void InitMap2DCameraManager()
    {
        var manager = CreateManager<Map2DCameraManager>();
        // Both callbacks are set before the manager is registered, so nobody can reach it through
        // the context without them.
        manager.BindMap2DCameraSuccessCallback = OnBindMap2DCameraSuccess;
        manager.BindMap2DCameraFailureCallback = OnBindMap2DCameraFailure;
        Context.SetMap2DCameraManager(manager);
    }

    private void InitMap2DFloorManager()
    {
        var manager = CreateManager<Map2DFloorManager>();
        manager.SetLoadExpandFloorSliceNum(m_LoadExpandFloorSliceNum);
        Context.SetMap2DFloorManager(manager);
    }

    private void InitMap2DDecorateManager() => Context.SetMap2DDecorateManager(CreateManager<Map2DDecorateManager>());

    private void InitMap2DFindPathManager() => Context.SetMap2DFindPathManager(CreateManager<Map2DFindPathManager>());

    private void InitMap2DWalkerManager() => Context.SetMap2DWalkerManager(CreateManager<Map2DWalkerManager>());

    private void InitMap2DCullingManager()
    {
        var manager = CreateManager<Map2DCullingManager>();
        // The same margin as the floor manager gets, so that both work from one idea of what is in
        // view.
        manager.SetLoadExpandFloorSliceNum(m_LoadExpandFloorSliceNum);
        manager.SetCullingAreaSliceNum(m_CullingAreaSliceNum);
        manager.SetCullingUnloadSec(m_CullingUnloadSec);
        manager.Map2DCullingStateChangeCallback = OnCullingStateChange;
        Context.SetMap2DCullingManager(manager);
    }

    /// <summary>
    /// Gives the new manager its context but does not register it; the caller does that once the
    /// manager is configured.
    /// </summary>
    private T CreateManager<T>() where T : MapManager<Map2DContext>, new()
    {
        var manager = new T();
        manager.SetContext(Context);
        return manager;
    }
}
