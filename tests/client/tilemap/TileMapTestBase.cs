using Vurn.Client.TileMap;

namespace Vurn.Client.Tests;

/// <summary>A game with an empty map of 100 by 100 cells, each 1 by 0.5 units.</summary>
public abstract class TileMapTestBase : IDisposable
{
    protected TileMapTestBase()
    {
        TypeRegistry.Add(typeof(TileMapData).Assembly);
        Map = DataAsset.Create<TileMapData>();
    }

    protected TestGame Game { get; } = new();

    protected TileMapData Map { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds a chunk whose cells all have sprite 0.</summary>
    protected void AddChunk(params (int X, int Y)[] cells)
    {
        Map.AddChunk($"chunk {Map.chunks.Count}");
        foreach (var (x, y) in cells)
            Map.SetTile(new Vector2Int(x, y), 0, Map.chunks.Count - 1);
    }

    protected Vector2 CenterOf(int x, int y) =>
        TileMapCoordinateConverter.GridToWorldCenter(new Vector2Int(x, y), Map).AsVector2();
}
