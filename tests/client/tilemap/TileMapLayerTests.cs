/*
 * Checks how ground tiles and placed objects are stored in layers, split by chunk, and found
 * again. Two tests work on a chunk's data alone; the others go through Map, where a chunk index of
 * -1 leaves the chunk to be worked out or searched for.
 */
using Vurn.Client.TileMap;

namespace Vurn.Client.Tests;

public sealed class TileMapLayerTests : TileMapTestBase
{
    [Fact]
    public void A_rewritten_ground_tile_becomes_the_last_placed()
    {
        // Placement orders count up from 1 and are not reused: the writes to 0, 1, 2, 0 take 1 to
        // 4, and the second write to 0 drops its order 1. Sprite -1 removes a tile. The list and
        // the dictionary must still agree after OnEnable.
        var chunk = new GroundChunkTileData();
        foreach (int x in (int[])[0, 1, 2, 0])
            chunk.SetTile(new(x, 0), x);
        chunk.SetTile(new(1, 0), -1);

        chunk.OnEnable();

        Assert.Equal(
            [(2f, 3), (0f, 4)], chunk.GetAllTiles().Select(tile => (tile.worldPosition.X, tile.tileInfo.placementOrder)));
        Assert.Equal(new() { [new(2, 0)] = 2, [new(0, 0)] = 0 }, chunk.GetTileData());
    }

    [Fact]
    public void Ground_tiles_are_found_across_chunks()
    {
        AddChunk();
        AddChunk();
        Map.AddGroundLayer("ground");
        Map.SetGroundLayerTile(0, -1, new(-1, 0), 5);
        Map.SetGroundLayerTile(0, 1, new(1, 0), 6);
        // Layer 3 does not exist, so this is ignored; otherwise a tile at the origin would spoil
        // the searches below.
        Map.SetGroundLayerTile(3, 0, new(0, 0), 7);

        Assert.Equal(6, Map.GetGroundLayerTileInfo(0, -1, new(1, 0))?.spriteIndex);
        Assert.Null(Map.GetGroundLayerTileInfo(0, 0, new(1, 0)));
        // Both tiles are exactly 1 away, which a reach of 1 does not find. With 2 they tie and the
        // one placed first is returned, until a shift of 0.1 brings the other nearer.
        Assert.Null(Map.GetGroundLayerTileInfoNearPosition(0, -1, Vector2.Zero, 1));
        Assert.Equal(5, Map.GetGroundLayerTileInfoNearPosition(0, -1, Vector2.Zero, 2)?.spriteIndex);
        Assert.Equal(6, Map.GetGroundLayerTileInfoNearPosition(0, -1, new(0.1f, 0), 2)?.spriteIndex);

        Map.ClearGroundLayer(0);
        Assert.Empty(Map.GetGroundLayer(0)!.GetAllTiles());
    }

    [Fact]
    public void The_tiles_at_a_position_come_front_layer_first_without_hidden_layers()
    {
        AddChunk();
        for (int layer = 0; layer < 4; layer++)
        {
            Map.AddGroundLayer("ground");
            Map.SetGroundLayerTile(layer, 0, new(1, 0), 10 * layer);
            Map.SetGroundLayerTile(layer, 0, new(0, 0), 10 * layer + 1);
            Map.SetGroundLayerTile(layer, 0, new(1.01f, 0), 99);
        }

        Map.groundLayers[2]!.visible = false;
        // Removal closes the gap in the sorting orders, so the former layers 1 and 3 now have 0
        // and 2.
        Map.RemoveGroundLayer(0);

        // Here a distance equal to the reach counts, while 1.01 is too far. Within a layer the
        // tiles come in the order of placing, not by distance.
        var hits = Map.GetAllGroundLayerTilesAtWorldPosition(Vector2.Zero, 1);
        Assert.Equal([(2, 30), (2, 31), (0, 10), (0, 11)], hits.Select(hit => (hit.sortingOrder, hit.tileInfo.spriteIndex)));
    }

    [Fact]
    public void A_new_object_layer_lies_in_front_of_all_others()
    {
        Map.AddObjectLayer("first");
        Map.GetObjectLayer(Map.AddObjectLayer("second"))!.sortingOrder = 25;
        Map.AddObjectLayer("third");

        // A new layer is put 10 above the one in front: 25 + 10 = 35.
        Assert.Equal([10, 25, 35], Map.objectLayers.Select(layer => layer!.sortingOrder));
    }

    [Fact]
    public void An_object_replaces_the_one_with_its_id_and_those_without_an_id_go_together()
    {
        var chunk = new ObjectChunkData();
        PlacedObject[] placed = [new() { instanceID = 3 }, new(), new(), new() { instanceID = 3 }];
        Array.ForEach(placed, chunk.AddObject);
        // The replacement takes over the place of the old object in the list instead of going to
        // the end.
        Assert.Equal([placed[3], placed[1], placed[2]], chunk.GetObjects());

        // An object without an id has -1, so this one call removes both.
        chunk.RemoveObject(-1);
        Assert.Same(chunk.GetObject(3), Assert.Single(chunk.GetObjects()));
    }

    [Fact]
    public void An_object_goes_to_the_chunk_under_it_and_is_found_wherever_it_has_moved()
    {
        AddChunk();
        AddChunk((5, 5));
        Map.AddObjectLayer("first");
        Map.AddObjectLayer("second");
        var tree = new PlacedObject { instanceID = 8, worldPosition = CenterOf(5, 5).AsVector3() };
        Map.AddObjectToLayer(1, -1, tree);
        // No tile lies under this object, so it falls back to chunk 0.
        Map.AddObjectToLayer(1, -1, new PlacedObject { instanceID = 9 });
        Assert.Equal(((1, 1, 8), (1, 0, 9)), (Map.FindObjectByInstanceID(8), Map.FindObjectByInstanceID(9)));

        Map.objectLayers[1]!.RemoveChunkObject(1, 8);
        // The tree's position still points to chunk 1, so removal with -1 has to search the chunks
        // instead of trusting the position.
        Map.objectLayers[0]!.AddChunkObject(0, tree);
        // Layer 1 no longer holds the tree, and the copy in layer 0 must survive this.
        Map.RemoveObjectFromLayer(1, -1, 8);
        Assert.Equal((0, 0, 8), Map.FindObjectByInstanceID(8));

        Map.RemoveObjectFromLayer(0, -1, 8);
        Assert.Equal((-1, -1, -1), Map.FindObjectByInstanceID(8));
    }
}
