/*
 * Runs Lua scripts against live engine objects and checks what a write through a collection view
 * does. Where scripts can assign the property, as with Positions and Keys, an element write goes
 * through to the owner; where they cannot, it raises an error that names the member. Both tests
 * also check that a view taken earlier shows later changes to its owner. The checks are in the
 * scripts, and a failed one fails the test through ClientGame.Run.
 */
using Vurn.Widgets;

namespace Vurn.Client.Tests;

/// <summary>The members whose getters make a new collection, as scripts see them: a write reaches the object or is refused.</summary>
public sealed class CollectionViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no game or Lua global carries over. Start is
    /// not called, so the scripts create the objects they need.
    /// </summary>
    private readonly ClientGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_write_to_an_element_of_a_copied_property_reaches_the_object_and_keeps_its_rules()
    {
        // Lua counts from 1 and GetPosition from 0, so points[2] is GetPosition(1). Replacing the
        // key at time 1 with one at time 3 leaves times 0, 2 and 3: the written key is then
        // keys[3], and Evaluate(5), past the last key, gives its value 7.
        m_Game.Run(LuaChecks.Script + """
            local line = Engine.GameObject("Line"):AddComponent(Engine.LineRenderer)
            line.Positions = { Engine.Vector3(0, 0, 0), Engine.Vector3(1, 0, 0), Engine.Vector3(2, 0, 0) }
            local points = line.Positions
            points[2] = Engine.Vector3(1, 5, 0)
            expect(5.0, 3)(line:GetPosition(1).Y, #line.Positions)

            -- The view reads the points anew, so a write through it undoes no change that was made since.
            line:SetPosition(0, Engine.Vector3(9, 0, 0))
            points[3] = Engine.Vector3(2, 7, 0)
            expect(9.0, 9.0, 7.0)(points[1].X, line:GetPosition(0).X, line:GetPosition(2).Y)
            fails("index 4 is outside the collection (1 to 3)", function() points[4] = Engine.Vector3.Zero end)
            expect(3)(#line.Positions)

            -- A key written with a later time moves to its place, since a curve keeps its keys in order of time.
            local curve = Engine.AnimationCurve(Engine.Keyframe(0, 0), Engine.Keyframe(1, 1), Engine.Keyframe(2, 2))
            local keys = curve.Keys
            keys[2] = Engine.Keyframe(3, 7)
            expect(2.0, 3.0, 7.0, 3)(keys[2].Time, keys[3].Time, curve:Evaluate(5), #keys)
            """);
    }

    [Fact]
    public void A_copy_that_scripts_cannot_assign_refuses_a_write_and_names_itself()
    {
        // Must precede Run, whose table of cases reads this global from the same environment.
        m_Game.Lua.SetGlobal("pinch", new PinchGesture(new Widget()));
        // The expected message takes its line number from currentline - 1, so the pcall must stay
        // on the line directly above that expect.
        m_Game.Run(LuaChecks.Script + """
            local grids = Engine.GameObject("Stage"):AddComponent(Vurn.KaMapGridsComponent)
            grids:UpdateSpawnMonsterGrids(nil, { 4, 5 })
            grids:UpdateSpawnDecorateGrids(nil, { 4, 5 })
            grids:UpdateSpawnEffectTowerGrids(nil, { 4, 5 })
            local ways = "; give the whole collection to Vurn.KaMapGridsComponent.UpdateSpawn"
            local cases = {
                { grids, "Vurn.KaMapGridsComponent", "SpawnMonsterGrids", 4, ways .. "MonsterGrids" },
                { grids, "Vurn.KaMapGridsComponent", "SpawnDecorateGrids", 4, ways .. "DecorateGrids" },
                { grids, "Vurn.KaMapGridsComponent", "SpawnEffectTowerGrids", 4, ways .. "EffectTowerGrids" },
                { pinch, "Engine.PinchGesture", "TouchesPos", 0.0, "" },
            }
            for _, case in ipairs(cases) do
                local owner, class, name, first, way = table.unpack(case)
                local view = owner[name]
                expect(first)(view[1])
                local ok, message = pcall(function() view[1] = 1 end)
                expect(false, "test.lua:" .. debug.getinfo(1, "l").currentline - 1 .. ": " .. class .. "." .. name
                    .. " is a read-only copy: a write would change nothing" .. way)(ok, message)
                expect(first)(owner[name][1])
            end

            -- What changes the object afterwards shows through a view that was taken before.
            local monsters = grids.SpawnMonsterGrids
            grids:UpdateSpawnMonsterGrids(nil, { 8 })
            expect(1, 8)(#monsters, monsters[1])
            """);
    }
}
