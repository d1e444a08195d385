/*
 * Checks how a camera follows a target within a map centred on the origin, and the walls it puts
 * round the view. The constructor makes the camera rig and the hero but binds nothing; the tests
 * do so through BoundTarget and SetMapSize.
 */
using Vurn.Client.GameExtensions;

namespace Vurn.Client.Tests;

/// <summary>A view of 20 by 10 units.</summary>
public sealed class WalkCameraTests : IDisposable
{
    private readonly ClientGame m_Game = new ClientGame(new HeadlessHost { ScreenSize = new Vector2Int(200, 100) }).Start();
    private readonly Map2DWalkCameraComponent m_Follower;
    private readonly Transform m_Hero;

    public WalkCameraTests()
    {
        var rig = new GameObject("Rig") { Transform = { Position = new Vector3(70, 0, -10) } };
        rig.AddComponent<Camera>();
        m_Follower = rig.AddComponent<Map2DWalkCameraComponent>();
        m_Hero = new GameObject("Hero") { Transform = { Position = new Vector3(50, -50, 3) } }.Transform;
        m_Game.Lua.SetGlobal("follower", m_Follower);
        m_Game.Lua.SetGlobal("hero", m_Hero);
        m_Game.ClearLog();
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// On a map 30 wide the 20 wide view can move (30 - 20) / 2 = 5 to either side. A map lower
    /// than the view, 8 against 10, holds y at 0. A size of zero or less gives that axis neither
    /// limit nor walls.
    /// </summary>
    [Theory]
    [InlineData(30, 8, 5, 0, 4)]
    [InlineData(0, 20, 50, -5, 2)]
    [InlineData(0, -1, 50, -50, 0)]
    public void The_view_stays_within_the_sides_that_the_map_has(int width, int height, float x, float y, int walls)
    {
        m_Game.Run($"follower:BoundTarget(hero, Engine.Vector2(9, 9)) follower:SetMapSize({width}, {height})");
        // The camera keeps its own depth of -10, and the offset (9, 9) does not show in its
        // position.
        Assert.Equal(new Vector3(x, y, -10), m_Follower.Transform.Position);
        Assert.Equal(walls, m_Follower.GameObject.GetComponentsInChildren<BoxCollider2D>().Count);

        m_Hero.Position = -m_Hero.Position;
        m_Game.Step();
        Assert.Equal(new Vector3(-x, -y, -10), m_Follower.Transform.Position);

        // Only a target that the limits hold back is sought again every frame.
        m_Follower.Transform.Position = Vector3.Zero;
        m_Game.Step();
        Assert.Equal(walls == 0 ? Vector3.Zero : new Vector3(-x, -y, -10), m_Follower.Transform.Position);
    }

    [Fact]
    public void Walls_frame_the_view_and_without_a_target_it_stands_still()
    {
        m_Follower.SetMapSize(30, 30);
        m_Game.Step();
        Assert.Equal(new Vector2(70, 0), m_Follower.CameraPos);
        // The walls are one unit thick and lie just outside the view, centred at 5 + 0.5 and 10 +
        // 0.5. They are two units longer than its sides, so they meet at the corners.
        Assert.Equal(
            [(22, 1, 0, 5.5f), (22, 1, 0, -5.5f), (1, 12, -10.5f, 0), (1, 12, 10.5f, 0)],
            m_Follower.GameObject.GetComponentsInChildren<BoxCollider2D>()
                .Select(wall => (wall.Size.X, wall.Size.Y, wall.Offset.X, wall.Offset.Y)));
        m_Follower.SetMapSize(30, 30);
        Assert.Equal(8, m_Follower.GameObject.GetComponentsInChildren<BoxCollider2D>().Count);

        m_Hero.Position = new Vector3(1, 2, 0);
        m_Follower.BoundTarget(m_Hero, default);
        // BoundTarget has already moved the camera to (1, 2), and there it must stay once the
        // target is gone.
        EngineObject.DestroyImmediate(m_Hero.GameObject);
        m_Game.Step();
        Assert.Equal(new Vector3(1, 2, -10), m_Follower.Transform.Position);
        Assert.Empty(m_Game.Errors);
    }
}
