/*
 * Lets scripts steer walkers through plain integers, with no state kept here between calls.
 * Adding, binding and removing go straight to the map component, and the id that comes back is
 * what the movement, speed, position and callback functions take. Those resolve the id afresh on
 * each call through FindWalker. If the id no longer finds anything, commands do nothing and
 * getters answer with a fallback, so a script gets no error for a walker that is gone.
 */
namespace Vurn.Client.Map2D;

// Adding and removing go by the id of the script's object; all else goes by the id of the walker that adding returned.
public static partial class Map2DComponentUtil
{
    /// <summary>Puts the object under the main walker, and returns the walker's id; 0 without one.</summary>
    public static int BindMainWalkerByInstanceId(int instanceID) => Map.BindMainWalkerByInstanceId(instanceID)?.InstanceId ?? 0;

    /// <summary>Unless the flag is 1 the object only stands on the cell: it gets no walker, and both answers are 0.</summary>
    public static void AddOtherWalkerByInstanceId(
        string name, int instanceID, int x, int y, int flag, ref int iSuccess, ref int componentInstanceID)
    {
        var walker = Map.AddOtherWalkerByInstanceId(name, instanceID, x, y, flag == 1);
        (iSuccess, componentInstanceID) = (ToFlag(walker is not null), walker?.InstanceId ?? 0);
    }

    /// <summary>
    /// Takes the walker's id and answers with the id of its parent object, or 0 if the map finds
    /// none.
    /// </summary>
    public static void GetOtherWalkerParentGOReturnInstanceID(int walkerID, ref int instanceID) =>
        instanceID = Map.GetOtherWalkerParentGO(walkerID)?.InstanceId ?? 0;

    public static void RemoveOtherWalkerByInstanceID(int instanceID) => Map.RemoveOtherWalkerByInstanceID(instanceID);

    /// <summary>
    /// The flag reaches the map as the raw number, unlike in AddOtherWalkerByInstanceId, where just
    /// 1 counts as true.
    /// </summary>
    public static int SetOtherWalkableByInstance(int instanceID, int flag) =>
        Map.SetOtherWalkableByInstance(instanceID, flag)?.InstanceId ?? 0;

    /// <summary>
    /// The target is a cell, in whole numbers; Map2DWalkToWorldPos takes world units instead.
    /// </summary>
    public static void Map2DWalkTo(int instanceID, int x, int y) => FindWalker(instanceID)?.WalkTo(x, y);

    public static void Map2DWalkToWorldPos(int instanceID, float x, float y) => FindWalker(instanceID)?.WalkToWorldPos(x, y);

    public static void Map2DWalkDirection(int instanceID, float x, float y) => FindWalker(instanceID)?.WalkDirection(x, y);

    public static void Map2DJumpTo(int instanceID, int x, int y) => FindWalker(instanceID)?.JumpTo(x, y);

    public static void Map2DJumpToWorldPos(int instanceID, float x, float y) => FindWalker(instanceID)?.JumpToWorldPos(x, y);

    public static void Map2DStopWalk(int instanceID) => FindWalker(instanceID)?.StopWalk();

    /// <summary>In cells a second.</summary>
    public static void Map2DSetGridWalkSpeed(int instanceID, float speed) => FindWalker(instanceID)?.SetGridWalkSpeed(speed);

    /// <summary>In world units a second.</summary>
    public static void Map2DSetUnitWalkSpeed(int instanceID, float unitWalkSpeed) =>
        FindWalker(instanceID)?.SetUnitWalkSpeed(unitWalkSpeed);

    /// <summary>
    /// A speed of 0 can also mean that the walker is gone.
    /// </summary>
    public static float Map2DGetUnitWalkSpeed(int instanceID) => FindWalker(instanceID)?.UnitWalkSpeed ?? 0;

    public static void Map2DSetIsPauseUnitWalk(int instanceID, bool isPauseWalk) =>
        FindWalker(instanceID)?.IsPauseMap2DWalk = isPauseWalk;

    public static bool Map2DGetIsPauseUnitWalk(int instanceID) => FindWalker(instanceID)?.IsPauseMap2DWalk ?? false;

    public static float GetCurPosY(int instanceID) => FindWalker(instanceID)?.CurPosY ?? 0;

