/*
 * Bakes small maps with TileMapMeshGenerator and compares vertices, triangles, texture coordinates
 * and log messages with values worked out by hand. A test sets the scales or the flow map on Map
 * first, then passes dictionaries from cell or world position to sprite index, plus a sprite list
 * that those indices point into. SpriteAt cuts the sprites from one atlas, and Corners gives the
 * quad that a tile should have. The test framework makes a new instance for each test, so a
 * changed filter mode or map setting does not reach the next one.
 */
using Vurn.Client.TileMap;

namespace Vurn.Client.Tests;

public sealed class MeshBakingTests : TileMapTestBase
{
    // Two sprites of 2 by 2 pixels side by side, at 2 pixels a unit: each covers one unit.
    private readonly Texture2D m_Atlas = new(4, 2);

    /// <summary>
    /// Column 1 starts at texel 2 and so covers u from 0.5 to 1 of the 4-texel atlas. The name
    /// follows the column, not the place in a sprite list, which matters where an error message
    /// prints both.
    /// </summary>
    private Sprite SpriteAt(int column, Texture2D? texture = null) =>
        new() { Texture = texture ?? m_Atlas, Rect = new Rect(column * 2, 0, 2, 2), PixelsPerUnit = 2, Name = $"s{column}" };

    [Fact]
    public void A_block_of_one_sprite_is_one_group_whose_cells_get_quads_row_by_row_from_the_bottom()
    {
        Map.cellScale = Vector3.One;
        Map.spriteScale = new Vector3(2, 1, 1);
        var cells = new Dictionary<Vector2Int, int>();
        // The cells go in out of order, so a row-by-row result has to come from the generator and
        // not from the order of insertion.
        foreach (var (x, y) in new[] { (0, 0), (2, 1), (1, 0), (0, 1), (2, 0), (1, 1) })
            cells[new(x, y)] = 0;
        Sprite?[] sprites = [SpriteAt(1)];

        var group = Assert.Single(TileMapMeshGenerator.OptimizeTiles(cells, Map, sprites));
        Assert.Equal((new RectInt(0, 0, 3, 2), 0), (group.bounds, group.spriteIndex));

        var mesh = TileMapMeshGenerator.GenerateMesh(Map, cells, sprites)!;
        Assert.Equal("TileMapMesh", mesh.Name);
        Assert.Equal(24, mesh.VertexCount);
        // Corners are stored bottom-left, bottom-right, top-left, top-right. Triangles 0-2-1 and
        // 1-2-3 therefore both run clockwise with y up, and the next quad repeats them with 4
        // added.
        Assert.Equal([0, 2, 1, 1, 2, 3, 4, 6, 5, 5, 6, 7], mesh.Triangles.Take(12));
        // The second set of coordinates stays empty because the flow map is not enabled here; the
        // next test enables it.
        Assert.Empty(mesh.Uv2);

        // Half a texel inside the sprite's rectangle, which is the right half of the atlas, since the atlas is filtered; a
        // point-filtered one is read exactly to its edges.
        Assert.Equal([new(0.625f, 0.25f), new(0.875f, 0.25f), new(0.625f, 0.75f), new(0.875f, 0.75f)], mesh.Uv.Take(4));
        // One texel is 1/4 of the atlas wide and 1/2 high, so the inset above is 0.125 in u and
        // 0.25 in v. The mode is changed between two bakes, so the second has to read it afresh.
        m_Atlas.FilterMode = FilterMode.Point;
        Assert.Equal(
            [new(0.5f, 0), new(1, 0), new(0.5f, 1), new(1, 1)],
            TileMapMeshGenerator.GenerateMesh(Map, cells, sprites)!.Uv.Take(4));

        // Centred on each cell, twice as wide as the sprite: the fourth quad is the first of the upper row.
        var first = CenterOf(0, 0);
        Assert.Equal([.. Corners(first, new Vector2(2, 1))], mesh.Vertices.Take(4));
        Assert.Equal(Corners(CenterOf(0, 1), new Vector2(2, 1))[0], mesh.Vertices[12]);
        // Cell centres run from -49.5 to -47.5 in x, and quads 2 wide reach 1 further on both
        // sides: -50.5 to -46.5, hence width 4 around -48.5. In y the two rows span -50 to -48.
        Assert.Equal((new Vector3(-48.5f, -49, 0), new Vector3(4, 2, 0)), (mesh.Bounds.Center, mesh.Bounds.Size));
    }

