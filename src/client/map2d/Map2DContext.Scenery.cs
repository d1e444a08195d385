namespace Vurn.Client.Map2D;

internal sealed partial class Map2DContext
{
    public Map2DDecorateManager Map2DDecorateManager { get; private set; } = null!;

    /// <summary>One that watches nothing until it is replaced, so that a camera can be bound without any culling.</summary>
    public Map2DCullingManager Map2DCullingManager { get; private set; } = new();

    public void SetMap2DDecorateManager(Map2DDecorateManager manager) => Map2DDecorateManager = manager;

    public void SetMap2DCullingManager(Map2DCullingManager manager) => Map2DCullingManager = manager;
}
