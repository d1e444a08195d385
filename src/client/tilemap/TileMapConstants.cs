namespace Vurn.Client.TileMap;

/// <summary>The name of baked chunks, and the cell offsets of the eight screen directions, in reading order.</summary>
public static class TileMapConstants
{
    public const string CHUNK_NAME_PREFIX = "Chunk_";

    public static readonly Vector2Int[] NeighborDirections =
        [new(-1, 1), new(0, 1), new(1, 1), new(-1, 0), new(1, 0), new(-1, -1), new(0, -1), new(1, -1)];

    public static readonly Vector2Int[] IsometricNeighborDirections =
        [new(0, 1), new(1, 1), new(1, 0), new(-1, 1), new(1, -1), new(-1, 0), new(-1, -1), new(0, -1)];
}
