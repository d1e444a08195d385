/*
 * Exercises how the map keeps its chunks consistent when they are removed, cleared, reordered,
 * scaled or cleaned up. Chunks are known by index, and cells, ground tiles, placed objects and the
 * display order all refer to that index, so a removal has to renumber them together. Tests build a
 * map with AddChunk and the setters, perform one operation and read the outcome through the
 * getters.
 */
namespace Vurn.Client.Tests;

public sealed class TileMapChunkTests : TileMapTestBase
{
    [Fact]
    public void Removing_a_chunk_takes_its_content_and_renumbers_the_rest()
    {
        Map.AddGroundLayer("ground");
        Map.AddObjectLayer("objects");
        for (int i = 0; i < 4; i++)
        {
            AddChunk((i, 0));
            // All four tiles share one position and are told apart by chunk, so sprites 10 to 13
            // show later which chunk ended up where.
            Map.SetGroundLayerTile(0, i, CenterOf(0, 0), 10 + i);
            Map.AddObjectToLayer(0, i, new() { instanceID = i });
        }

        Map.SetChunkDisplayOrder([3, 1, 0, 2]);
        // Index 4 is past the end and must change nothing.
        Map.RemoveChunk(4);
        Map.RemoveChunk(1);

        // Taking 1 out of 3, 1, 0, 2 leaves 3, 0, 2, and indices above 1 then drop by one: 2, 0,
        // 1.
        Assert.Equal([2, 0, 1], Map.GetChunkDisplayOrder());
        Assert.Equal(new() { [new(0, 0)] = 0, [new(2, 0)] = 1, [new(3, 0)] = 2 }, Map.GetTileChunkData());
        Assert.Equal(-1, Map.GetTile(new(1, 0)));
        Assert.Equal([10, 12, 13], Enumerable.Range(0, 3).Select(i => Map.GetGroundLayerTile(0, i, CenterOf(0, 0))));
        // Object 1 went with its chunk and is not found, which gives -1.
        Assert.Equal([0, -1, 1, 2], Enumerable.Range(0, 4).Select(id => Map.FindObjectByInstanceID(id).chunkIndex));
    }

    [Fact]
    public void A_chunk_without_cells_hands_its_ground_tiles_to_the_owner_or_the_nearest()
    {
        AddChunk((10, 10));
        AddChunk();
        AddChunk((20, 10));
        Map.AddGroundLayer("ground");
        // Chunk 1 has no cells of its own. This tile lies on a cell of chunk 2, while the next
        // lies on nobody's cell, 2 cells from chunk 0 and 8 from chunk 2.
        Map.SetGroundLayerTileInfo(0, 1, CenterOf(20, 10), 1, new(2, 2), 30);
        Map.SetGroundLayerTile(0, 1, CenterOf(12, 10), 2);

        Map.RemoveChunk(1);

        // Chunk 2 has become chunk 1 by now. Scale and rotation must move with the tile, not just
        // its sprite index.
        var owned = Assert.Single(Map.GetGroundLayer(0)!.GetAllChunkTiles(1)).tileInfo;
        Assert.Equal((1, new Vector2(2, 2), 30f), (owned.spriteIndex, owned.scale, owned.rotation));
        Assert.Equal(new() { [CenterOf(12, 10)] = 2 }, Map.GetGroundLayerChunkTileData(0, 0));
    }

    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 0)]
    public void Clearing_the_chunks_removes_or_frees_their_tiles_and_keeps_their_scales(bool removeTiles, int spriteAfterwards)
    {
        AddChunk();
        Map.SetTileWithScale(new(1, 1), 0, 0, new(2, 2));
        // Set without a chunk, so it survives both ways of clearing.
        Map.SetTile(new(2, 2), 7);

        Map.ClearAllChunks(removeTiles);
        AddChunk();

        Assert.Equal((spriteAfterwards, 7), (Map.GetTile(new(1, 1)), Map.GetTile(new(2, 2))));
        Assert.Equal(new Vector2(2, 2), Map.GetTileScale(new(1, 1)));
        // The new chunk gets index 0 again, and freed tiles must not fall to it because of their
        // old index.
        Assert.Empty(Map.GetChunkTileData(0));
    }

    [Fact]
    public void The_display_order_ignores_what_does_not_fit_and_starts_anew_with_each_new_chunk()
    {
        AddChunk();
        AddChunk();
        Map.SwapChunkDisplayOrder(0, 1);
        Map.SwapChunkDisplayOrder(0, 2);
        Map.SetChunkDisplayOrder([0]);
        // The first swap holds. The second names a position that does not exist, and the list is
        // shorter than the chunk count, so both are ignored. Lookup outside the order returns the
        // index it was given.
        Assert.Equal([-1, 1, 0, 2], Enumerable.Range(-1, 4).Select(Map.GetChunkOriginalIndex));

        AddChunk();
        Assert.Equal([0, 1, 2], Map.GetChunkDisplayOrder());
    }

    [Fact]
    public void A_chunk_takes_the_maps_sprite_scale_until_it_has_its_own()
    {
        AddChunk();
        AddChunk();
        // Index -1 addresses the map's own scale; index 2 matches no chunk and is ignored.
        Map.SetChunkSpriteScale(-1, new(2, 3));
        Map.SetChunkSpriteScale(1, new(1, 1.001f));
        Map.SetChunkSpriteScale(2, new(9, 9));

        Assert.Equal([new Vector2(2, 3), new(1, 1.001f), new(2, 3)], Enumerable.Range(0, 3).Select(Map.GetChunkSpriteScale));
        Assert.Equal(1, Map.spriteScale.Z);
    }

    [Fact]
    public void Cleaning_up_erases_every_tile_that_cannot_be_drawn()
    {
        AddChunk();
        var texture = new Texture2D(4, 4);
        Map.chunks[0]!.sprites = [new Sprite(texture), null, new Sprite(), new Sprite(texture)];
        // The list still holds the destroyed sprite, which must count as missing although the
        // entry is not null.
        EngineObject.DestroyImmediate(Map.chunks[0]!.sprites[3]);
        for (int sprite = 0; sprite < 5; sprite++)
            Map.SetTile(new(sprite, 0), sprite, 0);
        // Belongs to no chunk and so has no sprite list to draw from. It is the fifth tile erased,
        // after sprites 1 to 4.
        Map.SetTile(new(0, 1), 0);

        Assert.Equal(5, Map.ValidateAndCleanupInvalidTiles());
        Assert.Equal([new Vector2Int(0, 0)], Map.GetTileData().Keys);
    }

    [Fact]
    public void The_reference_width_is_the_first_sprites_rounded_to_even()
    {
        Map.GetGroundLayer(Map.AddGroundLayer("ground"))!.SetSprite(2, new Sprite { Rect = new(0, 0, 65.5f, 1) });
        Map.RefreshReferenceTilePixelSize();
        Assert.Equal(66, Map.referenceTilePixelWidth);

        AddChunk();
        // A chunk's sprite goes before a ground layer's, and the null is skipped. 64.5 becomes 64
        // where rounding halves up would give 65.
        Map.chunks[0]!.sprites = [null, new Sprite { Rect = new(0, 0, 64.5f, 1) }];
        Map.RefreshReferenceTilePixelSize();
        Assert.Equal(64, Map.referenceTilePixelWidth);
    }
}
