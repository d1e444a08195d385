/*
 * Offers the map's camera functions as static methods, each passing its arguments on to Map
 * unchanged. Yes or no answers go through ToFlag and come back as an int, and positions and
 * distances are returned through ref arguments.
 */
namespace Vurn.Client.Map2D;

public static partial class Map2DComponentUtil
{
    public static void SetCameraOrthSize(float fSceneCameraPPU) => Map.SetCameraOrthSize(fSceneCameraPPU);

    public static void SetCameraCanFollowWalker(bool canFollow) => Map.SetCameraCanFollowWalker(canFollow);

    public static void SetCameraNotLimitBorder(bool notLimitBorder) => Map.SetCameraNotLimitBorder(notLimitBorder);

    public static void SetCameraFollowSpeed(float speed) => Map.SetCameraFollowSpeed(speed);

    /// <summary>
    /// Takes both X bounds and then both Y bounds, whereas GetMapRect gives one corner and then the
    /// other. Corners (0, 0) and (50, 30) must therefore be passed as 0, 50, 0, 30.
    /// </summary>
    public static void SetCameraBorder(float posMinX, float posMaxX, float posMinY, float posMaxY) =>
        Map.SetCameraBorder(posMinX, posMaxX, posMinY, posMaxY);

    public static void CameraJumpToDistance(float distance) => Map.CameraJumpToDistance(distance);

    public static void GetCameraDistance(ref float distance) => Map.GetCameraDistance(ref distance);

    public static void CameraJumpToGridPos(int gridX, int gridY) => Map.CameraJumpToGridPos(gridX, gridY);

    public static void CameraJumpToPosition(float posX, float posY) => Map.CameraJumpToPosition(posX, posY);

    public static void GetCameraPosition(ref float posX, ref float posY) => Map.GetCameraPosition(ref posX, ref posY);

    public static int IsGridPosInCameraScene(int x, int y) => ToFlag(Map.IsGridPosInCameraScene(x, y));

    public static int IsGameObjectInCameraSceneByInstanceID(int instanceID) =>
        ToFlag(Map.IsGameObjectInCameraSceneByInstanceID(instanceID));
}
