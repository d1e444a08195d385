namespace Vurn.Client.TileMap;

// The layers of placed scene objects. The lookup by instance id is only a hint, which is checked whenever it is used.
public sealed partial class TileMapData
{
    private const int ObjectLayerOrderStep = 10;

    private Dictionary<int, (int layerIndex, int chunkIndex)> ObjectLocations => instanceIDToLocationCache ??= [];

    // A map without chunks keeps its objects in chunk 0.
    private IEnumerable<int> ObjectChunkIndices => Enumerable.Range(0, Math.Max(chunks.Count, 1));

    /// <summary>Adds a layer in front of the tiles and the other object layers, and returns its index.</summary>
    public int AddObjectLayer(string layerName)
    {
        int front = objectLayers.Present().Select(layer => layer.sortingOrder).Append(sortingOrder).Max();
        objectLayers.Add(new ObjectLayerData(layerName)
        {
            sortingLayerName = sortingLayerName,
            sortingOrder = front + ObjectLayerOrderStep,
        });
        return objectLayers.Count - 1;
    }

    public void RemoveObjectLayer(int layerIndex) => objectLayers.TryRemoveAt(layerIndex);

    public ObjectLayerData? GetObjectLayer(int layerIndex) => objectLayers.ElementAtOrDefault(layerIndex);

    public void ClearObjectLayer(int layerIndex) => GetObjectLayer(layerIndex)?.ClearAllChunks();

    /// <summary>A negative chunk index stands for the chunk under the object, or else for chunk 0.</summary>
    public void AddObjectToLayer(int layerIndex, int chunkIndex, PlacedObject? obj)
    {
        if (obj is null || GetObjectLayer(layerIndex) is not { } layer)
            return;

        if (chunkIndex < 0)
            chunkIndex = Math.Max(GetChunkIndexForWorldPosition(obj.worldPosition.AsVector2()), 0);
        layer.AddChunkObject(chunkIndex, obj);
        UpdateInstanceIDCache(obj.instanceID, layerIndex, chunkIndex);
    }

    /// <summary>A negative chunk index looks for the object in every chunk of the layer.</summary>
    public void RemoveObjectFromLayer(int layerIndex, int chunkIndex, int instanceID)
    {
        if (instanceID < 0 || GetObjectLayer(layerIndex) is not { } layer)
            return;

        if (chunkIndex < 0)
        {
            var found = FindObjectByInstanceID(instanceID);
            chunkIndex = found.layerIndex == layerIndex ? found.chunkIndex : FindChunkOfObject(layerIndex, instanceID);
            if (chunkIndex < 0)
                return;
        }

        layer.RemoveChunkObject(chunkIndex, instanceID);
        ObjectLocations.Remove(instanceID);
    }

    /// <summary>All three are -1 when no layer holds the object.</summary>
    public (int layerIndex, int chunkIndex, int instanceID) FindObjectByInstanceID(int instanceID)
    {
        if (ObjectLocations.TryGetValue(instanceID, out var known) && HoldsObject(known.layerIndex, known.chunkIndex, instanceID))
            return (known.layerIndex, known.chunkIndex, instanceID);

        ObjectLocations.Remove(instanceID);
        for (int layerIndex = 0; layerIndex < objectLayers.Count; layerIndex++)
        {
            if (FindChunkOfObject(layerIndex, instanceID) is >= 0 and int chunkIndex)
            {
                UpdateInstanceIDCache(instanceID, layerIndex, chunkIndex);
                return (layerIndex, chunkIndex, instanceID);
            }
        }

        return (-1, -1, -1);
    }

    public void UpdateInstanceIDCache(int instanceID, int layerIndex, int chunkIndex)
    {
        if (instanceID >= 0)
            ObjectLocations[instanceID] = (layerIndex, chunkIndex);
    }

    /// <summary>Of two objects with one instance id, the later is found from now on.</summary>
    public void RebuildInstanceIDCache()
    {
        ObjectLocations.Clear();
        foreach (var (layerIndex, layer) in objectLayers.Index())
        {
            foreach (int chunkIndex in ObjectChunkIndices)
            {
                foreach (var obj in layer?.GetChunkObjects(chunkIndex)?.Present() ?? [])
                    UpdateInstanceIDCache(obj.instanceID, layerIndex, chunkIndex);
            }
        }
    }

    private bool HoldsObject(int layerIndex, int chunkIndex, int instanceID) =>
        GetObjectLayer(layerIndex)?.GetChunkObject(chunkIndex, instanceID) is not null;

    private int FindChunkOfObject(int layerIndex, int instanceID) =>
        ObjectChunkIndices.FirstOrDefault(chunkIndex => HoldsObject(layerIndex, chunkIndex, instanceID), -1);
}
