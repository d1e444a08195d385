/*
 * Holds the wanted size and centre in CameraOrthSize and CameraPos, limits them to the border, and
 * then writes what has changed to the camera. Changes are reported to MapSlgCameraManager, which
 * sets both callbacks when it binds the camera.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Pans and zooms the strategy map's camera inside the border. It acts only when called.</summary>
internal sealed class MapSlgCameraMoveComponent : MapCameraMoveComponent
{
    public MapSlgCameraMoveCallback? MapSlgCameraMoveCallback { private get; set; }

    public MapSlgCameraOrthSizeChangeCallback? MapSlgCameraOrthSizeChangeCallback { private get; set; }

    /// <summary>Places the camera whatever it was set to meanwhile, and tells nobody.</summary>
    public void InitOrthSizeAndPos(float orthSize, float posX, float posY)
    {
        HoldWithinBorder(orthSize, posX, posY);
        Camera.OrthographicSize = CameraOrthSize;
        Transform.Position = CameraPos;
    }

    public void SetCameraOrthSizeAndPos(float orthSize, float posX, float posY, bool isNoEvent = false)
    {
        // Compared with the values after limiting, so a request that the limits undo counts as no
        // change. At a largest size of 20, asking for 25 from 20 writes and reports nothing.
        var (oldSize, oldPos) = (CameraOrthSize, CameraPos);
        HoldWithinBorder(orthSize, posX, posY);
        Apply(CameraOrthSize != oldSize, CameraPos != oldPos, isNoEvent);
    }

    /// <summary>
    /// Near an edge a zoom can shift the centre too, and then both changes are reported.
    /// </summary>
    public void SetCameraOrthSize(float orthSize, bool isNoEvent = false) =>
        SetCameraOrthSizeAndPos(orthSize, CameraPos.X, CameraPos.Y, isNoEvent);

    /// <summary>
    /// Adds to the limited size, not to the one last asked for: held at 20, a step of +5 and then
    /// -3 gives 17.
    /// </summary>
    public void ChangeCameraDeltaOrthSize(float deltaOrthSize) => SetCameraOrthSize(CameraOrthSize + deltaOrthSize);

    public void SetCameraPos(float posX, float posY)
    {
        var oldPos = CameraPos;
        SetCenter(posX, posY);
        LimitBorder();
        Apply(hasZoomed: false, CameraPos != oldPos, isNoEvent: false);
    }

    public void MoveCameraDeltaPos(float deltaX, float deltaY) => SetCameraPos(CameraPos.X + deltaX, CameraPos.Y + deltaY);

    public void NotifyCameraMoveCallback() => MapSlgCameraMoveCallback?.Invoke();

    public void NotifyCameraOrthSizeChangeCallback() => MapSlgCameraOrthSizeChangeCallback?.Invoke();

    private void HoldWithinBorder(float orthSize, float posX, float posY)
    {
        CameraOrthSize = orthSize;
        SetCenter(posX, posY);
        // The size is settled first, because it decides how far the centre may go before the view
        // leaves the map.
        LimitOrthSize();
        RefreshOrthSizeAndBorder();
        LimitBorder();
    }

    /// <summary>The camera has both its size and its position before anybody hears of either.</summary>
    private void Apply(bool hasZoomed, bool hasMoved, bool isNoEvent)
    {
        if (hasZoomed)
            Camera.OrthographicSize = CameraOrthSize;
        if (hasMoved)
            Transform.Position = CameraPos;

        // The zoom goes first, so a level switch that it causes is requested before the move is
        // reported.
        if (hasZoomed && !isNoEvent)
            NotifyCameraOrthSizeChangeCallback();
        if (hasMoved && !isNoEvent)
            NotifyCameraMoveCallback();
    }
}
