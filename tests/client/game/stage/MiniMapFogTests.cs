/*
 * Walks a hero over a map and reads the fog's render texture back as pixels, where red marks
 * explored cells. The constructor registers the fog with FairyGUIUtil for a handle and defines the
 * Lua shortcuts show, follow and reset, which reach the fog through it. show gives the fog a
 * texture and an image to appear on, and follow ties it to a walker by instance id.
 */
using Vurn.Client.GameExtensions;
using Vurn.Client.Map2D;
using Vurn.Client.UI;
using Vurn.Desktop;
using Vurn.Widgets;

namespace Vurn.Client.Tests;

/// <summary>A window of 4 by 2 cells at ten pixels a cell, on a fog that has not started yet. The hero is on (1, 1).</summary>
public sealed class MiniMapFogTests : IDisposable
{
    private readonly Map2DGame m_Game = new(new DesktopHost(Map2DGame.ScreenSize, isOffscreen: true));
    private readonly KaMap2DFogRenderTarget m_Fog;
    private readonly Map2DWalkComponent m_Hero;

    public MiniMapFogTests()
    {
        m_Game.Enter().Load();
        m_Game.ClearLog();
        // A design size equal to the screen's makes a UI unit one pixel, so the 40 by 20 images
        // can be checked in screen pixels.
        RootWidget.Current.SetContentScaleFactor(Screen.Width, Screen.Height);
        m_Hero = m_Game.Map.BindMainWalker(null)!;
        m_Fog = new GameObject("Fog").AddComponent<KaMap2DFogRenderTarget>();
        m_Fog.viewTex = Pixels.CreateTexture(1, Color.White);
        m_Fog.fogMat = new Material(Shader.Find("Fog")!) { Color = Pixels.Blue };
        m_Fog.miniMapMat = new Material(Shader.Find("MiniMap")!);
        m_Game.Lua.SetGlobal("fog", m_Fog);
        m_Game.Lua.SetGlobal("hero", m_Hero.InstanceId);
        AddImage("mapImage");
        AddImage("fogImage");
        m_Game.Run("""
            fog.pixelX, fog.pixelY, fog.viewSize, fog.gridPosRangeWidth, fog.gridPosRangeHeight = 40, 20, 10, 4, 2
            Util = Vurn.FairyGUIUtil
            expect(0)(Util.AddKaMap2DFogRenderTarget(nil))
            handle = Util.AddKaMap2DFogRenderTarget(fog)
            expect(1)(handle)
            function show() Util.KaMap2DFogRenderTarget_BindMaterialToImage(handle, fogImage) end
            function follow(id) Util.KaMap2DFogRenderTarget_BindMainHero(handle, id) end
            function reset() Util.KaMap2DFogRenderTarget_Reset(handle) end
            """);
    }

