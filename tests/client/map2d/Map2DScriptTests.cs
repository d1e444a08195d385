/*
 * Drives the map's script interface with Lua inside a game that is created for each test and
 * disposed after it. The C# side loads the map and steps frames, while the scripts give commands
 * and check answers with expect and near, which take the expected values first and the actual ones
 * in a second call. Script globals such as hero and events carry state from one Run to the next.
 * The loaded map is 24 cells wide, so cell (7,1) has the index 31.
 */
namespace Vurn.Client.Tests;

public sealed class Map2DScriptTests : IDisposable
{
    private readonly Map2DGame m_Game = new Map2DGame().Enter();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Before_a_load_and_after_a_reset_calls_answer_their_defaults()
    {
        // The same script runs twice, once on a fresh game and once after a load and a reset, so a
        // reset has to bring back each of these defaults. Binding a camera is the one call here
        // that may log an error.
        const string calls = """
            expect(0)(Map.AddCullingDataFromLua(0, 0, 1, 1))
            Map.RefreshCullingData(1, 0, 0, 1, 1)
            Map.RemoveCullingData(1)
            map:RefreshCameraCulling()
            expect(nil)(Map.FindPathByPos(1, 1, 3, 3))
            expect(0, 0)(Map.GetGridWidthAndHeight())
            expect(0)(Map.IsGridPosInCameraScene(0, 0))
            expect(-1, -1)(map:GetGridPosByScreenPos(1, 1))
            expect(0)(Map.BindMainWalkerByInstanceId(0))
            expect(0, 0)(Map.AddOtherWalkerByInstanceId("Nobody", 0, 1, 1, 1))
            Map.Map2DWalkTo(0, 1, 1)
            expect(0, 0)(#Map.GetWalkingPathGrids(0), #Map.GetWalkingPathPoints(0))
            near(-1, -1)(Map.GetCurV2LocalPosition(0))
            expect(-1)(Map.GetMap2DWalkerCurGridPosIdx(0))
            expect(0, 0)(Map.GetMap2DFogEnable(), Map.SetTargetGameObjectInstanceToMap2DFogComponent(0, 64, {}))

            local reason
            map:BindCamera(Engine.Camera.Main, Vurn.BindMap2DCameraCallbacks(nil, function(_, message) reason = message end), nil)
            assert(reason:find("No Map"))
            """;

        m_Game.Run(calls);
        m_Game.Load();
        m_Game.Run("Map.ResetMap2D()");
        m_Game.Run(calls);
        Assert.All(m_Game.Errors, error => Assert.Contains("Bind Camera", error));
    }

