/*
 * Checks the functions that scripts use to control a skeleton by its object or instance id: size,
 * animation tracks, events, materials, sorting and layers. Each test makes its own SkeletonGame,
 * calls the functions mostly from Lua, lets frames pass and compares pixels or state. Changes show
 * up in the frame that follows the call, so the order of scripts and steps matters. Expected
 * rectangles are Body and Hat moved by the distance the animation covers in the time given.
 */
using Vurn.Client.UI;
using static Vurn.Client.Tests.UI.SkeletonGame;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests.UI;

public sealed class SpineUtilTests
{
    /// <summary>
    /// The pivot is measured from the left and from the top: 10 / 40 = 0.25 and 1 - 20 / 80 = 0.75.
    /// Where a side is 0, its pivot is 0 instead of a division by zero. The local size takes in the
    /// scale in hundredths, so a height of 80 at scale 50 gives 80 * 50 / 100 = 40, while the world
    /// size ignores it.
    /// </summary>
    [Theory]
    [InlineData("[-10, -20, 40, 80]", "40, 80, 0.25, 0.75", "40, 40, 0.25, 0.75")]
    [InlineData("[-10, -20, 0, 80]", "0, 80, 0, 0.75", "0, 40, 0, 0.75")]
    [InlineData("[0, 5, 40, 0]", "40, 0, 0, 0", "40, 0, 0, 0")]
    public void Size_and_pivot_follow_the_bounds_and_stay_finite(string bounds, string world, string local)
    {
        using var game = new SkeletonGame(bounds: bounds);
        game.Run($"""
            figure.Transform.LocalScale = Engine.Vector3(100, 50, 1)
            near({world})(S.GetSpineWorldSizeAndPivot(figure))
            near({local})(S.GetSpineLocalSizeAndPivot(figure))
            near(0, 0, 0, 0)(S.GetSpineLocalSizeAndPivot(Engine.GameObject.Find("camera")))
            """);
    }

    [Fact]
    public void Tracks_play_at_their_rates_in_reverse_and_stop()
    {
        using var game = new SkeletonGame(isDrawn: true);
        // The skeleton's rate multiplies that of the track. "slide" reaches 0.125 * 2 = 0.25 s and
        // moves 4 pixels; "doff" on track 1 reaches 0.125 * 2 * 2 = 0.5 s and lifts the hat by 4.
        // Track 7 plays nothing, and setting its rate must do no harm.
        var picture = game.Show(seconds: 0.125, script: """
            S.TryAddSpineMixSkinComponent(id)
            S.SetMixSkinByInstanceID(id, "red", { "hat" })
            S.SetAnimationNameByInstanceID(id, "slide", 1)
            S.SetAnimationNameAndTraceByInstanceID(id, 1, "doff", 0)
            S.SetSkeletonAnimationRateByInstanceID(id, 2)
            S.SetTraceAnimationRateByInstanceID(id, 1, 2)
            S.SetTraceAnimationRateByInstanceID(id, 7, 2)
            """);
        picture.AssertFills(Body with { X = 32 }, Red);
        picture.AssertFills(Hat with { X = 32, Y = 48 }, Blue);

        // A whole loop later the body is where it was, and the hat has stopped at its end.
        game.Show(seconds: 0.25);
        // "slide" has gone from 0.25 to 1.25 s and wraps to 0.25. "doff" does not loop and stays
        // at its last key, 8 above the start: 44 + 8 = 52.
        game.Show(seconds: 0.25).AssertFills(Hat with { X = 32, Y = 52 }, Blue);

        // Reverse reads the track from its end while its time runs on: 1.25 + 0.5 = 1.75 wraps to
        // 0.75, read as 1 - 0.75 = 0.25, so the shift is 4 again. Running back from 0.25 would
        // give 12. With track 1 stopped, the hat returns to its own height.
        game.Show("S.SetSpineReverseByInstanceID(id, 1) S.StopTraceAnimationNameByInstanceID(id, 1, 0)", seconds: 0.25)
            .AssertFills(Hat with { X = 32 }, Blue);
        // With no animation left, the root goes back to its place in the data.
        game.Show("S.StopAnimationNameByInstanceID(id, 0)").AssertFills(Body, Red);
    }

    [Fact]
    public void A_disabled_skeleton_shows_a_change_only_when_its_mesh_is_refreshed()
    {
        using var game = new SkeletonGame(isDrawn: true);
        // The red picture has to be drawn once before disabling, since it is what the next check
        // expects to remain.
        game.Show();
        game.Figure.Enabled = false;
        game.Show("S.SetSkinByInstanceID(id, 'green')").AssertFills(Body, Red);
        game.Show("S.RefreshMeshByInstanceID(id)").AssertFills(Body, Green);
    }

