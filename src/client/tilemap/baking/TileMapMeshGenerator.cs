using System.Runtime.InteropServices;

namespace Vurn.Client.TileMap;

/// <summary>
/// Bakes tiles into one mesh of quads that draws with one material, and builds the texture that maps a world position to
/// the atlas UV of the tile under it, which flow-map shaders read together with the world positions in UV channel 1.
/// </summary>
public static class TileMapMeshGenerator
{
    private const string TileMeshName = "TileMapMesh";
    private const string GroundMeshName = "GroundLayerMesh";
    private const int MaxLookupTextureSize = 2048;

    // 1e-5 squared, in single precision.
    private const float ScaleTolerance = 9.99999944e-11f;

    /// <summary>A rectangle of cells with one sprite and one scale, whose quads follow each other.</summary>
    public sealed class OptimizedTile
    {
        public RectInt bounds;
        public int spriteIndex;
        public Sprite? sprite;
    }

    public static Mesh? GenerateMesh(TileMapData data, Dictionary<Vector2Int, int>? tileData, Sprite?[]? spriteArray) =>
        GenerateMesh(data, tileData, spriteArray, data.spriteScale.AsVector2());

    /// <summary>Every cell gets its own quad, with its sprite's pivot at the cell's centre.</summary>
    public static Mesh? GenerateMesh(
        TileMapData data, Dictionary<Vector2Int, int>? tileData, Sprite?[]? spriteArray, Vector2 spriteScale) =>
        GenerateTileMesh(data, tileData, spriteArray, null, spriteScale);

    /// <summary>As the map's sprite scale, each cell scaled by its own scale too, where a negative component mirrors the tile.</summary>
    public static Mesh? GenerateMeshWithScales(
        TileMapData data, Dictionary<Vector2Int, int>? tileData, Sprite?[]? spriteArray,
        Dictionary<Vector2Int, Vector2>? spriteScales) =>
        GenerateTileMesh(data, tileData, spriteArray, spriteScales ?? [], data.spriteScale.AsVector2());

    public static Mesh? GenerateMeshWithScalesAndWorldPositions(
        TileMapData data, Dictionary<Vector2, int>? tileData, Sprite?[]? spriteArray,
        Dictionary<Vector2, Vector2>? spriteScales, Dictionary<Vector2, float>? spriteRotations) =>
        GenerateMeshWithScalesAndWorldPositions(
            data, tileData, spriteArray, spriteScales, spriteRotations, data.spriteScale.AsVector2());

    /// <summary>
    /// Freely placed tiles, each turned counter-clockwise about its position by its rotation in degrees. Lower tiles come
    /// later, and so cover higher ones.
    /// </summary>
    public static Mesh? GenerateMeshWithScalesAndWorldPositions(
        TileMapData data, Dictionary<Vector2, int>? tileData, Sprite?[]? spriteArray,
        Dictionary<Vector2, Vector2>? spriteScales, Dictionary<Vector2, float>? spriteRotations, Vector2 globalSpriteScale)
    {
        if (Prepare(data, tileData, spriteArray) is not { } validTiles)
            return null;

        var geometry = BuildSpriteInfoDict(validTiles, spriteArray!, data);
        var buffers = new MeshBuffers(validTiles.Count, data.enableFlowmap);
        var (spriteRect, invTexWidth, invTexHeight, lastSprite) = (default(Rect), 0f, 0f, default(Sprite));
        var ordered = validTiles.OrderByDescending(tile => tile.Key.Y).ThenBy(tile => tile.Key.X);
        foreach (var (position, spriteIndex) in ordered)
        {
            var (uvMinX, uvMinY, uvMaxX, uvMaxY) = QuadUV(
                spriteArray![spriteIndex]!, ref spriteRect, ref invTexWidth, ref invTexHeight, ref lastSprite);
            var (size, pivot, offset) = geometry[spriteIndex];
            var scale = spriteScales?.GetValueOrDefault(position, Vector2.One) ?? Vector2.One;
            scale *= globalSpriteScale;

            var bottomLeft = position + offset * scale - pivot * scale;
            Vector2[] corners = [bottomLeft, bottomLeft + new Vector2(size.X * scale.X, 0),
                bottomLeft + new Vector2(0, size.Y * scale.Y), bottomLeft + size * scale];
            float rotation = spriteRotations?.GetValueOrDefault(position) ?? 0;
            if (MathF.Abs(rotation) > 0.001f)
            {
                var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180, position);
                for (int i = 0; i < corners.Length; i++)
                    corners[i] = Vector2.Transform(corners[i], turn);
            }

            AddQuad(buffers.Vertices, buffers.Uvs, buffers.Uv2s, buffers.Triangles,
                corners[0].AsVector3(), corners[1].AsVector3(), corners[2].AsVector3(), corners[3].AsVector3(),
                uvMinX, uvMinY, uvMaxX, uvMaxY);
        }

