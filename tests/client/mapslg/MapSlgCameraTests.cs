/*
 * Checks how the camera manager keeps a camera on the map, when it reports moves, zooms and level
 * changes, and what it does without a usable camera. The constructor fills the map data from a
 * serialized file, registers the callbacks and binds the camera last. The callbacks write to
 * m_Heard while View reads the camera itself, so reports and real changes are checked apart. At
 * orthographic size s the view is 2s high and 4s wide.
 */
using Vurn.Client.MapSlg;
using Vurn.MapFiles;

namespace Vurn.Client.Tests;

/// <summary>On a map of 128 x 64 units around the origin, with cells of one unit and a screen twice as wide as high.</summary>
public sealed class MapSlgCameraTests : IDisposable
{
    private readonly ClientGame m_Game = new ClientGame(new HeadlessHost { ScreenSize = new(800, 400) }).Start();
    private readonly MapSlgCameraManager m_Manager = new();
    private readonly Camera m_Camera = new GameObject("Camera").AddComponent<Camera>();
    private readonly List<string> m_Heard = [];

    public MapSlgCameraTests()
    {
        var context = new MapSlgContext();
        context.SetMapSlgDataManager(new MapSlgDataManager());
        var serializer = new MapSlgDataSerializer();
        serializer.SetMapSlgData(context.MapSlgData);
        // The first number is the camera size at which a level begins.
        MapSlgLevel[] levels = [new(5, 1, 1, 128), new(10, 1, 1, 128), new(20, 1, 1, 128)];
        serializer.Unserialize(new MapSlgFile(12800, 6400, 100, 512) { Levels = levels }.ToBytes());

        m_Camera.Transform.Position = new Vector3(0, 0, -10);
        m_Manager.SetContext(context);
        m_Manager.AddCameraMoveCallback(() => m_Heard.Add("move"));
        m_Manager.AddCameraOrthSizeChangeCallback(() => m_Heard.Add("zoom"));
        // Besides noting the level, the callback hands it back through SwitchLod, so the manager
        // goes on from the level that was reported.
        m_Manager.SwitchMapSlgLodByCameraCallback = lod =>
        {
            m_Heard.Add($"level {lod}");
            m_Manager.SwitchLod(lod);
        };
        // Null means success; a failure returns its message. Level 0 sets the size to 5, from
        // which the tests start.
        Assert.Null(m_Manager.BindCamera(m_Camera, 0, 0, 0));
        m_Game.ClearLog();
    }

    private (float X, float Y, float Size) View =>
        (m_Camera.Transform.Position.X, m_Camera.Transform.Position.Y, m_Camera.OrthographicSize);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_view_stays_on_the_map_however_far_it_is_panned_or_zoomed()
    {
        m_Manager.SetCameraPos(1000, -1000);
        // At size 5 the view reaches 10 units sideways and 5 up and down, so the centre stops at
        // 64 - 10 = 54 and -32 + 5 = -27. The depth is kept.
        Assert.Equal(new Vector3(54, -27, -10), m_Camera.Transform.Position);

        m_Manager.SetCameraOrthSize(100);
        m_Manager.GetCameraViewRect(out float left, out float bottom, out float right, out float top);
        // Size 100 is held to 32, half the map's height. The view then fills the map, which forces
        // the camera to the middle and causes the second move.
        Assert.Equal((0, 0, 32), View);
        Assert.Equal([-64, -32, 64, 32], [left, bottom, right, top]);
        Assert.Equal(["move", "level 2", "move"], m_Heard);

        m_Manager.ChangeCameraDeltaOrthSize(-27);
        m_Manager.SetCameraGridPos(70, 30);
        // The size is 32 - 27 = 5, and the centre of cell (70, 30) is at -64 + 70.5 = 6.5 and -32
        // + 30.5 = -1.5.
        Assert.Equal((6.5f, -1.5f, 5), View);
        m_Manager.MoveCameraDeltaPos(float.NaN, 0);
        // NaN must not reach the camera, where it would spoil later sums; x ends at the left
        // limit, -64 + 10 = -54.
        Assert.Equal((-54, -1.5f, 5), View);
    }

