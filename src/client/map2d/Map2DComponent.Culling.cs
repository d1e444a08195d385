namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent
{
    /// <param name="state">A <see cref="Map2DCullingState"/>.</param>
    public delegate void TriggerCullingStateChangeDelegate(int cullId, byte state);

    /// <summary>Raised for every rectangle, those of the decorations too.</summary>
    [Scriptable]
    public event EventHandler<Map2DCullingStateChangeEventArgs>? Map2DCullingStateChange;

    /// <summary>Raised only for the rectangles of AddCullingDataFromLua.</summary>
    [Scriptable]
    public event TriggerCullingStateChangeDelegate? Map2DFromLuaCullingStateChange;

    private Map2DCullingManager Culling => Context.Map2DCullingManager;

    /// <summary>Watches a world rectangle, and returns its id; 0 without a map. The first report comes next frame.</summary>
    [Scriptable]
    public int AddCullingData(
        float leftBottomX, float leftBottomY, float rightTopX, float rightTopY,
        object? userData, Map2DCullingStateChangeCallback? callback) =>
        Culling.AddCullingData(leftBottomX, leftBottomY, rightTopX, rightTopY, userData, callback, isFromLua: false);

    [Scriptable]
    public int AddCullingDataFromLua(
        float leftBottomX, float leftBottomY, float rightTopX, float rightTopY, object? userData = null) =>
        Culling.AddCullingData(leftBottomX, leftBottomY, rightTopX, rightTopY, userData, null, isFromLua: true);

    [Scriptable]
    public void RemoveCullingData(int cullingID) => Culling.RemoveCullingData(cullingID);

    /// <summary>Moves a rectangle.</summary>
    [Scriptable]
    public void RefreshCullingData(int cullingID, float leftBottomX, float leftBottomY, float rightTopX, float rightTopY) =>
        Culling.RefreshCullingData(cullingID, leftBottomX, leftBottomY, rightTopX, rightTopY);

    /// <summary>Reports now on the rectangles that have been added or moved.</summary>
    [Scriptable]
    public void RefreshCameraCulling() => Culling.TryRefreshCameraCulling();

    private void OnCullingStateChange(int cullingID, Map2DCullingState state, object? userData, bool isFromLua)
    {
        if (Map2DCullingStateChange is not null)
            Map2DCullingStateChangeEventArgs.Create(cullingID, (byte)state, userData).Raise(this, Map2DCullingStateChange);
        if (!isFromLua)
            return;

        foreach (var subscriber in Delegate.EnumerateInvocationList(Map2DFromLuaCullingStateChange))
            EngineLog.Guard((subscriber, cullingID, state), static call => call.subscriber(call.cullingID, (byte)call.state));
    }
}
