namespace Vurn.Client.Maps;

/// <summary>Floor slices side by side over a world rectangle, counted from the bottom-left, row by row.</summary>
internal readonly record struct SliceGrid(int WidthNum, int HeightNum, Vector2 LeftBottom, Vector2 RightTop, Vector2 UnitSize)
{
    /// <summary>-1 outside the grid.</summary>
    public int IndexOf(int sliceX, int sliceY) =>
        sliceX >= 0 && sliceX < WidthNum && sliceY >= 0 && sliceY < HeightNum ? sliceX + sliceY * WidthNum : -1;

    /// <summary>All four edges are inside: the right and top ones belong to the last column and row. (-1, -1) outside.</summary>
    public (int X, int Y) SliceAt(float posX, float posY)
    {
        bool isInside = posX >= LeftBottom.X && posX <= RightTop.X && posY >= LeftBottom.Y && posY <= RightTop.Y;
        if (!isInside || WidthNum <= 0 || HeightNum <= 0)
            return (-1, -1);

        return (
            Math.Min((int)MathF.Floor((posX - LeftBottom.X) / UnitSize.X), WidthNum - 1),
            Math.Min((int)MathF.Floor((posY - LeftBottom.Y) / UnitSize.Y), HeightNum - 1));
    }
}
