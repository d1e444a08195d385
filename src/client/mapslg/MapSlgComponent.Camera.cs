namespace Vurn.Client.MapSlg;

public sealed partial class MapSlgComponent
{
    /// <summary>Like every pan and zoom, it keeps the view inside the map, and does nothing before a camera is bound.</summary>
    public void SetCameraGridPos(int gridX, int gridY) => CameraManager.SetCameraGridPos(gridX, gridY);

    public void SetCameraPos(float posX, float posY) => CameraManager.SetCameraPos(posX, posY);

    public void MoveCameraDeltaPos(float deltaX, float deltaY) => CameraManager.MoveCameraDeltaPos(deltaX, deltaY);

    /// <summary>Half the view's height in world units. It picks the level of detail.</summary>
    public void SetCameraOrthSize(float orthSize) => CameraManager.SetCameraOrthSize(orthSize);

    public void ChangeCameraDeltaOrthSize(float deltaOrthSize) => CameraManager.ChangeCameraDeltaOrthSize(deltaOrthSize);

    /// <summary>In world units; all 0 before a camera is bound.</summary>
    public void GetCameraViewRect(
        out float leftBottomPosX, out float leftBottomPosY, out float rightTopPosX, out float rightTopPosY) =>
        CameraManager.GetCameraViewRect(out leftBottomPosX, out leftBottomPosY, out rightTopPosX, out rightTopPosY);

    /// <summary>The cells under the view's two corners, each (-1, -1) outside the grid.</summary>
    public void GetCameraViewGridRect(
        out int leftBottomGridX, out int leftBottomGridY, out int rightTopGridX, out int rightTopGridY)
    {
        GetCameraViewRect(out float left, out float bottom, out float right, out float top);
        GetGridPosByPos(left, bottom, out leftBottomGridX, out leftBottomGridY);
        GetGridPosByPos(right, top, out rightTopGridX, out rightTopGridY);
    }

    /// <summary>(-1, -1) outside the grid.</summary>
    public void GetGridPosByPos(float posX, float posY, out int gridX, out int gridY) =>
        Data.GetGridPosByPos(posX, posY, out gridX, out gridY);

    /// <summary>The cell's centre; (0, 0) outside the grid.</summary>
    public void GetPosByGridPos(int gridX, int gridY, out float posX, out float posY) =>
        Data.GetPosByGridPos(gridX, gridY, out posX, out posY);

    /// <summary>The side of a cell in world units.</summary>
    public float GetGridUnitSize() => Data.GridUnitSize;
}
