/*
 * Checks the functions through which Lua scripts handle widgets: uids, later creation, events,
 * dragging, typing effects, scene objects and panels. Scripts hold a widget as a string uid, and
 * the bridge looks it up on each call. Each test builds its own BridgeGame, lets a script act,
 * runs frames where an effect needs them, and checks the outcome in Lua or on the C# objects.
 */
using Vurn.Client.UI;
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class BridgeTests
{
    /// <summary>
    /// Both constants end with a comma so that they can be joined with other children. The button
    /// covers (0, 0) to (100, 20) and the image (0, 200) to (20, 220), which the touch points below
    /// depend on.
    /// </summary>
    private const string Button = """{"type": "ui://Test/Row", "Name": "button"},""";
    private const string Image = """{"type": "ui://Test/card", "Name": "image", "Y": 200},""";

    [Fact]
    public void A_uid_works_while_it_is_registered_and_only_for_its_kind()
    {
        using var game = new BridgeGame(Button);
        // Adding a known widget again returns its old uid, and so does finding it after
        // RemoveOneGObject, since child registers it anew. Lookups and creations that fail answer
        // with an empty string, whereas using an unregistered uid or one of the wrong kind raises
        // an error.
        game.Run("""
            local button = child("button")
            expect("ButtonWidget")(Util.GetGObjectType(button))
            expect("Row", "ButtonWidget")(Object.GetPackageItemName(button))
            expect(button, "")(Util.AddOneGObject(Util.GetFGUIGObject(button)), Util.AddOneGObject(nil))
            refuses('ButtonWidget "button" is not a ListWidget.', function() List.SetItemRenderer(button, print) end)

            Util.RemoveOneGObject(button)
            expect(nil)(Util.GetFGUIGObject(button))
            refuses('No widget is registered under the uid "' .. button .. '".', function() Button.SetText(button, "a") end)
            expect(button)(child("button"))
            expect("", "", "")(child("nobody"), Util.CreateObject("Test", "Nothing"), Component.CreateObjectFromURL("nowhere"))

            local capture = Util.CreateCaptureBorderWidget()
            expect("Capture")(Object.GetGameObjectName(capture))
            expect(Util.GetGRootSize())(Object.GetContentSize(capture))
            """);
    }

    [Fact]
    public void Later_creation_answers_with_a_registered_uid_and_leaves_no_handle()
    {
        using var game = new BridgeGame("");
        // None of the four callbacks may run within its own call, so notes is still empty at the
        // end of the script. The one that raises an error and the one that is nil must neither
        // stop the others nor leave their handles behind.
        game.Run("""
            local function made(name, id) note(name .. ":" .. (id == "" and "none" or Util.GetGObjectType(id)))() end
            Util.CreateObjectAsync("Test", "Row", function() error("a script's slip") end)
            Util.CreateObjectAsync("Test", "Row", nil)
            Util.CreateObjectAsync("Test", "Row", made)
            Util.CreateObjectFromURL("ui://Test/Nothing", made)
            expect("")(notes())
            Util.PrintAllGObject()
            """);
        // All four requests hold a handle while they wait, even the one without a callback.
        Assert.Equal(4, BridgeHandles.Current.DelegateChangeClass.Count);

        game.Step(2);
        game.Run("expect('Row:ButtonWidget Nothing:none')(notes())");
        Assert.Empty(BridgeHandles.Current.DelegateChangeClass);
    }

    [Fact]
    public void Events_are_found_by_name_and_kind_and_unknown_names_are_warned_of()
    {
        using var game = new BridgeGame(Button + Image + """
            {"type": "List", "Name": "list", "Y": 50, "Size": [100, 50], "Scroll": "Vertical", "DefaultItem": "ui://Test/Row"},
            """);
        // The third argument picks the source of the event: 0 for the widget itself, 1 for its
        // scroll pane. An unknown uid, a widget without a scroll pane and an unknown kind are
        // passed over without a warning.
        game.Run("""
            button, list, clicked = child("button"), child("list"), note("click")
            Button.SetButtonMode(button, 1)
            List.SetNumItems(list, 10)
            Util.AddGObjectEvent(button, "onClick", 0, clicked)
            Util.AddGObjectEvent(button, "onClick", 0, clicked)
            Util.AddGObjectEvent(button, "onChanged", 0, note("changed"))
            Util.AddGObjectEvent(list, "onScrollEnd", 1, note("scrolled"))
            Util.AddGObjectEvent(list, "onClickItem", 0, function(context) item = Util.AddOneGObject(context.Data) end)
            for _, case in ipairs { { "_none", 0 }, { button, 1 }, { list, 2 } } do
                Util.AddGObjectEvent(case[1], "onClick", case[2], note("never"))
            end
            """);
        // Must come before the script below, which causes two warnings on purpose.
        Assert.Empty(game.Warnings);

        game.Click(10, 10);
        // The list starts at 50 and its rows are 20 high, so 80 is 30 units down, in the row with
        // index 1.
        game.Click(10, 80);
        // The callback was added twice but is heard once, and a single removal is enough. After it
        // FireClick brings just "changed", which precedes "click" because the button changes its
        // state first. Event names are case-sensitive, so "onscroll" is unknown.
        game.Run("""
            expect("changed click")(notes())
            expect(item)(Component.GetChildAtReturnID(list, 1))
            Util.RemoveGObjectEvent(button, "onClick", 0, clicked)
            Button.FireClick(button, 0, 1)
            Component.SetScrollPanePosY(list, 30, 0)
            Util.AddGObjectEvent(child("image"), "onChanged", 0, print)
            Util.AddGObjectEvent(list, "onscroll", 1, print)
            """);
        // The end of the scrolling is reported in a frame, not within SetScrollPanePosY.
        game.Step();
        game.Run("expect('changed scrolled')(notes())");
        Assert.Collection(
            game.Warnings,
            line => Assert.Contains("GetGObjectEventListener: unknown event 'onChanged' on ImageWidget", line),
            line => Assert.Contains("GetScrollPaneEventListener: unknown event 'onscroll'", line));
    }

    [Fact]
    public void A_capture_widget_passes_a_click_on_and_hidden_views_take_none()
    {
        using var game = new BridgeGame(Button);
        // The capture widget lies over the whole screen and gets the click first. SetCustomClicked
        // then hands the click on to the button, and as the handler has removed the widget, the
        // last click below reaches the button alone.
        game.Run("""
            local capture = Util.CreateCaptureBorderWidget()
            Root.AddChild(capture)
            Util.AddGObjectEvent(child("button"), "onClick", 0, note("button"))
            Util.AddGObjectEvent(capture, "onClick", 0, function(context)
                note("capture")()
                Root.RemoveChild(capture, 1)
                Util.SetCustomClicked(context)
            end)
            """);
        game.Click(10, 10);
        game.Step();
        game.Run("expect('capture button')(notes()) Util.TempSetHideAllView(true)");
        game.Click(10, 10);
        game.Run("expect('')(notes()) Util.TempSetHideAllView(false)");
        game.Click(10, 10);
        game.Run("expect('button')(notes())");
    }

    [Fact]
    public void A_drag_carries_a_scripts_table_to_where_it_is_dropped()
    {
        using var game = new BridgeGame(Button + Image);
        // The drag starts on touch begin, before any movement, and needs the id of the touch to
        // follow it. The table given to it must arrive at onDrop as a table whose fields can be
        // read.
        game.Run("""
            Util.AddGObjectEvent(child("image"), "onTouchBegin", 0, function(context)
                Util.DragDropManagerStartDrag(context.SenderUid, "ui://Test/card", { name = "sword" }, context.TouchId)
            end)
            Util.AddGObjectEvent(child("button"), "onDrop", 0, function(context) dropped = context.Data.name end)
            """);
        game.Press(10, 210);
        game.Move(10, 10);
        // The agent is checked before the release, while the drag is still going on.
        game.Run("near(10, 10)(Object.GetPosition(Util.GetDragDropManagerDragAgent()))");
        game.Release(10, 10);
        game.Run("expect('sword')(dropped)");
    }

    [Fact]
    public void Typing_handles_start_at_zero_and_a_cancelled_effect_never_finishes()
    {
        using var game = new BridgeGame("""
            {"type": "TextField", "Name": "a", "Text": "one"}, {"type": "RichText", "Name": "b", "Text": "two"},
            """);
        // 0 is a valid handle, so it can't stand for "no effect". Cancelling a handle twice or one
        // that was never given out does nothing.
        game.Run("""
            expect(0, 1)(TextField.DoText(child("a"), 0.05, note("a")), TextField.DoText(child("b"), 0.05, note("b")))
            for _, handle in ipairs { 0, 0, 99 } do Util.CancelDoText(handle) end
            """);
        // Long enough for "two" to finish: even at 0.05 seconds for each letter it takes 0.15.
        game.Wait(0.3f);
        game.Run("expect('b')(notes())");
    }

    [Fact]
    public void A_wrapper_destroys_its_scene_object_only_when_that_is_replaced_or_let_go()
    {
        using var game = new BridgeGame("""{"type": "Graph", "Name": "graph"}, {"type": "Loader3D", "Name": "model"}""");
        var (first, second, third) = (new GameObject(), new GameObject(), new GameObject());
        // Setting the object that is already wrapped must not destroy it, and a handle that was
        // never given out must leave the second object alone.
        game.Run($"""
            handle = Util.SetGraphGameObjectByInstanceId(child("graph"), {first.InstanceId})
            Util.SetGraphGameObjectWithWrapperByInstanceId(handle, {first.InstanceId})
            Util.SetGraphGameObjectWithWrapperByInstanceId(handle + 1, {second.InstanceId})
            Loader3D.SetWrapTarget(child("model"), {third.InstanceId}, 1, 10, 10)
            """);
        game.Step();
        Assert.Same(first, Assert.IsType<SceneObjectWrapper>(game.Child<GraphWidget>("graph").NativeObject).WrapTarget);
        Assert.Same(third, game.Child<Loader3DWidget>("model").WrapTarget);

        game.Run($"Util.SetGraphGameObjectWithWrapperByInstanceId(handle, {second.InstanceId})");
        // The objects are checked a frame later, which gives a deferred destruction time to
        // happen.
        game.Step();
        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive()));

        // The second call finds the wrapper gone and must do nothing, and the graph must still
        // accept a new shape afterwards.
        game.Run("Util.DestoryGoWrapper(handle) Util.DestoryGoWrapper(handle) Graph.ReInitGraphShape(child('graph'))");
        game.Step();
        Assert.False(second.IsAlive());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_panel_gives_its_view_and_takes_a_camera()
    {
        using var game = new BridgeGame("");
        var (holder, camera) = (new GameObject("holder"), new GameObject("eye").AddComponent<Camera>());
        var panel = new GameObject().AddComponent<UIPanel>();
        (panel.PackageName, panel.ViewName) = ("Test", "Row");
        // The panel sits below the holder, so that the search through children and the call that
        // wants the panel's own object can be told apart.
        panel.Transform.SetParent(holder.Transform, keepWorldPose: false);
        // The search through children answers with the name first and then the uid, or with two
        // empty strings when it finds no panel. Setting a camera looks at the given object alone,
        // so the holder is refused, while the instance id 0 is ignored.
        game.Run($"""
            local holder, panel, eye = {holder.InstanceId}, {panel.GameObject.InstanceId}, {camera.GameObject.InstanceId}
            local camera = Engine.EngineObject.FromInstanceId({camera.InstanceId})
            expect("Row", Util.GetUIPanelGComponentId(panel))(Util.GetUIPanelGComponentIdAndNameInChild(holder))
            expect("", "")(Util.GetUIPanelGComponentIdAndNameInChild(eye))
            refuses('"holder" has no UIPanel.', function() Util.SetUIPanelCameraByInstance(holder, camera) end)
            Util.SetUIPanelCameraByInstance(0, camera)
            Util.SetUIPanelCameraByInstance(panel, camera)
            """);
        Assert.Same(camera, panel.RenderCamera);
        // The camera must also reach the widgets inside the view, not just the panel.
        Assert.Same(camera, panel.View!.GetChildAt(0).DisplayObject.RenderCamera);
    }
}
