namespace Vurn.Client.MapSlg;

/// <summary>How the managers of the strategy map reach each other. The component sets them all before any is used.</summary>
internal sealed class MapSlgContext
{
    public MapSlgDataManager MapSlgDataManager { get; private set; } = null!;

    public MapSlgCameraManager MapSlgCameraManager { get; private set; } = null!;

    public MapSlgFloorManager MapSlgFloorManager { get; private set; } = null!;

    /// <summary>One object for the component's life, refilled by each load.</summary>
    public MapSlgData MapSlgData => MapSlgDataManager?.MapSlgData!;

    public void SetMapSlgDataManager(MapSlgDataManager manager) => MapSlgDataManager = manager;

    public void SetMapSlgCameraManager(MapSlgCameraManager manager) => MapSlgCameraManager = manager;

    public void SetMapSlgFloorManager(MapSlgFloorManager manager) => MapSlgFloorManager = manager;
}
