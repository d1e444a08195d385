/*
 * Checks that a map written to an asset file comes back the same, and how the loader treats files
 * that are incomplete or malformed. The first test fills a map, saves it, relaunches the game,
 * loads it and saves it again to compare the text. The others pass JSON members to Load, which
 * wraps them in a map file and steps the game until the request is done. Gaps in lists are filled
 * with defaults and reported nowhere, while malformed input yields null and one error.
 */
using Vurn.Client.TileMap;

namespace Vurn.Client.Tests;

public sealed class TileMapFileTests : TileMapTestBase
{
    private const string MapPath = "Assets/Resources/map.asset";

    [Fact]
    public void A_map_survives_a_save_and_a_load_in_another_run()
    {
        // The image and the prefab must exist as files, because the map refers to them as assets
        // and they have to be found again after the relaunch.
        Game.Files.Write("Assets/Resources/sheet.png", new ImageData(8, 8).EncodeToPng());
        Game.Files.Write("Assets/Resources/tree.prefab", "{}");
        var sheet = Resources.Load<Sprite>("sheet");
        (Map.layout, Map.center) = (TileMapData.LayoutType.Isometric, new(1, 2, 3));
        (Map.cellScale, Map.spriteScale) = (new(2, 1, 1), new(3, 3, 1));
        (Map.sortingLayerName, Map.sortingOrder, Map.exportFileName, Map.enableFlowmap) = ("Sky", 4, "Meadow", true);
        (Map.flowmapLUTFilterMode, Map.flowmapLUTWrapMode) = (FilterMode.Bilinear, TextureWrapMode.Repeat);
        AddChunk((1, 1), (9, 9));
        AddChunk();
        Map.chunks[1]!.sprites = [null, sheet];
        // Puts the order at 1, 0, so that a loader falling back to the default order would be
        // noticed.
        Map.SwapChunkDisplayOrder(0, 1);
        Map.SetTileWithScale(new(2, -3), 1, 1, new(-1, 2));
        Map.SetTile(new(4, 4), 3);
        // Sprite -1 erases the cell that chunk 0 was given above, so neither the tile nor its
        // place in the chunk may reappear after loading.
        Map.SetTile(new(9, 9), -1);
        Map.AddRuleTileSet("岸");
        Map.ruleTileSets[0]!.rules.Add(new TileRule("edge", [0, 1, 2, 0, 0, 0, 0, 1], 5));
        var stones = Map.GetGroundLayer(Map.AddGroundLayer("stones"))!;
        stones.SetSprite(1, sheet);
        (stones.brushRadius, stones.randomSpriteList) = (3, [new(1, 0.5f, new Vector2(2, 2))]);
        stones.AddRuleTileSet("石");
        // Neither 0.1 nor 1/3 has an exact float, and the tile is looked up by this position after
        // loading, so the text must keep the full precision.
        Map.SetGroundLayerTileInfo(0, 1, new(0.1f, 1 / 3f), 1, new(2, 3), 45);
        var trees = Map.GetObjectLayer(Map.AddObjectLayer("trees"))!;
        (trees.prefabs, trees.defaultRotation, trees.visible) = ([Resources.Load<GameObject>("tree")], new(0, 0, 45), false);
        var tree = new PlacedObject { prefabGUID = "tree", instanceID = 7, gridPosition = new(2, 3), worldPosition = new(1, 2, 3) };
        Map.AddObjectToLayer(0, 1, tree);

        AssetWriter.Save(Map, Game.Files[MapPath]);
        // Starts another run, so the result has to come from the file and not from objects still
        // in memory.
        Game.Relaunch();
        var loaded = Resources.Load<TileMapData>("map")!;

        Assert.Equal(new() { [new(1, 1)] = 0, [new(2, -3)] = 1, [new(4, 4)] = 3 }, loaded.GetTileData());
        Assert.Equal([new Vector2Int(1, 1)], loaded.GetChunkTileData(0).Keys);
        Assert.Equal(new Vector2(-1, 2), loaded.GetTileScale(new(2, -3)));
        Assert.Equal([1, 0], loaded.GetChunkDisplayOrder());
        Assert.Equal([null, Resources.Load<Sprite>("sheet")], loaded.GetChunkSprites(1));
        // Setting slot 1 of the ground layer left slot 0 as null, and that gap must survive so
        // that sprite indices keep their meaning.
        Assert.Equal(loaded.GetChunkSprites(1), loaded.GetGroundLayer(0)!.GetSprites());
        Assert.Equal([0, 1, 2, 0, 0, 0, 0, 1], loaded.ruleTileSets[0]!.rules[0]!.neighbors);
        var stone = loaded.GetGroundLayerTileInfo(0, 1, new(0.1f, 1 / 3f))!;
        Assert.Equal((1, new Vector2(2, 3), 45f, 1), (stone.spriteIndex, stone.scale, stone.rotation, stone.placementOrder));
        Assert.Equal((0, 1, 7), loaded.FindObjectByInstanceID(7));

        AssetWriter.Save(loaded, Game.Files["again.asset"]);
        // Equal text covers the members that are not checked one by one above.
        Assert.Equal(File.ReadAllText(Game.Files[MapPath]), File.ReadAllText(Game.Files["again.asset"]));
        Assert.Empty(Game.Messages);
    }

