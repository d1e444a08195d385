/*
 * Describes the battlefield's scene as JSON and bakes its ground into the assets that the scene
 * names. Files lists everything; the ground's meshes, sprites and tile map come from one shared
 * run of Bake, which starts when the first of them is asked for. Bake builds the map in a headless
 * engine, saves each asset to a scratch folder and keeps the bytes. The scene is put together by
 * SceneObjects from the layout in BattlefieldPlan. Both halves meet in the path helpers and chunk
 * numbers, which therefore have to agree.
 */
using Vurn.Client.Render;
using Vurn.Client.TileMap;
using Vurn.Engine;
using static Outpost.Art.BattlefieldPlan;

namespace Outpost.Art;

/// <summary>
/// The battlefield's scene: a tile map baked into chunks by the client's own baker, with grass, tufts, water, billboards and
/// trees on it. Its layout is described in the sample's README.
/// </summary>
internal sealed class Battlefield : IArtSet
{
    public const string Folder = "Assets/Resources/Scene/Battlefield";

    /// <summary>The object layer of the tree crowns, which the renderer feature "CanopyFade" fades as one group.</summary>
    public const int CrownLayer = 9;

    /// <summary>The sorting layer in front of Default that the renderer feature draws.</summary>
    public const string CanopyLayer = "Canopy";

    /// <summary>
    /// The scene's tile-map component is given this folder for its meshes and ground layers, so the
    /// baked files must stay in it.
    /// </summary>
    private const string GroundFolder = Folder + "/Ground";
    private const string AtlasPath = GroundFolder + "/GroundAtlas.png";
    private const string GroundMaterial = GroundFolder + "/GroundTiles.mat";
    private const string MapPath = GroundFolder + "/Battlefield_TileMap.asset";
    private const string PatchMeshPath = GroundFolder + "/Patches.asset";
    private const string GrassMaterial = BattlefieldProps.Folder + "/BladeGrass.mat";
    private const string TuftMaterial = BattlefieldProps.Folder + "/TuftSway.mat";
    private const string WaterMaterial = BattlefieldProps.Folder + "/River.mat";

    // A collider's depth, for them all to meet whatever their z, which is the depth at which a thing is drawn.
    private const float ColliderDepth = 400;

    // From front to back: what stands, the grass, the bridge, the water, the shadows, the patches, and the tiles.
    private const int BridgeOrder = -4;
    /// <summary>
    /// Above the water and below the bridge, so a tree's shadow falls on the first and not on the
    /// second.
    /// </summary>
    private const int ShadowOrder = -5;
    private const int WaterOrder = -6;
    /// <summary>
    /// One above the tiles, so that the patches lie on them.
    /// </summary>
    private const int PatchOrder = -9;
    private const int GroundOrder = -10;

    // The scale that stretches the water's picture over a unit.
    private const float WaterUnits = (float)CellPixels / BattlefieldProps.WaterPixels;

    /// <summary>
    /// Whole chunks only, as both divisions drop the remainder: Width and Height have to be
    /// multiples of ChunkCells, or the cells at the far edges would have no chunk of their own.
    /// </summary>
    private static readonly int s_Chunks = Width / ChunkCells * (Height / ChunkCells);

    // Made once on whichever thread comes first, in an engine of its own, since files are made side by side.
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> s_Baked = new(Bake);

    /// <summary>
    /// Reading this builds the scene's objects, but bakes nothing: the baked entries only hold a
    /// delegate. Should Bake throw, the Lazy keeps the exception and each baked file fails with it.
    /// </summary>
    public IEnumerable<ArtFile> Files =>
    [
        .. BattlefieldProps.Files,
        ArtFile.Picture(AtlasPath, BattlefieldGround.AtlasPixels, BattlefieldGround.AtlasPixels, BattlefieldGround.Draw),
        .. BakedPaths().Select(path => new ArtFile(path, () => s_Baked.Value[path])),
        ArtFile.Json(GroundMaterial, new { type = "Material", Shader = "Sprite", MainTexture = AtlasPath }),
        ArtFile.Json(GrassMaterial, new
        {
            type = "Material", Shader = "Grass", MainTexture = $"{BattlefieldProps.Folder}/Blades.png", RenderQueue = 2000,
        }),
        ArtFile.Json(
            TuftMaterial,
            new Dictionary<string, object> { ["type"] = "Material", ["Shader"] = "Tuft", ["_ShakeDistance"] = 0.3 }),
        ArtFile.Json(WaterMaterial, new
        {
            type = "Material", Shader = "Sprite",
            MainTextureScale = new[] { Width * CellPixels / BattlefieldProps.WaterPixels, 1 },
        }),
        ArtFile.Json($"{Folder}/Battlefield.scene", new { objects = SceneObjects() }),
    ];

