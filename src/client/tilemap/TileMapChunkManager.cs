using System.Globalization;

namespace Vurn.Client.TileMap;

/// <summary>
/// Registers the baked chunks below a map's root object, and after each frame's updates shows only those whose bounds meet the
/// camera's view. A chunk's object is switched only when its visibility changes, and the view is tested again only once the
/// camera has moved, turned or zoomed; until then the chunks keep the state that they have in the scene.
/// </summary>
public sealed class TileMapChunkManager : Behaviour
{
    // Turning less than this is no change, nor is the rounding of a rotation that is still.
    private const float RotationThresholdDegrees = 0.1f;
    private const float SameRotationDot = 0.999999f;
    private const float OrthographicSizeThresholdSquared = 1e-4f;
    private const NumberStyles ChunkNumberStyle =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    /// <summary>For tools that draw the bounds of the chunks; nothing here reads it.</summary>
    public bool showChunkBounds;
    public bool enableFrustumCulling = true;

    /// <summary>The main camera when it is not set.</summary>
    public Camera? cullingCamera;

    /// <summary>Added on each side of a chunk's bounds, so that chunks on the border of the view do not flicker.</summary>
    public float boundsMargin = 1;

    /// <summary>In world units: a camera that moves less than this has not moved.</summary>
    public float cameraMoveThreshold = 0.01f;

    private TileMapConfig? config;
    private readonly Dictionary<int, GameObject> chunkGameObjects = [];
    private readonly HashSet<int> loadedChunkIndices = [];
    private Transform? cachedTransform;
    private ChunkBoundsData[]? chunkBoundsArray;
    private int chunkBoundsArrayLength;
    private ChunkWorldBounds[]? chunkWorldBoundsCache;
    private bool[]? chunkVisibilityCache;
    private Camera? cachedCamera;
    private Transform? cachedCameraTransform;
    private Vector3 lastCameraPosition;
    private Quaternion lastCameraRotation;
    private float lastCameraOrthographicSize;
    private Frustum cachedFrustumPlanes;
    private bool wasFrustumCullingEnabledLastFrame;

    // Once the camera's state has been recorded afresh, the change test cannot see why the view should be tested again.
    private bool isFullPassDue;

    public void LoadAllChunks()
    {
        InitializeConfig();
        if (!config.IsAlive())
            return;

        for (int i = 0; i < config.chunkBoundsList.Count; i++)
            LoadChunk(i);
    }

    /// <summary>Leaves the record of what the culling showed as it was.</summary>
    public void UnloadAllChunks()
    {
        foreach (var chunk in chunkGameObjects.Values)
            chunk.OrNull()?.SetActive(false);
        loadedChunkIndices.Clear();
    }

    public void DestroyChunk(int chunkIndex)
    {
        if (!chunkGameObjects.Remove(chunkIndex, out var chunk))
            return;

        Destroy(chunk);
        loadedChunkIndices.Remove(chunkIndex);
    }

    /// <summary>For a tool that has moved the map or changed its chunks' bounds.</summary>
    public void RecalculateWorldBounds()
    {
        if (!config.IsAlive())
            return;

        if (chunkWorldBoundsCache?.Length != chunkBoundsArrayLength)
            chunkWorldBoundsCache = new ChunkWorldBounds[chunkBoundsArrayLength];
        for (int i = 0; i < chunkWorldBoundsCache.Length; i++)
            chunkWorldBoundsCache[i] = CalculateChunkWorldBounds(i);
    }

    /// <summary>Tests every chunk against the view now, whether the camera has moved or not.</summary>
    public void ManualFrustumCulling()
    {
        if (!enableFrustumCulling)
            return;

        UpdateCameraStateCache();
        isFullPassDue = true;
        PerformFrustumCulling();
    }

    /// <summary>For a tool that changes the settings while the game runs.</summary>
    public void OnValidate()
    {
        if (enableFrustumCulling && chunkWorldBoundsCache is null)
        {
            InitializeConfig();
            if (config.IsAlive())
                InitializeFrustumCulling();
        }

        if (cullingCamera.IsAlive() && cullingCamera != cachedCamera)
            SwitchCamera(cullingCamera);
    }

    protected override void OnEnable() => InitializeConfig();

    protected override void OnStart()
    {
        cachedTransform = Transform;
        InitializeConfig();
        RegisterExistingChunks();
        if (enableFrustumCulling)
            InitializeFrustumCulling();
    }

