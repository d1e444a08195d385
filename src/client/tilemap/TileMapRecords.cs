namespace Vurn.Client.TileMap;

/// <summary>A part of a tile map that is baked into one mesh, with the sprites that its tiles index.</summary>
public sealed class TileMapChunk()
{
    public string name = "New Chunk";
    public bool visible = true;
    public Sprite?[] sprites = [];

    /// <summary>(1, 1) means that the map's own sprite scale applies.</summary>
    public Vector2 spriteScale = Vector2.One;

    public TileMapChunk(string chunkName) : this() => name = chunkName;
}

/// <summary>Auto-tiling rules, in the order in which they are tried.</summary>
public sealed class RuleTileSet()
{
    public string setName = "新规则集合";
    public List<TileRule?> rules = [];
    public int defaultSpriteIndex;
    public int associatedChunkIndex = -1;

    public RuleTileSet(string name) : this() => setName = name;
}

/// <summary>The sprite for a tile whose eight neighbours are as the rule asks.</summary>
public sealed class TileRule()
{
    public string ruleName = "新规则";

    /// <summary>For each screen direction: 0 anything, 1 a tile of the same type, 2 no such tile.</summary>
    public int[] neighbors = new int[8];
    public int spriteIndex;

    public TileRule(string name, int[]? neighborStates, int sprite) : this()
    {
        ruleName = name;
        spriteIndex = sprite;
        if (neighborStates?.Length == neighbors.Length)
            neighborStates.CopyTo(neighbors, 0);
    }
}
