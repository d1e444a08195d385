namespace Vurn.Client.TileMap;

/// <summary>What a baked map carries into the scene, on its root object: its grid and the bounds of its chunks.</summary>
public sealed class TileMapConfig : Behaviour
{
    public Vector2Int gridSize;
    public float cellSize;
    public TileMapData.LayoutType layout;
    public Vector3 cellScale;

    /// <summary>The grid's centre, relative to this object's world position.</summary>
    public Vector3 center;

    /// <summary>One entry for each chunk, by its index.</summary>
    public List<ChunkBoundsData> chunkBoundsList = [];

    // Where a baking tool found the map and put its meshes.
    public string tileMapDataFileName = "";
    public string meshAssetsPath = "";
    public string groundLayersAssetsPath = "";
}

/// <summary>The cells that a baked chunk covers, and its box if that is known.</summary>
public sealed class ChunkBoundsData()
{
    public RectInt bounds;

    /// <summary>Relative to the map's root object.</summary>
    public Bounds worldBounds;
    public bool hasWorldBounds;

    public ChunkBoundsData(RectInt bounds) : this() => this.bounds = bounds;

    public ChunkBoundsData(RectInt bounds, Bounds worldBounds) : this(bounds)
    {
        this.worldBounds = worldBounds;
        hasWorldBounds = true;
    }
}
