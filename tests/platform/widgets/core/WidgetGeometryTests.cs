/*
 * Checks how widget coordinates map to the root, the screen, the parent and the scene, and how
 * widgets follow the window or their group. The screen is 400 by 200, and tests that call
 * SetContentScaleFactor(200, 100) get a scale of 2 between root units and pixels. Widget
 * coordinates grow downwards from the top-left corner, while those of the scene grow upwards,
 * which explains the flipped signs. AssertNear leaves room for rounding.
 */
namespace Vurn.Widgets.Tests;

public sealed class WidgetGeometryTests : IDisposable
{
    private readonly WidgetGame m_Game = new(400, 200);

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 200, 100)]
    [InlineData(ScreenMatchMode.MatchWidth, 100, 50)]
    [InlineData(ScreenMatchMode.MatchHeight, 200, 100)]
    public void The_root_covers_the_screen_in_design_units(ScreenMatchMode mode, float width, float height)
    {
        m_Game.Root.SetContentScaleFactor(100, 100, mode);

        Assert.Equal(new Vector2(width, height), m_Game.Root.Size);
        AssertNear(400, 200, m_Game.Root.LocalToGlobal(m_Game.Root.Size));
    }

    [Fact]
    public void Spaces_follow_the_pivot_the_scale_the_turn_and_the_parents()
    {
        m_Game.Root.SetContentScaleFactor(200, 100);
        var panel = m_Game.Add(new ComponentWidget(), 10, 20, 100, 50);
        var widget = m_Game.Add(new Widget { Pivot = new Vector2(0.5f), Rotation = 90, ScaleX = 2 }, 30, 10, 20, 10, panel);

        // The middle stays, and the right edge's middle has swung down.
        AssertNear(50, 35, widget.LocalToRoot(new Vector2(10, 5)));
        // The edge lies 10 from the middle, 20 after scaling, and turning by 90° puts it at (50,
        // 55) in the root, which is (100, 110) in pixels.
        AssertNear(100, 110, widget.LocalToGlobal(new Vector2(20, 5)));
        AssertNear(20, 5, widget.RootToLocal(new Vector2(50, 55)));

        // From here on the position places the pivot, and local points are measured from it too,
        // so local zero is 10 + 30 and 20 + 10 in the root.
        widget.PivotAsAnchor = true;
        AssertNear(40, 30, widget.LocalToRoot(Vector2.Zero));
        AssertNear(10, 0, widget.RootToLocal(new Vector2(40, 50)));
        // The box leaves out scale and rotation: (30, 10) less half of the size.
        Assert.Equal(new Rect(20, 5, 20, 10), widget.Box);

        widget.ScaleX = 0;
        // A scale of zero cannot be undone, so the answer is the top-left corner, seen from the
        // pivot, instead of a division by zero.
        Assert.Equal(-new Vector2(10, 5), widget.GlobalToLocal(new Vector2(7, 7)));
    }

    [Fact]
    public void Parent_space_is_where_the_position_lives_however_the_parent_is_anchored_or_scrolled()
    {
        var panel = m_Game.Add(new ComponentWidget { Pivot = new Vector2(0.5f), PivotAsAnchor = true }, 100, 100, 80, 80);
        var widget = m_Game.Add(new Widget(), 0, 0, 10, 10, panel);
        // The panel's middle is at 100, yet its children count from its corner at 100 - 40 = 60.
        AssertNear(60, 60, widget.LocalToRoot(Vector2.Zero));

        panel.ContentOffset = new Vector2(0, -25);
        // 70 - 60 = 10 and 90 - 60 + 25 = 55, so the position has to make up for the scrolling.
        widget.Position = widget.RootToParent(new Vector2(70, 90));

        AssertNear(70, 90, widget.LocalToRoot(Vector2.Zero));
        // Without a parent the point comes back unchanged.
        Assert.Equal(new Vector2(3, 4), new Widget().RootToParent(new Vector2(3, 4)));
    }

    [Fact]
    public void The_scene_object_is_where_the_stage_camera_sees_the_widget_and_moving_it_moves_the_widget()
    {
        m_Game.Root.SetContentScaleFactor(200, 100);
        var widget = m_Game.Add(new Widget { Name = "flag" }, 30, 40, 10, 10);
        var sceneObject = widget.GameObject!;

        // Twice (30, 40) is (60, 80) from the top, and the camera counts from the bottom: 200 - 80
        // = 120.
        AssertNear(60, 120, m_Game.Stage.Camera.WorldToScreenPoint(sceneObject.Transform.Position).AsVector2());
        AssertNear(5, 5, widget.WorldToLocal(widget.DisplayObject.LocalToWorld(new Vector3(5, 5, 0))));
        Assert.Equal("flag", sceneObject.Name);
        Assert.Same(widget, sceneObject.GetComponent<DisplayObjectLink>()!.Widget);

        sceneObject.Transform.LocalPosition = new Vector3(100, -10, 0);
        // The object now sits at (100, 10) in the root, covering pixels 200 to 220 across and 20
        // to 40 down.
        Assert.Same(widget, m_Game.Stage.HitTest(new Vector2(205, 25)));
    }

    [Theory]
    [InlineData(HorizontalAnchor.Left, 40, 100)]
    [InlineData(HorizontalAnchor.Center, 240, 100)]
    [InlineData(HorizontalAnchor.Right, 440, 100)]
    [InlineData(HorizontalAnchor.Stretch, 40, 500)]
    [InlineData(HorizontalAnchor.Proportional, 80, 200)]
    public void Anchors_follow_the_window_and_survive_being_squeezed(HorizontalAnchor anchor, float x, float width)
    {
        var view = m_Game.Root.AddChild(new ComponentWidget());
        view.MakeFullScreen();
        var widget = new Widget { HorizontalAnchor = anchor, VerticalAnchor = VerticalAnchor.Bottom };
        m_Game.Add(widget, 40, 150, 100, 30, view);

        // A stretched width would be 100 - 400 here, so the layout must not be worked out from the
        // squeezed size. Going to 800 then adds 400 to the first width, or doubles it for
        // Proportional.
        m_Game.Resize(0, 0);
        m_Game.Resize(800, 300);

        AssertNear(x, 250, widget.Position);
        AssertNear(width, 30, widget.Size);
    }

    [Fact]
    public void A_full_screen_view_that_was_put_away_comes_back_at_the_new_size()
    {
        var view = new ComponentWidget();
        view.MakeFullScreen();
        // The view is not on the root while the size changes, so it has to catch up when it is
        // added.
        m_Game.Resize(640, 480);

        Assert.Equal(new Vector2(640, 480), m_Game.Root.AddChild(view).Size);
    }

    [Fact]
    public void A_group_surrounds_moves_resizes_fades_and_hides_its_members()
    {
        var group = m_Game.Root.AddChild(new GroupWidget());
        var left = m_Game.Add(new Widget { Alpha = 0.5f }, 10, 10, 20, 20);
        var right = m_Game.Add(new Widget(), 40, 20, 10, 30);
        left.Group = right.Group = group;
        Assert.Equal(new Rect(10, 10, 40, 40), group.Box);

        group.X = 110;
        // Doubling the width from 40 to 80 also doubles the members' offsets and widths: right
        // goes from 30 to 60 past the group's edge at 110, and from 10 to 20 wide.
        group.Width = 80;
        group.Alpha = 0.5f;
        Assert.Equal(new Rect(170, 20, 20, 30), right.Box);
        // The member's own 0.5 is multiplied by the group's 0.5.
        Assert.Equal(0.25f, left.DisplayObject.Alpha);
        AssertNear(111, 12, group.LocalToGlobal(new Vector2(1, 2)));

        group.Visible = false;
        Assert.Null(m_Game.Stage.HitTest(new Vector2(115, 15)));
        Assert.Throws<InvalidOperationException>(() => group.Group = group);

        // Only the group goes: its members stay on the stage and are no longer hidden by it.
        group.Dispose();
        Assert.Same(left, m_Game.Stage.HitTest(new Vector2(115, 15)));
    }

    private static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"{actual} is not <{x}, {y}>.");
}