    [Fact]
    public void Scripts_hear_events_until_they_leave_and_one_that_fails_hinders_nobody()
    {
        using var game = new SkeletonGame();
        // A listener set before the component exists is dropped, so "too early" is never heard.
        // Flags 1 to 5 follow the order of the names, and flag 6 matches no event. The functions
        // are kept in a table because removal needs the same function that was added.
        game.Run("""
            heard, listeners = {}, {}
            S.SetSkeletonAnimationEventByInstanceID(id, 1, function() heard[#heard + 1] = "too early" end)
            S.TryAddSpineMixSkinComponent(id)
            S.TryAddSpineMixSkinComponent(id)
            S.SetSkeletonAnimationEventEventByInstanceID(id, function() error("a faulty listener") end)
            for flag, kind in ipairs({ "start", "interrupt", "end", "dispose", "complete", "no such flag" }) do
                listeners[flag] = function(name) heard[#heard + 1] = kind .. " " .. name end
                S.SetSkeletonAnimationEventByInstanceID(id, flag, listeners[flag])
            end
            function onEvent(name, event) heard[#heard + 1] = event .. " " .. name end
            S.SetSkeletonAnimationEventEventByInstanceID(id, onEvent)
            S.SetAnimationNameByInstanceID(id, "slide", 0)
            """);
        // Steps of 0.25 s up to 1.25 s carry "slide" past its event at 0.5 and its end at 1. Show
        // would not do here, as it fails on the error of the faulty listener.
        game.Step(5, 0.25);
        game.Run("S.SetAnimationNameByInstanceID(id, 'doff', 0)");
        game.Step(3);
        // Starting "doff" interrupts "slide" first, and the old track ends and is disposed of only
        // after the new one has started. The listeners look up the global "heard" at each call, so
        // a fresh table is enough to start counting again.
        game.Run("""
            expect("start slide, step slide, complete slide, interrupt slide, start doff, end slide, dispose slide")(
                table.concat(heard, ", "))
            heard = {}
            for flag, listener in ipairs(listeners) do
                S.RemoveSkeletonAnimationEventByInstanceID(id, flag, listener)
            end
            S.RemoveSkeletonAnimationEventEventByInstanceID(id, onEvent)
            S.SetAnimationNameByInstanceID(id, "slide", 0)
            """);
        Assert.Contains("a faulty listener", Assert.Single(game.Errors));

        game.Step(5, 0.25);
        // The faulty listener is still attached; the others were removed and must stay silent for
        // the whole of "slide".
        game.Run("expect(0)(#heard)");
    }

    [Fact]
    public void Colour_reaches_only_the_skeleton_that_has_its_own_materials_and_goes_with_them()
    {
        using var game = new SkeletonGame(isDrawn: true);
        Spawn().Transform.Position = new Vector3(20, 0, 0);
        var picture = game.Show("""
            S.ChangeCustomMaterialOverrideByInstanceID(id, 3)
            S.SetCustomMaterialColorByInstanceID(id, "_FillColor", 0, 0, 1, 1)
            S.SetCustomMaterialFloatByInstanceID(id, "_FillPhase", 1)
            """);
        // The fill reaches the copy that belongs to the figure. The second figure, 20 to the
        // right, still uses the shared material and stays red.
        picture.AssertFills(Body, Blue);
        picture.AssertFills(Body with { X = 48 }, Red);
        var copy = Assert.Single(game.Figure.MaterialOverrides.Values);
        Assert.Equal(3, copy.GetFloat("_StencilComp"));

        // Grey takes 0.114 of blue, the usual weight of blue in brightness.
        var gray = new Color(0.114f, 0.114f, 0.114f);
        // The order of the flags matters: 1 turns the keyword on, 0 turns it off, and 2 leaves it
        // as it was, which is why 2 gives blue first and grey later.
        foreach (var (flag, color) in new[] { (2, Blue), (1, gray), (2, gray), (0, Blue) })
            game.Show($"S.SetCustomMaterialBoolByInstanceID(id, 'GRAYSCALE', {flag})").AssertFills(Body, color);

        game.Show("S.DeleteCustomMaterialOverrideByInstance(id)").AssertPixel(32, 32, Red);
        // The copy was made for this figure, so deleting the override must destroy it too.
        Assert.False(copy.IsAlive());

        game.Run("S.ChangeCustomMaterialOverride(figure, -1)");
        // An argument of -1 comes out as 8 in the material, where 3 above was taken as given.
        Assert.Equal(8, Assert.Single(game.Figure.MaterialOverrides.Values).GetFloat("_StencilComp"));
        game.Show("S.SetSkeletonAnimationOpacityByInstanceID(id, 0.5)").AssertFills(Body, new Color(0.5f, 0, 0));
    }

