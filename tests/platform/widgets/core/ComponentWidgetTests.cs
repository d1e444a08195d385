/*
 * Checks how a component keeps its children: their order, refused additions, stage and dispose
 * events, and the bounds around them. Trees are built on the game's root or left off the stage,
 * and the tests read back the widget list, the display objects and the scene transforms, which
 * have to agree.
 */
namespace Vurn.Widgets.Tests;

public sealed class ComponentWidgetTests : IDisposable
{
    private readonly WidgetGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Children_and_their_scene_objects_keep_one_order_in_which_the_sorting_order_comes_first()
    {
        var panel = new ComponentWidget();
        panel.AddChild(new Widget { Name = "top", SortingOrder = 1 });
        var a = panel.AddChild(new Widget { Name = "a" });
        // The group counts as a child but has no display object, so indexes among the children and
        // in the content differ by one from here on.
        panel.AddChildAt(new GroupWidget { Name = "group" }, 0);
        var b = panel.AddChildAt(new Widget { Name = "b" }, 1);
        AssertOrder("b a top");

        panel.ContentOffset = Vector2.One;
        // 99 is limited to the last place among children of the same sorting order, so "top" stays
        // behind b.
        panel.SetChildIndex(b, 99);
        AssertOrder("a b top");

        a.SortingOrder = 2;
        AssertOrder("b top a");

        // Starts at "top", as the group and b hold 0 and 1; the 10 may reach past the end.
        panel.RemoveChildren(2, 10);
        AssertOrder("b");

        void AssertOrder(string names)
        {
            Assert.Equal($"group {names}", string.Join(' ', panel.Children.Select(child => child.Name)));
            Assert.Equal(names, string.Join(' ', panel.Content.Children.Select(child => child.Widget!.Name)));
            Assert.Equal(names, string.Join(' ', panel.Content.Transform.Children.ToArray().Select(child => child.Name)));
        }
    }

    [Fact]
    public void A_child_that_cannot_be_added_stays_where_it_was()
    {
        var outer = m_Game.Root.AddChild(new ComponentWidget());
        var inner = outer.AddChild(new ComponentWidget());
        var disposed = new Widget();
        disposed.Dispose();

        Assert.Throws<InvalidOperationException>(() => inner.AddChild(outer));
        Assert.Throws<InvalidOperationException>(() => inner.AddChild(disposed));
        // The index must be checked before inner is taken from its parent, or the failure would
        // leave it without one.
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Game.Root.AddChildAt(inner, 5));
        // inner is a grandchild of the root, so this neither removes nor disposes it.
        m_Game.Root.RemoveChild(inner, dispose: true);

        Assert.Same(outer, inner.Parent);
        Assert.True(inner.IsOnStage);
    }

    [Fact]
    public void Descendants_hear_of_the_stage_once_each_way_and_are_disposed_with_their_view()
    {
        List<string> heard = [];
        var view = new ComponentWidget();
        var child = view.AddChild(new Widget());
        child.OnAddedToStage.Add(_ => heard.Add("added"));
        child.OnRemovedFromStage.Add(_ => heard.Add("removed"));
        child.OnDisposed.Add(_ => heard.Add("disposed"));

        m_Game.Root.AddChild(view);
        // Scrolling the content on the stage must not make the child hear that it was added or
        // removed again.
        view.ContentOffset = Vector2.One;
        view.Dispose();
        // Disposing twice is allowed and raises nothing more.
        view.Dispose();
        m_Game.Step();

        Assert.Equal(["added", "removed", "disposed"], heard);
        Assert.True(child.GameObject!.IsDestroyed && view.Content.GameObject.IsDestroyed);
        Assert.Empty(m_Game.Root.Children);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Bounds_are_worked_out_once_a_change_and_leave_out_hidden_children()
    {
        var panel = m_Game.Add(new ComponentWidget(), 0, 0, 50, 50);
        m_Game.Add(new Widget(), 10, 10, 20, 100, panel);
        var far = m_Game.Add(new Widget(), 100, 0, 20, 20, panel);
        int updates = 0;
        panel.BoundsUpdated += () => updates++;

        // Three frames but one update, since nothing changed after the first. The children span x
        // from 10 to 120 and y from 0 to 110, more than the panel's own 50.
        m_Game.Step(3);
        Assert.Equal((1, new Rect(10, 0, 110, 110)), (updates, panel.ContentBounds));

        far.Visible = false;
        // Works the bounds out at once, without waiting for a frame.
        panel.EnsureBoundsCorrect();
        Assert.Equal((2, new Rect(10, 10, 20, 100)), (updates, panel.ContentBounds));
    }
}
