namespace Vurn.Client.TileMap;

/// <summary>A chunked tile map with its ground and object layers, as tools edit it and the mesh generator bakes it.</summary>
/// <remarks>An index that names nothing makes an operation do nothing, or return its neutral value.</remarks>
public sealed partial class TileMapData : DataAsset
{
    public enum LayoutType
    {
        Rectangle,
        Isometric,
    }

    // The stored fields are the file format, and stand together in the order in which they are written.
    public Vector2Int gridSize = new(100, 100);

    /// <summary>The side of a cell in world units, before <see cref="cellScale"/>.</summary>
    public float cellSize = 1;
    public LayoutType layout;
    public Vector3 cellScale = new(1, 0.5f, 1);

    /// <summary>For the chunks that have no scale of their own.</summary>
    public Vector3 spriteScale = Vector3.One;
    public Vector3 center;

    /// <summary>When above 0, every sprite is baked as large as one that is this many pixels wide.</summary>
    public int referenceTilePixelWidth;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Whether baked meshes carry world positions in their second UV channel.</summary>
    public bool enableFlowmap;
    public int flowmapLUTPixelsPerTile = 16;
    public FilterMode flowmapLUTFilterMode = FilterMode.Point;
    public TextureWrapMode flowmapLUTWrapMode = TextureWrapMode.Clamp;
    public List<TileMapChunk?> chunks = [];
    [Stored] private List<int> chunkDisplayOrder = [];
    public bool enableAutoTiling;
    public List<RuleTileSet?> ruleTileSets = [];
    public List<ObjectLayerData?> objectLayers = [];
    public List<GroundLayerData?> groundLayers = [];

    /// <summary>The file name of exported meshes; empty stands for "TileMap".</summary>
    public string exportFileName = "";
    [Stored] private List<Vector2Int> tileKeys = [];
    [Stored] private List<int> tileValues = [];
    [Stored] private List<int> tileChunkIndices = [];
    [Stored] private List<Vector2> tileScales = [];

    private Dictionary<Vector2Int, int>? tileDataDict;
    private Dictionary<Vector2Int, int>? tileChunkDict;
    private Dictionary<Vector2Int, Vector2>? tileScaleDict;
    private Dictionary<int, (int layerIndex, int chunkIndex)>? instanceIDToLocationCache;

    /// <summary>Takes the reference width from the first sprite of the chunks, or else of the ground layers.</summary>
    public void RefreshReferenceTilePixelSize() =>
        referenceTilePixelWidth = (int)MathF.Round(GetFirstValidSprite()?.Rect.Width ?? 0);

    protected override void OnEnable()
    {
        tileDataDict = null;
        tileChunkDict = null;
        tileScaleDict = null;
        EnsureChunkDisplayOrder();
        EnsureGroundLayerSortingOrder();
    }

    private Sprite? GetFirstValidSprite() => chunks
        .SelectMany(chunk => chunk?.sprites ?? [])
        .Concat(groundLayers.SelectMany(layer => layer?.GetSprites() ?? []))
        .FirstOrDefault(sprite => sprite.IsAlive());
}
