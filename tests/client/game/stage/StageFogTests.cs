/*
 * Reveals stage cells through SetFogBitData and counts blue and green pixels on the captured
 * screen. The constructor binds the fog to the upper of two stacked pictures, so a revealed cell
 * shows the green one below. ScreenAfter runs a script, steps the game and captures the result;
 * the fog keeps its state between calls, so their order within a test matters.
 */
using Vurn.Client.GameExtensions;
using Vurn.Client.Tests.UI;
using Vurn.Desktop;

namespace Vurn.Client.Tests;

/// <summary>A blue fog over a stage of 10 by 8 cells, shown at ten pixels a cell on a green picture.</summary>
public sealed class StageFogTests : IDisposable
{
    private readonly BridgeGame m_Game = new(
        """
        {"type": "ui://Test/green", "Name": "ground", "Size": [50, 40]},
        {"type": "ui://Test/card", "Name": "fog", "Size": [50, 40]},
        """,
        host: new DesktopHost(new Vector2Int(100, 80), isOffscreen: true));

    private readonly KaStageMapFogRenderTarget m_Fog;

    public StageFogTests()
    {
        var holder = new GameObject("Fog");
        // The component does not wake while its holder is inactive, so sizes, stamp and materials
        // are in place when it does. A size set after waking comes too late to make a texture, as
        // the bare fog below shows.
        holder.SetActive(false);
        m_Fog = holder.AddComponent<KaStageMapFogRenderTarget>();
        m_Fog.SetFogSizeData(10, 8, 100, 80);
        m_Fog.viewTex = Pixels.CreateTexture(1, Color.White);
        m_Fog.fogMat = new Material(Shader.Find("Fog")!) { Color = Pixels.Blue };
        m_Fog.clearMat = new Material(Shader.Find("Solid")!) { Color = Color.Black };
        holder.SetActive(true);
        m_Game.Lua.SetGlobal("fog", m_Fog);
        m_Game.Run("""
            fog:BindMaterialToImageWidgetId("nobody")
            fog:BindMaterialToImageWidgetId(view)
            fog:BindMaterialToImageWidgetId(child("fog"))
            """);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Revealed_cells_add_up_on_the_screen_until_a_reset()
    {
        Assert.Equal(100 * 80, ScreenAfter("fog:SetFogBitData(64, {})").Count(Pixels.Blue));
        // With 64 cells per entry, bit 0 of the second entry is cell 64: column 4, row 6. Rows
        // count from the top and pixels from the bottom, so y is 80 - 70 = 10.
        ScreenAfter("fog:SetFogBitData(64, { 0, 1 })").AssertFills(new RectInt(40, 10, 10, 10), Pixels.Green);

        var screen = ScreenAfter("fog:SetFogBitData(64, { 5 })");
        // 5 has bits 0 and 2, so cells 0 and 2 join cell 64, which stays revealed though the new
        // data lacks it: three cells of 100 pixels.
        Assert.Equal(300, screen.Count(Pixels.Green));
        screen.AssertPixel(5, 75, Pixels.Green);
        screen.AssertPixel(25, 75, Pixels.Green);

        Assert.Equal(100 * 80, ScreenAfter("fog:Reset()").Count(Pixels.Blue));
        // With 4 cells per entry, bit 2 of the second entry is cell 6: column 1, row 1 of a grid
        // five wide, whose cells now take 20 pixels.
        ScreenAfter("fog:SetFogSizeData(5, 4, 1, 1) fog:SetFogBitData(4, { 0, 4 })")
            .AssertFills(new RectInt(20, 40, 20, 20), Pixels.Green);
    }

    /// <summary>
    /// -1 sets all 64 bits, which would reveal cells 0 to 63 if no needed value were missing.
    /// </summary>
    [Theory]
    [InlineData("fog.width = 0")]
    [InlineData("fog.width = -0.5")]
    [InlineData("fog.height = 0")]
    [InlineData("fog.viewTex = nil")]
    public void Without_a_size_or_a_stamp_nothing_is_revealed(string change) =>
        Assert.Equal(100 * 80, ScreenAfter($"{change} fog:SetFogBitData(64, {{ -1 }})").Count(Pixels.Blue));

    [Fact]
    public void A_fog_made_without_a_size_has_no_texture_and_ignores_every_call()
    {
        m_Game.Files.Write("Assets/Resources/Bare.prefab", """{"components": [{"type": "KaStageMapFogRenderTarget", "pixelX": 0}]}""");
        var bare = GameObject.Instantiate(Resources.Load<GameObject>("Bare")!).GetComponent<KaStageMapFogRenderTarget>()!;
        // The stamp is supplied so that only the size is missing.
        bare.viewTex = m_Fog.viewTex;
        m_Game.Lua.SetGlobal("bare", bare);
        m_Game.Run("""
            expect(nil)(bare.RT)
            bare:BindMaterialToImageWidgetId(view)
            bare:Reset()
            bare:SetFogSizeData(10, 8, 100, 80)
            bare:SetFogBitData(64, { -1 })
            expect(nil)(bare.RT)
            """);
        m_Game.Step();
        Assert.Empty(m_Game.Errors);
    }

    private ImageData ScreenAfter(string script)
    {
        m_Game.Run(script);
        m_Game.Step();
        Assert.Empty(m_Game.Errors);
        return Graphics.CaptureScreen();
    }
}
