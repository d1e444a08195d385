/*
 * Drives widgets, built from JSON-like text, with short Lua scripts and checks what the Object,
 * Component, Group, Root and Util calls do to them. A test builds a game, runs scripts in it and,
 * where time or input matters, waits or clicks between two runs. In the scripts child gives a
 * widget's uid, expect and near take the wanted values first and the actual ones in a second call,
 * and refuses wants a script error with the given text. A callback made by note records its word,
 * and notes returns the record and empties it.
 */
using Vurn.Client.UI;
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class ObjectAccessorTests
{
    // The box covers (120, 90) to (200, 130) of the root.
    private const string Nested = """
        {"Name": "outer", "Position": [100, 50], "Scale": [2, 2], "children": [
          {"type": "Graph", "Name": "box", "Pivot": [0.5, 0.5], "PivotAsAnchor": true, "Position": [30, 30], "Size": [40, 20]},
        ]},
        """;

    /// <summary>
    /// A flag is true for 1 alone: 2 reads back as 0. GetWidgetData answers "" for an unregistered
    /// uid but nil for a known widget without data, so a script can tell the two apart.
    /// </summary>
    [Fact]
    public void Only_one_is_true_and_the_tolerant_members_forgive_an_unknown_uid()
    {
        using var game = new BridgeGame("""
            {"type": "Graph", "Name": "box", "UserData": "gold"}, {"type": "Group", "Name": "g"}
            """);
        // The setters and getters are paired in a table because their names do not all match, as
        // with SetGray and GetGrey. Later the group takes its size of 7 by 8 from the box, its one
        // member. SetGroup with view, which is no group, takes the box out again: moving the group
        // to (0, 0) would otherwise drag the box along, yet it stays at (5, 6).
        game.Run("""
            local box, group = child("box"), child("g")
            for set, get in pairs { SetVisibility = "GetVisibility", SetEnabled = "GetEnabled", SetTouchable = "GetTouchable",
                    SetGray = "GetGrey", SetDragable = "GetDragable" } do
                Object[set](box, 1)
                expect(1)(Object[get](box))
                Object[set](box, 2)
                expect(0)(Object[get](box))
            end
            expect(0)(Object.GetVisibility(box, 7))
            expect("gold", nil, "")(Object.GetWidgetData(box), Object.GetWidgetData(view), Object.GetWidgetData("_none"))
            expect(0, nil)(Object.GetGObjetGameObjectInstance(group), Object.GetTransform(group))
            Object.SetGameObjectSortLayer(group, "Default")
            Object.DisposeGObject("_none")

            Object.SetWidgetRect(box, 5, 6, 7, 8)
            Component.SetChildGroup(view, box, "g")
            Group.EnsureBoundsCorrect(group)
            near(7, 8)(Object.GetContentSize(group))
            Object.SetGroup(box, view)
            Object.SetPosition(group, 0, 0)
            near(5, 6)(Object.GetPosition(box))
            """);
    }

    /// <summary>
    /// The calls under anything need a registered uid of whatever kind, those under components need
    /// a ComponentWidget as well. The second list therefore runs twice, with an unregistered uid
    /// and with the box, which is a Graph, and wants another message each time. A new strict call
    /// belongs in the list that fits its demand.
    /// </summary>
    [Fact]
    public void An_unknown_uid_or_a_widget_of_another_kind_is_a_script_error_that_changes_nothing()
    {
        using var game = new BridgeGame("""{"type": "Graph", "Name": "box"}, {"Name": "panel"}""");
        // AddChildAt is handed the panel together with a parent that is missing or cannot have
        // children. That child("panel") still finds it afterwards shows that it was not taken out
        // of the view before the parent was checked. DoText gets the handle 0, and a refused tween
        // that had used up a number would have pushed it higher.
        game.Run("""
            local box, panel = child("box"), child("panel")
            local function anything(id) return {
                function() Object.SetVisibility(id, 0) end, function() Object.GetContentRootRect(id) end,
                function() Object.SetContentRootSize(id, 1, 1) end, function() Object.LocalToWidget(panel, id, 0, 0) end,
                function() Object.TweenFade(id, 0, 1) end, function() Object.SetDisplayGameObjetPosition(id, 0, 0, 0) end,
                function() Util.GetGObjectType(id) end, function() Util.DragDropManagerStartDrag(id, "", nil, 0) end,
                function() Component.RemoveChild(panel, id, 1) end, function() Component.AddChildAt(panel, id, 0) end,
                function() Root.AddChild(id) end, function() Root.RemoveChild(id, 1) end,
            } end
            local function components(id) return {
                function() Component.GetChildReturnID(id, "box") end, function() Component.AddChildAt(id, panel, 0) end,
                function() Component.RemoveChildren(id, 0, -1, 1) end, function() Component.SetScrollPanePosX(id, 0, 0) end,
                function() Component.GetControllerSelectedIndex(id, "c") end,
                function() Component.StopTransitionPlay(id, "t") end,
            } end

            for _, call in ipairs(anything("_none")) do refuses('No widget is registered under the uid "_none".', call) end
            for _, call in ipairs(components("_none")) do refuses('No widget is registered under the uid "_none".', call) end
            for _, call in ipairs(components(box)) do refuses('GraphWidget "box" is not a ComponentWidget.', call) end
            refuses("is not a GraphWidget.", function() Util.SetGraphGameObjectByInstanceId(panel, 0) end)
            refuses("is not a ListWidget.", function() Util.AddVirtualListRenderCallback(box, print) end)

            expect(box, panel, 1)(child("box"), child("panel"), Object.GetVisibility(box))
            near(1, 0, 0)(Object.GetAlpha(box), Object.GetPosition(box))
            -- No handle went to a call that failed.
            expect(0)(TextField.DoText(Component.GetChildReturnID(Util.CreateObject("Test", "Row"), "title"), 1, nil))
            """);
        // The refused AddVirtualListRenderCallback was given a callback, which must not stay
        // behind in the handles.
        Assert.Empty(BridgeHandles.Current.Wrapper);
        // An error that the script catches itself does not end up among the game's errors.
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Writing goes back through the outer widget's scale of 2. The root box (100, 50, 20, 60)
    /// becomes a local size of (10, 30) with its corner at (0, 0), and as the position is that of
    /// the centre, it reads (5, 15). The root point (110, 70) becomes ((110 - 100) / 2, (70 - 50) /
    /// 2) = (5, 10).
    /// </summary>
    [Fact]
    public void Points_and_boxes_convert_between_the_spaces()
    {
        using var game = new BridgeGame(Nested);
        // With PivotAsAnchor the box's local origin is its centre, at 100 + 2 * 30 = 160 and 50 +
        // 2 * 30 = 110 on the root. Local (1, 0) is root (162, 110), and two screen pixels go to a
        // root unit, hence (324, 220). Root (120, 90) is the top-left corner, so it is (-20, -10)
        // from the centre and (10, 20) in the outer widget. A GameObject's y points up, which
        // turns that 20 into -20.
        game.Run("""
            local outer = child("outer")
            local box = Component.GetChildReturnID(outer, "box")
            near(160, 110)(Object.GetRootPosition(box))
            near(120, 90, 80, 40)(Object.GetContentRootRect(box))
            near(324, 220)(Object.LocalToScreen(box, 1, 0))
            near(1, 0)(Object.ScreenToLocal(box, 324, 220))
            near(-20, -10)(Object.RootToLocal(box, 120, 90))
            near(10, 20)(Object.RootToParent(box, 120, 90))
            near(31, 32)(Object.LocalToWidget(box, outer, 1, 2))
            near(10, -20)(Object.RootToGameObjectLocalPosition(Object.GetGObjetGameObjectInstance(outer), 120, 90))
            local x, y = Object.LocalToWorld(outer, 3, 4)
            near(3, 4)(Object.WorldToLocalPosition(outer, x, y, 0, 0))
            refuses("No GameObject has the id 0.", function() Object.RootToGameObjectLocalPosition(0, 1, 1) end)

            Object.SetContentRootRect(box, 100, 50, 20, 60)
            near(10, 30)(Object.GetContentSize(box))
            near(5, 15)(Object.GetPosition(box))
            Object.SetRootPosition(box, 110, 70)
            near(5, 10)(Object.GetPosition(box))
            Object.SetPivot(box, 1, 1, 0)
            near(0, 0)(Object.GetAnchor(box))
            """);
    }

    /// <summary>
    /// A root size is divided by the scales between the root and the widget, which has no answer
    /// where one of them is 0. Such an axis keeps the size it had.
    /// </summary>
    [Fact]
    public void A_root_size_can_be_given_to_a_widget_without_size_or_scale()
    {
        using var game = new BridgeGame(Nested);
        // At scale 2 a root size of 30 by 50 gives 15 by 25. With the box's own x scale at 0 the
        // width stays 15, while the height becomes 8 / 2 = 4. With the outer scale at 0 nothing
        // can be worked out, so the size stays, and the position must still be finite: the last
        // line fails for infinity and for NaN.
        game.Run("""
            local box = Component.GetChildReturnID(child("outer"), "box")
            Object.SetContentSize(box, 0, 0)
            Object.SetContentRootSize(box, 30, 50)
            near(15, 25)(Object.GetContentSize(box))
            near(30, 50)(Object.GetContentRootSize(box))
            Object.SetScale(box, 0, 1)
            Object.SetContentRootRect(box, 100, 50, 8, 8)
            near(15, 4)(Object.GetContentSize(box))

            Object.SetScale(child("outer"), 0, 0)
            Object.SetContentRootRect(box, 100, 50, 8, 8)
            near(15, 4)(Object.GetContentSize(box))
            local x, y = Object.GetPosition(box)
            assert(math.abs(x) < math.huge and math.abs(y) < math.huge)
            """);
    }

    /// <summary>
    /// The camera sees 5 world units above and below its centre at (3, 4). World (3, 6.5) lies 2.5
    /// above it, halfway to the top edge, and since root y grows downwards that is a quarter of the
    /// height. Its x is the camera's, so it lands on half the width.
    /// </summary>
    [Fact]
    public void A_world_point_is_found_on_the_root_through_the_scenes_camera()
    {
        using var game = new ClientGame(configure: options => options with { IsEditor = true });
        game.Files.Write("Assets/Town.scene", """
            {"objects": [{"tag": "MainCamera", "position": [3, 4, -10],
                          "components": [{"type": "Camera", "Orthographic": true, "OrthographicSize": 5}]}]}
            """);
        // This test starts a ClientGame itself, so it also has to load the checks that give its
        // last script near.
        game.Start().Run(LuaChecks.Script);
        // Before a scene is loaded there is no camera to project through, and the call must raise
        // an error.
        game.Run("assert(not pcall(Vurn.FairyGUIUtil.GameObjectWorldPosToScreenPos, 0, 0))");

        var scenes = GameEntry.Require<SceneComponent>();
        scenes.LoadScene("Assets/Town.scene", 0, "town");
        // The camera need not be there when LoadScene returns, so the game is stepped until it is.
        game.StepUntil(() => scenes.MainCamera is not null);
        game.Run("""
            local width, height = Vurn.FairyGUIUtil.GetGRootSize()
            near(width / 2, height / 4)(Vurn.FairyGUIUtil.GameObjectWorldPosToScreenPos(3, 6.5))
            """);
    }

    /// <summary>
    /// On a component, SetGameObjectSortLayer passes over the leading Group, marks the first widget
    /// that draws, a, and leaves b and the model on Default. SetAllGameObjectSortLayer goes on to b
    /// as well.
    /// </summary>
    [Fact]
    public void A_sorting_layer_goes_to_the_first_thing_drawn_or_to_all()
    {
        using var game = new BridgeGame("""
            {"type": "Group"}, {"type": "Graph", "Name": "a"}, {"type": "Graph", "Name": "b"},
            {"type": "Loader3D", "Name": "model"}
            """);
        SortingLayer.Define(["Default", "Top"]);
        // Reads the layer at the moment of the call, so it can be asked again after a later
        // script.
        string LayerOf(string name) => game.Child<Widget>(name).DisplayObject.SortingLayerName;
        // The wrapper is there before it has a target, and SetWrapTarget keeps using it, so this
        // one reference serves both checks of the model's layer.
        var model = game.Child<Loader3DWidget>("model").DisplayObject.Children.OfType<SceneObjectWrapper>().Single();

        game.Run("Object.SetGameObjectSortLayer(view, 'Top')");
        Assert.Equal(("Top", "Default", "Default"), (LayerOf("a"), LayerOf("b"), model.SortingLayerName));
        game.Run($"Loader3D.SetWrapTarget(child('model'), {new GameObject().InstanceId}, 1, 10, 10)");
        game.Run("Object.SetGameObjectSortLayer(child('model'), 'Top')");
        Assert.Equal("Top", model.SortingLayerName);
        game.Run("Component.SetAllGameObjectSortLayer(view, 'Top')");
        Assert.Equal("Top", LayerOf("b"));
    }

    /// <summary>
    /// The widget a gets the tweens that take two values, b those for a single axis or value. MoveX
    /// and MoveY run side by side on b, as do ScaleX and ScaleY, so a tween that wrote both axes
    /// would spoil the other's end value. The refused ease 999 must leave x on its way to 7.
    /// </summary>
    [Fact]
    public void Each_tween_reaches_its_own_property()
    {
        using var game = new BridgeGame("""{"type": "Graph", "Name": "a"}, {"type": "Graph", "Name": "b"}""");
        // Both uids are Lua globals because the script after the wait reads them again. pairs
        // gives no fixed order, so the tweens started in the loop may not depend on one.
        game.Run("""
            a, b = child("a"), child("b")
            Object.TweenMove(a, 1, 2, 0.1):OnComplete(note("moved"))
            Object.TweenScale(a, 3, 4, 0.1)
            Object.TweenResize(a, 5, 6, 0.1)
            Object.TweenMoveX(b, 7, 0.1, Engine.Ease.OutBack)
            for tween, value in pairs { MoveY = 8, ScaleX = 9, ScaleY = 10, Fade = 0.5, Rotate = 45 } do
                Object["Tween" .. tween](b, value, 0.1)
            end
            refuses("There is no Ease 999.", function() Object.TweenMoveX(b, 0, 0.1, 999) end)
            """);
        // This is twice as long as the tweens last, so end values are compared, also for OutBack,
        // which overshoots on its way.
        game.Wait(0.2f);
        game.Run("""
            expect("moved")(notes())
            near(1, 2)(Object.GetPosition(a))
            near(3, 4)(Object.GetScale(a))
            near(5, 6)(Object.GetContentSize(a))
            near(7, 8)(Object.GetPosition(b))
            near(9, 10)(Object.GetScale(b))
            near(0.5, 45)(Object.GetAlpha(b), Object.GetRotationZ(b))
            """);
    }

    [Fact]
    public void Removing_children_unregisters_and_disposes_them_only_with_the_flag()
    {
        using var game = new BridgeGame("""{"Name": "a"}, {"Name": "b"}, {"Name": "c"}, {"Name": "d"}, {"Name": "e"}""");
        // The widgets are fetched before the removals, because an unregistered one can no longer
        // be looked up by its uid, while its IsDisposed is still read below.
        var widgets = "abcde".Select(name => game.Child<Widget>($"{name}")).ToArray();
        // The range 3 to 10 runs past the last child and is cut there, so d and e go. The widget a
        // leaves with flag 0 and stays registered, and RemoveFromParent then does nothing, as a
        // has no parent any more. The widget c is no child of a: that call drops its uid but
        // leaves it alive in the view, where its name is still found at index 1, behind the a that
        // was put back.
        game.Run("""
            local a, b, c, d, e = child("a"), child("b"), child("c"), child("d"), child("e")
            local function known(id) return Util.GetFGUIGObject(id) ~= nil end
            Component.RemoveChildren(view, 3, 10, 1)
            Component.RemoveChild(view, a, 0)
            Component.RemoveFromParent(a, 1)
            Component.RemoveFromParent(b, 1)
            Component.RemoveChild(a, c, 1)
            expect(true, false, false, false, false)(known(a), known(b), known(c), known(d), known(e))

            Component.AddChildAt(view, a, 0)
            expect(1, -1)(Component.GetChildIndexByName(view, "c"), Component.GetChildIndexByName(view, "b"))
            assert(not pcall(Component.GetChildAtReturnID, view, 2))
            Component.AddChild("_none", a)
            Component.AddChild(view, "_gone")
            """);
        Assert.Equal([false, true, false, true, true], widgets.Select(widget => widget.IsDisposed));
        // AddChild answers an unregistered uid with a logged warning, where AddChildAt raises a
        // script error.
        Assert.Collection(
            game.Warnings,
            line => Assert.Contains("AddChild: parent GComponent not found or already disposed, id=_none", line),
            line => Assert.Contains("AddChild: child GObject not found or already disposed, childId=_gone", line));
    }

    [Fact]
    public void Order_opacity_and_pages_show_in_what_is_hit_and_scrolled()
    {
        using var game = new BridgeGame("""
            {"type": "Graph", "Name": "back", "Size": [50, 50]}, {"type": "Graph", "Name": "front", "Size": [50, 50]},
            {"Name": "pages", "Y": 100, "Size": [100, 50], "Scroll": "Horizontal", "PageMode": true,
             "children": [{"type": "Graph", "Size": [300, 50]}]},
            """);
        game.Run("""
            for _, name in ipairs { "back", "front" } do Util.AddGObjectEvent(child(name), "onClick", 0, note(name)) end
            expect("front")(Object.GetGObjectName(child("front")))
            """);
        game.Click(10, 10);
        // Sorting order 1 lifts back above front, which won the first click at the same point.
        game.Run("""
            Object.SetSortingOrder(child("back"), 1)
            Util.AddGObjectEvent(view, "onTouchBegin", 0, note("view"))
            """);
        // The touch that begins on back reaches the view too, so "view" is noted before the click
        // adds "back".
        game.Click(10, 10);
        // No child lies at (200, 200) and the view is not opaque yet, so this click leaves no
        // note. The same click after SetOpaque adds the last "view".
        game.Click(200, 200);
        game.Run("Component.SetOpaque(view, 1)");
        game.Click(200, 200);
        // Pages are 100 wide and counted from 0, so the position 200 is page 2.
        game.Run("""
            expect("front view back view")(notes())
            local pages = child("pages")
            Component.SetScrollPanePosX(pages, 200, 0)
            expect(1, 2, 0)(Component.GetIsPageMode(pages), Component.GetCurrentPageXY(pages))
            """);
    }

    [Fact]
    public void Controllers_and_transitions_are_driven_by_name()
    {
        using var game = new BridgeGame("", """
            "controllers": {"tab": {"pages": ["one", "two"]}},
            "transitions": {"slide": {"steps": [
              {"property": "X", "from": 0, "to": 50, "duration": 1}, {"at": 0.5, "label": "half"},
            ]}},
            """);
        // A missing controller is passed over by the setter and read as -1 or nil, but playing a
        // missing transition raises an error. At speed -4 the slide runs backwards from its end: x
        // starts at 50 and the label at 0.5 is met on the way. The 0.6 and 0.7 do not narrow the
        // run, since 0.5 lies outside them and is still reached.
        game.Run("""
            Component.SetControllerSelectedPage(view, "tab", "two")
            Component.SetControllerSelectedIndex(view, "none", 0)
            expect(1, 1)(Component.GetControllerSelectedIndex(view, "tab"), Component.GetController(view, "tab").SelectedIndex)
            expect(-1, nil)(Component.GetControllerSelectedIndex(view, "none"), Component.GetControllerSelectedPage(view, "none"))
            expect(0.0, 0)(Component.GetTransitionDuration(view, "none"), Component.IsTransitionPlaying(view, "none"))
            assert(not pcall(Component.SetTransitionPlay, view, "none", 1, 1, 0, 0, -1, nil))

            expect(1, 0, 1, 0)(Component.HasController(view, "tab"), Component.HasController(view, "none"),
                Component.HasTransition(view, "slide"), Component.HasTransition(view, "none"))
            near(1)(Component.GetTransitionDuration(view, "slide"))

            Component.SetTransitionHook(view, "slide", "half", note("half"))
            Component.SetTransitionPlay(view, "slide", 1, -4, 0, 0.6, 0.7, note("done"))
            near(50, 0)(Object.GetPosition(view))
            expect(1)(Component.IsTransitionPlayingAnyAnimation(view))
            """);
        // The transition lasts 1 second, so at speed 4 a run needs 0.25 and is over within this
        // wait.
        game.Wait(0.35f);
        // With its hooks cleared the second run notes only its end. SetTransitionSpeed has to act
        // on the run already under way, or "again" would not be there after 0.35 seconds.
        game.Run("""
            expect('half done', 0)(notes(), Component.IsTransitionPlaying(view, 'slide'))
            Component.ClearTransitionHooks(view, "slide")
            Component.SetTransitionPlay(view, "slide", 1, 1, 0, 0, -1, note("again"))
            Component.SetTransitionSpeed(view, "slide", 4)
            """);
        game.Wait(0.35f);
        game.Run("expect('again')(notes())");
        // Two lines in all are logged for the calls that name the missing transition, so one more
        // or one fewer shows here.
        Assert.Equal(2, game.Errors.Count(line => line.Contains("No Anim:(name=none).")));
    }
}