        return buffers.ToMesh(GroundMeshName);
    }

    /// <summary>
    /// A texture of four half floats whose texels hold the atlas UV of the world point under them, with 1 in blue and alpha,
    /// or all 0 where no tile is; and what turns a world position into its UV: (minX, minY, 1 / width, 1 / height).
    /// </summary>
    public static (Texture2D? texture, Vector4 worldToUV) GenerateUVLookupTexture(
        Dictionary<Vector2, int>? tileData, Sprite?[]? spriteArray, float tileSize, int pixelsPerTile,
        FilterMode filterMode, TextureWrapMode wrapMode)
    {
        if (tileData is not { Count: > 0 } || spriteArray is not { Length: > 0 })
            return (null, Vector4.Zero);

        float half = tileSize / 2;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var position in tileData.Keys)
            (min, max) = (Vector2.Min(min, position - new Vector2(half)), Vector2.Max(max, position + new Vector2(half)));
        var extent = max - min;
        int width = Math.Min((int)MathF.Ceiling(extent.X / tileSize * pixelsPerTile), MaxLookupTextureSize);
        int height = Math.Min((int)MathF.Ceiling(extent.Y / tileSize * pixelsPerTile), MaxLookupTextureSize);
        var texture = new Texture2D(width, height, TextureFormat.RGBAHalf) { FilterMode = filterMode, WrapMode = wrapMode };

        var uvTable = new Dictionary<int, Vector4>();
        foreach (int spriteIndex in tileData.Values)
        {
            if ((uint)spriteIndex < spriteArray.Length && spriteArray[spriteIndex] is { } sprite && sprite.IsAlive()
                && !uvTable.ContainsKey(spriteIndex) && sprite.Texture is { } atlas)
            {
                var rect = sprite.Rect;
                uvTable[spriteIndex] = new Vector4(rect.X / atlas.Width, rect.Y / atlas.Height,
                    (rect.X + rect.Width) / atlas.Width, (rect.Y + rect.Height) / atlas.Height);
            }
        }

        var candidates = tileData.ToArray();
        var texels = new Color[width * height];
        var step = extent / new Vector2(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var point = min + step * new Vector2(x + 0.5f, y + 0.5f);
                texels[y * width + x] = LookUp(point);
            }
        }

        texture.SetPixels(texels);
        texture.Apply();
        return (texture, new Vector4(min.X, min.Y, 1 / extent.X, 1 / extent.Y));

        // The first tile whose square holds the point decides, even one whose sprite is missing.
        Color LookUp(Vector2 point)
        {
            foreach (var (position, spriteIndex) in candidates)
            {
                var corner = position - new Vector2(half);
                if (point.X < corner.X || point.Y < corner.Y || point.X >= position.X + half || point.Y >= position.Y + half)
                    continue;
                if (!uvTable.TryGetValue(spriteIndex, out var uv))
                    return default;

                var fraction = Vector2.Clamp((point - corner) / tileSize, Vector2.Zero, Vector2.One);
                return new Color(uv.X + fraction.X * (uv.Z - uv.X), uv.Y + fraction.Y * (uv.W - uv.Y), 1, 1);
            }

            return default;
        }
    }

    /// <summary>Groups the cells greedily into rectangles of one sprite and one scale: first along a row, then upwards.</summary>
    public static List<OptimizedTile> OptimizeTiles(
        Dictionary<Vector2Int, int> tileData, TileMapData data, Sprite?[] spriteArray,
        Dictionary<Vector2Int, Vector2>? spriteScales = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var grouped = new HashSet<Vector2Int>();
        var groups = new List<OptimizedTile>();
        foreach (var (cell, spriteIndex) in tileData)
        {
            if (grouped.Contains(cell) || (uint)spriteIndex >= spriteArray.Length || !spriteArray[spriteIndex].IsAlive())
                continue;

            var scale = ScaleOf(cell);
            int width = 1;
            while (Joins(new Vector2Int(cell.X + width, cell.Y)))
                width++;
            int height = 1;
            while (Enumerable.Range(0, width).All(dx => Joins(new Vector2Int(cell.X + dx, cell.Y + height))))
                height++;

            var bounds = new RectInt(cell.X, cell.Y, width, height);
            for (int y = bounds.Y; y < bounds.YMax; y++)
            {
                for (int x = bounds.X; x < bounds.XMax; x++)
                    grouped.Add(new Vector2Int(x, y));
            }

            groups.Add(new OptimizedTile { bounds = bounds, spriteIndex = spriteIndex, sprite = spriteArray[spriteIndex] });

            bool Joins(Vector2Int next) =>
                !grouped.Contains(next) && tileData.TryGetValue(next, out int nextIndex) && nextIndex == spriteIndex
                && Vector2.DistanceSquared(ScaleOf(next), scale) < ScaleTolerance;
        }

        return groups;

        Vector2 ScaleOf(Vector2Int cell) => spriteScales?.GetValueOrDefault(cell, Vector2.One) ?? Vector2.One;
    }

    /// <summary>
    /// A sprite's size, pivot and offset in world units; with a reference width, as large as a sprite of that width would be.
    /// Sprites here are never trimmed, so the offset of their texture rectangle within their rectangle is 0.
    /// </summary>
    public static (Vector2 size, Vector2 pivot, Vector2 offset) GetSpriteGeometry(Sprite sprite, TileMapData data)
    {
        var rect = sprite.Rect;
        var size = rect.Size / sprite.PixelsPerUnit;
        var pivot = sprite.Pivot * rect.Size / sprite.PixelsPerUnit;
        var offset = Vector2.Zero;
        if (data.referenceTilePixelWidth > 0 && rect.Width > 0)
        {
            float factor = data.referenceTilePixelWidth / rect.Width;
            (size, pivot, offset) = (size * factor, pivot * factor, offset * factor);
        }

        return (size, pivot, offset);
    }

    /// <summary>The sprite's rectangle in fractions of its texture; the texture's size is looked up again only for a new sprite.</summary>
    public static void CalculateUV(
        Sprite sprite, ref Rect spriteRect, ref float invTexWidth, ref float invTexHeight, ref Sprite? lastSprite,
        out float uvMinX, out float uvMinY, out float uvMaxX, out float uvMaxY)
    {
        if (sprite != lastSprite)
        {
            spriteRect = sprite.Rect;
            invTexWidth = 1f / sprite.Texture!.Width;
            invTexHeight = 1f / sprite.Texture.Height;
            lastSprite = sprite;
        }

        (uvMinX, uvMaxX) = (spriteRect.X * invTexWidth, spriteRect.XMax * invTexWidth);
        (uvMinY, uvMaxY) = (spriteRect.Y * invTexHeight, spriteRect.YMax * invTexHeight);
    }

    /// <summary>
    /// The part of the sprite's rectangle that its quad shows. A filtered texture is read as a blend of the texels within half
    /// a texel of each point, so the quad's UVs stop half a texel inside the rectangle: else what lies beside the tile in the
    /// atlas shows as a line along the quad's edges, wherever the view is not an exact whole number of pixels from the tiles.
    /// A point-filtered texture never reads beyond them, and keeps its UVs exact.
    /// </summary>
    private static (float MinX, float MinY, float MaxX, float MaxY) QuadUV(
        Sprite sprite, ref Rect spriteRect, ref float invTexWidth, ref float invTexHeight, ref Sprite? lastSprite)
    {
        CalculateUV(sprite, ref spriteRect, ref invTexWidth, ref invTexHeight, ref lastSprite,
            out float uvMinX, out float uvMinY, out float uvMaxX, out float uvMaxY);
        if (sprite.Texture!.FilterMode == FilterMode.Point)
            return (uvMinX, uvMinY, uvMaxX, uvMaxY);

        // A sprite narrower than a texel shows the middle of its rectangle.
        float insetX = Math.Min(invTexWidth / 2, (uvMaxX - uvMinX) / 2), insetY = Math.Min(invTexHeight / 2, (uvMaxY - uvMinY) / 2);
        return (uvMinX + insetX, uvMinY + insetY, uvMaxX - insetX, uvMaxY - insetY);
    }

    /// <summary>Four vertices from bottom-left to top-right, row by row, and two triangles; with a list for them, the
    /// vertices' world x and y go to the second UVs too.</summary>
    public static void AddQuad(
        List<Vector3> vertices, List<Vector2> uvs, List<Vector2>? uv2s, List<int> triangles,
        Vector3 bl, Vector3 br, Vector3 tl, Vector3 tr, float uvMinX, float uvMinY, float uvMaxX, float uvMaxY)
    {
        int start = vertices.Count;
        vertices.AddRange([bl, br, tl, tr]);
        uvs.AddRange([new(uvMinX, uvMinY), new(uvMaxX, uvMinY), new(uvMinX, uvMaxY), new(uvMaxX, uvMaxY)]);
        uv2s?.AddRange([bl.AsVector2(), br.AsVector2(), tl.AsVector2(), tr.AsVector2()]);
        triangles.AddRange([start, start + 2, start + 1, start + 1, start + 2, start + 3]);
    }

    /// <summary>The same quad as <see cref="AddQuad"/>: a caller that mirrors a tile passes its corners already swapped.</summary>
    public static void AddQuadWithFlip(
        List<Vector3> vertices, List<Vector2> uvs, List<Vector2>? uv2s, List<int> triangles,
        Vector3 bl, Vector3 br, Vector3 tl, Vector3 tr, float uvMinX, float uvMinY, float uvMaxX, float uvMaxY, Vector2 scale)
    {
        _ = scale;
        AddQuad(vertices, uvs, uv2s, triangles, bl, br, tl, tr, uvMinX, uvMinY, uvMaxX, uvMaxY);
    }

    /// <summary>The tiles whose sprite index names a sprite with a texture, in the given order.</summary>
    public static Dictionary<TKey, int> FilterValidTiles<TKey>(Dictionary<TKey, int> tileData, Sprite?[] spriteArray)
        where TKey : notnull
    {
        var valid = new Dictionary<TKey, int>(tileData.Count);
        foreach (var (key, spriteIndex) in tileData)
        {
            if ((uint)spriteIndex < spriteArray.Length && spriteArray[spriteIndex].OrNull()?.Texture.IsAlive() == true)
                valid.Add(key, spriteIndex);
        }

        return valid;
    }

    /// <summary>Whether all tiles' sprites share the first tile's texture; if not, logs every tile whose sprite does not.</summary>
    public static bool ValidateTexture<TKey>(Dictionary<TKey, int> validTiles, Sprite?[] spriteArray) where TKey : notnull
    {
        Texture2D? main = null;
        var strays = new List<string>();
        foreach (int spriteIndex in validTiles.Values)
        {
            var sprite = spriteArray[spriteIndex]!;
            main ??= sprite.Texture;
            if (sprite.Texture != main)
                strays.Add($"精灵索引 {spriteIndex} ({sprite.Name})");
        }

        if (strays.Count > 0)
            EngineLog.Error("错误：所有精灵必须来自同一贴图！\n以下精灵使用了不同的贴图：\n" + string.Join("\n", strays));
        return strays.Count == 0;
    }

    /// <summary>The geometry of each sprite that the tiles use.</summary>
    public static Dictionary<int, (Vector2 size, Vector2 pivot, Vector2 offset)> BuildSpriteInfoDict<TKey>(
        Dictionary<TKey, int> validTiles, Sprite?[] spriteArray, TileMapData data) where TKey : notnull
    {
        var geometry = new Dictionary<int, (Vector2, Vector2, Vector2)>();
        foreach (int spriteIndex in validTiles.Values)
        {
            if (!geometry.ContainsKey(spriteIndex))
                geometry[spriteIndex] = GetSpriteGeometry(spriteArray[spriteIndex]!, data);
        }

        return geometry;
    }

    private static Mesh? GenerateTileMesh(
        TileMapData data, Dictionary<Vector2Int, int>? tileData, Sprite?[]? spriteArray,
        Dictionary<Vector2Int, Vector2>? spriteScales, Vector2 spriteScale)
    {
        if (Prepare(data, tileData, spriteArray) is not { } validTiles)
            return null;

        var geometry = BuildSpriteInfoDict(validTiles, spriteArray!, data);
        var groups = OptimizeTiles(validTiles, data, spriteArray!, spriteScales);
        var buffers = new MeshBuffers(groups.Sum(group => group.bounds.Width * group.bounds.Height), data.enableFlowmap);
        var (spriteRect, invTexWidth, invTexHeight, lastSprite) = (default(Rect), 0f, 0f, default(Sprite));
        foreach (var group in groups)
        {
            var (uvMinX, uvMinY, uvMaxX, uvMaxY) =
                QuadUV(group.sprite!, ref spriteRect, ref invTexWidth, ref invTexHeight, ref lastSprite);
            var (size, pivot, offset) = geometry[group.spriteIndex];
            for (int y = group.bounds.Y; y < group.bounds.YMax; y++)
            {
                for (int x = group.bounds.X; x < group.bounds.XMax; x++)
                {
                    var cell = new Vector2Int(x, y);
                    var own = spriteScales?.GetValueOrDefault(cell, Vector2.One) ?? Vector2.One;
                    var scale = spriteScales is null ? spriteScale : Vector2.Abs(own) * spriteScale;
                    var center = TileMapCoordinateConverter.GridToWorldCenter(cell, data);
                    var bl = center + (offset * scale - pivot * scale).AsVector3();
                    var (br, tl, tr) = (bl + new Vector3(size.X * scale.X, 0, 0), bl + new Vector3(0, size.Y * scale.Y, 0),
                        bl + (size * scale).AsVector3());
                    if (own.X < 0)
                        (bl, br, tl, tr) = (br, bl, tr, tl);
                    if (own.Y < 0)
                        (bl, br, tl, tr) = (tl, tr, bl, br);
                    AddQuadWithFlip(buffers.Vertices, buffers.Uvs, buffers.Uv2s, buffers.Triangles,
                        bl, br, tl, tr, uvMinX, uvMinY, uvMaxX, uvMaxY, own);
                }
            }
        }

        return buffers.ToMesh(TileMeshName);
    }

    /// <summary>The tiles that can be baked, or nothing after saying why there are none or why they cannot be.</summary>
    private static Dictionary<TKey, int>? Prepare<TKey>(
        TileMapData data, Dictionary<TKey, int>? tileData, Sprite?[]? spriteArray) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(data);
        if (tileData is not { Count: > 0 } || spriteArray is not { Length: > 0 })
            return null;

        data.RefreshReferenceTilePixelSize();
        var validTiles = FilterValidTiles(tileData, spriteArray);
        if (validTiles.Count == 0)
        {
            EngineLog.Warning("没有有效的瓦片可用于生成网格（精灵为空或索引无效），已跳过生成。");
            return null;
        }

        return ValidateTexture(validTiles, spriteArray) ? validTiles : null;
    }

    private sealed class MeshBuffers(int quadCount, bool withWorldPositions)
    {
        public List<Vector3> Vertices { get; } = new(quadCount * 4);

        public List<Vector2> Uvs { get; } = new(quadCount * 4);

        public List<Vector2>? Uv2s { get; } = withWorldPositions ? new(quadCount * 4) : null;

        public List<int> Triangles { get; } = new(quadCount * 6);

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.SetVertices(CollectionsMarshal.AsSpan(Vertices));
            mesh.SetUvs(0, CollectionsMarshal.AsSpan(Uvs));
            if (Uv2s is not null)
                mesh.SetUvs(1, CollectionsMarshal.AsSpan(Uv2s));
            mesh.SetTriangles(CollectionsMarshal.AsSpan(Triangles));
            return mesh;
        }
    }
}
