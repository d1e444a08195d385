namespace Vurn.Client.TileMap;

/// <summary>A scene object that was placed on the map.</summary>
public sealed class PlacedObject
{
    public Vector2Int gridPosition;
    public Vector3 worldPosition;

    /// <summary>Names the template, in whatever way the placing tool chooses.</summary>
    public string prefabGUID = "";
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;

    /// <summary>Of the scene object that the tool made for it; -1 for none.</summary>
    public int instanceID = -1;
}

/// <summary>The objects of one chunk of an object layer.</summary>
public sealed class ObjectChunkData
{
    [Stored] private List<PlacedObject?> objects = [];

    private Dictionary<int, PlacedObject>? objectDict;

    /// <summary>The live list.</summary>
    public List<PlacedObject?> GetObjects() => objects;

    public int GetObjectCount() => objects.Count;

    public PlacedObject? GetObject(int instanceID) => GetObjectDict().GetValueOrDefault(instanceID);

    public PlacedObject? GetObjectByIndex(int index) => objects.ElementAtOrDefault(index);

    /// <summary>An object takes the place of one with the same instance id.</summary>
    public void AddObject(PlacedObject? obj)
    {
        if (obj is null)
            return;

        if (!GetObjectDict().ContainsKey(obj.instanceID))
        {
            objects.Add(obj);
            SyncToSerialized();
        }
        else if (objects.FindIndex(listed => listed?.instanceID == obj.instanceID) is >= 0 and int index)
        {
            objects[index] = obj;
            GetObjectDict()[obj.instanceID] = obj;
        }
    }

    /// <summary>With -1, removes every object that has no instance id.</summary>
    public void RemoveObject(int instanceID)
    {
        objects.RemoveAll(listed => listed?.instanceID == instanceID);
        SyncToSerialized();
    }

    public void Clear()
    {
        objects.Clear();
        SyncToSerialized();
    }

    /// <summary>Drops the lookup map, so that its next use builds it from the list.</summary>
    public void OnEnable() => objectDict = null;

    // The list is the stored form already, so only the lookup map can be behind.
    private void SyncToSerialized() => objectDict = null;

    private Dictionary<int, PlacedObject> GetObjectDict()
    {
        if (objectDict is not null)
            return objectDict;

        objectDict = [];
        foreach (var obj in objects.Present().Where(obj => obj.instanceID >= 0))
            objectDict[obj.instanceID] = obj;
        return objectDict;
    }
}
