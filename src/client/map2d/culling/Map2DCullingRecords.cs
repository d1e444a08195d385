namespace Vurn.Client.Map2D;

/// <summary>Where a culling rectangle stands with respect to the camera's view.</summary>
[Scriptable]
public enum Map2DCullingState : byte
{
    /// <summary>Never seen, or out of view for a long time.</summary>
    Unload,

    Show,

    /// <summary>Out of view, but not for long.</summary>
    Hide,
}

public delegate void Map2DCullingStateChangeCallback(int cullingID, Map2DCullingState state, object? userData, bool isFromLua);

/// <summary>A culling rectangle has changed its state.</summary>
[Scriptable]
public sealed class Map2DCullingStateChangeEventArgs : VurnEventArgsBase
{
    [Scriptable]
    public int CullingID { get; private set; }

    /// <summary>A <see cref="Map2DCullingState"/>.</summary>
    [Scriptable]
    public byte State { get; private set; }

    [Scriptable]
    public object? UserData { get; private set; }

    public static Map2DCullingStateChangeEventArgs Create(int cullingID, byte state, object? userData)
    {
        var args = ReferencePool.Acquire<Map2DCullingStateChangeEventArgs>();
        (args.CullingID, args.State, args.UserData) = (cullingID, state, userData);
        return args;
    }

    public override void Clear() => (CullingID, State, UserData) = (0, 0, null);
}

/// <summary>A pooled record that covers a rectangle of the world.</summary>
internal abstract class Map2DRectRecord : IReference
{
    public float LeftBottomX { get; private set; }

    public float LeftBottomY { get; private set; }

    public float RightTopX { get; private set; }

    public float RightTopY { get; private set; }

    public static void Release(Map2DRectRecord record) => ReferencePool.Release(record);

    public void SetRect(float leftBottomX, float leftBottomY, float rightTopX, float rightTopY) =>
        (LeftBottomX, LeftBottomY, RightTopX, RightTopY) = (leftBottomX, leftBottomY, rightTopX, rightTopY);

    public virtual void Clear() => SetRect(0, 0, 0, 0);
}

/// <summary>A block of floor slices, and the culling rectangles that reach into it.</summary>
internal sealed class Map2DCullingArea : Map2DRectRecord
{
    public int AreaIdx { get; private set; } = -1;

    public HashSet<int> CullingDataIDs { get; } = [];

    public static Map2DCullingArea Create(int areaIdx, float leftBottomX, float leftBottomY, float rightTopX, float rightTopY)
    {
        var area = ReferencePool.Acquire<Map2DCullingArea>();
        area.AreaIdx = areaIdx;
        area.SetRect(leftBottomX, leftBottomY, rightTopX, rightTopY);
        return area;
    }

    public void AddCullingDataID(int cullingID) => CullingDataIDs.Add(cullingID);

    public void RemoveCullingDataID(int cullingID) => CullingDataIDs.Remove(cullingID);

    public override void Clear()
    {
        base.Clear();
        AreaIdx = -1;
        CullingDataIDs.Clear();
    }
}

/// <summary>One culling rectangle and its owner.</summary>
internal sealed class Map2DCullingData : Map2DRectRecord
{
    public int CullingID { get; private set; }

    public object? UserData { get; private set; }

    public Map2DCullingStateChangeCallback? Map2DCullingStateChangeCallback { get; private set; }

    /// <summary>When it last left the view, in unscaled seconds.</summary>
    public double HideTimestamp { get; private set; }

    public bool IsFromLua { get; private set; }

    public static Map2DCullingData Create(int cullingID)
    {
        var data = ReferencePool.Acquire<Map2DCullingData>();
        data.CullingID = cullingID;
        return data;
    }

    public void SetUserData(object? userData) => UserData = userData;

    public void SetMap2DCullingStateChangeCallback(Map2DCullingStateChangeCallback? callback) =>
        Map2DCullingStateChangeCallback = callback;

    public void SetHideTimestamp(double timestamp) => HideTimestamp = timestamp;

    public void SetIsFromLua(bool isFromLua) => IsFromLua = isFromLua;

    public override void Clear()
    {
        base.Clear();
        (CullingID, UserData, Map2DCullingStateChangeCallback, HideTimestamp, IsFromLua) = (0, null, null, 0, false);
    }
}
