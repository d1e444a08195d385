/*
 * Offers the map's cell, obstacle and path functions as static methods that pass their arguments
 * on to Map, with answers in plain numbers where the component gives a bool or vectors. The rules
 * of the component hold here too, such as the pairing of each AddDynamicGrids with an equal
 * RemoveDynamicGrids.
 */
using System.Runtime.InteropServices;

namespace Vurn.Client.Map2D;

public static partial class Map2DComponentUtil
{
    public static void GetGridWidthAndHeight(ref int width, ref int height) => Map.GetGridWidthAndHeight(ref width, ref height);

    public static void GetMapRect(ref float fLeftBottomX, ref float fLeftBottomY, ref float fRightTopX, ref float fRightTopY) =>
        Map.GetMapRect(ref fLeftBottomX, ref fLeftBottomY, ref fRightTopX, ref fRightTopY);

    public static int GetGridSize() => Map.GetGridSize();

    public static float GetGridUnitSize() => Map.GetGridUnitSize();

    public static void GetPosByGridPos(int gx, int gy, ref float x, ref float y) => Map.GetPosByGridPos(gx, gy, ref x, ref y);

    public static void GetGridPosByPos(float x, float y, ref int gx, ref int gy) => Map.GetGridPosByPos(x, y, ref gx, ref gy);

    public static void GetGridPosByGridIdx(int index, ref int gx, ref int gy) => Map.GetGridPosByGridIdx(index, ref gx, ref gy);

    /// <summary>
    /// The index comes back through the ref argument, whereas the component's method of this name
    /// returns it.
    /// </summary>
    public static void GetGridIdxByGridPos(int gridX, int gridY, ref int index) => index = Map.GetGridIdxByGridPos(gridX, gridY);

    public static int IsBlockGrid(int x, int y) => ToFlag(Map.IsBlockGrid(x, y));

    public static int IsTransparentGrid(int x, int y) => ToFlag(Map.IsTransparentGrid(x, y));

    public static void AddDynamicGrids(
        int x, int y, byte[]? gridFlags, int gridWidth, int gridHeight, int anchorGridX, int anchorGridY) =>
        Map.AddDynamicGrids(x, y, gridFlags, gridWidth, gridHeight, anchorGridX, anchorGridY);

    public static void RemoveDynamicGrids(
        int x, int y, byte[]? gridFlags, int gridWidth, int gridHeight, int anchorGridX, int anchorGridY) =>
        Map.RemoveDynamicGrids(x, y, gridFlags, gridWidth, gridHeight, anchorGridX, anchorGridY);

    public static void AddDynamicGridsGameObjectByInstanceID(int x, int y, int instanceId) =>
        Map.AddDynamicGridsGameObjectByInstanceID(x, y, instanceId);

    public static void RemoveDynamicGridsGameObjectByInstanceID(int x, int y, int instanceId) =>
        Map.RemoveDynamicGridsGameObjectByInstanceID(x, y, instanceId);

    /// <summary>
    /// Gives null when no map is loaded. FindPathByPos builds on this and treats an empty path like
    /// a missing one, so its callers need only test for null. It reads the points as pairs of
    /// floats and copies them into a new array, so 3 points give 6 numbers.
    /// </summary>
    public static Vector2[]? FindPath(Vector2 startPos, Vector2 endPos) => Map.FindPath(startPos, endPos);

    /// <summary>The path as x, y, x, y and so on; nothing if there is none.</summary>
    public static float[]? FindPathByPos(float sx, float sy, float ex, float ey) =>
        FindPath(new Vector2(sx, sy), new Vector2(ex, ey)) is [_, ..] path
            ? MemoryMarshal.Cast<Vector2, float>(path.AsSpan()).ToArray()
            : null;
}
