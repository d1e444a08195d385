using Vurn.Client.UI;
using Vurn.Widgets;

namespace Vurn.Client.Tests.UI;

public sealed class WidgetAccessorTests
{
    /// <summary>
    /// The three digits answer whether there is enough content to scroll, whether the list is at
    /// the top and whether it is at the end, first at the start and then after a scroll to the last
    /// item. Pagination answers 0 to all of them. The list's size has fractions, so reaching the
    /// end must not depend on whole numbers.
    /// </summary>
    [Theory]
    [InlineData("SingleColumn", "Vertical", "1 1 0, 1 0 1")]
    [InlineData("FlowHorizontal", "Vertical", "1 1 0, 1 0 1")]
    [InlineData("SingleRow", "Horizontal", "1 1 0, 1 0 1")]
    [InlineData("FlowVertical", "Horizontal", "1 1 0, 1 0 1")]
    [InlineData("Pagination", "Horizontal", "0 0 0, 0 0 0")]
    public void The_scroll_tests_follow_the_layout(string layout, string scroll, string expected)
    {
        using var game = new BridgeGame($$"""
            {"type": "List", "Name": "list", "Size": [110.3, 50.7], "Layout": "{{layout}}", "Scroll": "{{scroll}}",
             "DefaultItem": "ui://Test/Row"}
            """);
        // HasScrollPanel answers 0 for this list, which scrolls, and 1 for the list without a
        // scroll pane in the pool test.
        object?[] answers = game.Run("""
            local list = child("list")
            local function ask()
                return List.IsContentEnoughScroll(list) .. " " .. List.GetIsScrolledToTop(list)
                    .. " " .. List.GetIsScrolledToEnd(list)
            end
            List.SetNumItems(list, 20)
            expect(0)(List.HasScrollPanel(list))
            local atStart = ask()
            List.ScrollToIndex(list, 19, 0, 1)
            return atStart .. ", " .. ask()
            """);
        Assert.Equal(expected, answers[0]);
    }

