/*
 * Holds the path-finding and walker managers. Both are null, despite their non-nullable types,
 * until their setters have run.
 */
namespace Vurn.Client.Map2D;

internal sealed partial class Map2DContext
{
    public Map2DFindPathManager Map2DFindPathManager { get; private set; } = null!;

    public Map2DWalkerManager Map2DWalkerManager { get; private set; } = null!;

    public void SetMap2DFindPathManager(Map2DFindPathManager manager) => Map2DFindPathManager = manager;

    public void SetMap2DWalkerManager(Map2DWalkerManager manager) => Map2DWalkerManager = manager;
}