    [Fact]
    public void A_script_loads_a_map_and_walks_a_hero_round_a_wall_and_out_of_sight_of_a_villager()
    {
        // The callback is registered before LoadMap2D, since the rest of the setup runs when
        // loading succeeds. The error function is added for flag 3 and removed again, so it would
        // raise an error if the removal failed. Map2DStopWalk must refuse the villager's own id,
        // because that object is not the walk component.
        m_Game.Run("""
            events = {}
            Map.AddLoadMapSuccessCB(function()
                hero = Map.BindMainWalkerByInstanceId(Engine.GameObject("Hero").InstanceId)
                Map.Map2DSetGridWalkSpeed(hero, 20)
                for flag, name in ipairs({ "start", "end" }) do
                    Map.AddMap2DWalkCB(hero, flag, function(...) table.insert(events, ("%s %d %d %d %d"):format(name, ...)) end)
                end
                Map.AddMap2DWalkCB(hero, 3, error)
                Map.RemoveMap2DWalkCB(hero, 3, error)

                villager = Engine.GameObject("Villager").InstanceId
                expect(0, 0)(Map.AddOtherWalkerByInstanceId("Stall", villager, 2, 1, 0))
                assert(Map.GetOtherWalkerParentGOReturnInstanceID(villager) > 0)
                expect(1)(Map.IsGameObjectInCameraSceneByInstanceID(villager))
                expect(nil)(Map.GetWalkingPathGrids(Map.SetOtherWalkableByInstance(villager, 1)))
                assert(select(2, pcall(Map.Map2DStopWalk, villager)):find("not a Map2DWalkComponent"))

                Map.AddMap2DFromLuaCullingStateChange(function(...) table.insert(events, ("cull %d %d"):format(...)) end)
                Map.AddCullingDataFromLua(8, 1, 9, 2)
                Map.Map2DWalkTo(hero, 7, 1)
            end)
            Map.LoadMap2D(1, 1, 1)
            """);
        // The wait also ends at the first error, so a failing script is reported at once by the
        // next assertion.
        m_Game.StepUntil(() => m_Game.Errors.Length > 0 || m_Game.Run("return #events == 3") is [true]);
        Assert.Empty(m_Game.Errors.Concat(m_Game.Warnings));
        // The extra frames give an unwanted fourth event time to arrive, which the exact text
        // below would then reveal.
        m_Game.Step(300);

        // Sorting makes the check independent of when the culling change falls between start and
        // end. "end 7 1 0 1" reads as cell (7,1), not interrupted, transparent.
        m_Game.Run("""
            table.sort(events)
            expect("cull 3 1, end 7 1 0 1, start 0 0 0 0")(table.concat(events, ", "))
            near(7.5, 1.5)(Map.GetCurV2Position(hero))
            expect(31)(Map.GetMap2DWalkerCurGridPosIdx(hero))
            expect(0)(Map.IsGameObjectInCameraSceneByInstanceID(villager))
            expect(8, 2)(map:GetGridPosByScreenPos(150, 99))

            Map.SetCameraOrthSize(1)
            local inView = Map.IsGridPosInCameraScene
            expect(1, 0, 1, 0)(inView(9, 2), inView(10, 2), inView(5, 0), inView(7, 3))
            """);
    }

    [Fact]
    public void Footprints_are_clipped_and_counted_and_a_short_one_stamps_nothing()
    {
        m_Game.Load();
        // The 3 by 2 footprint has its anchor at column 1, so at (0,3) its first column falls on x
        // = -1 and is clipped. Without clipping, index 71 would mark (23,2). Index 72 blocks (0,3)
        // a second time, so removing the footprint lowers the count but leaves that cell blocked.
        // Three flags are too few for 2 by 2 cells, so nothing is stamped. Flag 4 lies on the
        // gate's own cell, as its anchor is (4,0), and (5,3) is the one way through.
        m_Game.Run("""
            local block = Map.IsBlockGrid
            Map.AddDynamicGrids(0, 3, "\1\1\2" .. "\1\1\1", 3, 2, 1, 0)
            expect(1, 0, 1, 0)(block(0, 3), block(1, 3), Map.IsTransparentGrid(1, 3), block(23, 2))
            map:AddDynamicBlockGridIdxs({ 72 })
            Map.RemoveDynamicGrids(0, 3, "\1\1\2" .. "\1\1\1", 3, 2, 1, 0)
            expect(1, 0)(block(0, 3), Map.IsTransparentGrid(1, 3))

            Map.AddDynamicGrids(10, 0, "\1\1\1", 2, 2, 0, 0)
            expect(0)(block(10, 0))

            local gate = Engine.GameObject("Gate")
            local grids = gate:AddComponent(Vurn.Map2DDynamicGridsComponent)
            Map.AddDynamicGridsGameObjectByInstanceID(5, 3, gate.InstanceId)
            grids:InitGridFlags()
            grids:UpdateGridFlags({ 4 }, ("\1"):rep(5))
            Map.AddDynamicGridsGameObjectByInstanceID(5, 3, gate.InstanceId)
            expect(nil)(Map.FindPathByPos(4.5, 3.5, 6.5, 3.5))
            Map.RemoveDynamicGridsGameObjectByInstanceID(5, 3, gate.InstanceId)
            expect("4.5 3.5 5.5 3.5 6.5 3.5")(table.concat(Map.FindPathByPos(4.5, 3.5, 6.5, 3.5), " "))
            """);

        // The two errors belong to the short footprint and to the gate that was added before its
        // flags were set up.
        Assert.Equal(2, m_Game.Errors.Count(error => error.Contains("Map2D Dynamic Grids Error")));
        Assert.Empty(m_Game.Warnings);
    }
}
