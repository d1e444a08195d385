namespace Vurn.Client.MapSlg;

internal delegate void MapSlgCameraMoveCallback();

internal delegate void MapSlgCameraOrthSizeChangeCallback();

/// <summary>A zoom has made the camera ask for another level of detail.</summary>
public delegate void SwitchMapSlgLodByCameraCallback(int lod);
