/*
 * Checks which children TileMapChunkManager accepts as chunks, and when it switches them on or off
 * for the camera. The constructor builds a camera and a root object with its config. A test then
 * sets the chunk bounds, adds children with AddChunks and calls Start, which adds the manager and
 * runs one frame. That order matters because the manager registers children against the config
 * when it starts. Chunks are mostly placed far outside the view, so that an inactive chunk shows
 * that a culling pass has run.
 */
using Vurn.Client.TileMap;

namespace Vurn.Client.Tests;

/// <summary>A map of 100 by 100 cells of one unit around the origin, seen by a camera that looks at the origin from 10 units.</summary>
public sealed class TileMapChunkManagerTests : TileMapTestBase
{
    private readonly Camera m_Camera;
    private readonly GameObject m_Root;
    private readonly TileMapConfig m_Config;

    public TileMapChunkManagerTests()
    {
        // After the base constructor, which starts the game.
        m_Camera = AddCamera("Camera");
        m_Root = new GameObject("map");
        m_Config = m_Root.AddComponent<TileMapConfig>();
        (m_Config.gridSize, m_Config.cellSize, m_Config.cellScale) = (new(100, 100), 1, Vector3.One);
    }

    /// <summary>
    /// Looked up at each use, and null until Start has added the component.
    /// </summary>
    private TileMapChunkManager Manager => m_Root.GetComponent<TileMapChunkManager>()!;

    [Fact]
    public void Only_well_named_chunks_in_range_are_registered_and_the_first_of_two_wins()
    {
        // Ten bounds allow indices 0 to 9. "Chunk_07" parses as 7 and "Chunk_ -2" as -2, so the
        // latter fails on range and not on format. "Ground" and the second "Chunk_3" are passed
        // over without an error.
        var chunks = AddChunks(10, "Chunk_3", "Chunk_x", "Chunk_07", "Chunk_99", "Chunk_ -2", "Ground", "Chunk_3");
        Start();

        Assert.Equal(
            [
                "TileMapChunkManager: 子对象名称格式错误: Chunk_x，期望格式: Chunk_{index}",
                "TileMapChunkManager: 区块索引超出范围: 99，有效范围: 0-9。请检查子对象名称是否正确或重新生成网格体。",
                "TileMapChunkManager: 区块索引超出范围: -2，有效范围: 0-9。请检查子对象名称是否正确或重新生成网格体。",
            ],
            Game.Errors);
        // Unloading reaches registered chunks alone, so the objects that stay active are the ones
        // that were turned down: all but the first "Chunk_3" and "Chunk_07".
        Manager.UnloadAllChunks();
        Assert.Equal([false, true, false, true, true, true, true], chunks.Select(chunk => chunk.ActiveSelf));

        Manager.LoadAllChunks();
        Assert.All(chunks, chunk => Assert.True(chunk.ActiveSelf));
        Manager.DestroyChunk(3);
        // The check waits a frame, so that a destruction put off to the frame's end counts too.
        Game.Step();
        Assert.True(chunks[0].IsDestroyed);
    }

    [Fact]
    public void Chunks_out_of_view_are_culled_once_the_camera_moves_and_come_back_when_culling_is_turned_off()
    {
        // Around the origin; far to the left; and baked with a box that the map's offset moves into view.
        m_Config.chunkBoundsList = [new(new RectInt(48, 48, 4, 4)), new(new RectInt(0, 0, 4, 4)),
            new(default, new Bounds(Vector3.Zero, Vector3.One)), new(new RectInt(0, 0, 0, 4))];
        // Root and camera both move by 60, so chunks 0 and 2 are in view only if their bounds
        // follow the root. Chunk 3 is zero cells wide and is expected to stay on wherever the
        // camera looks.
        m_Root.Transform.Position = new Vector3(60, 0, 0);
        m_Camera.Transform.Position = new Vector3(60, 0, -10);
        var chunks = AddChunks(4, "Chunk_0", "Chunk_1", "Chunk_2", "Chunk_3");
        Start();
        // The far chunk stays on as well: frames without a camera change run no culling pass.
        Game.Step(3);
        Assert.All(chunks, chunk => Assert.True(chunk.ActiveSelf));

        m_Camera.Transform.Position += new Vector3(0.011f, 0, 0);
        Game.Step();
        Assert.Equal([true, false, true, true], chunks.Select(chunk => chunk.ActiveSelf));

        // Standing still, it leaves the objects alone.
        chunks[1].SetActive(true);
        Game.Step(3);
        Assert.True(chunks[1].ActiveSelf);

        // Switched off by hand, so that its return below can be put down to the end of culling.
        chunks[1].SetActive(false);
        // Setting the field does nothing by itself; the manager notices it in the next frame and
        // shows the chunks again.
        Manager.enableFrustumCulling = false;
        Game.Step();
        Assert.All(chunks, chunk => Assert.True(chunk.ActiveSelf));
        Assert.Empty(Game.Messages);
    }