    [Fact]
    public void Changes_are_reported_once_they_add_up_to_a_cell()
    {
        // This is more than one unit along the diagonal but less than a cell on either axis, so it
        // is not reported.
        m_Manager.MoveCameraDeltaPos(0.75f, 0.75f);
        m_Manager.ChangeCameraDeltaOrthSize(0.25f);
        Assert.Empty(m_Heard);

        // Now y has moved a whole unit since the start, and the next line brings the size to 0.5
        // more, which makes the view one unit higher.
        m_Manager.MoveCameraDeltaPos(0, 0.25f);
        m_Manager.ChangeCameraDeltaOrthSize(0.25f);
        m_Manager.SetCameraOrthSize(10);
        m_Manager.SetCameraOrthSize(15);
        // Reaching size 10 is reported as a level and not as a zoom too; 15 stays within level 1
        // and is a zoom again.
        Assert.Equal(["move", "zoom", "level 1", "zoom"], m_Heard);
        // A level includes the size at which it begins: 9 is still level 0 and 10 is level 1.
        // Sizes below the first level also give 0.
        Assert.Equal([0, 0, 1, 1, 2, 2], new[] { 4f, 9, 10, 15, 20, 100 }.Select(m_Manager.CalcLodByCameraOrthSize));
    }

    [Fact]
    public void Showing_a_level_is_silent_and_going_straight_back_is_not()
    {
        Assert.True(m_Manager.ShowLodWithCameraPos(1, 30, 10));
        Assert.Equal((30, 10, 10), View);
        Assert.Empty(m_Heard);

        m_Manager.SetCameraPos(0, 0);
        m_Manager.SetCameraOrthSize(5);
        m_Manager.ShowLod(2);
        // Level 0 was the last one reported, but ShowLod has since gone to level 2 in silence. The
        // change must be measured from the level shown, or it would go unheard.
        m_Manager.SetCameraOrthSize(5);
        Assert.Equal(["move", "level 0", "level 0"], m_Heard);
    }

    [Fact]
    public void An_unknown_level_or_a_missing_camera_is_an_error_that_changes_nothing()
    {
        Assert.False(m_Manager.ShowLod(3) || m_Manager.ShowLodWithCameraPos(-1, 9, 9));
        Assert.Contains("No Lod 3", m_Manager.BindCamera(m_Camera, 3, 9, 9));
        Assert.Equal("MapSlg Bind Camera Error: Can't Find MainCamera!", m_Manager.BindCamera(null, 0, 9, 9));

        // Each of the four calls logs one error besides returning false or a message.
        Assert.Equal(4, m_Game.Errors.Length);
        Assert.Equal((0, 0, 5), View);
        m_Manager.SetCameraOrthSize(6);
        // The failed bindings have left the earlier camera bound, so going from 5 to 6 is still
        // heard.
        Assert.Equal(["zoom"], m_Heard);
    }

    [Fact]
    public void An_unbound_or_destroyed_camera_is_left_alone()
    {
        m_Manager.ResetBindCamera();
        m_Manager.SetCameraPos(9, 9);
        Assert.Equal((0, 0, 5), View);

        m_Manager.BindCamera(m_Camera, 1, 3, 4);
        Assert.Equal((3, 4, 10), View);
        // The camera is destroyed while still bound. Later calls must cope with that: the move
        // does nothing and the view comes back as default.
        EngineObject.DestroyImmediate(m_Camera.GameObject);
        m_Manager.SetCameraPos(9, 9);
        m_Manager.GetCameraViewRectFast(out var view);
        Assert.Equal(default, view);
        Assert.Empty(m_Heard);
    }
}
