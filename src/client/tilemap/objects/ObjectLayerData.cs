namespace Vurn.Client.TileMap;

/// <summary>A layer of placed scene objects, kept by chunk. A negative chunk index is refused.</summary>
public sealed class ObjectLayerData()
{
    public string layerName = "Objects";
    public string sortingLayerName = "Default";
    public int sortingOrder = 10;
    public bool enabled = true;
    public bool visible = true;

    /// <summary>Of newly placed objects, in degrees.</summary>
    public Vector3 defaultRotation;

    /// <summary>Of the layer's new materials; null stands for the sprite shader.</summary>
    public Shader? defaultShader;

    /// <summary>The templates that a tool offers for placing.</summary>
    public GameObject?[] prefabs = [];
    [Stored] private List<ObjectChunkData?> chunkObjectDataList = [];

    public ObjectLayerData(string name) : this() => layerName = name;

    /// <summary>The live list of a chunk, whose record is made if need be.</summary>
    public List<PlacedObject?>? GetChunkObjects(int chunkIndex) => EnsureChunk(chunkIndex)?.GetObjects();

    public void AddChunkObject(int chunkIndex, PlacedObject? obj) => EnsureChunk(chunkIndex)?.AddObject(obj);

    public void RemoveChunkObject(int chunkIndex, int instanceID) => FindChunk(chunkIndex)?.RemoveObject(instanceID);

    public PlacedObject? GetChunkObject(int chunkIndex, int instanceID) => FindChunk(chunkIndex)?.GetObject(instanceID);

    /// <summary>A new list, chunk by chunk.</summary>
    public List<PlacedObject> GetAllObjects() =>
        [.. chunkObjectDataList.Present().SelectMany(chunk => chunk.GetObjects().Present())];

    public void ClearChunk(int chunkIndex) => FindChunk(chunkIndex)?.Clear();

    public void DeleteChunkObjects(int chunkIndex) => ClearChunk(chunkIndex);

    public void ClearAllChunks() => chunkObjectDataList.ForEach(chunk => chunk?.Clear());

    /// <summary>Later chunks move down by one.</summary>
    public void RemoveChunkData(int chunkIndex) => chunkObjectDataList.TryRemoveAt(chunkIndex);

    private ObjectChunkData? FindChunk(int chunkIndex) => chunkObjectDataList.ElementAtOrDefault(chunkIndex);

    private ObjectChunkData? EnsureChunk(int chunkIndex) => chunkIndex < 0 ? null : chunkObjectDataList.GetOrCreate(chunkIndex);
}