    [Theory]
    [InlineData(0.006f, 10, false)]
    [InlineData(0.004f, 10, true)]
    [InlineData(0.004f, 0.05f, false)]
    [InlineData(0.011f, 0, true)]
    public void A_small_move_hides_a_turn_and_a_smaller_one_shows_it(float move, float degrees, bool isCulled)
    {
        // This chunk lies around (-48, -48), out of view before and after the turn, so it goes
        // inactive exactly when a pass runs.
        m_Config.chunkBoundsList = [new(new RectInt(0, 0, 4, 4))];
        var chunk = AddChunks(1, "Chunk_0")[0];
        Start();

        m_Camera.Transform.Position += new Vector3(move, 0, 0);
        // The turn is about the viewing axis. The rows show that a move of 0.006 runs no pass even
        // with 10 degrees, that at 0.004 the turn decides, with 0.05 degrees too little, and that
        // 0.011 is enough by itself.
        m_Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
        Game.Step();
        Assert.Equal(!isCulled, chunk.ActiveSelf);
    }

    [Fact]
    public void Slow_movement_adds_up_and_a_zoom_counts_as_a_change()
    {
        m_Config.chunkBoundsList = [new(new RectInt(0, 0, 4, 4))];
        var chunk = AddChunks(1, "Chunk_0")[0];
        Start();

        m_Camera.Transform.Position += new Vector3(0.006f, 0, 0);
        Game.Step();
        // Neither step would do alone, but together they make 0.012. The manager must therefore
        // measure from the camera's place at the last pass and not from the previous frame.
        m_Camera.Transform.Position += new Vector3(0.006f, 0, 0);
        Game.Step();
        Assert.False(chunk.ActiveSelf);

        // Position and rotation stay as they are, so the changed view size has to start the pass
        // that brings the chunk back.
        m_Camera.OrthographicSize = 100;
        Game.Step();
        Assert.True(chunk.ActiveSelf);
    }