    protected override void OnLateUpdate()
    {
        if (enableFrustumCulling)
        {
            var camera = cullingCamera.OrNull() ?? Camera.Main;
            if (!camera.IsAlive())
            {
                cachedCamera = null;
                cachedCameraTransform = null;
                enableFrustumCulling = false;
                EngineLog.Warning("TileMapChunkManager: 相机引用无效，禁用视锥体剔除。");
                wasFrustumCullingEnabledLastFrame = false;
                return;
            }

            if (camera != cachedCamera)
                SwitchCamera(camera);
            PerformFrustumCulling();
            wasFrustumCullingEnabledLastFrame = true;
            return;
        }

        // Culling was turned off: what it hid comes back.
        if (wasFrustumCullingEnabledLastFrame && chunkVisibilityCache is not null)
        {
            for (int i = 0; i < chunkVisibilityCache.Length; i++)
            {
                if (chunkGameObjects.TryGetValue(i, out var chunk) && chunk.IsAlive() && loadedChunkIndices.Contains(i)
                    && !chunk.ActiveSelf)
                {
                    chunk.SetActive(true);
                    chunkVisibilityCache[i] = true;
                }
            }
        }

        wasFrustumCullingEnabledLastFrame = false;
    }

    private void SwitchCamera(Camera camera)
    {
        cachedCamera = camera;
        cachedCameraTransform = camera.Transform;
        UpdateCameraStateCache();
        isFullPassDue = true;
    }

    private void InitializeConfig()
    {
        if (config.IsAlive())
            return;

        config = GetComponent<TileMapConfig>();
        if (!config.IsAlive())
        {
            EngineLog.Error("TileMapChunkManager: 未找到 TileMapConfig 组件。请重新生成网格体。");
            return;
        }

        chunkBoundsArray = config.chunkBoundsList is { Count: > 0 } list ? [.. list] : null;
        chunkBoundsArrayLength = chunkBoundsArray?.Length ?? 0;
    }

    private void RegisterExistingChunks()
    {
        if (!config.IsAlive())
            return;

        if (chunkBoundsArrayLength == 0)
        {
            EngineLog.Warning("TileMapChunkManager: 区块配置数据为空，跳过注册现有区块。请检查 TileMapConfig 组件是否正确配置。");
            return;
        }

        foreach (var child in Transform.Children)
        {
            string name = child.GameObject.Name;
            if (!name.StartsWith(TileMapConstants.CHUNK_NAME_PREFIX, StringComparison.Ordinal))
                continue;

            if (!int.TryParse(name.AsSpan(TileMapConstants.CHUNK_NAME_PREFIX.Length), ChunkNumberStyle,
                CultureInfo.InvariantCulture, out int index))
            {
                EngineLog.Error("TileMapChunkManager: 子对象名称格式错误: " + name + "，期望格式: Chunk_{index}");
            }
            else if ((uint)index >= (uint)chunkBoundsArrayLength)
            {
                EngineLog.Error(string.Format(
                    CultureInfo.InvariantCulture,
                    "TileMapChunkManager: 区块索引超出范围: {0}，有效范围: 0-{1}。请检查子对象名称是否正确或重新生成网格体。",
                    index, chunkBoundsArrayLength - 1));
            }
            else if (chunkGameObjects.TryAdd(index, child.GameObject))
            {
                loadedChunkIndices.Add(index);
            }
        }
    }

    private void InitializeFrustumCulling()
    {
        if (!config.IsAlive())
            return;

        if (!cullingCamera.IsAlive())
            cullingCamera = Camera.Main;
        if (!cullingCamera.IsAlive())
        {
            EngineLog.Warning("TileMapChunkManager: 未找到用于视锥体剔除的相机，禁用视锥体剔除。");
            enableFrustumCulling = false;
            return;
        }

        cachedCamera = cullingCamera;
        chunkWorldBoundsCache = new ChunkWorldBounds[chunkBoundsArrayLength];
        chunkVisibilityCache = new bool[chunkBoundsArrayLength];
        for (int i = 0; i < chunkBoundsArrayLength; i++)
        {
            chunkWorldBoundsCache[i] = CalculateChunkWorldBounds(i);
            chunkVisibilityCache[i] = chunkGameObjects.TryGetValue(i, out var chunk) && chunk.IsAlive() && chunk.ActiveSelf;
        }

        cachedCameraTransform = cachedCamera.Transform;
        UpdateCameraStateCache();
        wasFrustumCullingEnabledLastFrame = enableFrustumCulling;
    }

    private void LoadChunk(int chunkIndex)
    {
        if (chunkGameObjects.TryGetValue(chunkIndex, out var chunk) && chunk.IsAlive())
        {
            if (chunk.ActiveSelf)
                return;
        }
        else
        {
            string name = TileMapConstants.CHUNK_NAME_PREFIX + chunkIndex.ToString(CultureInfo.InvariantCulture);
            Transform? found = null;
            foreach (var child in Transform.Children)
            {
                if (child.GameObject.Name == name)
                {
                    found = child;
                    break;
                }
            }

            if (found is null)
                return;
            chunkGameObjects[chunkIndex] = chunk = found.GameObject;
        }

        chunk.SetActive(true);
        loadedChunkIndices.Add(chunkIndex);
        if (chunkVisibilityCache is not null && (uint)chunkIndex < chunkVisibilityCache.Length)
            chunkVisibilityCache[chunkIndex] = true;
    }

