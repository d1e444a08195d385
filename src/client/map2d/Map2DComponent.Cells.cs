/*
 * Answers scripts' questions about the map's cells by passing each call on to Data, so nothing is
 * computed or cached here. A cell is named either by a column and row or by a single index, and
 * the conversions run between these two and world positions. Data is reached through Context, so a
 * call made before InitComponent has created the context throws a VurnException.
 */
namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent
{
    /// <summary>In cells.</summary>
    [Scriptable]
    public void GetGridWidthAndHeight(ref int width, ref int height) => (width, height) = (Data.GridWidth, Data.GridHeight);

    /// <summary>The world corners of the grid.</summary>
    [Scriptable]
    public void GetMapRect(ref float leftBottomX, ref float leftBottomY, ref float rightTopX, ref float rightTopY)
    {
        (leftBottomX, leftBottomY) = (Data.LeftBottomPos.X, Data.LeftBottomPos.Y);
        (rightTopX, rightTopY) = (Data.RightTopPos.X, Data.RightTopPos.Y);
    }

    /// <summary>The side of a cell in world units.</summary>
    [Scriptable]
    public float GetGridUnitSize() => Data.GridUnitSize;

    /// <summary>The side of a cell in pixels.</summary>
    [Scriptable]
    public int GetGridSize() => Data.GridSize;

    [Scriptable]
    public int GetGridIdxByPos(float posX, float posY) => Data.GetGridIdxByPos(posX, posY);

    [Scriptable]
    public int GetGridIdxByGridPos(int gridX, int gridY) => Data.GetGridIdxByGridPos(gridX, gridY);

    /// <summary>
    /// Data hands its results back as out values, which are written straight into the caller's ref
    /// arguments, so whatever these held before is lost.
    /// </summary>
    [Scriptable]
    public void GetGridPosByPos(float posX, float posY, ref int gridX, ref int gridY) =>
        Data.GetGridPosByPos(posX, posY, out gridX, out gridY);

    [Scriptable]
    public void GetGridPosByGridIdx(int gridIdx, ref int gridX, ref int gridY) =>
        Data.GetGridPosByGridIdx(gridIdx, out gridX, out gridY);

    /// <summary>The centre of the cell.</summary>
    [Scriptable]
    public void GetPosByGridPos(int gridX, int gridY, ref float posX, ref float posY) =>
        Data.GetPosByGridPos(gridX, gridY, out posX, out posY);

    [Scriptable]
    public bool IsBlockGrid(int gridX, int gridY) => Data.IsBlockGrid(gridX, gridY);

    [Scriptable]
    public bool IsBlockGridIdx(int gridIdx) => Data.IsBlockGridIdx(gridIdx);

    [Scriptable]
    public bool IsTransparentGrid(int gridX, int gridY) => Data.IsTransparentGrid(gridX, gridY);

    [Scriptable]
    public bool IsTransparentGridIdx(int gridIdx) => Data.IsTransparentGridIdx(gridIdx);
}