    [Theory]
    [InlineData(0.75f, true)]
    [InlineData(1.25f, false)]
    public void An_isometric_chunk_is_bounded_by_its_corner_cells_and_the_margin(float margin, bool isCulled)
    {
        // Of the cells 50 and 51 each way, the leftmost tip is that of (50, 51), at (-1, 1); the view ends 1 unit before it.
        m_Config.layout = TileMapData.LayoutType.Isometric;
        // The leftmost cell joins the lowest x to the highest y, so bounds drawn from cells (50,
        // 50) and (51, 51) alone would fall short on the left.
        m_Config.chunkBoundsList = [new(new RectInt(50, 50, 2, 2))];
        // Puts the view's right edge at x = -2. A margin of 0.75 widens the chunk from -1 to
        // -1.75, still outside; 1.25 takes it to -2.25, inside.
        m_Camera.Transform.Position = new Vector3(-2 - m_Camera.OrthographicSize * m_Camera.Aspect, 1, -10);
        var chunk = AddChunks(1, "Chunk_0")[0];
        Start();

        Manager.boundsMargin = margin;
        // Bounds were worked out at the start with the old margin, so they must be recalculated
        // before the pass for the new one to count.
        Manager.RecalculateWorldBounds();
        Manager.ManualFrustumCulling();
        Assert.Equal(!isCulled, chunk.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(-1.5f, true)]
    [InlineData(5.5f, true)]
    public void A_rectangular_chunk_is_bounded_by_its_cells_and_the_margin(float viewEdge, bool isCulled)
    {
        // One cell of 4 units from (0, 0) to (4, 4); the view's right edge or, past the cell, its left edge at viewEdge.
        m_Config.cellSize = 4;
        m_Config.chunkBoundsList = [new(new RectInt(50, 50, 1, 1))];
        float halfWidth = m_Camera.OrthographicSize * m_Camera.Aspect;
        // Half the view's width is added or taken away so that the wanted edge lands on viewEdge.
        // At 5.5 the left edge is 1.5 past the cell, and at -1.5 the right edge is 1.5 before it;
        // both exceed the default margin.
        m_Camera.Transform.Position = new Vector3(viewEdge > 2 ? viewEdge + halfWidth : viewEdge - halfWidth, 2, -10);
        var chunk = AddChunks(1, "Chunk_0")[0];
        Start();

        Manager.ManualFrustumCulling();
        Assert.Equal(!isCulled, chunk.ActiveSelf);
    }

    [Fact]
    public void A_manual_pass_and_a_switch_of_camera_test_the_view_without_a_move()
    {
        m_Config.chunkBoundsList = [new(new RectInt(48, 48, 4, 4)), new(new RectInt(0, 0, 4, 4))];
        var chunks = AddChunks(2, "Chunk_0", "Chunk_1");
        Start();
        // The camera has not moved since the start, so a frame alone would leave both chunks on.
        Manager.ManualFrustumCulling();
        Assert.Equal([true, false], chunks.Select(chunk => chunk.ActiveSelf));

        var other = AddCamera("Other");
        other.Transform.Position = new Vector3(-48, -48, -10);
        // Cells 0 to 3 span -50 to -46, which is where the second camera looks. The change of
        // reference is enough for a pass in the next frame.
        Manager.cullingCamera = other;
        Game.Step();
        Assert.Equal([false, true], chunks.Select(chunk => chunk.ActiveSelf));
    }

    [Fact]
    public void Without_a_camera_culling_turns_itself_off_and_without_a_config_nothing_happens()
    {
        // Destroyed at once and before Start, so that the manager finds no camera when it looks
        // for one.
        EngineObject.DestroyImmediate(m_Camera.GameObject);
        m_Config.chunkBoundsList = [new(new RectInt(0, 0, 4, 4))];
        var chunk = AddChunks(1, "Chunk_0")[0];
        Start();
        // Further frames must not repeat the warning, as culling is off after the first.
        Game.Step(2);
        Assert.Equal(["TileMapChunkManager: 未找到用于视锥体剔除的相机，禁用视锥体剔除。"], Game.Warnings);
        Assert.False(Manager.enableFrustumCulling);
        Assert.True(chunk.ActiveSelf);

        // A camera that goes while culling runs turns it off as well.
        Game.ClearLog();
        var camera = AddCamera("Later");
        Manager.cullingCamera = camera;
        Manager.enableFrustumCulling = true;
        // Called after the fields are set, so that the manager takes up the new camera and the
        // switch before the next frame.
        Manager.OnValidate();
        Game.Step();
        EngineObject.DestroyImmediate(camera.GameObject);
        Game.Step(2);
        Assert.Equal(["TileMapChunkManager: 相机引用无效，禁用视锥体剔除。"], Game.Warnings);

        Game.ClearLog();
        // A camera is present again, so that no camera warning mixes with the two config messages
        // expected below.
        AddCamera("Last");
        new GameObject("bare").AddComponent<TileMapChunkManager>();
        var empty = new GameObject("empty");
        empty.AddComponent<TileMapConfig>();
        empty.AddComponent<TileMapChunkManager>();
        Game.Step();
        // The missing config may be reported more than once, so repeats are folded; the warning
        // for the empty config must come once.
        Assert.Equal(["TileMapChunkManager: 未找到 TileMapConfig 组件。请重新生成网格体。"], Game.Errors.Distinct());
        Assert.Equal(["TileMapChunkManager: 区块配置数据为空，跳过注册现有区块。请检查 TileMapConfig 组件是否正确配置。"], Game.Warnings);
    }

    private static Camera AddCamera(string name)
    {
        // The main-camera tag lets the manager find this camera without cullingCamera being set.
        var camera = new GameObject(name) { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    private GameObject[] AddChunks(int chunkCount, params string[] names)
    {
        // Pads the bounds with chunks around the origin, which are in view, and keeps entries the
        // test has set. Their count, not the number of names, fixes the valid index range.
        while (m_Config.chunkBoundsList.Count < chunkCount)
            m_Config.chunkBoundsList.Add(new ChunkBoundsData(new RectInt(48, 48, 4, 4)));
        return [.. names.Select(name =>
        {
            var chunk = new GameObject(name);
            // The local pose is kept, so the chunk moves along with a root that has been moved.
            chunk.Transform.SetParent(m_Root.Transform, keepWorldPose: false);
            return chunk;
        })];
    }

    private void Start()
    {
        m_Root.AddComponent<TileMapChunkManager>();
        Game.Step();
    }
}