    [Fact]
    public void A_renderer_gets_registered_items_and_outlives_its_handle()
    {
        using var game = new BridgeGame("""
            {"type": "List", "Name": "list", "Size": [100, 50], "DefaultItem": "ui://Test/Row"}
            """);
        // The handle is given back, twice, before row 500 is ever made, so its text proves that
        // the renderer itself stays, and that a second removal does no harm. The offset is 500 *
        // 20 = 10000, while fewer than ten rows exist as children. That is why the item index has
        // to be turned into a child index. Overwriting the text with "stale" shows that
        // RefreshVirtualList calls the renderer again for rows already shown.
        game.Run("""
            local list = child("list")
            List.SetVirtual(list)
            local handle = List.SetItemRenderer(list, function(index, item) Button.SetText(item, "row " .. index) end)
            List.SetNumItems(list, 1000)
            List.RemoveItemRenderer(handle)
            List.RemoveItemRenderer(handle)
            List.ScrollToIndex(list, 500, 0, 1)
            expect("row 500")(Button.GetText(Component.GetChildAtReturnID(list, List.ItemIndexToChildIndex(list, 500))))
            near(0, 10000)(Component.GetScrollPanePos(list))
            assert(List.GetNumItems(list) == 1000 and List.GetChildrenCount(list) < 10)
            local shown = Component.GetChildAtReturnID(list, List.ItemIndexToChildIndex(list, 500))
            expect(1)(List.IsChildInView(list, shown))
            Button.SetText(shown, "stale")
            List.RefreshVirtualList(list)
            expect("row 500")(Button.GetText(shown))
            """);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Items_go_to_the_pool_and_come_back_under_their_uids()
    {
        // There is no Scroll here, so the list has no scroll pane: setting a position is passed
        // over, but asking whether it is at the top is a script error.
        using var game = new BridgeGame("""
            {"type": "List", "Name": "list", "Size": [100, 50], "DefaultItem": "ui://Test/Row",
             "Margin": {"Left": 1, "Right": 2, "Top": 3, "Bottom": 4}, "LineCount": 2, "ColumnCount": 3}
            """);
        // Tall goes in before the row and pushes it down by 40, so fitting gives 40 + 20 plus the
        // margins 3 + 4 = 67. A pooled row keeps its uid, and the failed insert at index 5 must
        // not use it up, since the next insert gets the same row back. GetFromPoolReturnId takes
        // the row out without making it a child, so only Tall remains to be pooled at the end.
        game.Run("""
            local list = child("list")
            expect(1)(List.HasScrollPanel(list))
            refuses('ListWidget "list" has no scroll pane.', function() List.GetIsScrolledToTop(list) end)
            Component.SetScrollPanePosY(list, 5, 0)
            expect(1, 2, 3, 4)(List.GetMargin(list))
            expect(100, 20)(List.GetDefaultItemContentV2Size(list))

            local row = List.AddItemFromPoolAndUpdateBoundsReturnId(list)
            List.AddItemFromPoolAtAndUpdateBoundsReturnId(list, "ui://Test/Tall", 0)
            near(0, 40)(Object.GetPosition(row))
            List.ResizeToFit(list, 0)
            near(100, 67)(Object.GetContentSize(list))

            List.RemoveChildToPool(list, row)
            assert(not pcall(List.AddItemFromPoolAtAndUpdateBoundsReturnId, list, 5))
            expect(1, "ButtonWidget")(List.GetPoolCount(list), Util.GetGObjectType(row))
            expect(row)(List.AddItemFromPoolAtAndUpdateBoundsReturnId(list, 0))

            List.RemoveChildToPoolAt(list, 0)
            expect(row, 1)(List.GetFromPoolReturnId(list, nil), List.GetChildrenCount(list))
            List.RemoveChildrenToPool(list)
            expect(0, 1)(List.GetChildrenCount(list), List.GetPoolCount(list))
            expect(2, 3)(List.GetLineCount(list), List.GetColumnCount(list))
            """);
    }

    [Fact]
    public void Texts_and_values_reach_their_widgets()
    {
        using var game = new BridgeGame("""
            {"type": "Label", "Name": "label", "children": [{"type": "TextField", "Name": "title"}]},
            {"type": "Label", "Name": "bare"}, {"type": "TextField", "Name": "text", "Text": "plain"},
            {"type": "TextInput", "Name": "input"}, {"type": "ComboBox", "Name": "combo"},
            {"type": "Slider", "Name": "slider"}, {"type": "ProgressBar", "Name": "bar"},
            """);
        // Label.GetTemplateText stores the table it is given: {} wipes gold from the title, which
        // is read after it as Lua evaluates arguments from left to right. Its answer is 1 if the
        // label has a title and 0 for the bare one. Calls for another kind of widget are passed
        // over, so the text stays "plain". SelectedIndex counts from 0 but the items table from 1,
        // so index 1 goes with [2].
        game.Run("""
            local label, text, input = child("label"), child("text"), child("input")
            local combo, slider = child("combo"), child("slider")
            local title = Component.GetChildReturnID(label, "title")
            Label.SetTemplateText(label, { gold = "5" })
            expect("5")(TextField.GetTemplateText(title).gold)
            expect(1, nil)(Label.GetTemplateText(label, {}), TextField.GetTemplateText(title))
            Label.SetTemplateText(child("bare"), {})
            expect(0)(Label.GetTemplateText(child("bare"), nil))

            TextInput.SetText(text, "ignored")
            TextField.SetLinkUnderline(text, 0)
            Image.SetColor(text, 1, 0, 0, 1)
            TextInput.SetSingleLine(input, "unused", 0)
            TextInput.SetText(input, "你\n好")
            expect("", "plain", "你\n好")(TextInput.GetText(text), TextField.GetText(text), TextInput.GetText(input))

            ComboBox.SetItems(combo, { "English", "中文" })
            ComboBox.SetValues(combo, { "en", "zh" })
            ComboBox.SetSelectedValue(combo, "zh")
            expect(1, "中文")(ComboBox.GetSelectedIndex(combo), ComboBox.GetItems(combo)[2])

            Slider.SetWholeNum(slider, 1)
            Slider.SetValue(slider, 2.7)
            expect(3.0)(Slider.GetValue(slider))
            refuses("There is no RangeTitleType 9.", function() ProgressBar.SetTitleType(child("bar"), 9) end)
            ProgressBar.TweenValue(child("bar"), 16777217, 0.1)
            """);
        game.Wait(0.2f);
        // 16777217 is 2 to the power of 24 plus 1, the first whole number a single-precision float
        // cannot hold. The value must therefore stay in double precision through the whole tween.
        game.Run("expect(16777217.0)(ProgressBar.GetValue(child('bar')))");
    }

    [Fact]
    public void A_long_press_repeats_until_it_is_stopped_or_acts_once()
    {
        using var game = new BridgeGame("""{"type": "ui://Test/Row", "Name": "button"}""");
        // The last argument chooses between repeating, 0, and acting once, 1. The button is a
        // global because the later scripts use it too.
        game.Run("""
            button = child("button")
            Button.EnableLongPress(button, 1)
            Button.SetTriggerAndActionTime(button, 0.1, 0.1, 0)
            for _, name in ipairs { "onBegin", "onAction", "onEnd" } do Util.AddGObjectEvent(button, name, 0, note(name)) end
            """);
        game.Press(10, 10);
        game.Wait(0.45f);
        // The pattern leaves the number of actions open beyond two, as it depends on how the
        // frames fall. The end is noted as soon as the press is stopped, while the finger is still
        // down.
        game.Run("Button.StopContinueClick(button) assert(notes():match('^onBegin onAction onAction.* onEnd$'))");
        // Holding on and letting go after the stop must add nothing, which the empty notes below
        // confirm.
        game.Wait(0.3f);
        game.Release(10, 10);

        game.Run("expect('')(notes()) Button.SetTriggerAndActionTime(button, 0.1, 0.1, 1)");
        game.Press(10, 10);
        game.Wait(0.45f);
        game.Release(10, 10);
        game.Run("expect('onBegin onAction onEnd')(notes())");
    }

    [Fact]
    public void Pictures_show_their_share_texture_fill_and_shader()
    {
        // The screen of 80 by 80 pixels shows 40 by 40 root units, so the numbers below are twice
        // the sizes in the scripts.
        var host = new Desktop.DesktopHost(new Vector2Int(80, 80), isOffscreen: true);
        using var game = new BridgeGame("""
            {"type": "ui://Test/card", "Name": "image", "Size": [20, 20], "FillMethod": "Horizontal"},
            {"type": "Loader", "Name": "loader", "Position": [20, 0], "Size": [20, 20]}
            """, host: host);
        game.Lua.SetGlobal("green", new UITexture(Pixels.CreateTexture(1, Pixels.Green)));
        game.Lua.SetGlobal("solid", new Material { Shader = Shader.Find("Solid")! }.InstanceId);
        game.Run("""
            image, loader = child("image"), child("loader")
            Image.SetFillAmount(image, 0.5)
            Loader.SetTextureByTextureObject(loader, green)
            Loader.SetFillType(loader, 0)
            """);
        var screen = Render(game);
        // Half of the 20 units is 10, or 20 columns.
        Assert.Equal((0, 20), ColumnsOf(screen, Pixels.Red));
        // Fill type 0 leaves the one-pixel texture at its own size of one unit, which is 2 by 2
        // screen pixels.
        Assert.Equal(2 * 2, screen.Count(Pixels.Green));

        game.Run("""
            Image.SetFillAmount(image, 1)
            Image.SetMaterialByInstanceId(image, solid)
            Loader.SetFillType(loader, 4)
            Loader.SetColor(loader, 1, 1, 0, 1)
            Loader.SetShader(loader, "Solid")
            expect("Solid")(Loader.GetShader(loader))
            """);
        screen = Render(game);
        // The Solid shader ignores the texture and paints plain colour: white for the image,
        // yellow for the loader. Captured y counts from the bottom, so the upper half starts at
        // 40.
        screen.AssertFills(new RectInt(0, 40, 40, 40), Color.White);
        screen.AssertFills(new RectInt(40, 40, 40, 40), new Color(1, 1, 0));

        game.Run("Image.ClearMaterial(image) Loader.ClearMaterial(loader) expect('Sprite')(Loader.GetShader(loader))");
        screen = Render(game);
        Assert.Equal((0, 40), ColumnsOf(screen, Pixels.Red));
        screen.AssertFills(new RectInt(40, 40, 40, 40), Pixels.Green);
    }

    [Fact]
    public void Pictures_get_copies_of_materials_and_textures_made_from_bytes()
    {
        using var game = new BridgeGame("""{"type": "ui://Test/card", "Name": "image"}, {"type": "Loader", "Name": "loader"}""");
        var material = new Material();
        // The size of 1 by 1 passed here gives way to that of the encoded picture, which is why
        // the loader's texture measures 3 by 2 at the end.
        int texture = FairyGUIUtil.CreateTextureReturnInstanceID(1, 1, TestPackages.Picture(3, 2, Pixels.Red).EncodeToPng());
        // The id of a texture is refused where a material is wanted. The loader has no component
        // id until an icon that names a component is loaded, and that component can then be looked
        // up by its uid.
        game.Run($"""
            local image, loader = child("image"), child("loader")
            refuses("No Material has the id {texture}.", function() Image.SetMaterialByInstanceId(image, {texture}) end)
            Image.SetMaterialByInstanceId(image, {material.InstanceId})
            Image.SetMaterialParameterFloat(image, "_Glow", 2)
            Loader.SetMaterial(loader, {material.InstanceId})
            assert(Loader.GetMaterial(loader))
            Loader.SetMaterial(loader, 0)
            expect(nil, "")(Loader.GetMaterial(loader), Loader.GetLoaderComponetId(loader))

            Loader.SetIcon(loader, "ui://Test/Row")
            expect("ButtonWidget")(Util.GetGObjectType(Loader.GetLoaderComponetId(loader)))
            Loader.SetGLoaderTextureByInstanceID(loader, {texture})
            """);
        // The float went to the image's own copy, so the material that was handed in still reads
        // 0.
        Assert.Equal((0, 2), (material.GetFloat("_Glow"), game.Child<ImageWidget>("image").Material!.GetFloat("_Glow")));
        Assert.Equal(new Vector2(3, 2), game.Child<LoaderWidget>("loader").Texture!.Size);
    }

    /// <summary>
    /// Gives the first column with the colour and the one after the last, so (0, 20) means 20
    /// columns. Gaps in between go unnoticed.
    /// </summary>
    private static (int X, int XMax) ColumnsOf(ImageData screen, Color color)
    {
        var bounds = screen.BoundsOf(color);
        return (bounds.X, bounds.XMax);
    }

    private static ImageData Render(BridgeGame game)
    {
        // What a script changed reaches the screen only with a frame, so one is run before the
        // capture.
        game.Step();
        return Graphics.CaptureScreen();
    }
}