    [Fact]
    public void Short_lists_repeated_keys_and_missing_entries_are_made_good()
    {
        var map = Load("""
            "chunks": [null, {}], "chunkDisplayOrder": [5], "enableAutoTiling": true,
            "tileKeys": [[0, 0], [1, 0], [0, 0], [2, 0], [3, 0]], "tileValues": [1, 2, 3, 4], "tileChunkIndices": [0, 1, 1],
            "tileScales": [[9, 9], [2, 2]],
            "ruleTileSets": [null, {"rules": [null, {"neighbors": [2], "spriteIndex": 6}]}],
            "objectLayers": [null, {"chunkObjectDataList": [null, {"objects": [null, {"instanceID": 4}]}]}],
            "groundLayers": [null, {"chunkTileDataList": [null, {"tileKeys": [[5, 5], [6, 6], [7, 7]], "tileValues": [8, 9]}]}]
            """)!;

        // Key (0, 0) occurs twice and the later entry wins, with value 3 and chunk 1.
        Assert.Equal(new() { [new(0, 0)] = 3, [new(1, 0)] = 2 }, map.GetChunkTileData(1));
        // Cell (2, 0) has a value but no chunk and is kept; (3, 0) has no value and is dropped.
        Assert.Equal((4, -1), (map.GetTile(new(2, 0)), map.GetTile(new(3, 0))));
        // The winning entry for (0, 0) is third while the scales stop at two, so it gets scale one
        // and not the 9 of the entry it replaced.
        Assert.Equal((Vector2.One, new Vector2(2)), (map.GetTileScale(new(0, 0)), map.GetTileScale(new(1, 0))));
        // Display order 5 does not fit two chunks, so the default order takes its place.
        Assert.Equal([0, 1], map.GetChunkDisplayOrder());
        // The missing rule set gives -1. In the other, the null rule is passed over and the rule
        // with a shortened neighbour list still applies.
        Assert.Equal((-1, 6), (map.GetAutoTileSpriteIndex(new(0, 0), 0), map.GetAutoTileSpriteIndex(new(0, 0), 1)));
        // The third ground tile has no value and is gone. The other two take their placement order
        // from their place in the list, and scale one.
        Assert.Equal(
            [(1, 0, Vector2.One), (1, 1, Vector2.One)],
            map.GetAllGroundLayerTilesAtWorldPosition(Vector2.Zero, 99)
                .Select(hit => (hit.sortingOrder, hit.tileInfo.placementOrder, hit.tileInfo.scale)));

        // The removed chunk was null in the file. Objects and ground tiles of chunk 1 must still
        // move to index 0, as the two lookups below show.
        map.RemoveChunk(0);
        map.RebuildInstanceIDCache();
        Assert.Equal((1, 0, 4), map.FindObjectByInstanceID(4));
        Assert.Equal(9, map.GetGroundLayerTile(1, 0, new(6, 6)));
    }

    [Theory]
    [InlineData(""" "tileKeys": [[0, 0], """, "")]
    [InlineData(""" "layout": "Hexagonal" """, "layout: Expected a name of LayoutType (Rectangle, Isometric)")]
    [InlineData(""" "tileKeys": [[0, 0], [0.5, 1]] """, "tileKeys[1][0]: Expected a whole number")]
    [InlineData(""" "groundLayers": [{"defaultShader": "Lava"}] """, "groundLayers[0].defaultShader: Expected the name")]
    [InlineData(""" "chunks": [{"sprites": ["../sheet.png"]}] """, "chunks[0].sprites[0]: Expected an asset path")]
    [InlineData(""" "tileDataDict": {} """, "tileDataDict")]
    public void A_malformed_map_is_one_error_that_names_the_place(string members, string message)
    {
        Assert.Null(Load(members));

        Assert.Contains($"{MapPath}:1: {message}", Assert.Single(Game.Errors));
    }

    private TileMapData? Load(string members)
    {
        // With two dollar signs, double braces insert the members and single ones stay literal
        // JSON.
        Game.Files.Write(MapPath, $$"""{"type": "TileMapData", {{members}} }""");
        var request = Resources.LoadAsync("map", typeof(TileMapData));
        // The load is asynchronous and moves on as frames pass, so the asset may be read only once
        // the request is done; it is null if the load failed.
        Game.StepUntil(() => request.IsDone);
        return (TileMapData?)request.Asset;
    }
}