    /// <summary>
    /// Names what Bake will produce without running it. These have to be keys of its result, since
    /// each file is looked up there by its path and a missing one throws.
    /// </summary>
    private static IEnumerable<string> BakedPaths() =>
    [
        MapPath, PatchMeshPath,
        .. Enumerable.Range(0, s_Chunks).Select(ChunkMeshPath),
        .. Enumerable.Range(0, BattlefieldGround.Tiles.Length).Select(TileSpritePath),
        .. Enumerable.Range(0, BattlefieldGround.Patches).Select(PatchSpritePath),
    ];

    private static string ChunkMeshPath(int index) => $"{GroundFolder}/Chunk_{index}.asset";

    private static string TileSpritePath(int index) => $"{GroundFolder}/Tiles/Tile_{index}.asset";

    private static string PatchSpritePath(int index) => $"{GroundFolder}/Tiles/Patch_{index}.asset";

    /// <summary>
    /// Chunks are numbered along x first, then y. With chunks of 16 cells, four to a row, cell (20,
    /// 35) is in column 1 of row 2, and so in chunk 1 + 2 * 4 = 9. Ground takes the number apart in
    /// the same way.
    /// </summary>
    private static int ChunkOf(int x, int y) => x / ChunkCells + y / ChunkCells * (Width / ChunkCells);

