namespace Vurn.Client.Map2D;

/// <summary>How the managers and walkers of the 2D map reach each other. The component sets them all first.</summary>
internal sealed class Map2DContext
{
    public Map2DDataManager Map2DDataManager { get; private set; } = null!;

    public Map2DCameraManager Map2DCameraManager { get; private set; } = null!;

    public Map2DFloorManager Map2DFloorManager { get; private set; } = null!;

    public Map2DDecorateManager Map2DDecorateManager { get; private set; } = null!;

    public Map2DFindPathManager Map2DFindPathManager { get; private set; } = null!;

    public Map2DWalkerManager Map2DWalkerManager { get; private set; } = null!;

    /// <summary>One that watches nothing until it is replaced, so that a camera can be bound without any culling.</summary>
    public Map2DCullingManager Map2DCullingManager { get; private set; } = new();

    /// <summary>One object for the component's life, refilled by each load.</summary>
    public Map2DData Map2DData => Map2DDataManager?.Map2DData!;

    public void SetMap2DDataManager(Map2DDataManager manager) => Map2DDataManager = manager;

    public void SetMap2DCameraManager(Map2DCameraManager manager) => Map2DCameraManager = manager;

    public void SetMap2DFloorManager(Map2DFloorManager manager) => Map2DFloorManager = manager;

    public void SetMap2DDecorateManager(Map2DDecorateManager manager) => Map2DDecorateManager = manager;

    public void SetMap2DFindPathManager(Map2DFindPathManager manager) => Map2DFindPathManager = manager;

    public void SetMap2DWalkerManager(Map2DWalkerManager manager) => Map2DWalkerManager = manager;

    public void SetMap2DCullingManager(Map2DCullingManager manager) => Map2DCullingManager = manager;
}
