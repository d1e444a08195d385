/*
 * Checks the fog by its pixels, through the component and through the script facade, which is why
 * it renders on an offscreen desktop host. The constructor builds a map whose stage carries the
 * fog, loads it and waits for the first decoration, so a test starts with a finished picture under
 * full fog. Red in the fog's own texture marks what has been explored, while on the screen the fog
 * is blue, the floor green and the decoration red.
 */
using Vurn.Client.Map2D;
using Vurn.Desktop;

namespace Vurn.Client.Tests;

/// <summary>A blue fog at one pixel a cell, with a brush of 2 by 2 cells and a stamp every third frame.</summary>
public sealed class Map2DFogTests : IDisposable
{
    private readonly Map2DGame m_Game = new(new DesktopHost(Map2DGame.ScreenSize, isOffscreen: true));

    public Map2DFogTests()
    {
        m_Game.With("Assets/Fog/brush.png", Map2DGame.Picture(2, Color.White));
        m_Game.With("Assets/Fog/clear.mat", """{"type": "Material", "Color": "#808080"}""");
        // The scale of -1 with an offset of 1 turns the texture around on both axes, u becoming 1
        // - u. Pixel rectangles in the fog's texture are therefore mirrored against the map.
        m_Game.With("Assets/Fog/fog.mat", """
            {"type": "Material", "Shader": "Fog", "Color": "#0000FF", "MainTextureScale": [-1, -1], "MainTextureOffset": [1, 1]}
            """);
        m_Game.With("Assets/Fog/quad.asset", """
            {"type": "Mesh", "Vertices": [[-0.5, -0.5, 0], [0.5, -0.5, 0], [0.5, 0.5, 0], [-0.5, 0.5, 0]],
             "Uv": [[0, 0], [1, 0], [1, 1], [0, 1]], "Triangles": [0, 1, 2, 0, 2, 3]}
            """);
        m_Game.WithMap("Moor", """
            {"name": "FogGameObject", "position": [12, 2, 0], "scale": [24, 4, 1], "components": [
              {"type": "MAP2DFogRenderTarget", "width": 24, "height": 4, "pixelX": 24, "pixelY": 4, "refreshFrame": 1,
               "viewTex": "Assets/Fog/brush.png", "fogMat": "Assets/Fog/fog.mat", "clearMat": "Assets/Fog/clear.mat"},
              {"type": "MeshFilter", "SharedMesh": "Assets/Fog/quad.asset"},
              {"type": "MeshRenderer", "SharedMaterial": "Assets/Fog/fog.mat", "SortingOrder": 100}]}
            """);
        // Both scenes have a root called MapStage and a main camera, so the town leaves before the
        // other one is entered.
        m_Game.Enter().Leave(Map2DGame.Town);
        m_Game.Enter("Moor").Load();
        m_Game.StepUntil(() => m_Game.Decorations().Count == 1);
    }

    private static MAP2DFogRenderTarget Fog => GameObject.FindObjectOfType<MAP2DFogRenderTarget>()!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_fog_hides_the_map_but_for_where_the_player_stands()
    {
        // One fog pixel covers 50 by 50 screen pixels; without point filtering the edges would
        // blend and the exact colours below would fail.
        Fog.RT!.FilterMode = FilterMode.Point;
        m_Game.Step();
        Graphics.CaptureScreen().AssertFills(new RectInt(0, 0, 200, 100), Pixels.Blue);

        // Around (1, 1); the screen shows from (0, 0.5) to (4, 2.5).
        Fog.player = new GameObject("Player") { Transform = { Position = new Vector3(0.7f, 1.2f, 0) } };
        Fog.DispareFog();
        Fog.Enabled = false;
        m_Game.Step();

        var screen = Graphics.CaptureScreen();
        // At 50 pixels a unit, with the screen's bottom at 0.5, the decoration on cell (1, 1)
        // starts at x = 50 and y = (1 - 0.5) * 50 = 25. The cleared square from (0, 0) to (2, 2)
        // loses its lowest half unit, which leaves 100 by 75 pixels.
        screen.AssertFills(new RectInt(50, 25, 50, 50), Pixels.Red);
        Assert.Equal(new RectInt(0, 0, 100, 75), screen.BoundsOf(Pixels.Green));
        Assert.Equal(200 * 100 - 100 * 75, screen.Count(Pixels.Blue));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Stamps_come_every_few_frames_and_from_the_fifth_on_older_ones_fade()
    {
        var fog = GameObject.Instantiate(Fog.GameObject).GetComponent<MAP2DFogRenderTarget>()!;
        // Bit 10 replays one explored cell away from the player, so no later stamp renews it and
        // its fading can be seen at (14, 3).
        fog.InitFog(64, [1ul << 10]);
        fog.player = new GameObject("Player") { Transform = { Position = new Vector3(2.2f, 2.7f, 0) } };
        List<(int, int, int)> stamps = [];
        fog.Map2DFogChangeEventHandler += (x, y, width) => stamps.Add((x, y, width));

        m_Game.Step(14);
        Assert.Equal(Enumerable.Repeat((4, 1, 24), 4), stamps);
        fog.RT!.ToImage().AssertPixel(14, 3, Pixels.Red);

        // Stamps fell on frames 3, 6, 9 and 12; frame 15 brings the fifth, and with it the older
        // area drops to half.
        m_Game.Step();
        fog.RT.ToImage().AssertPixel(14, 3, new Color(0.5f, 0, 0));
    }

    [Fact]
    public void A_script_saves_and_replays_the_fog_and_switches_it_off()
    {
        // The save function packs 64 cells into a word. On this map of width 24 the stamp arrives
        // as cell (15, 2), and 15 + 2 * 24 = 63 sets the top bit of the first word. Repeated
        // stamps set the same bit again, which changes nothing.
        m_Game.Run("""
            saved, player = { 0, 0 }, Engine.GameObject("Player")
            player.Transform.Position = Engine.Vector3(13.5, 3.2, 0)
            function save(x, y, width)
                local cell = x + y * width
                saved[cell // 64 + 1] = saved[cell // 64 + 1] | 1 << cell % 64
            end
            Map.SetTargetDelegateInstanceToMap2DFogComponent(save, 1)
            expect(1)(Map.SetTargetGameObjectInstanceToMap2DFogComponent(player.InstanceId, 64, nil))
            """);
        Fog.DispareFog();
        // On the map this is the square from (13, 2) to (15, 4), mirrored: 24 - 15 = 9 and 4 - 4 =
        // 0.
        var explored = new RectInt(9, 0, 2, 2);
        Fog.RT!.ToImage().AssertFills(explored, Pixels.Red);

        // The cell is the 64th, whose bit makes the word negative in Lua.
        m_Game.Run("expect(math.mininteger)(saved[1]) Map.ResetMap2DFogComponent()");
        Assert.Equal(0, Fog.RT.ToImage().Count(Pixels.Red));
        m_Game.Run("Map.SetTargetGameObjectInstanceToMap2DFogComponent(player.InstanceId, 64, saved)");
        Fog.RT.ToImage().AssertFills(explored, Pixels.Red);

        // Once switched off, the fog stays off: asking for 1 afterwards still reads 0.
        m_Game.Run("""
            expect(1)(Map.GetMap2DFogEnable())
            Map.SetMap2DFogEnable(0)
            Map.SetMap2DFogEnable(1)
            expect(0)(Map.GetMap2DFogEnable())
            """);
    }
}