    /// <summary>
    /// Makes the tile-map asset, as a studio's editor would, and bakes its chunks and a ground layer of patches into meshes.
    /// </summary>
    private static IReadOnlyDictionary<string, byte[]> Bake()
    {
        // Registers the assembly that holds the tile map's types before the engine creates and
        // saves one of them.
        TypeRegistry.Add(typeof(TileMapData).Assembly);
        // Gets a name of its own on each run, so that runs side by side do not share files.
        var scratch = Directory.CreateTempSubdirectory("outpost-battlefield-");
        try
        {
            // The game is disposed first, then the host, and both before the finally block deletes
            // the folder they were given.
            using var host = new HeadlessHost();
            using var game = new Game(host, new GameOptions(scratch.FullName, scratch.FullName));
            // Stands for the atlas by its size only. Its pixels are drawn by
            // BattlefieldGround.Draw for the file at AtlasPath, to which the saved sprites refer.
            var atlas = new Texture2D(BattlefieldGround.AtlasPixels, BattlefieldGround.AtlasPixels);
            // Where each object will be found in the project. MakeSprites adds the sprites, and
            // the writer asks here when one asset refers to another.
            Dictionary<EngineObject, string> paths = new() { [atlas] = AtlasPath };
            var tiles = MakeSprites(atlas, BattlefieldGround.Tiles, TileSpritePath, paths);
            var patches = MakeSprites(atlas, BattlefieldGround.PatchAreas, PatchSpritePath, paths);

            var map = MakeMap(tiles);
            Dictionary<string, EngineObject> assets = new() { [MapPath] = map };
            // Needs the finished map, as each mesh is made from the tiles and sprites that MakeMap
            // has put into the chunk.
            for (int chunk = 0; chunk < s_Chunks; chunk++)
            {
                assets[ChunkMeshPath(chunk)] =
                    TileMapMeshGenerator.GenerateMesh(map, map.GetChunkTileData(chunk), map.GetChunkSprites(chunk))!;
            }

            // The patches become one mesh for the whole field, beside the chunks, in a sorting
            // order of its own.
            var (placed, scales, turns) = Patches();
            assets[PatchMeshPath] =
                TileMapMeshGenerator.GenerateMeshWithScalesAndWorldPositions(map, placed, patches, scales, turns)!;
            // Leaves out the atlas, the one key that is no sprite, because its file is made as a
            // picture.
            foreach (var (sprite, path) in paths.Where(pair => pair.Key is Sprite))
                assets[path] = sprite;

            // ToDictionary runs at once, so every asset has been saved and read back before the
            // engine and the folder go. What leaves here is plain bytes.
            return assets.ToDictionary(asset => asset.Key, asset =>
            {
                string file = Path.Join(scratch.FullName, asset.Key);
                // An object without an entry in paths gives null here instead of an exception.
                AssetWriter.Save(asset.Value, file, target => paths.GetValueOrDefault(target));
                return File.ReadAllBytes(file);
            });
        }
        finally
        {
            // Runs when baking fails too, so that no scratch folder is left behind.
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The areas count from the picture's top-left corner, and a sprite's rectangle from its bottom-left one.</summary>
    private static Sprite[] MakeSprites(
        Texture2D atlas, SKRectI[] areas, Func<int, string> pathOf, Dictionary<EngineObject, string> paths) =>
        [.. areas.Select((area, index) =>
        {
            // In an atlas 256 pixels high, an area from 0 to 64 below the top gets a rectangle at
            // y = 256 - 64 = 192. With CellPixels to a unit, an area one cell wide covers one unit
            // of the map.
            var sprite = new Sprite
            {
                Texture = atlas,
                Rect = new Rect(area.Left, atlas.Height - area.Bottom, area.Width, area.Height),
                PixelsPerUnit = CellPixels,
            };
            // Records the path as a side effect, so paths must be filled by this call before
            // anything that refers to the sprite is saved. The index gives the same name that
            // BakedPaths lists.
            paths[sprite] = pathOf(index);
            return sprite;
        })];

    private static TileMapData MakeMap(Sprite[] tiles)
    {
        // One unit to a cell and centred on the origin, as Ground repeats in the scene's own
        // configuration; change both together.
        var map = DataAsset.Create<TileMapData>();
        (map.gridSize, map.cellSize, map.cellScale, map.center) = (new(Width, Height), 1, Vector3.One, Vector3.Zero);
        map.sortingOrder = GroundOrder;
        for (int chunk = 0; chunk < s_Chunks; chunk++)
        {
            // Chunks are added in the order of their numbers, since the next line and ChunkOf both
            // address them by index. They share one array of sprites, so a tile's number means the
            // same in each chunk.
            map.AddChunk($"Chunk {chunk}");
            map.chunks[chunk]!.sprites = tiles;
        }

        // The cells are visited row by row with a fixed seed, so the same meadow comes out each
        // time.
        var random = new Random(3);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                map.SetTile(new Vector2Int(x, y), TileAt(x, y, random), ChunkOf(x, y));
        }

        return map;
    }

    /// <summary>
    /// Picks a cell's index into the tile sprites. A road's tile depends on whether the road runs
    /// on at y + 1, x + 1, y - 1 and x - 1, in that order.
    /// </summary>
    private static int TileAt(int x, int y, Random random)
    {
        // Drawn for each cell, whatever its terrain, so that moving the road or river leaves the
        // rest of the meadow as it was. Tile 0 gets 70 cells in a hundred, tiles 1 and 2 get 15
        // each.
        int meadow = random.NextSingle() switch { < 0.7f => 0, < 0.85f => 1, _ => 2 };
        return TerrainAt(x, y) switch
        {
            Terrain.Meadow => meadow,
            Terrain.Bank => BattlefieldGround.BankIndex,
            Terrain.Riverbed => BattlefieldGround.RiverbedIndex,
            _ => BattlefieldGround.RoadIndex(RunsOn(x, y + 1), RunsOn(x + 1, y), RunsOn(x, y - 1), RunsOn(x - 1, y)),
        };

        // A road runs on into the bank and beyond the edge of the field.
        static bool RunsOn(int x, int y) =>
            x < 0 || y < 0 || x >= Width || y >= Height || TerrainAt(x, y) is Terrain.Road or Terrain.Bank;
    }

    /// <summary>
    /// Three tables with the same positions as keys: which patch, its scale and its turn. The mesh
    /// generator is handed all three, so a position must be in each of them.
    /// </summary>
    private static (Dictionary<Vector2, int>, Dictionary<Vector2, Vector2>, Dictionary<Vector2, float>) Patches()
    {
        var random = new Random(23);
        Dictionary<Vector2, int> placed = [];
        Dictionary<Vector2, Vector2> scales = [];
        Dictionary<Vector2, float> turns = [];
        // Counts only the patches that found a place, so it ends only if the plan has grass enough
        // for 150 different positions.
        while (placed.Count < 150)
        {
            var at = new Vector2(
                MathF.Round(random.Between(-Width / 2f, Width / 2f), 2),
                MathF.Round(random.Between(-Height / 2f, Height / 2f), 2));
            // Positions are rounded to hundredths and so can repeat; a repeat is skipped, or it
            // would overwrite the earlier patch without adding to the count.
            if (!IsGrassy(at) || placed.ContainsKey(at))
                continue;
            placed[at] = random.Next(BattlefieldGround.Patches);
            scales[at] = new Vector2(random.Between(0.8f, 1.9f));
            turns[at] = MathF.Round(random.Between(0, 360));
        }

        return (placed, scales, turns);
    }

    /// <summary>
    /// Names and tags here are what other code can find the objects by, so change them along with
    /// whatever looks them up.
    /// </summary>
    private static object[] SceneObjects() =>
    [
        Camera(),
        Ground(),
        River(),
        GrassField(),
        new { name = "Tufts", children = Tufts.Select(Tuft) },
        new { name = "Trees", children = Trees.Select(Tree) },
        new { name = "Camp", children = Standards.Select(Standard).Concat(Tents.Select(Tent)) },
        new { name = "Banners", children = Banners.Select(Banner) },
        new { name = "Walls", children = Walls.Select(Wall) },
        Hero(),
    ];

    /// <summary>What stands has its y for its z, so that what is nearer the bottom is drawn later.</summary>
    private static float[] Standing(Vector2 foot) => [foot.X, foot.Y, foot.Y];

    /// <summary>
    /// A cutout's sprite is its path with Sprite.asset added. Order 0 is for what stands, which
    /// leaves the sorting to z.
    /// </summary>
    private static object Renderer(Cutout cutout, int order = 0) =>
        new { type = "SpriteRenderer", Sprite = $"{cutout.Path}Sprite.asset", SortingOrder = order };

    /// <summary>Far in front, so that the banners that turn to it hardly tilt. battlefield.lua sizes and moves it.</summary>
    private static object Camera() => new
    {
        name = "Rig",
        children = new[]
        {
            new
            {
                // Starts over the hero, whose scene position is also Start.
                name = "Main Camera", tag = "MainCamera", position = new[] { Start.X, Start.Y, -100 },
                components = new[] { new { type = "Camera", OrthographicSize = 11.25, BackgroundColor = "#000000" } },
            },
        },
    };

    private static object Ground()
    {
        // The bounds count cells from the map's corner, not from its centre. With chunks of 16
        // cells, four to a row, chunk 9 begins at (16, 32).
        var config = new
        {
            type = "TileMapConfig",
            gridSize = new[] { Width, Height },
            cellSize = 1,
            layout = "Rectangle",
            cellScale = new[] { 1, 1, 1 },
            center = new[] { 0, 0, 0 },
            chunkBoundsList = Enumerable.Range(0, s_Chunks).Select(chunk => new
            {
                bounds = new[]
                {
                    chunk % (Width / ChunkCells) * ChunkCells, chunk / (Width / ChunkCells) * ChunkCells, ChunkCells, ChunkCells,
                },
            }),
            tileMapDataFileName = Path.GetFileName(MapPath),
            meshAssetsPath = GroundFolder,
            groundLayersAssetsPath = GroundFolder,
        };
        // One child for each chunk, named as its mesh file is, and one for the patches.
        return new
        {
            name = "Ground",
            components = new object[] { config, new { type = "TileMapChunkManager" } },
            children = Enumerable.Range(0, s_Chunks).Select(chunk => Baked($"Chunk_{chunk}", ChunkMeshPath(chunk), GroundOrder))
                .Append(Baked("Patches", PatchMeshPath, PatchOrder)),
        };

        // The one material serves tiles and patches alike, as both take their sprites from the
        // same atlas.
        static object Baked(string name, string mesh, int order) => new
        {
            name,
            components = new object[]
            {
                new { type = "MeshFilter", SharedMesh = mesh },
                new { type = "MeshRenderer", SharedMaterial = GroundMaterial, SortingOrder = order },
            },
        };
    }

    /// <summary>The water repeats along the river, and battlefield.lua lets its texture wrap round as it scrolls.</summary>
    private static object River() => new
    {
        name = "River",
        children = new object[]
        {
            new
            {
                // Lies midway between the banks and is 0.4 broader than the river, so that it runs
                // 0.2 under each bank and no gap shows. WaterUnits first brings the picture to one
                // unit, so the rest of the scale is in units.
                name = "Water",
                position = new[] { 0, (RiverSouth + RiverNorth) / 2, 0 },
                scale = new[] { Width * WaterUnits, (RiverNorth - RiverSouth + 0.4f) * WaterUnits, 1 },
                components = new object[]
                {
                    new
                    {
                        // The sprite is stretched over the whole width, and the material's
                        // MainTextureScale repeats the picture along it to make up for that.
                        // Change the two together.
                        type = "SpriteRenderer", Sprite = $"{BattlefieldProps.Folder}/WaterSprite.asset",
                        SharedMaterial = WaterMaterial, SortingOrder = WaterOrder,
                    },
                    new { type = nameof(UVscroll), scrollSpeedX = 0.06, scrollSpeedY = 0.02 },
                },
            },
            new
            {
                name = "Bridge", position = new[] { (BridgeWest + BridgeEast) / 2, RiverSouth - 1, 0 },
                components = new[] { Renderer(BattlefieldProps.Bridge, BridgeOrder) },
            },
        },
    };

    /// <summary>Clumps of blades in drifts, each tinted a little differently; the instancer draws them all at once.</summary>
    private static object GrassField()
    {
        // Grid points that are skipped use up only the two draws for their position. The draws for
        // looks come after the test, so a change to the plan also alters the clumps that follow.
        var random = new Random(29);
        List<object> blades = [];
        // A grid of 0.42, each point shifted by up to 0.2 either way, which hides the rows but
        // keeps neighbours from changing places.
        for (float y = -Height / 2f + 0.3f; y < Height / 2f; y += 0.42f)
        {
            for (float x = -Width / 2f + 0.3f; x < Width / 2f; x += 0.42f)
            {
                var at = new Vector2(x + random.Between(-0.2f, 0.2f), y + random.Between(-0.2f, 0.2f));
                // A broad noise shapes the drifts and a finer one, at 0.6 of its strength, frays
                // their edges. Where the sum is below 0.1 the ground stays bare.
                float drift = Noise.Field(at / 5, 7) + 0.6f * Noise.Field(at / 1.7f, 8);
                if (drift < 0.1f || !IsGrassy(at))
                    continue;

                float size = random.Between(0.7f, 1.15f);
                var tint = SKColors.White.Mix(Palette.Gold, random.Between(0, 0.3f)).Mix(Palette.Pine, random.Between(0, 0.3f));
                // The clump is raised by half its size while z keeps the y of its foot, so that it
                // sorts by where it grows. A negative x scale mirrors about half of them.
                blades.Add(new
                {
                    name = "Blade",
                    tag = "Grass",
                    position = new[] { MathF.Round(at.X, 2), MathF.Round(at.Y + size / 2, 2), MathF.Round(at.Y, 2) },
                    scale = new[] { random.Next(2) == 0 ? size : -size, size, 1 },
                    components = new[]
                    {
                        new
                        {
                            // One of the clump pictures at random, tinted towards gold and then
                            // pine by up to 0.3 each.
                            type = "SpriteRenderer",
                            Sprite = $"{BattlefieldProps.Folder}/Blades_{random.Next(BattlefieldProps.Clumps)}.asset",
                            Color = $"#{tint.Red:X2}{tint.Green:X2}{tint.Blue:X2}",
                        },
                    },
                });
            }
        }

        // The instancer sits on the parent and holds the grass material; the clumps below it name
        // none.
        return new
        {
            name = "Grass",
            components = new[] { new { type = "GrassGPUInstancer", grassMaterial = GrassMaterial } },
            children = blades,
        };
    }

    /// <summary>
    /// The trigger is 1.2 wide and reaches from the foot to 0.9 above it, where the hero's own
    /// trigger can meet it.
    /// </summary>
    private static object Tuft(Vector2 at) => new
    {
        name = "Tuft",
        position = Standing(at),
        components = new object[]
        {
            new { type = "SpriteRenderer", Sprite = $"{BattlefieldProps.Tuft.Path}Sprite.asset", SharedMaterial = TuftMaterial },
            Trigger(new(0, 0.45f), new(1.2f, 0.9f)),
            // Slower to calm than by default, so that a shake is seen for a while after the hero has gone by.
            new { type = nameof(GrassCollisionShake), addOnHit = 0.6, halfLife = 0.8 },
        },
    };

    /// <summary>
    /// The index makes each name unique. The shadow and crown are children and so move with the
    /// trunk, which alone has the collisionless sprite at the tree's foot.
    /// </summary>
    private static object Tree(Vector2 foot, int index) => new
    {
        name = $"Tree_{index}",
        position = Standing(foot),
        components = new[] { Renderer(BattlefieldProps.Trunk) },
        children = new object[]
        {
            new
            {
                // Shifted a little to the right and up from the foot, and sorted below what
                // stands, so that it never covers a trunk or the hero.
                name = "Shadow", position = new[] { 0.4f, 0.1f, 0 },
                components = new[] { Renderer(BattlefieldProps.Shadow, ShadowOrder) },
            },
            new
            {
                name = "Crown", layer = CrownLayer,
                components = new[]
                {
                    new
                    {
                        // Written out instead of made by Renderer, as it needs a sorting layer.
                        // That layer puts the crown in front of everything in Default, and the
                        // object layer beside it lets the feature fade it.
                        type = "SpriteRenderer", Sprite = $"{BattlefieldProps.Crown.Path}Sprite.asset",
                        SortingLayerName = CanopyLayer,
                    },
                },
            },
        },
    };

    /// <summary>
    /// The component is named through nameof, so that renaming its class changes the scene too or
    /// stops the build.
    /// </summary>
    private static object Standard(Vector2 foot) => new
    {
        name = "Standard",
        position = Standing(foot),
        components = new[] { Renderer(BattlefieldProps.Standard), new { type = nameof(BillboardYZ) } },
    };

    private static object Tent(Vector2 foot) => new
    {
        name = "Tent",
        position = Standing(foot),
        components = new[] { Renderer(BattlefieldProps.Tent), new { type = nameof(BillboardYZ) } },
    };

    /// <summary>
    /// Unlike the standards and tents, the banners carry BillboardYZColor.
    /// </summary>
    private static object Banner(Vector2 foot) => new
    {
        name = "Banner",
        position = Standing(foot),
        components = new[] { Renderer(BattlefieldProps.Banner), new { type = nameof(BillboardYZColor) } },
    };

    /// <summary>
    /// A box that reports contact without blocking. Its centre is relative to the object, and its
    /// depth reaches 200 to either side in z: a tuft at y = 12 spans -188 to 212, which the hero's
    /// box round z = 0 overlaps.
    /// </summary>
    private static object Trigger(Vector2 center, Vector2 size) =>
        new
        {
            type = "BoxCollider",
            IsTrigger = true,
            Center = new[] { center.X, center.Y, 0 },
            Size = new[] { size.X, size.Y, ColliderDepth },
        };

    /// <summary>
    /// Has no renderer, and so is not seen, and no IsTrigger, which makes it solid where the
    /// triggers are not. It stays at z = 0 and relies on the depth to meet what stands at other z.
    /// </summary>
    private static object Wall((string Name, Vector2 Center, Vector2 Size) wall) => new
    {
        name = wall.Name,
        position = new[] { wall.Center.X, wall.Center.Y, 0 },
        components = new[] { new { type = "BoxCollider", Size = new[] { wall.Size.X, wall.Size.Y, ColliderDepth } } },
    };

    /// <summary>What the tufts feel. battlefield.lua gives it the town's skeleton to wear and walks it.</summary>
    private static object Hero() => new
    {
        name = "Hero",
        tag = "Player",
        position = new[] { Start.X, Start.Y, 0 },
        components = new object[]
        {
            Trigger(new(0, 0.3f), new(0.7f, 0.5f)),
            new { type = "Rigidbody", IsKinematic = true, UseGravity = false },
        },
    };
}
