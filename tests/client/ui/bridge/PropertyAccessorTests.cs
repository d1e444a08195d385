/*
 * Checks that plain property calls made from Lua land on the right property of the right kind of
 * widget. One test sends values through the setters and reads them back through the getters,
 * another sets them from Lua and reads the widgets in C#, and the last works out a scroll
 * position. They share one description of widgets, but each test builds its own game from it, so
 * no value carries over.
 */
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class PropertyAccessorTests
{
    /// <summary>
    /// Scripts find these widgets by Name. The button's down effect and scale are given here
    /// because they are read without being set first, and the pane's content of 400 by 300 leaves
    /// its 100 by 50 view room to scroll both ways.
    /// </summary>
    private const string Widgets = """
        {"type": "Graph", "Name": "graph"},
        {"type": "ui://Test/Row", "Name": "button", "DownEffect": "Scale", "DownEffectValue": 0.8, "Scale": [2, 3]},
        {"type": "Label", "Name": "label", "children": [{"type": "TextField", "Name": "title"}]},
        {"type": "List", "Name": "list", "Size": [100, 50], "Scroll": "Vertical", "DefaultItem": "ui://Test/Row"},
        {"type": "ui://Test/card", "Name": "image"}, {"type": "Loader", "Name": "loader"},
        {"type": "ProgressBar", "Name": "bar"}, {"type": "Slider", "Name": "slider"},
        {"type": "RichText", "Name": "rich"}, {"type": "ComboBox", "Name": "combo"},
        {"Name": "pane", "Size": [100, 50], "Scroll": "Both", "children": [{"type": "Graph", "Size": [400, 300]}]},
        """;

    /// <summary>
    /// A new case needs values that differ from the widget's defaults and from those of related
    /// properties. Otherwise a setter that does nothing, or writes to its neighbour, would pass.
    /// </summary>
    [Fact]
    public void Every_getter_answers_what_its_own_setter_was_given()
    {
        using var game = new BridgeGame(Widgets);
        // A case holds the Lua table, the widget, the name that goes behind Set and Get, and from
        // index 4 on the values. extra is one more argument for the setter alone, so it is not
        // compared. The items are made first, or indexes such as 3 and 4 would have nothing to
        // point at. pcall catches a mismatch so that the message can name the case.
        game.Run("""
            List.SetNumItems(child("list"), 10)
            ComboBox.SetItems(child("combo"), { "a", "b", "c" })
            local cases = {
                { Object, "graph", "RotationX", 10 }, { Object, "graph", "RotationY", 20 }, { Object, "graph", "RotationZ", 30 },
                { Object, "graph", "ContentSize", 3, 4 }, { Object, "graph", "Pivot", 0.25, 0.5, 1 },
                { Object, "graph", "Position", 1, 2 }, { Object, "graph", "Scale", 5, 6 }, { Object, "graph", "Alpha", 0.75 },
                { Object, "image", "DisplayGameObjetLocalPosition", 7, 8, 9 },
                { Object, "slider", "DisplayGameObjetPosition", 1, 2, 3 },
                { Component, "pane", "ScrollPanePosX", 11, extra = 0 }, { Component, "pane", "ScrollPanePosY", 12, extra = 0 },
                { Button, "button", "Text", "go" }, { Button, "button", "Icon", "ui://Test/card" },
                { Label, "label", "Text", "name" }, { TextField, "rich", "Text", "news" },
                { ComboBox, "combo", "SelectedIndex", 2 }, { List, "list", "SelectedIndex", 3 },
                { List, "list", "ApexIndex", 4 }, { List, "list", "LineGap", 5 }, { List, "list", "ColumnGap", 6 },
                { Loader, "loader", "Icon", "ui://Test/card" }, { Loader, "loader", "FillAmount", 0.5 },
                { ProgressBar, "bar", "Max", 90 }, { ProgressBar, "bar", "Min", 10 }, { ProgressBar, "bar", "Value", 30 },
                { ProgressBar, "bar", "TitleType", 2 }, { ProgressBar, "bar", "Reverse", 1 },
            }

            -- All are set before any is read, so that two which share a property show.
            for _, case in ipairs(cases) do
                local arguments = { table.unpack(case, 4) }
                arguments[#arguments + 1] = case.extra
                case[1]["Set" .. case[3]](child(case[2]), table.unpack(arguments))
            end
            for _, case in ipairs(cases) do
                local check = type(case[4]) == "number" and near or expect
                local agrees, message = pcall(check(table.unpack(case, 4)), case[1]["Get" .. case[3]](child(case[2])))
                assert(agrees, case[2] .. " " .. case[3] .. ": " .. tostring(message))
            end
            near(100, 50)(Component.GetScrollViewSize(child("pane")))
            near(400, 300)(Component.GetScrollContentSize(child("pane")))
            near(7, 8)(Object.GetGObjectLocation(child("image")))
            expect(2)(Button.GetDownEffect(child("button")))
            near(0.8)(Button.GetDownEffectValue(child("button")))
            near(2, 3)(Button.GetScaleXY(child("button")))
            """);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Setters_without_a_getter_reach_their_own_property()
    {
        using var game = new BridgeGame(Widgets);
        // The four channels differ, so a swapped order would show. The stroke runs them backwards,
        // which keeps it apart from the text colour set on the same widget.
        game.Run("""
            Graph.SetColor(child("graph"), 0.25, 0.5, 0.75, 1)
            Image.SetColor(child("image"), 0.25, 0.5, 0.75, 1)
            Loader.SetColor(child("loader"), 0.25, 0.5, 0.75, 1)
            TextField.SetColor(child("rich"), 0.25, 0.5, 0.75, 1)
            TextField.SetStrokeColor(child("rich"), 1, 0.75, 0.5, 0.25)
            RichTextField.SetOpaque(child("rich"), 1)
            RichTextField.SetHtmlLine(child("rich"), 0)
            Object.SetDragBounds(child("graph"), 1, 2, 3, 4)
            Slider.SetMax(child("slider"), 9)
            Slider.SetMin(child("slider"), 2)
            """);
        var (graph, slider) = (game.Child<GraphWidget>("graph"), game.Child<SliderWidget>("slider"));
        var rich = game.Child<RichTextWidget>("rich");
        Assert.All(
            [graph.Color, game.Child<ImageWidget>("image").Color, game.Child<LoaderWidget>("loader").Color, rich.Color],
            color => Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1), color));
        // SetHtmlLine is seen in LinkUnderline, which 0 turns off.
        Assert.Equal((new Color(1, 0.75f, 0.5f, 0.25f), true, false), (rich.StrokeColor, rich.Opaque, rich.LinkUnderline));
        Assert.Equal(new Rect(1, 2, 3, 4), graph.DragBounds);
        Assert.Equal((2, 9), (slider.Min, slider.Max));
    }

    /// <summary>
    /// Rows are 20 high and the view is 50, so row 10 has its middle at 200 + 10 = 210 and the view
    /// starts at 210 - 25 = 185. Row 8 ends at 180 and is out of view. Row 9 runs from 180 to 200,
    /// and being partly visible is enough to count as in view.
    /// </summary>
    [Fact]
    public void An_item_is_scrolled_to_the_middle_of_the_view()
    {
        using var game = new BridgeGame(Widgets);
        game.Run("""
            local list = child("list")
            List.SetNumItems(list, 20)
            List.ScrollToViewPortCenter4Vertical(list, 10, 0)
            near(0, 185)(Component.GetScrollPanePos(list))
            expect(0, 1)(List.IsChildInViewByIndex(list, 8), List.IsChildInViewByIndex(list, 9))
            """);
    }
}