    private ImageData Explored => m_Fog.RT!.ToImage();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_window_moves_with_the_hero_over_the_cells_it_has_entered()
    {
        m_Game.Run("show() follow(hero)");
        // The hero's cell stays in the middle of the 40 by 20 texture: (40 - 10) / 2 = 15 and (20
        // - 10) / 2 = 5.
        Explored.AssertFills(new RectInt(15, 5, 10, 10), Pixels.Red);

        WalkTo(4, 1);
        // Cell 4 now starts at 15, cell 3 at 5 and cell 2 at -5, so the trail is cut at the left
        // edge and 25 pixels remain.
        Explored.AssertFills(new RectInt(0, 5, 25, 10), Pixels.Red);

        // Binding again forgets nothing, and the row that was left sinks to the bottom edge.
        m_Game.Run("follow(hero)");
        WalkTo(4, 2);
        // The old row spans y from -5 to 5, which leaves 25 by 5 in view, and the new cell adds 10
        // by 10.
        Assert.Equal(25 * 5 + 10 * 10, Explored.Count(Pixels.Red));
        Explored.AssertPixel(0, 0, Pixels.Red);

        // A reset also lets go of the hero: walking marks nothing until follow binds it again.
        m_Game.Run("reset()");
        WalkTo(3, 2);
        Assert.Equal(0, Explored.Count(Pixels.Red));
        m_Game.Run("follow(hero)");
        Explored.AssertFills(new RectInt(15, 5, 10, 10), Pixels.Red);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void The_mini_map_shows_through_the_fog_within_its_mask()
    {
        // The binding raises an error here, before a MiniMapCamera exists, and succeeds below once
        // there is one.
        m_Game.Run("assert(not pcall(Util.KaMap2DFogRenderTarget_BindMaterialToMiniMapImage, handle, mapImage))");
        var yellow = new Color(1, 1, 0);
        var camera = new GameObject("MiniMapCamera").AddComponent<Camera>();
        (camera.TargetTexture, camera.CullingMask, camera.BackgroundColor) = (new RenderTexture(8, 4), 0, yellow);
        var mask = Pixels.CreateTexture(4, Color.Clear, Color.White, Color.White, Color.White);
        m_Fog.fogMat!.SetTexture("_MaskTex", mask);
        m_Fog.miniMapMat!.SetTexture("_MaskTex", mask);

        m_Game.Run("Util.KaMap2DFogRenderTarget_BindMaterialToMiniMapImage(handle, mapImage) show() follow(hero)");
        m_Game.Step();

        var screen = Graphics.CaptureScreen();
        screen.AssertFills(new RectInt(15, 85, 10, 10), yellow);
        // The first of the mask's four texels is clear and hides 40 / 4 = 10 pixels on the left,
        // so blue starts at 10 and is 30 wide.
        Assert.Equal(new RectInt(10, 80, 30, 20), screen.BoundsOf(Pixels.Blue));
    }

    [Fact]
    public void Each_texture_is_released_and_earlier_images_show_the_new_one()
    {
        m_Game.Run("show()");
        // Binding another image replaces RT, so the old texture is held here to see that it gets
        // destroyed.
        var first = m_Fog.RT!;
        m_Game.Run("Util.KaMap2DFogRenderTarget_BindMaterialToImage(handle, mapImage) follow(hero)");
        var second = m_Fog.RT!;
        m_Game.Step();
        Assert.True(first.IsDestroyed);
        Assert.Same(second, m_Fog.fogMat!.MainTexture);
        Assert.All(RootWidget.Current.Children.OfType<ImageWidget>(), image => Assert.Same(second, image.Texture!.Texture));

        EngineObject.DestroyImmediate(m_Fog);
        WalkTo(2, 1);
        m_Game.Run("show()");
        Assert.True(second.IsDestroyed);
        Assert.Null(m_Fog.RT);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Bad_ids_and_sizes_and_a_missing_texture_leave_it_working()
    {
        // Following before show makes no texture. An id that no object has is ignored, the id of
        // an object that is no walker raises an error, and a width of zero cells leaves no mark.
        m_Game.Run("""
            reset() follow(hero) reset()
            Util.KaMap2DFogRenderTarget_BindMaterialToImage(handle, "nobody")
            Util.KaMap2DFogRenderTarget_BindMaterialToImage(handle + 1, fogImage)
            expect(nil)(fog.RT)

            show()
            follow(0x7FFFFFF0)
            assert(not pcall(follow, fog.InstanceId))
            fog.gridPosRangeWidth = 0
            follow(hero)
            """);
        Assert.Equal(0, Explored.Count(Pixels.Red));

        // Removal gives up the handle but not the fog. The reset through it does nothing, so the
        // fog still follows the hero and shows cells 1 and 2, x from 5 to 25.
        m_Game.Run("""
            fog.gridPosRangeWidth = 4
            Util.RemoveKaMap2DFogRenderTarget(handle)
            reset()
            """);
        WalkTo(2, 1);
        Explored.AssertFills(new RectInt(5, 5, 20, 10), Pixels.Red);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_hero_on_no_cell_of_the_grid_marks_nothing()
    {
        // Clearing the map leaves the walker alive with a cell index of -1, which follow has to
        // accept.
        m_Game.Run("Map.ResetMap2D() expect(-1)(Map.GetMap2DWalkerCurGridPosIdx(hero))");
        Assert.False(m_Hero.IsDestroyed);

        m_Game.Run("show() follow(hero)");
        Assert.Equal(0, Explored.Count(Pixels.Red));
        Assert.Empty(m_Game.Errors);
    }

    private void AddImage(string global)
    {
        var image = new ImageWidget { Size = new Vector2(40, 20) };
        RootWidget.Current.AddChild(image);
        m_Game.Lua.SetGlobal(global, FairyGUIUtil.AddOneGObject(image));
    }

    private void WalkTo(int x, int y)
    {
        // The walk advances as the game steps, so the flag set on arrival is polled between steps.
        bool hasArrived = false;
        m_Hero.WalkTo(x, y, (_, _, _, _) => hasArrived = true);
        m_Game.StepUntil(() => hasArrived);
    }
}
