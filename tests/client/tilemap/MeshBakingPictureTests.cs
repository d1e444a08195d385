/*
 * Checks the baked tile meshes by their pictures. Two tests render sprites placed one by one,
 * destroy them, render the baked mesh in their place and demand identical pixels. The others
 * compare a baked map with and without culling of its chunks, and search a ground of one colour
 * for dark lines between tiles. All draw through the camera that the constructor adds to an
 * offscreen game, and Atlas supplies sprites on which any displacement shows.
 */
using Vurn.Client.TileMap;
using static Vurn.Engine.Tests.Stage;

namespace Vurn.Client.Tests;

public sealed class MeshBakingPictureTests : IDisposable
{
    private readonly OffscreenGame m_Game = new();
    private readonly Camera m_Camera;

    public MeshBakingPictureTests()
    {
        // The map's types are registered before a test creates its map or its components.
        TypeRegistry.Add(typeof(TileMapData).Assembly);
        m_Camera = AddCamera();
    }

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(TileMapData.LayoutType.Rectangle, 8, 1)]
    [InlineData(TileMapData.LayoutType.Isometric, 4, 0.5f)]
    public void Baked_tiles_look_as_the_tiles_drawn_one_by_one_mirrored_or_not(TileMapData.LayoutType layout, int tilePixels, float height)
    {
        // Diamonds of half a cell touch without overlapping, so that the order of drawing does not matter.
        var (atlas, sprites) = Atlas(tilePixels);

        var map = DataAsset.Create<TileMapData>();
        (map.layout, map.gridSize, map.cellSize, map.cellScale) = (layout, new(6, 6), 8, new Vector3(1, height, 1));
        map.center = new Vector3(32, 32, 0);
        map.spriteScale = new Vector3(1, height, 1);
        var cells = new Dictionary<Vector2Int, int>();
        for (int y = 0; y < 6; y++)
        {
            // Sprites come in pairs along a row and shift by one with each row: row 0 is 0 0 1 1 2
            // 2 and row 1 is 1 1 2 2 0 0. A swapped row or column therefore changes the picture.
            for (int x = 0; x < 6; x++)
                cells[new(x, y)] = (x / 2 + y) % 3;
        }

        // Some mirrored one way or the other, as a negative scale mirrors a sprite drawn by itself.
        var scales = cells.Keys.Where(cell => (cell.X + cell.Y) % 3 == 0)
            .ToDictionary(cell => cell, cell => cell.X % 2 == 0 ? new Vector2(-1, 1) : new Vector2(1, -1));
        // ToArray creates the objects now; a lazy query would leave the scene empty for the first
        // picture. Every cell with (x + y) % 3 == 0 is mirrored, sideways for an even x and upside
        // down for an odd one: (0, 0) gets (-1, 1) and (1, 2) gets (1, -1).
        var tiles = cells.Select(cell => AddTile(cell.Key, sprites[cell.Value]!)).ToArray();
        var oneByOne = m_Game.Render();
        // Guards against a comparison of two blank pictures, which would be equal as well.
        Assert.True(oneByOne.Pixels.ToArray().Distinct().Count() > 20);

        // The sprites must be gone before the second picture, or they would hide what the mesh
        // lacks.
        foreach (var tile in tiles)
            EngineObject.Destroy(tile.GameObject);
        var baked = Add<MeshRenderer>();
        baked.GameObject.AddComponent<MeshFilter>().SharedMesh = TileMapMeshGenerator.GenerateMeshWithScales(map, cells, sprites, scales);
        baked.SharedMaterial = new Material { MainTexture = atlas };
        // The pixels must match exactly, with no tolerance, so a quad that is off by a single
        // pixel fails.
        Assert.Equal(oneByOne.Pixels.ToArray(), m_Game.Render().Pixels.ToArray());

        SpriteRenderer AddTile(Vector2Int cell, Sprite sprite)
        {
            var position = TileMapCoordinateConverter.GridToWorldCenter(cell, map);
            var tile = Add<SpriteRenderer>(position.X, position.Y);
            tile.Sprite = sprite;
            // Combines the map's common scale with the cell's own, which is 1 where none is given.
            // The generator has to do the same from map and scales.
            tile.Transform.LocalScale = map.spriteScale * new Vector3(scales.GetValueOrDefault(cell, Vector2.One), 1);
            return tile;
        }
    }

    [Fact]
    public void Baked_ground_tiles_look_as_the_sprites_placed_scaled_and_turned_one_by_one()
    {
        // Apart from each other, so that the order of drawing does not matter; the edges of every quad lie between pixels.
        var (atlas, sprites) = Atlas(8);
        var map = DataAsset.Create<TileMapData>();
        // Together with a tile's own scale, this doubles the heights. The second tile measures 8
        // by 16 units and, turned by 90 degrees, covers x from 20 to 36 and y from 8 to 16, clear
        // of its neighbours.
        map.spriteScale = new Vector3(1, 2, 1);
        (Vector2 Position, int Sprite, Vector2 Scale, float Rotation)[] placed =
        [
            (new(12, 12), 0, Vector2.One, 0), (new(28, 12), 1, Vector2.One, 90), (new(44, 12), 2, new(-1, 1), 0),
            (new(12, 40), 1, new(1, -0.5f), 180), (new(32, 40), 2, new(-1, 0.5f), 270), (new(52, 40), 0, new(2, 0.5f), -90),
        ];
        foreach (var tile in placed)
        {
            var sprite = Add<SpriteRenderer>(tile.Position.X, tile.Position.Y);
            sprite.Sprite = sprites[tile.Sprite];
            // The scale acts along the sprite's own axes before the turn. A generator that turned
            // first would distort the tiles at 90 and 270 degrees, whose sides differ.
            sprite.Transform.LocalScale = new Vector3(tile.Scale * map.spriteScale.AsVector2(), 1);
            // Rotations are given in degrees, anticlockwise for positive values, and the
            // quaternion takes radians.
            sprite.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tile.Rotation * MathF.PI / 180);
        }

        var oneByOne = m_Game.Render();
        Assert.True(oneByOne.Pixels.ToArray().Distinct().Count() > 20);

        foreach (var renderer in GameObject.FindObjectsOfType<SpriteRenderer>())
            EngineObject.Destroy(renderer.GameObject);
        var baked = Add<MeshRenderer>();
        // Positions serve as keys in all three dictionaries, so no two placed tiles may share one.
        baked.GameObject.AddComponent<MeshFilter>().SharedMesh = TileMapMeshGenerator.GenerateMeshWithScalesAndWorldPositions(
            map, placed.ToDictionary(tile => tile.Position, tile => tile.Sprite), sprites,
            placed.ToDictionary(tile => tile.Position, tile => tile.Scale),
            placed.ToDictionary(tile => tile.Position, tile => tile.Rotation));
        baked.SharedMaterial = new Material { MainTexture = atlas };
        Assert.Equal(oneByOne.Pixels.ToArray(), m_Game.Render().Pixels.ToArray());
    }

    [Theory]
    [InlineData(TileMapData.LayoutType.Rectangle, 1)]
    [InlineData(TileMapData.LayoutType.Isometric, 0.5f)]
    public void Culling_the_chunks_of_a_baked_map_leaves_the_picture_as_it_was(TileMapData.LayoutType layout, float height)
    {
        // Three chunks of 4 by 6 cells of 8 units, 4 high when isometric, in the view's height; the sprites cover the cells.
        var (atlas, sprites) = Atlas(8);
        var map = DataAsset.Create<TileMapData>();
        (map.layout, map.gridSize, map.cellSize, map.cellScale) = (layout, new(12, 6), 8, new Vector3(1, height, 1));
        (map.center, map.spriteScale) = (new Vector3(48, 32, 0), new Vector3(1, height, 1));
        var root = new GameObject("map");
        var config = root.AddComponent<TileMapConfig>();
        var chunks = new List<GameObject>();
        (config.layout, config.gridSize, config.cellSize, config.cellScale, config.center) =
            (layout, map.gridSize, map.cellSize, map.cellScale, map.center);
        for (int chunk = 0; chunk < 3; chunk++)
        {
            map.AddChunk("");
            // Chunk 0 takes the columns 0 to 3, chunk 1 those from 4 to 7 and chunk 2 those from 8
            // to 11.
            for (int x = chunk * 4; x < chunk * 4 + 4; x++)
            {
                for (int y = 0; y < 6; y++)
                    map.SetTile(new(x, y), (x + y) % 3, chunk);
            }

            // The bounds are added in the order of the chunk indices, the same order in which the
            // objects are named and listed.
            config.chunkBoundsList.Add(new ChunkBoundsData(map.GetChunkBounds(chunk)));
            var baked = new GameObject($"Chunk_{chunk}").AddComponent<MeshRenderer>();
            baked.Transform.SetParent(root.Transform, keepWorldPose: false);
            baked.GameObject.AddComponent<MeshFilter>().SharedMesh =
                TileMapMeshGenerator.GenerateMesh(map, map.GetChunkTileData(chunk), sprites);
            baked.SharedMaterial = new Material { MainTexture = atlas };
            chunks.Add(baked.GameObject);
        }

        // The manager is added last, when the config has its bounds and the chunk objects hang
        // under the root. The step then runs one frame before the first view is taken.
        var manager = root.AddComponent<TileMapChunkManager>();
        manager.cullingCamera = m_Camera;
        m_Game.Step();

        // The view's edges sweep over every side of every chunk, a step of 2 units at a time.
        var timesCulled = new int[chunks.Count];
        int views = 0;
        // From -40 to 136 in steps of 2 makes 89 views, so each chunk must be culled in at least 2
        // and at most 87 of them. This shows that culling took place and was not simply left out.
        for (float x = -40; x <= 136; x += 2, views++)
        {
            m_Camera.Transform.Position = new Vector3(x, 32, -10);
            var picture = m_Game.Render().Pixels.ToArray();
            // Read while culling is still on, since switching it off for the second picture brings
            // the chunks back.
            for (int i = 0; i < chunks.Count; i++)
                timesCulled[i] += chunks[i].ActiveSelf ? 0 : 1;
            manager.enableFrustumCulling = false;
            // Only a chunk that was culled while visible can make the two pictures differ. The
            // message names the view, as the sweep goes on over many.
            Assert.True(m_Game.Render().Pixels.SequenceEqual(picture), $"The view at {x} lacks a chunk");
            manager.enableFrustumCulling = true;
        }

        // Each goes out of view and comes back into it along the sweep.
        Assert.All(timesCulled, count => Assert.InRange(count, 2, views - 2));
    }

    [Theory]
    [InlineData(TileMapData.LayoutType.Rectangle, 1, false)]
    [InlineData(TileMapData.LayoutType.Isometric, 0.5f, false)]
    [InlineData(TileMapData.LayoutType.Rectangle, 1, true)]
    public void A_ground_of_one_tile_shows_no_line_at_any_zoom_or_sub_pixel_offset(
        TileMapData.LayoutType layout, float height, bool asGroundLayer)
    {
        // One tile of one colour in the middle of a filtered atlas, between dark tiles on its left and right and empty space
        // above and below it: whatever is read from beyond its edges darkens a row or a column.
        const int TilePixels = 8;
        var ground = new Color(0.4f, 0.7f, 0.3f);
        var atlas = new Texture2D(TilePixels * 3, TilePixels * 3);
        // The atlas is 24 by 24 pixels, split into nine tiles of 8 by 8. Pixel 200, for example,
        // has column 200 % 24 / 8 = 1 and row 200 / 24 / 8 = 1, so it belongs to the ground tile.
        atlas.SetPixels([.. Enumerable.Range(0, atlas.Width * atlas.Height).Select(i =>
            (i % atlas.Width / TilePixels, i / atlas.Width / TilePixels) switch
            {
                (1, 1) => ground,
                (_, 1) => new Color(0.1f, 0.1f, 0.1f),
                _ => Color.Clear,
            })]);
        atlas.Apply();
        Sprite?[] sprites = [new Sprite { Texture = atlas, Rect = new Rect(TilePixels, TilePixels, TilePixels, TilePixels), PixelsPerUnit = 1 }];

        var map = DataAsset.Create<TileMapData>();
        (map.layout, map.gridSize, map.cellSize, map.cellScale) = (layout, new(40, 40), TilePixels, new Vector3(1, height, 1));
        (map.center, map.spriteScale) = (new Vector3(32, 32, 0), new Vector3(1, height, 1));
        // 1600 cells, all with sprite 0. The ground has to fill the view even at the smallest
        // zoom, because background seen past its edge would count as a dark line.
        var cells = Enumerable.Range(0, 40 * 40).ToDictionary(i => new Vector2Int(i % 40, i / 40), _ => 0);
        var baked = Add<MeshRenderer>();
        // The ground layer variant takes world positions as keys, and null for scales and
        // rotations leaves every tile unscaled and unturned.
        baked.GameObject.AddComponent<MeshFilter>().SharedMesh = asGroundLayer
            ? TileMapMeshGenerator.GenerateMeshWithScalesAndWorldPositions(map, cells.ToDictionary(
                cell => TileMapCoordinateConverter.GridToWorldCenter(cell.Key, map).AsVector2(), cell => cell.Value), sprites, null, null)
            : TileMapMeshGenerator.GenerateMesh(map, cells, sprites);
        baked.SharedMaterial = new Material { MainTexture = atlas };

        // Screen pixels a world unit, shrunk, as it is, and enlarged; and the camera moved by parts of a pixel.
        foreach (float zoom in (float[])[0.7f, 1, 1.41f, 2.5f])
        {
            foreach (var offset in (Vector2[])[new(0, 0), new(0.25f, 0.5f), new(0.5f, 0.25f), new(0.77f, 0.13f)])
            {
                // The orthographic size is half the view's height in world units. Dividing half
                // the screen's height by the zoom thus gives that many pixels to a unit.
                m_Camera.OrthographicSize = Screen.Height / 2f / zoom;
                // The offsets are in screen pixels and are divided by the zoom to become units:
                // 0.25 pixels at a zoom of 2.5 move the camera by 0.1.
                m_Camera.Transform.Position = new Vector3(32 + offset.X / zoom, 32 + offset.Y / zoom, -10);
                var picture = m_Game.Render();
                string view = $"at {zoom} pixels a unit, moved by {offset} pixels";
                // Seams run along rows or columns, so lines are checked in both directions and a
                // failure names where the seam lies.
                for (int y = 0; y < picture.Height; y++)
                    AssertNotDarker(Enumerable.Range(0, picture.Width).Select(x => picture[x, y]), $"Row {y} {view}");
                for (int x = 0; x < picture.Width; x++)
                    AssertNotDarker(Enumerable.Range(0, picture.Height).Select(y => picture[x, y]), $"Column {x} {view}");
            }
        }

        void AssertNotDarker(IEnumerable<Color32> line, string where)
        {
            // One dark pixel is enough to fail a line, so only the one with the smallest sum of
            // channels is compared.
            var darkest = line.MinBy(pixel => pixel.R + pixel.G + pixel.B);
            Color32 expected = ground;
            // The tolerance applies to each channel and is therefore tripled for the sum. Brighter
            // pixels pass, because reading beyond the tile can only darken in this atlas.
            Assert.True(
                darkest.R + darkest.G + darkest.B >= expected.R + expected.G + expected.B - 3 * Pixels.Tolerance,
                $"{where} is darker than the tiles beside it: {darkest} against {expected}.");
        }
    }

    /// <summary>Three square sprites side by side, each with a pixel of its own colour at every place, so that a shifted,
    /// stretched, mirrored or turned quad shows.</summary>
    private static (Texture2D Atlas, Sprite?[] Sprites) Atlas(int tilePixels)
    {
        // Point filtering keeps neighbouring texels from blending, which the exact comparison of
        // pictures depends on.
        var atlas = new Texture2D(tilePixels * 3, tilePixels) { FilterMode = FilterMode.Point };
        // Red grows with the column and green with the row. With tiles of 8 pixels, the pixel at
        // (9, 2) gets red 9 / 24 = 0.375 and green 2 / 8 = 0.25, a pair that no other pixel has.
        atlas.SetPixels([.. Enumerable.Range(0, atlas.Width * atlas.Height).Select(i =>
            new Color(i % atlas.Width / (float)atlas.Width, i / atlas.Width / (float)atlas.Height, 1))]);
        atlas.Apply();
        // At one pixel per unit a sprite is as many world units wide as its tile has pixels, which
        // ties tilePixels to the cell sizes used in the tests.
        return (atlas, [.. Enumerable.Range(0, 3).Select(column =>
            new Sprite { Texture = atlas, Rect = new Rect(column * tilePixels, 0, tilePixels, tilePixels), PixelsPerUnit = 1 })]);
    }
}
