/*
 * Passes script calls about the map as a whole to the one Map2DComponent: loading and resetting,
 * listening for load results, and managing culling rectangles. It keeps no state of its own.
 */
namespace Vurn.Client.Map2D;

/// <summary>The 2D map for scripts, in plain values: instance ids for objects, and 1 and 0 for flags.</summary>
[Scriptable(AllMembers = true)]
public static partial class Map2DComponentUtil
{
    /// <summary>
    /// Looked up on each use and not cached, so no reference to an earlier component can linger
    /// here.
    /// </summary>
    private static Map2DComponent Map => GameEntry.Require<Map2DComponent>();

    /// <summary>The camera is bound if the flag is 1. The result goes to the load callbacks.</summary>
    public static void LoadMap2D(int iBornPosX, int iBornPosY, int flag) => Map.LoadMap2D(iBornPosX, iBornPosY, flag == 1);

    public static void ResetMap2D() => Map.ResetMap2D();

    /// <summary>
    /// Add listeners before calling LoadMap2D, as an event reaches just those subscribed when it is
    /// raised.
    /// </summary>
    public static void AddLoadMapSuccessCB(Map2DComponent.TriggerNotParamsDelegate e) => Map.LoadMap2DSuccess += e;

    public static void RemoveLoadMapSuccessCB(Map2DComponent.TriggerNotParamsDelegate e) => Map.LoadMap2DSuccess -= e;

    public static void AddLoadMapFailCB(Map2DComponent.TriggerNotParamsDelegate e) => Map.LoadMap2DFailure += e;

    public static void RemoveLoadMapFailCB(Map2DComponent.TriggerNotParamsDelegate e) => Map.LoadMap2DFailure -= e;

    public static void AddMap2DFromLuaCullingStateChange(Map2DComponent.TriggerCullingStateChangeDelegate e) =>
        Map.Map2DFromLuaCullingStateChange += e;

    public static void RemoveMap2DFromLuaCullingStateChange(Map2DComponent.TriggerCullingStateChangeDelegate e) =>
        Map.Map2DFromLuaCullingStateChange -= e;

    /// <summary>
    /// The returned id is the cullid that RefreshCullingData and RemoveCullingData expect, so the
    /// script has to keep it.
    /// </summary>
    public static int AddCullingDataFromLua(float leftBottomX, float leftBottomY, float rightTopX, float rightTopY) =>
        Map.AddCullingDataFromLua(leftBottomX, leftBottomY, rightTopX, rightTopY);

    public static void RefreshCullingData(int cullid, float leftBottomX, float leftBottomY, float rightTopX, float rightTopY) =>
        Map.RefreshCullingData(cullid, leftBottomX, leftBottomY, rightTopX, rightTopY);

    public static void RemoveCullingData(int cullid) => Map.RemoveCullingData(cullid);
}