    [Fact]
    public void An_outline_surrounds_the_figure_in_the_given_colour()
    {
        using var game = new SkeletonGame(isDrawn: true);
        var picture = game.Show("S.ChangeCustomMaterialOverrideWithOutlineMaterial(id, 8, Engine.Color(0, 1, 0, 1))");

        picture.AssertFills(Body, Red);
        // The outline is 2 pixels wide on each side: 28 - 2 = 26 and 8 + 2 * 2 = 12.
        Assert.Equal(new RectInt(26, 26, 12, 12), picture.BoundsOf(Green));
        Assert.Single(game.Figure.MaterialOverrides);
        // The prefab has an override without an original material. It is reported once and
        // skipped, and the complete one still works.
        Assert.Contains("[SpineUtil] AtlasMaterialOverride.originalMaterial is null on figure", Assert.Single(game.Warnings));
        Assert.Equal(0, game.Show("S.DeleteCustomMaterialOverride(figure)").Count(Green));
    }

    [Fact]
    public void An_outline_does_not_run_between_parts_that_overlap()
    {
        using var game = new SkeletonGame(isDrawn: true);
        var picture = game.Show("""
            S.TryAddSpineMixSkinComponent(id)
            S.SetMixSkinByInstanceID(id, "red", { "hat" })
            S.SetAnimationNameByInstanceID(id, "duck", 0)
            S.ChangeCustomMaterialOverrideWithOutlineMaterial(id, -1, Engine.Color(0, 1, 0, 1))
            """);

        // "duck" lowers the hat to 44 - 12 = 32, so it covers the upper half of the body, which
        // spans 28 to 36. Together they span 28 to 40, and 2 pixels of outline at either end make
        // 12 + 4 = 16. A green line between the parts would spoil one of the fills.
        picture.AssertFills(Body with { Height = 4 }, Red);
        picture.AssertFills(Hat with { Y = 32 }, Blue);
        Assert.Equal(new RectInt(26, 26, 12, 16), picture.BoundsOf(Green));
    }

    [Theory]
    [InlineData("SkeletonCustomMaterials")]
    [InlineData("VurnPubSkeletonRendererCustomMaterials")]
    public void Deleting_the_overrides_spares_a_replacement_that_is_a_shared_asset(string component)
    {
        using var game = new SkeletonGame();
        game.Files.Write("Assets/Resources/Outlined.prefab", $$"""
            {"components": [
              {"type": "SkeletonAnimation", "Data": "Assets/Figure.asset"},
              {"type": "{{component}}",
               "SlotOverrides": [{"Slot": "hat", "Material": "Assets/Outline.mat"}],
               "AtlasOverrides": [{"OriginalMaterial": "Assets/Plain.mat", "ReplacementMaterial": "Assets/Outline.mat"}]}]}
            """);
        var figure = Spawn("Outlined");
        var shared = Assert.Single(figure.MaterialOverrides.Values);

        // A slot's material is no override of a page, and stays.
        SpineUtil.DeleteCustomMaterialOverride(figure.GameObject);
        // A frame passes so that a destruction, if one had been asked for, would show in the
        // checks below.
        game.Step();
        Assert.Empty(figure.MaterialOverrides);
        Assert.True(shared.IsAlive());
        Assert.Equal(shared, figure.SlotMaterials["hat"]);
    }

    [Fact]
    public void Order_and_layer_decide_what_covers_a_skeleton_and_who_sees_it()
    {
        using var game = new SkeletonGame(isDrawn: true);
        Spawn();
        // Both figures stand on the same spot, so the colour tells which one is drawn last.
        game.Show("S.SetSkinByInstanceID(id, 'green') S.SetSpineSortingOrderByInstanceID(id, 1)").AssertFills(Body, Green);
        game.Show("S.SetSpineSortingOrderByInstanceID(id, -1)").AssertFills(Body, Red);

        var child = new GameObject("child");
        child.Transform.SetParent(game.Figure.Transform);
        game.Run("S.SetGameObjectLayerByInstanceID(id, 5)");
        // The layer is set on the object itself and does not pass to its children.
        Assert.Equal((5, 0), (game.Figure.GameObject.Layer, child.Layer));
    }

    [Fact]
    public void An_id_without_a_skeleton_is_ignored()
    {
        using var game = new SkeletonGame();
        // Covers both an id that belongs to no object and one whose object exists but has no
        // skeleton.
        game.Run("""
            for _, other in ipairs({ 0, Engine.GameObject.Find("camera").InstanceId }) do
                S.SetAnimationNameByInstanceID(other, "slide", 1)
                S.SetSkinByInstanceID(other, "red")
                S.SetMixSkinByInstanceID(other, "red", nil)
                S.SetSkeletonAnimationEventByInstanceID(other, 1, print)
                S.ChangeCustomMaterialOverrideByInstanceID(other, 1)
                S.SetCustomMaterialFloatByInstanceID(other, "_FillPhase", 1)
                S.DeleteCustomMaterialOverrideByInstance(other)
                S.SetSpineSortLayerByInstanceID(other, "Default")
                S.RefreshMeshByInstanceID(other)
            end
            """);
        game.Step();
        Assert.Empty(game.Errors);
    }
}