    [Fact]
    public void Scales_that_differ_split_groups_and_a_negative_one_mirrors_the_tile_in_its_place()
    {
        var cells = new Dictionary<Vector2Int, int> { [new(0, 0)] = 0, [new(1, 0)] = 0, [new(2, 0)] = 0 };
        // Cell (0, 0) has no entry and must still part from (1, 0), whose scale differs by just
        // 0.0001.
        var scales = new Dictionary<Vector2Int, Vector2> { [new(1, 0)] = new(1, 1.0001f), [new(2, 0)] = new(-1, 1) };
        Sprite?[] sprites = [SpriteAt(0)];
        Assert.Equal(3, TileMapMeshGenerator.OptimizeTiles(cells, Map, sprites, scales).Count);
        Assert.Single(TileMapMeshGenerator.OptimizeTiles(cells, Map, sprites));

        Map.enableFlowmap = true;
        var mesh = TileMapMeshGenerator.GenerateMeshWithScales(Map, cells, sprites, scales)!;
        var plain = Corners(CenterOf(2, 0), Vector2.One);
        // The third quad starts at vertex 8. A negative x scale swaps left and right within both
        // rows, while the square covered stays the same.
        Assert.Equal([plain[1], plain[0], plain[3], plain[2]], mesh.Vertices.Skip(8));
        // With the flow map on, the second coordinates are the x and y of the vertices themselves.
        Assert.Equal(mesh.Vertices.Select(vertex => vertex.AsVector2()), mesh.Uv2);
    }

    [Fact]
    public void Ground_tiles_are_sorted_from_the_top_and_turned_about_their_positions()
    {
        // Keys are world positions here, not cells. Higher y comes first and, at equal y, lower x:
        // (5, 5), (0, 1), (3, 1), (0, 0).
        var tiles = new Dictionary<Vector2, int> { [new(0, 0)] = 0, [new(0, 1)] = 1, [new(3, 1)] = 0, [new(5, 5)] = 1 };
        var rotations = new Dictionary<Vector2, float> { [new(5, 5)] = 0.0005f, [new(3, 1)] = 90 };
        var scales = new Dictionary<Vector2, Vector2> { [new(0, 0)] = new(-1, 2) };

        var mesh = TileMapMeshGenerator.GenerateMeshWithScalesAndWorldPositions(
            Map, tiles, [SpriteAt(0), SpriteAt(1)], scales, rotations)!;
        Assert.Equal("GroundLayerMesh", mesh.Name);
        var vertices = mesh.Vertices;
        // Compared without tolerance: a turn of 0.0005 degrees has to be dropped, since applying
        // it would shift the corners by about 0.000004.
        Assert.Equal([.. Corners(new(5, 5), Vector2.One)], vertices[..4]);
        Assert.Equal([.. Corners(new(0, 1), Vector2.One)], vertices[4..8]);
        // A quarter turn anticlockwise about (3, 1) takes the bottom-left offset (-0.5, -0.5) to
        // (0.5, -0.5), and the bottom-right one to (0.5, 0.5).
        Assert.Equal(new Vector3(3.5f, 0.5f, 0), vertices[8], Tolerant);
        Assert.Equal(new Vector3(3.5f, 1.5f, 0), vertices[9], Tolerant);
        // Scale (-1, 2) gives half sizes of 0.5 and 1 with the sides swapped, so the bottom-left
        // slot holds the right-hand corner.
        Assert.Equal([new(0.5f, -1, 0), new(-0.5f, -1, 0), new(0.5f, 1, 0), new(-0.5f, 1, 0)], vertices[12..]);
    }

