namespace Vurn.Client.Map2D;

/// <summary>How the managers and walkers of the 2D map reach each other. The component sets them all first.</summary>
internal sealed partial class Map2DContext
{
    public Map2DDataManager Map2DDataManager { get; private set; } = null!;

    public Map2DCameraManager Map2DCameraManager { get; private set; } = null!;

    /// <summary>One object for the component's life, refilled by each load.</summary>
    public Map2DData Map2DData => Map2DDataManager?.Map2DData!;

    public void SetMap2DDataManager(Map2DDataManager manager) => Map2DDataManager = manager;

    public void SetMap2DCameraManager(Map2DCameraManager manager) => Map2DCameraManager = manager;
}
