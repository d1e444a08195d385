/*
 * Holds the floor manager, which is null until SetMap2DFloorManager runs.
 */
namespace Vurn.Client.Map2D;

internal sealed partial class Map2DContext
{
    public Map2DFloorManager Map2DFloorManager { get; private set; } = null!;

    public void SetMap2DFloorManager(Map2DFloorManager manager) => Map2DFloorManager = manager;
}
