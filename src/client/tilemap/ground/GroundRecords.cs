namespace Vurn.Client.TileMap;

/// <summary>One of the sprites that a ground layer's tiles index.</summary>
public sealed class GroundSpriteData()
{
    public Sprite? sprite;
    public Vector2 scale = Vector2.One;

    public GroundSpriteData(Sprite? sprite, Vector2 scale) : this()
    {
        this.sprite = sprite;
        this.scale = scale;
    }
}

/// <summary>A sprite of the random brush, and how often it is picked.</summary>
public sealed class RandomSpriteEntry()
{
    public int spriteIndex = -1;
    public float weight = 1;
    public Vector2 scale = Vector2.One;

    public RandomSpriteEntry(int index, float weight, Vector2? scale = null) : this()
    {
        spriteIndex = index;
        this.weight = weight;
        this.scale = scale ?? Vector2.One;
    }
}

/// <summary>One sprite placed on a ground layer.</summary>
public sealed class GroundTileInfo()
{
    public int spriteIndex = -1;
    public Vector2 scale = Vector2.One;

    /// <summary>In degrees, counter-clockwise.</summary>
    public float rotation;
    public Vector2 worldPosition;

    /// <summary>Higher for a tile that was placed later in its chunk.</summary>
    public int placementOrder;

    public GroundTileInfo(int spriteIdx) : this() => spriteIndex = spriteIdx;

    public GroundTileInfo(int spriteIdx, Vector2 scale, float rotation, Vector2 worldPosition = default, int order = 0)
        : this(spriteIdx)
    {
        this.scale = scale;
        this.rotation = rotation;
        this.worldPosition = worldPosition;
        placementOrder = order;
    }
}

/// <summary>A ground tile that a query over all layers found, and where it is kept.</summary>
public readonly record struct GroundTileHit(
    int layerIndex, int chunkIndex, GroundTileInfo tileInfo, int sortingOrder, Vector2 worldPosition);
