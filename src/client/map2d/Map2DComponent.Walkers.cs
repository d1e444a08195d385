namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent
{
    private Map2DWalkerManager Walkers => Context.Map2DWalkerManager;

    /// <summary>Puts the object under the main walker, and returns that; a missing object is not placed.</summary>
    [Scriptable]
    public Map2DWalkComponent? BindMainWalker(GameObject? walker) => Walkers.BindMainWalker(walker);

    [Scriptable]
    public Map2DWalkComponent? BindMainWalkerByInstanceId(int instanceID) => BindMainWalker(Resolve(instanceID));

    /// <summary>Puts the object under a new holder on a cell, and returns the holder's walker if it can walk.</summary>
    [Scriptable]
    public Map2DWalkComponent? AddOtherWalker(
        string walkerName, GameObject? walker, int bornGridX, int bornGridY, bool canWalkable) =>
        Walkers.AddOtherWalker(walkerName, walker, bornGridX, bornGridY, canWalkable);

    [Scriptable]
    public Map2DWalkComponent? AddOtherWalkerByInstanceId(
        string walkerName, int instanceID, int bornGridX, int bornGridY, bool canWalkable) =>
        AddOtherWalker(walkerName, Resolve(instanceID), bornGridX, bornGridY, canWalkable);

    /// <summary>The holder of the object with this instance id.</summary>
    [Scriptable]
    public GameObject? GetOtherWalkerParentGO(int walkerID) => Walkers.GetOtherWalkerParentGO(walkerID);

    /// <summary>Destroys the holder. The object stays, at the top of the scene.</summary>
    [Scriptable]
    public void RemoveOtherWalker(GameObject? walker) => Walkers.RemoveOtherWalker(walker);

    [Scriptable]
    public void RemoveOtherWalkerByInstanceID(int instanceID) => RemoveOtherWalker(Resolve(instanceID));

    [Scriptable]
    public Map2DWalkComponent? SetOtherWalkable(GameObject? walker, bool canWalkable) =>
        Walkers.SetOtherWalkable(walker, canWalkable);

    [Scriptable]
    public Map2DWalkComponent? SetOtherWalkableByInstance(int instanceID, int flag) =>
        SetOtherWalkable(Resolve(instanceID), flag == 1);

    /// <summary>The centres of the cells from one world position to another; nothing without a way or a map.</summary>
    [Scriptable]
    public Vector2[]? FindPath(Vector2 startPos, Vector2 endPos) =>
        Data.GridFlags is null ? null : Context.Map2DFindPathManager.FindPath(startPos.X, startPos.Y, endPos.X, endPos.Y);
}