    [Fact]
    public void A_reference_width_bakes_every_sprite_as_large_as_the_first()
    {
        AddChunk((0, 0), (1, 0));
        var small = new Sprite { Texture = new Texture2D(1, 1), PixelsPerUnit = 2 };
        Map.chunks[0]!.sprites = [SpriteAt(0), small];

        // Taken alone, the sprite measures 1 pixel at 2 pixels a unit, which is 0.5 units, with no
        // enlargement yet.
        var geometry = TileMapMeshGenerator.GetSpriteGeometry(small, Map);
        Assert.Equal((new Vector2(0.5f), new Vector2(0.25f), Vector2.Zero), geometry);

        var tiles = new Dictionary<Vector2, int> { [Vector2.Zero] = 1 };
        var mesh = TileMapMeshGenerator.GenerateMeshWithScalesAndWorldPositions(Map, tiles, [SpriteAt(0), small], null, null)!;
        // The first sprite is 2 pixels wide and the small one 1, so the bake doubles the small one
        // from 0.5 to 1 unit.
        Assert.Equal(2, Map.referenceTilePixelWidth);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);
    }

    [Fact]
    public void Nothing_is_baked_without_usable_tiles_or_from_two_textures()
    {
        var cells = new Dictionary<Vector2Int, int> { [new(0, 0)] = 0, [new(1, 0)] = 1, [new(2, 0)] = 2, [new(3, 0)] = 5 };
        // Empty input of either kind gives null without a message, unlike tiles that are present
        // but unusable.
        Assert.Null(TileMapMeshGenerator.GenerateMesh(Map, [], [SpriteAt(0)]));
        Assert.Null(TileMapMeshGenerator.GenerateMesh(Map, cells, []));
        Assert.Empty(Game.Messages);

        // Index 0 names a null sprite, 1 a sprite without a texture, and 2 and 5 lie past the
        // list, so no cell is left to draw.
        Assert.Null(TileMapMeshGenerator.GenerateMesh(Map, cells, [null, new Sprite()]));
        Assert.Equal("没有有效的瓦片可用于生成网格（精灵为空或索引无效），已跳过生成。", Assert.Single(Game.Warnings));

        var other = new Texture2D(2, 2);
        // The first sprite's texture sets the standard, and the error lists the sprites that
        // differ from it by list index and name.
        Assert.Null(TileMapMeshGenerator.GenerateMesh(Map, cells, [SpriteAt(0), SpriteAt(0, other), SpriteAt(1, other)]));
        Assert.Equal(
            "错误：所有精灵必须来自同一贴图！\n以下精灵使用了不同的贴图：\n精灵索引 1 (s0)\n精灵索引 2 (s1)",
            Assert.Single(Game.Errors));
    }

    [Fact]
    public void The_lookup_texture_gives_the_atlas_uv_under_each_world_point()
    {
        // Sprites 0 and 1 alternate along the row, and the tile at x = 9 gets index 7, which is
        // past the list.
        var row = Enumerable.Range(0, 10).ToDictionary(x => new Vector2(x, 0), x => x == 9 ? 7 : x % 2);
        var (texture, worldToUV) = TileMapMeshGenerator.GenerateUVLookupTexture(
            row, [SpriteAt(0), SpriteAt(1)], 1, 16, FilterMode.Bilinear, TextureWrapMode.Repeat);

        Assert.Equal((160, 16, TextureFormat.RGBAHalf), (texture!.Width, texture.Height, texture.Format));
        Assert.Equal((FilterMode.Bilinear, TextureWrapMode.Repeat), (texture.FilterMode, texture.WrapMode));
        // Tiles are centred on their positions, so the row starts at -0.5 both ways. The last two
        // numbers are one over its size: 1/10 and 1/1.
        Assert.Equal(new Vector4(-0.5f, -0.5f, 0.1f, 1), worldToUV, Tolerant4);

        // The first texel of the second tile lies 1/32 into it, at the left of the second sprite; the last tile's index names
        // no sprite, so it covers its square with nothing.
        Assert.Equal(new Color(1 / 32f * 0.5f, 1 / 32f, 1, 1), texture.GetPixel(0, 0), TolerantColor);
        Assert.Equal(new Color(0.5f + 1 / 64f, 31 / 32f, 1, 1), texture.GetPixel(16, 15), TolerantColor);
        // Ten tiles of 16 texels make 160, so texel 150 falls in the last tile, which covers 144
        // to 159.
        Assert.Equal(default, texture.GetPixel(150, 3));

        // 200 tiles at 16 texels would need 3200, so the width is cut to 2048.
        var wide = Enumerable.Range(0, 200).ToDictionary(x => new Vector2(x, 0), _ => 0);
        Assert.Equal(2048, TileMapMeshGenerator.GenerateUVLookupTexture(
            wide, [SpriteAt(0)], 1, 16, FilterMode.Point, TextureWrapMode.Clamp).texture!.Width);
        Assert.Null(TileMapMeshGenerator.GenerateUVLookupTexture(
            [], [SpriteAt(0)], 1, 16, FilterMode.Point, TextureWrapMode.Clamp).texture);
    }

    [Fact]
    public void A_holder_in_a_running_game_removes_itself_and_leaves_its_object()
    {
        var holder = new GameObject("map").AddComponent<TileMapHolder>();
        // One frame is enough for the holder to remove itself; the object that carried it must
        // survive.
        Game.Step();
        Assert.True(holder.IsDestroyed);
        Assert.False(holder.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The constant hash keeps the rule that equal values share a hash, which a tolerance would
    /// otherwise break.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Tolerant =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-5f, _ => 0);

    private static readonly IEqualityComparer<Vector4> Tolerant4 =
        EqualityComparer<Vector4>.Create((a, b) => Vector4.Distance(a, b) < 1e-5f, _ => 0);

    // Half floats keep about three decimal digits.
    private static readonly IEqualityComparer<Color> TolerantColor = EqualityComparer<Color>.Create(
        (a, b) => Vector4.Distance(new(a.R, a.G, a.B, a.A), new(b.R, b.G, b.B, b.A)) < 1e-3f, _ => 0);

    /// <summary>The corners of a quad of this size centred on the point, from bottom-left to top-right, row by row.</summary>
    private static Vector3[] Corners(Vector2 center, Vector2 size)
    {
        // A negative size would swap the sides, so expected mirrored quads are written out by the
        // tests instead.
        var (min, max) = (center - size / 2, center + size / 2);
        return [new(min.X, min.Y, 0), new(max.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0)];
    }
}
