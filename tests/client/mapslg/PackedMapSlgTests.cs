/*
 * Checks the map in a game that reads slices, template and data from remote bundles. Boot writes
 * the map, declares the bundles, starts the game and enters the scene; Load then waits for a
 * level. One test compares each pixel of the screen with the colour that TestKingdom gives the
 * slice at that place, and the other compares a Census of live assets and objects before and after
 * many loads.
 */
using Vurn.Client.MapSlg;
using Vurn.Client.Resource;
using Vurn.Desktop;

namespace Vurn.Client.Tests;

/// <summary>The strategy map with its slices in remote bundles.</summary>
public sealed class PackedMapSlgTests
{
    private static MapSlgComponent Map => GameEntry.Require<MapSlgComponent>();

    [Fact]
    public void Each_level_fills_the_screen_with_the_slices_that_lie_there()
    {
        using var game = Boot(new DesktopHost(new Vector2Int(120, 120), isOffscreen: true));
        Load(game, 0);
        foreach (var (lod, level) in TestKingdom.File.Levels.Index())
        {
            bool isShown = false;
            Map.ShowLodWithCameraPos(lod, 0.5f, -0.5f, (_, _, _) => isShown = true, null);
            game.StepUntil(() => isShown);
            // A further frame is drawn before the capture, as the callback only tells that the
            // level is shown.
            game.Step();

            var screen = Graphics.CaptureScreen();
            for (int i = 0; i < 120 * 120; i++)
            {
                // The 120 pixels span twice the camera size, so dividing by 60 and taking 1 off
                // gives -1 to 1. On level 0, pixel (0, 0) lies at (-0.49, -1.49), 7.51 and 6.51
                // units from the map's corner: column 3, row 3, slice 27.
                var (y, x) = Math.DivRem(i, 120);
                var position = new Vector2(0.5f, -0.5f) + (new Vector2(x + 0.5f, y + 0.5f) / 60 - Vector2.One) * level.CameraSize;
                var slice = (position + new Vector2(8)) / level.SliceUnitSize;
                screen.AssertPixel(x, y, TestKingdom.ColorOf(lod, (int)slice.X + (int)slice.Y * level.Columns));
            }
        }
    }

    [Fact]
    public void Fifty_loads_and_resets_leave_assets_objects_and_textures_where_they_began()
    {
        using var game = Boot(null);
        var before = Census(game);
        for (int round = 0; round < 50; round++)
        {
            // The reset comes while the other levels and a new view are loading, and every fifth time before the load ends.
            if (round % 5 == 4)
            {
                // A grid unit size above 0 shows that the map's data is in, although the load has
                // yet to report. From then on a reset is expected to return true.
                Map.LoadMapSlg(0, 30, 30);
                game.StepUntil(() => Map.GetGridUnitSize() > 0);
            }
            else
            {
                // Level and place vary with the round: round 10 loads level 1 and moves to cell
                // (10, 6).
                Load(game, round % 3);
                Map.SetCameraGridPos(round % 32, round * 7 % 32);
            }

            Assert.True(Map.ResetMapSlg());
            GameEntry.Require<ResourceComponent>().GC();
        }

        // Compared as text and taken anew until it matches, since each census also collects and
        // sweeps.
        game.StepUntil(() => Census(game) == before);
        Assert.Empty(game.Warnings.Concat(game.Errors));
    }

    private static PackedGame Boot(IHost? host)
    {
        var game = new PackedGame(host);
        TestKingdom.Write(game.Files, "Isle");
        game.WithBundle("slices", $"{TestFloors.Folder("Isle")}/Floor/**/*.png", remote: true, each: true);
        game.WithBundle("template", $"{TestFloors.Folder("Isle")}/Floor/*", remote: true);
        game.WithBundle("data", TestKingdom.DataPath("Isle"), remote: true);
        game.Boot().EnterScene("Isle");
        game.ClearLog();
        return game;
    }

    private static void Load(TestGame game, int lod)
    {
        // No failure callback is passed, so a load that fails shows as a wait that is not
        // fulfilled.
        bool isLoaded = false;
        MapSlgUtil.LoadMapSlg(lod, 4, 4, (_, _, _, _, _, _, _, _, _) => isLoaded = true, null, null);
        game.StepUntil(() => isLoaded);
    }

    /// <summary>What is left after a recycle pass and the engine's sweep.</summary>
    private static string Census(TestGame game)
    {
        var resources = GameEntry.Require<ResourceComponent>();
        // The recycle pass goes first, so that the sweep can remove what it lets go.
        resources.GC();
        var sweep = Resources.UnloadUnusedAssets();
        game.StepUntil(() => sweep.IsDone);
        string census = string.Join(
            ", ",
            $"assets {resources.GetAllAssetRefCnts().Count}",
            $"bundles {resources.GetAllAssetBundleRefCnts()!.Count}",
            $"objects {EngineObject.FindAll().OfType<GameObject>().Count()}",
            $"textures {EngineObject.FindAll().OfType<Texture2D>().Count()}",
            $"materials {EngineObject.FindAll().OfType<Material>().Count()}",
            $"meshes {EngineObject.FindAll().OfType<Mesh>().Count()}");

        // Logged, so that a wait that runs out shows what was left.
        EngineLog.Info(census);
        return census;
    }
}
