/*
 * Tests the Map2D camera's sizing, borders, jumps, following and binding failures, and the check
 * for cells in view. The constructor wires a context by hand, sets the map size and puts the
 * walker on (20, 10), but leaves the camera unbound. Tests that need both bound start with
 * BindAll, which also clears m_Moves, the count of reported moves. The last test uses the game's
 * own Map2DComponent and its context instead.
 */
using Vurn.Client.Map2D;

namespace Vurn.Client.Tests;

/// <summary>On a map from (0, 0) to (64, 32), with a screen twice as wide as high.</summary>
public sealed class Map2DCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the game has started before the camera's
    /// GameObject is made.
    /// </summary>
    private readonly ClientGame m_Game = new ClientGame(new HeadlessHost { ScreenSize = new(2160, 1080) }).Start();
    private readonly Map2DContext m_Context = new();
    private readonly Map2DCameraManager m_Manager = new();
    private readonly Camera m_Camera = new GameObject("Camera").AddComponent<Camera>();
    private readonly Map2DWalkComponent m_Walker;
    private int m_Moves;

    public Map2DCameraTests()
    {
        m_Context.SetMap2DDataManager(new Map2DDataManager());
        m_Context.SetMap2DCameraManager(m_Manager);
        m_Context.SetMap2DFloorManager(new Map2DFloorManager());
        m_Context.Map2DFloorManager.SetContext(m_Context);
        m_Context.Map2DData.SetMapSize(6400, 3200, 100);
        m_Manager.SetContext(m_Context);
        m_Manager.AddCameraMoveCallback(() => m_Moves++);

        // Binding refuses a camera that has no parent object.
        m_Camera.Transform.SetParent(new GameObject("Rig").Transform);
        m_Camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        m_Camera.GameObject.AddComponent<PixelPerfectCamera>();
        m_Walker = m_Context.AddWalkers().MainWalker!;
        m_Context.Map2DWalkerManager.InitMainWalkerBornPos(20, 10);
        m_Game.ClearLog();
    }

    private Vector2 Center => new(m_Camera.Transform.Position.X, m_Camera.Transform.Position.Y);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Binding_sizes_the_camera_and_jumps_keep_to_the_border_and_tell_nobody()
    {
        m_Manager.BindCamera(m_Camera, null, null);
        var pixelPerfect = m_Camera.GetComponent<PixelPerfectCamera>()!;
        // 1080 rows at 300 pixels a unit are 3.6 units, and half of that is the size of 1.8.
        Assert.Equal((300, 1.8f), (pixelPerfect.AssetsPixelsPerUnit, m_Camera.OrthographicSize));
        Assert.Equal((2160, 1080), (pixelPerfect.ReferenceWidth, pixelPerfect.ReferenceHeight));

        m_Manager.SetCameraOrthSize(2);
        m_Manager.CameraJumpToPosition(100, -100);
        m_Manager.GetCameraViewRectFast(out var view);
        // At size 2 the view is 8 by 4, so the jump stops with the view's right side at 64 and its
        // bottom at 0.
        Assert.Equal(new Rect(56, 0, 8, 4), view);

        m_Manager.SetCameraBorder(10, 20, 5, 6);
        // The border limits the camera's centre, not the edges of the view, and applies at once:
        // (60, 2) is pulled to (20, 5).
        Assert.Equal(new Vector2(20, 5), Center);
        m_Manager.SetCameraNotLimitBorder(true);
        m_Manager.CameraJumpToPosition(100, -100);
        m_Manager.CameraJumpToDistance(-3);
        Assert.Equal((new Vector3(100, -100, -3), 0), (m_Camera.Transform.Position, m_Moves));
    }

    [Fact]
    public void Zooming_out_too_far_shows_the_whole_map_and_stays_so()
    {
        BindAll();
        m_Manager.SetCameraOrthSize(100);
        m_Game.Step(2);

        m_Manager.GetCameraViewRectFast(out var view);
        // The size of 100 is cut to what the map holds, at most 32 / 2 = 16. One move after two
        // steps shows that the camera then rests.
        Assert.Equal((new Rect(0, 0, 64, 32), 1), (view, m_Moves));
        Assert.InRange(m_Camera.OrthographicSize, 15.8f, 16);
    }

    [Fact]
    public void The_camera_closes_in_on_a_walker_and_stops_once_both_rest()
    {
        var mover = BindAll();
        // Walking in no direction keeps the walker from counting as at rest, and the pause holds
        // it where the test puts it. The camera therefore goes on following even after it has
        // arrived.
        m_Walker.WalkDirection(0, 0);
        m_Walker.IsPauseMap2DWalk = true;
        m_Walker.Transform.Position = new Vector3(30, 10, 0);
        m_Game.Step(seconds: 0.1);
        // A tenth of a second covers 2 of the 10 units to the walker. At speed 1000 the camera
        // must land on the walker and not shoot past.
        Assert.Equal(22, Center.X, 0.001f);
        Assert.Equal(1, m_Moves);

        m_Manager.SetCameraFollowSpeed(1000);
        m_Game.Step(3);
        Assert.Equal((new Vector2(30, 10), true), (Center, mover.IsCameraFollowing));

        // A corner ends the follow at once, although the walker is out of reach.
        m_Walker.Transform.Position = Vector3.Zero;
        m_Walker.StopWalk();
        m_Game.Step();
        // The border keeps the centre half a view away from the corner: 1.8 up and, on a screen
        // twice as wide, 3.6 across.
        Assert.Equal((new Vector2(3.6f, 1.8f), false), (Center, mover.IsCameraFollowing));
    }

    [Theory]
    [InlineData(5, 20, true)]
    [InlineData(6, 26, false)]
    public void A_short_jump_is_followed_and_a_long_one_is_cut_to(int cells, float xOnLanding, bool isFollowing)
    {
        var mover = BindAll();
        m_Walker.JumpToWorldPos(20 + cells, 10);
        // A jump of 5 units leaves the camera at 20 and following, while one of 6 takes it to the
        // landing point within the call.
        Assert.Equal((xOnLanding, isFollowing), (Center.X, mover.IsCameraFollowing));

        m_Game.StepUntil(() => !mover.IsCameraFollowing, seconds: 0.25);
        Assert.Equal(20 + cells, Center.X, 0.001f);
    }

    [Fact]
    public void Following_without_a_live_walker_and_binding_a_walker_after_a_reset_are_harmless()
    {
        m_Manager.BindCamera(m_Camera, null, null);
        m_Manager.SetCameraCanFollowWalker(true);
        m_Game.Step();

        m_Manager.ResetBindCamera();
        m_Manager.BindMainWalker(m_Walker);
        // Without a camera the position reads as (0, 0) and no move is reported, but the walker is
        // remembered: the next camera bound goes to (20, 10).
        m_Manager.GetCameraPosition(out float x, out float y);
        Assert.Equal((0, 0, 0), (x, y, m_Moves));

        m_Manager.BindCamera(m_Camera, null, null);
        Assert.Equal(new Vector2(20, 10), Center);
        m_Manager.SetCameraCanFollowWalker(true);
        EngineObject.DestroyImmediate(m_Walker.GameObject);
        m_Game.Step();
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_binding_without_a_camera_a_parent_or_a_map_fails_to_the_caller_and_then_to_the_component()
    {
        List<string> heard = [];
        var callbacks = new BindMap2DCameraCallbacks(null, (_, message, _) => heard.Add(message));
        // The caller's callback is told first, then this one, with the same user data. The map is
        // reset only before the third call, so the first two fail for their own reasons.
        m_Manager.BindMap2DCameraFailureCallback = (_, _, userData) => heard.Add($"{userData}");

        m_Manager.BindCamera(null, callbacks, 1);
        m_Manager.BindCamera(new GameObject("Loose").AddComponent<Camera>(), callbacks, 2);
        m_Context.Map2DData.Reset();
        m_Manager.BindCamera(m_Camera, callbacks, 3);

        Assert.Equal(
            [
                "Map2D Bind Camera Error: Can't Find MainCamera!", "1",
                "Map2D Bind Camera Error: The Camera Needs a Parent Object!", "2",
                "Map2D Bind Camera Error: No Map is Loaded!", "3",
            ],
            heard);
        Assert.Null(m_Manager.Camera);
    }

    [Fact]
    public void A_cell_is_in_view_by_the_camera_s_world_position_at_100_pixels_a_unit_whatever_the_map_s()
    {
        var map = GameEntry.Require<Map2DComponent>();
        Assert.False(map.IsGridPosInCameraScene(0, 0));

        // Cells of 100 pixels and two units. At 100 pixels a unit, a cell takes 270 of the screen's 1080 rows at size 2.
        map.Context.Map2DData.SetMapSize(6400, 3200, 100);
        map.Context.Map2DData.SetPixelsPerUnit(50);
        map.Context.Map2DData.SetCenterPos(64, 32);
        map.BindCamera(m_Camera);
        map.SetCameraOrthSize(2);
        map.CameraJumpToPosition(31, 11);

        // Cell (15, 5) has its centre at (31, 11), right where the camera is. Half the screen is
        // 1080 by 540 pixels, or 4 by 2 cells of 270, and a cell just that far away still counts
        // as in view.
        bool[] inView = [.. new[] { (19, 5), (20, 5), (11, 5), (15, 7), (15, 8), (15, 3), (15, 2) }
            .Select(cell => map.IsGridPosInCameraScene(cell.Item1, cell.Item2))];
        Assert.Equal([true, false, true, true, false, true, false], inView);
    }

    private Map2DCameraMoveComponent BindAll()
    {
        m_Manager.BindCamera(m_Camera, null, null);
        m_Manager.BindMainWalker(m_Walker);
        // Binding the walker moves the camera to it and, unlike a jump, reports the move, so the
        // count is cleared for the test.
        Assert.Equal((new Vector2(20, 10), 1), (Center, m_Moves));
        m_Moves = 0;
        return m_Camera.GetComponent<Map2DCameraMoveComponent>()!;
    }
}