    /// <summary>
    /// A missing walker gives (0, 0), which can be a real position too; GetCurV2LocalPosition gives
    /// (-1, -1) in that case.
    /// </summary>
    public static void GetCurV2Position(int instanceID, ref float fX, ref float fY) =>
        (fX, fY) = FindWalker(instanceID) is { } walker ? (walker.CurPosX, walker.CurPosY) : (0, 0);

    public static void GetCurV2LocalPosition(int instanceID, ref float fX, ref float fY)
    {
        (fX, fY) = (-1, -1);
        // Skipped for a missing walker, which is why the fallback is written first: otherwise the
        // caller's old values would stay in the ref arguments.
        FindWalker(instanceID)?.GetCurV2LocalPosition(ref fX, ref fY);
    }

    /// <summary>
    /// The map turns the walker's column and row into one cell index. A missing walker gives -1,
    /// not the 0 that other getters here fall back to.
    /// </summary>
    public static void GetMap2DWalkerCurGridPosIdx(int instanceID, ref int index) =>
        index = FindWalker(instanceID) is { } walker ? Map.GetGridIdxByGridPos(walker.CurGridX, walker.CurGridY) : -1;

    /// <summary>Empty for a walker that is gone, and nothing for one that follows no path.</summary>
    public static int[]? GetWalkingPathGrids(int instanceID) =>
        FindWalker(instanceID) is { } walker ? walker.GetWalkingPathGrids() : [];

    public static Vector2[]? GetWalkingPathPoints(int instanceID) =>
        FindWalker(instanceID) is { } walker ? walker.GetWalkingPathPoints() : [];

    /// <summary>The flags: 1 walk start, 2 walk end, 3 cell change, 4 direction change, 5 jump start, 6 jump end.</summary>
    public static void AddMap2DWalkCB(int instanceID, int flag, Map2DWalkComponent.TriggerParamsDelegate e)
    {
        // Looked up before the flag is examined, so an id of the wrong type throws even with an
        // unknown flag. A flag outside 1 to 6 matches no case and subscribes nothing, without a
        // sign to the script.
        var walker = FindWalker(instanceID);
        switch (flag)
        {
            case 1:
                walker?.Map2DWalkStart += e;
                break;
            case 2:
                walker?.Map2DWalkEnd += e;
                break;
            case 3:
                walker?.Map2DGridChange += e;
                break;
            case 4:
                walker?.Map2DDirectionChange += e;
                break;
            case 5:
                walker?.Map2DJumpStart += e;
                break;
            case 6:
                walker?.Map2DJumpEnd += e;
                break;
        }
    }

    /// <summary>
    /// The flags must stay in step with AddMap2DWalkCB: a callback added under 5 comes off just
    /// under 5. The delegate must equal the added one, with the same method and target, so a newly
    /// written lambda removes nothing.
    /// </summary>
    public static void RemoveMap2DWalkCB(int instanceID, int flag, Map2DWalkComponent.TriggerParamsDelegate e)
    {
        var walker = FindWalker(instanceID);
        switch (flag)
        {
            case 1:
                walker?.Map2DWalkStart -= e;
                break;
            case 2:
                walker?.Map2DWalkEnd -= e;
                break;
            case 3:
                walker?.Map2DGridChange -= e;
                break;
            case 4:
                walker?.Map2DDirectionChange -= e;
                break;
            case 5:
                walker?.Map2DJumpStart -= e;
                break;
            case 6:
                walker?.Map2DJumpEnd -= e;
                break;
        }
    }

    /// <summary>Walkers report every cell that they cross, however long the frame.</summary>
    public static bool IsEmitGridChangesAlongLine() => true;

    /// <summary>
    /// Separates two kinds of bad id. One that finds no object gives null, which the callers' null
    /// checks turn into a no-op or a fallback. One that finds another kind of object throws, which
    /// exposes a script that passes its own object's id where the walker's id belongs.
    /// </summary>
    private static Map2DWalkComponent? FindWalker(int instanceID) => EngineObject.FromInstanceId(instanceID) switch
    {
        null => null,
        Map2DWalkComponent walker => walker,
        var other => throw new VurnException($"The instance id {instanceID} names {other}, not a Map2DWalkComponent."),
    };
}
