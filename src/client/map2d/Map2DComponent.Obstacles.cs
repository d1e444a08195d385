/*
 * Adds and removes obstacles on the cells of a loaded map. Single cells and lists of indexes go
 * straight to Data. Footprints, whether given as flags, as a component, as an object or by
 * instance id, all end in Stamp, which checks their size and merges or unmerges the flags cell by
 * cell.
 */
namespace Vurn.Client.Map2D;

// Obstacles are counted: a cell stays flagged until each add has had its remove.
public sealed partial class Map2DComponent
{
    [Scriptable]
    public void AddDynamicBlockGrid(int gridX, int gridY) => Data.AddDynamicBlockGrid(gridX, gridY);

    [Scriptable]
    public void AddDynamicBlockGridIdx(int gridIdx) => Data.AddDynamicBlockGridIdx(gridIdx);

    /// <summary>
    /// An index that is listed twice is counted twice, so the matching remove must list it twice as
    /// well. A null array throws.
    /// </summary>
    [Scriptable]
    public void AddDynamicBlockGridIdxs(int[] gridIdxs) => Array.ForEach(gridIdxs, Data.AddDynamicBlockGridIdx);

    [Scriptable]
    public void RemoveDynamicBlockGrid(int gridX, int gridY) => Data.RemoveDynamicBlockGrid(gridX, gridY);

    [Scriptable]
    public void RemoveDynamicBlockGridIdx(int gridIdx) => Data.RemoveDynamicBlockGridIdx(gridIdx);

    [Scriptable]
    public void RemoveDynamicBlockGridIdxs(int[] gridIdxs) => Array.ForEach(gridIdxs, Data.RemoveDynamicBlockGridIdx);

    [Scriptable]
    public void AddDynamicTransparentGrid(int gridX, int gridY) => Data.AddDynamicTransparentGrid(gridX, gridY);

    [Scriptable]
    public void AddDynamicTransparentGridIdx(int gridIdx) => Data.AddDynamicTransparentGridIdx(gridIdx);

    [Scriptable]
    public void AddDynamicTransparentGridIdxs(int[] gridIdxs) => Array.ForEach(gridIdxs, Data.AddDynamicTransparentGridIdx);

    [Scriptable]
    public void RemoveDynamicTransparentGrid(int gridX, int gridY) => Data.RemoveDynamicTransparentGrid(gridX, gridY);

    [Scriptable]
    public void RemoveDynamicTransparentGridIdx(int gridIdx) => Data.RemoveDynamicTransparentGridIdx(gridIdx);

    [Scriptable]
    public void RemoveDynamicTransparentGridIdxs(int[] gridIdxs) => Array.ForEach(gridIdxs, Data.RemoveDynamicTransparentGridIdx);

    /// <summary>Lays a footprint's flags, bottom row first, with its anchor on a cell. What juts out is left off.</summary>
    [Scriptable]
    public void AddDynamicGrids(
        int posGridX, int posGridY, byte[]? gridFlags, int gridWidth, int gridHeight, int anchorGridX, int anchorGridY) =>
        Stamp(posGridX - anchorGridX, posGridY - anchorGridY, gridFlags, gridWidth, gridHeight, Data.MergeDynamicGridFlag);

    [Scriptable]
    public void AddDynamicGrids(int posGridX, int posGridY, Map2DDynamicGridsComponent grids) => AddDynamicGrids(
        posGridX, posGridY, grids.GridFlags, grids.GridWidth, grids.GridHeight, grids.AnchorGridX, grids.AnchorGridY);

    /// <summary>Lays the footprints of the object and its active descendants, all anchored on the one cell.</summary>
    [Scriptable]
    public void AddDynamicGridsGameObject(int posGridX, int posGridY, GameObject? obstacle) =>
        FootprintsOf(obstacle).ForEach(grids => AddDynamicGrids(posGridX, posGridY, grids));

    [Scriptable]
    public void AddDynamicGridsGameObjectByInstanceID(int posGridX, int posGridY, int instanceID) =>
        AddDynamicGridsGameObject(posGridX, posGridY, Resolve(instanceID));

    /// <summary>
    /// Must be given the same cell, flags, size and anchor as the add. Stamp then visits the same
    /// cells and skips the same ones off the grid, so the counts come out even.
    /// </summary>
    [Scriptable]
    public void RemoveDynamicGrids(
        int posGridX, int posGridY, byte[]? gridFlags, int gridWidth, int gridHeight, int anchorGridX, int anchorGridY) =>
        Stamp(posGridX - anchorGridX, posGridY - anchorGridY, gridFlags, gridWidth, gridHeight, Data.UnMergeDynamicGridFlag);

    [Scriptable]
    public void RemoveDynamicGrids(int posGridX, int posGridY, Map2DDynamicGridsComponent grids) => RemoveDynamicGrids(
        posGridX, posGridY, grids.GridFlags, grids.GridWidth, grids.GridHeight, grids.AnchorGridX, grids.AnchorGridY);

    /// <summary>
    /// The footprints are looked up afresh and not remembered from the add, so the object must
    /// still have the same active ones, with the same flags, sizes and anchors.
    /// </summary>
    [Scriptable]
    public void RemoveDynamicGridsGameObject(int posGridX, int posGridY, GameObject? obstacle) =>
        FootprintsOf(obstacle).ForEach(grids => RemoveDynamicGrids(posGridX, posGridY, grids));

    [Scriptable]
    public void RemoveDynamicGridsGameObjectByInstanceID(int posGridX, int posGridY, int instanceID) =>
        RemoveDynamicGridsGameObject(posGridX, posGridY, Resolve(instanceID));

    /// <summary>
    /// A missing object gives an empty list, so adding or removing it does nothing.
    /// </summary>
    private static List<Map2DDynamicGridsComponent> FootprintsOf(GameObject? obstacle) =>
        obstacle.OrNull()?.GetComponentsInChildren<Map2DDynamicGridsComponent>() ?? [];

    /// <summary>
    /// Runs apply on each cell of the footprint that lies on the grid. The callers take the anchor
    /// off first: an anchor column of 1 placed on column 10 gives a left of 9.
    /// </summary>
    private void Stamp(int left, int bottom, byte[]? flags, int width, int height, Action<int, int, byte> apply)
    {
        // An empty footprint is no error, even with null flags, so it leaves before the check that
        // logs.
        if (width <= 0 || height <= 0)
            return;

        // Checked first, since half a footprint would leave counts that nothing takes back.
        if (flags is null || flags.Length < (long)width * height)
        {
            Log.Error("[VurnPub] Map2D Dynamic Grids Error: {0} Flags for {1} x {2} Grids!", flags?.Length ?? 0, width, height);
            return;
        }

        // The product fits an int here, because the check above, done in long, has shown it to be
        // no more than the array's length. In int, 65536 x 65536 would wrap to 0 and pass that
        // check.
        for (int i = 0; i < width * height; i++)
        {
            // The flags run left to right and then upwards. With a width of 3, index 4 is column 1
            // of row 1, counted from the bottom left.
            var (x, y) = (left + i % width, bottom + i / width);
            // Tested per cell, so a footprint over the edge still lays the rest: with a left of -1
            // and a width of 3, only columns 0 and 1 are laid.
            if (Data.IsValidGrid(x, y))
                apply(x, y, flags[i]);
        }
    }
}