    /// <summary>The baked box where there is one, else the box around the chunk's cells, with the margin on every side.</summary>
    private ChunkWorldBounds CalculateChunkWorldBounds(int chunkIndex)
    {
        if (!config.IsAlive() || chunkBoundsArray is null || (uint)chunkIndex >= (uint)chunkBoundsArrayLength)
            return default;

        var chunk = chunkBoundsArray[chunkIndex];
        var margin = new Vector3(2 * boundsMargin);
        if (chunk.hasWorldBounds)
        {
            var box = chunk.worldBounds;
            var root = (cachedTransform ?? Transform).Position;
            if (root.LengthSquared() > 1e-4f)
                box.Center += root;
            return new ChunkWorldBounds(new Bounds(box.Center, box.Size + margin), true);
        }

        var cells = chunk.bounds;
        if (cells.Width == 0 || cells.Height == 0)
            return default;

        // Around the cells themselves, so that no edge of a cell larger than the margin shows on screen after its chunk has
        // been switched off.
        if (config.layout == TileMapData.LayoutType.Isometric)
        {
            var spanned = Bounds.FromMinMax(WorldOf(cells.X, cells.Y), WorldOf(cells.X, cells.Y));
            foreach (var corner in (ReadOnlySpan<Vector3>)[WorldOf(cells.XMax - 1, cells.Y), WorldOf(cells.X, cells.YMax - 1),
                WorldOf(cells.XMax - 1, cells.YMax - 1)])
            {
                spanned = spanned.Union(new Bounds(corner, Vector3.Zero));
            }

            // From the corner cells' centres to the tips of their diamonds, half a cell further each way.
            TileMapCoordinateConverter.GetCellSize(config, out float w, out float h);
            return new ChunkWorldBounds(new Bounds(spanned.Center, spanned.Size + new Vector3(w, h, 0) + margin), true);
        }

        // From the lower-left corner of the first cell to that of the one beyond the last.
        var (min, max) = (WorldOf(cells.X, cells.Y), WorldOf(cells.XMax, cells.YMax));
        var size = new Vector3(max.X - min.X + 2 * boundsMargin, max.Y - min.Y + 2 * boundsMargin, 0.1f);
        return new ChunkWorldBounds(new Bounds((min + max) / 2, size), true);

        // The centre of an isometric cell, but the lower-left corner of a rectangular one.
        Vector3 WorldOf(int x, int y) => TileMapCoordinateConverter.GridToWorldPosition(new Vector2Int(x, y), config);
    }

    private void UpdateCameraStateCache()
    {
        if (!cachedCamera.IsAlive() || cachedCameraTransform is null)
            return;

        lastCameraPosition = cachedCameraTransform.Position;
        lastCameraRotation = cachedCameraTransform.Rotation;
        if (cachedCamera.Orthographic)
            lastCameraOrthographicSize = cachedCamera.OrthographicSize;
        cachedFrustumPlanes = cachedCamera.Frustum;
    }

    /// <summary>
    /// Whether the camera moved further than the threshold, or, while it has moved less than half of that, turned or zoomed.
    /// A change is measured from the state last recorded, so that slow movement adds up.
    /// </summary>
    private bool HasCameraStateChanged()
    {
        if (!cachedCamera.IsAlive() || cachedCameraTransform is null)
            return false;

        float threshold = cameraMoveThreshold * cameraMoveThreshold;
        float moved = Vector3.DistanceSquared(cachedCameraTransform.Position, lastCameraPosition);
        if (moved > threshold)
            return true;
        if (moved >= threshold / 4)
            return false;

        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(cachedCameraTransform.Rotation, lastCameraRotation)), 1);
        float angle = dot > SameRotationDot ? 0 : 2 * MathF.Acos(dot) * 180 / MathF.PI;
        if (angle > RotationThresholdDegrees)
            return true;

        float zoomed = cachedCamera.OrthographicSize - lastCameraOrthographicSize;
        return cachedCamera.Orthographic && zoomed * zoomed > OrthographicSizeThresholdSquared;
    }

    private bool IsBoundsInFrustum(in Bounds box) => cachedFrustumPlanes.Intersects(box);

    private void PerformFrustumCulling()
    {
        if (!enableFrustumCulling || !config.IsAlive() || chunkWorldBoundsCache is null || chunkVisibilityCache is null
            || !cachedCamera.IsAlive() || !(isFullPassDue || HasCameraStateChanged()))
        {
            return;
        }

        UpdateCameraStateCache();
        isFullPassDue = false;
        int count = Math.Min(chunkWorldBoundsCache.Length, chunkVisibilityCache.Length);
        for (int i = 0; i < count; i++)
        {
            if (!chunkWorldBoundsCache[i].isValid || !chunkGameObjects.TryGetValue(i, out var chunk) || !chunk.IsAlive())
                continue;

            bool isVisible = IsBoundsInFrustum(chunkWorldBoundsCache[i].bounds);
            if (isVisible != chunkVisibilityCache[i])
            {
                chunk.SetActive(isVisible);
                chunkVisibilityCache[i] = isVisible;
            }
        }
    }

    private readonly record struct ChunkWorldBounds(Bounds bounds, bool isValid);
}
