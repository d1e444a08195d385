namespace Vurn.Client.Maps;

/// <summary>
/// What both kinds of map have: a size, a floor, and a grid of square cells placed in the world. Cells count from the
/// bottom-left, row by row. No query fails: outside the grid it answers -1, false or zero.
/// </summary>
internal abstract class MapData(int defaultFloorSliceSize)
{
    private const float DefaultPixelsPerUnit = 100;

    private readonly int m_DefaultFloorSliceSize = defaultFloorSliceSize;

    public string? MapName { get; set; }

    /// <summary>In pixels, as are <see cref="MapHeight"/>, <see cref="GridSize"/> and <see cref="FloorSliceSize"/>.</summary>
    public int MapWidth { get; private set; }

    public int MapHeight { get; private set; }

    /// <summary>The side of one cell.</summary>
    public int GridSize { get; private set; }

    /// <summary>In cells.</summary>
    public int GridWidth { get; private set; }

    public int GridHeight { get; private set; }

    public float PixelsPerUnit { get; private set; } = DefaultPixelsPerUnit;

    /// <summary>The side of one cell in world units.</summary>
    public float GridUnitSize { get; private set; }

    /// <summary>The side of one floor slice's image.</summary>
    public int FloorSliceSize { get; private set; } = defaultFloorSliceSize;

    public Vector2 FloorLeftBottomPos { get; private set; }

    public Vector2 FloorRightTopPos { get; private set; }

    /// <summary>The centre of the grid, whose corners are <see cref="LeftBottomPos"/> and <see cref="RightTopPos"/>.</summary>
    public Vector2 CenterPos { get; private set; }

    public Vector2 LeftBottomPos { get; private set; }

    public Vector2 RightTopPos { get; private set; }

    /// <summary>The map's size in world units. Laid from the floor's left-bottom corner, it is the camera's border.</summary>
    public Vector2 MapUnitSize => new(MapWidth / PixelsPerUnit, MapHeight / PixelsPerUnit);

    /// <summary>How many cells cover a length. Single precision, because the size of a file's flags depends on it.</summary>
    public static int CountCells(int pixels, int gridSize) => gridSize > 0 ? (int)MathF.Ceiling((float)pixels / gridSize) : 0;

    public virtual void InitDefault() => SetMapSize(1024, 1024, 32);

    /// <summary>Makes the model equal to a new one, and gives its records back to the pool.</summary>
    public virtual void Reset()
    {
        MapName = null;
        (MapWidth, MapHeight, GridSize, GridWidth, GridHeight) = (0, 0, 0, 0, 0);
        (PixelsPerUnit, FloorSliceSize) = (DefaultPixelsPerUnit, m_DefaultFloorSliceSize);
        FloorLeftBottomPos = FloorRightTopPos = CenterPos = Vector2.Zero;
        RefreshGridUnitData();
    }

    public virtual void SetMapSize(int width, int height, int gridSize)
    {
        (MapWidth, MapHeight, GridSize) = (width, height, gridSize);
        (GridWidth, GridHeight) = (CountCells(width, gridSize), CountCells(height, gridSize));
        RefreshGridUnitData();
    }

    public void SetPixelsPerUnit(float pixelsPerUnit)
    {
        PixelsPerUnit = pixelsPerUnit;
        RefreshGridUnitData();
    }

    public virtual void SetCenterPos(float x, float y)
    {
        CenterPos = new Vector2(x, y);
        RefreshGridUnitData();
    }

    public void SetFloorSliceSize(int size) => FloorSliceSize = size;

    public void SetFloorLeftBottomPos(float x, float y) => FloorLeftBottomPos = new Vector2(x, y);

    public void SetFloorRightTopPos(float x, float y) => FloorRightTopPos = new Vector2(x, y);

    public bool IsValidGrid(int gridX, int gridY) => gridX >= 0 && gridX < GridWidth && gridY >= 0 && gridY < GridHeight;

    public int GetGridIdxByGridPos(int gridX, int gridY) => IsValidGrid(gridX, gridY) ? gridX + gridY * GridWidth : -1;

    public void GetGridPosByGridIdx(int gridIdx, out int gridX, out int gridY) =>
        (gridY, gridX) = IsValidGridIdx(gridIdx) ? Math.DivRem(gridIdx, GridWidth) : (-1, -1);

    public int GetGridIdxByPos(float posX, float posY)
    {
        GetGridPosByPos(posX, posY, out int gridX, out int gridY);
        return gridX < 0 ? -1 : gridX + gridY * GridWidth;
    }

    /// <summary>The grid's left and bottom edges are inside it, the right and top ones outside.</summary>
    public void GetGridPosByPos(float posX, float posY, out int gridX, out int gridY)
    {
        bool isInside = posX >= LeftBottomPos.X && posX < RightTopPos.X && posY >= LeftBottomPos.Y && posY < RightTopPos.Y;

        // Just inside the right or top edge, rounding can give a cell that does not exist.
        gridX = isInside ? Math.Min((int)MathF.Floor((posX - LeftBottomPos.X) / GridUnitSize), GridWidth - 1) : -1;
        gridY = isInside ? Math.Min((int)MathF.Floor((posY - LeftBottomPos.Y) / GridUnitSize), GridHeight - 1) : -1;
    }

    /// <summary>The centre of the cell.</summary>
    public bool GetPosByGridPos(int gridX, int gridY, out float posX, out float posY)
    {
        bool isValid = IsValidGrid(gridX, gridY);
        posX = isValid ? CellCenter(LeftBottomPos.X, gridX) : 0;
        posY = isValid ? CellCenter(LeftBottomPos.Y, gridY) : 0;
        return isValid;
    }

    /// <summary>
    /// Along one axis. The two maps add its parts up in different orders, which changes the last bit of a third of the
    /// centres, and servers and scripts compare them as they are.
    /// </summary>
    protected abstract float CellCenter(float leftBottom, int cell);

    protected bool IsValidGridIdx(int gridIdx) => gridIdx >= 0 && gridIdx < GridWidth * GridHeight;

    protected void CopyCommonValues(MapData source)
    {
        MapName = source.MapName;
        (PixelsPerUnit, FloorSliceSize) = (source.PixelsPerUnit, source.FloorSliceSize);
        (FloorLeftBottomPos, FloorRightTopPos) = (source.FloorLeftBottomPos, source.FloorRightTopPos);
        SetMapSize(source.MapWidth, source.MapHeight, source.GridSize);
        SetCenterPos(source.CenterPos.X, source.CenterPos.Y);
    }

    private void RefreshGridUnitData()
    {
        if (PixelsPerUnit <= 0)
        {
            GridUnitSize = 0;
            LeftBottomPos = RightTopPos = Vector2.Zero;
            return;
        }

        GridUnitSize = GridSize / PixelsPerUnit;
        var halfSize = new Vector2(GridWidth, GridHeight) * GridUnitSize / 2;
        (LeftBottomPos, RightTopPos) = (CenterPos - halfSize, CenterPos + halfSize);
    }
}

/// <summary>A model that is read in private and then moved, in one step, into the one that the game uses.</summary>
internal abstract class MapData<TSelf>(int defaultFloorSliceSize) : MapData(defaultFloorSliceSize) where TSelf : MapData<TSelf>
{
    /// <summary>Takes the content of <paramref name="source"/>, which is good only for a reset afterwards.</summary>
    public abstract void TakeOver(TSelf source);
}
