/*
 * Loads stage layout components from template files and checks their grid queries and the Lua
 * records they export. Place writes a prefab from JSON keys, instantiates it and sets the global
 * "it", which the next script reads. Cells are numbered row by row from 0, and points come back as
 * (column, row).
 */
using System.Globalization;
using Vurn.Client.GameExtensions;

namespace Vurn.Client.Tests;

public sealed class StageLayoutTests : IDisposable
{
    private readonly ClientGame m_Game = new ClientGame().Start();

    public StageLayoutTests()
    {
        m_Game.Run(LuaChecks.Script);
        m_Game.Run("""
            function show(points)
                local cells = {}
                for i, point in ipairs(points) do cells[i] = ("%d,%d"):format(point.X, point.Y) end
                return table.concat(cells, " ")
            end
            """);
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void An_authored_grid_answers_for_its_cells_and_can_be_edited()
    {
        // Index 6 is 1 * 4 + 2, so the hero is born on (2, 1), while 12 is one past the last cell
        // and gives (-1, -1). Flags 1 and 3 block a cell; 2 does not, yet it keeps (1, 1) out of
        // the passable cells.
        Place<KaMapGridsComponent>("""
            "m_GridWidth": 4, "m_GridHeight": 3, "m_Anchor": [0.5, 1], "m_HeroBornGrid": 6, "m_MapExitGrid": 12,
            "m_GridFlags": [1, 0, 0, 0,  0, 2, 0, 3,  0, 0, 0, 0], "m_SpawnMonsterGrids": [11, 1], "m_SpawnEffectTowerGrids": [4]
            """);
        // A range leaves out its upper end: 1 around (2, 1) covers columns 1 and 2 of rows 0 and
        // 1. The huge range must not overflow and yields 12 cells less 3 flagged. Index 12 makes
        // UpdateGridFlags fail before it writes index 1, and a valid call takes only the listed
        // indexes from flags.
        m_Game.Run("""
            near(0.16, 1, 2)(it.GridUnitSize, it.AnchorGridX, it.AnchorGridY)
            expect(2, 1)(it:GetHeroBornGridPos())
            expect(-1, -1)(it:GetMapEnterGridPos())
            expect(-1, -1)(it:GetMapExitGridPos())
            expect("0,0 3,1")(show(it:GetAllBlockGridIdxs()))
            expect("1,0 2,0 2,1")(show(it:GetAllPassablePointInRange(2, 1, 1, 1)))
            expect(9)(#it:GetAllPassablePointInRange(2, 1, 0x7FFFFFFF, 0x7FFFFFFF))
            expect(0)(#it:GetAllPassablePointInRange(2, 1, -1, 1))

            it:UpdateSpawnDecorateGrids({ 0 }, { 9 })
            local monsters, decorations, towers = it:GetSpawnMonsterAndDecoratePointList()
            expect("3,2 1,0", "1,2", "0,1")(show(monsters), show(decorations), show(towers))

            local flags = ("\1"):rep(12)
            assert(not pcall(it.UpdateGridFlags, it, { 1, 12 }, flags))
            it:UpdateGridFlags({ 2 }, flags)
            expect("0,0 2,0 3,1")(show(it:GetAllBlockGridIdxs()))

            it:InitGridFlags()
            expect(("\0"):rep(12), 0)(it.GridFlags, #it.SpawnMonsterGrids)
            """);
    }

    /// <summary>
    /// Grid 0 would be (0, 0) on a usable grid. Without flags, or without columns to divide by, it
    /// has to be (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(""" "m_HeroBornGrid": 0 """)]
    [InlineData(""" "m_HeroBornGrid": 0, "m_GridWidth": 0, "m_GridFlags": [1, 0] """)]
    public void A_grid_without_flags_or_columns_has_no_cells(string keys)
    {
        Place<KaMapGridsComponent>(keys);
        m_Game.Run("""
            expect(-1, -1)(it:GetHeroBornGridPos())
            expect(0, 0)(#it:GetAllBlockGridIdxs(), #it:GetAllPassablePointInRange(0, 0, 5, 5))
            """);
    }

    [Fact]
    public void A_record_has_its_exact_layout()
    {
        var block = Place<KaMapStaticGameObjectDynamicBlock>(""" "m_StaticGameObjectUID": 7, "m_MapBlockPrefabKey": "K" """);
        block.Transform.Position = new Vector3(1, 2, 0);

        // The indent goes before each line but the first, so the opening brace can follow other
        // text, and no line break comes after the last brace.
        Assert.Equal(
            "{\n>\t[\"StaticGameObjectUID\"]=7,\n>\t[\"KaMapStaticGameObjectType\"]=3,\n>\t[\"MapBlockPrefabKey\"]=\"K\",\n"
            + ">\t[\"Position\"]={\n>\t\tx=1, y=2, z=0,\n>\t},\n>}",
            block.ExportServerData(">"));
    }

    [Fact]
    public void Lua_reads_the_records_back_whatever_the_key_and_the_culture()
    {
        // Numbers must not depend on the culture. Under this one 2.5 would be written 2,5, which
        // Lua reads as two fields, and -5 as ~5, a bitwise NOT that gives -6.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NegativeSign = "~";
        var former = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            m_Game.Run("function record() return assert(load('return ' .. it:ExportServerData('  '), '=record', 't', {}))() end");

            var decoration = Place<KaMapStaticGameObjectMapDecorate>(""" "m_MapDecorateId": 31 """).Transform;
            decoration.Parent = new GameObject("Stage") { Transform = { LocalScale = new Vector3(2) } }.Transform;
            // Records hold world values: the parent's scale of 2 turns 0.75 into 1.5 and a scale
            // of 0.25 into 0.5. The tiny z must arrive as 1e-7, not rounded to 0.
            decoration.LocalPosition = new Vector3(0.75f, -1.25f, 5e-8f);
            decoration.LocalScale = new Vector3(0.25f, 1, 1);
            m_Game.Run("""
                it.StaticGameObjectUID = -5
                local r = record()
                expect(-5, 1, 31)(r.StaticGameObjectUID, r.KaMapStaticGameObjectType, r.MapDecorateId)
                expect(1.5, -2.5, 1e-7, 0.5, 2)(r.Position.x, r.Position.y, r.Position.z, r.Scale.x, r.Scale.y)
                """);

            Place<KaMapStaticGameObjectEventTrigger>(""" "m_Radius": 2.5 """);
            m_Game.Run("expect(2, 2.5)(record().KaMapStaticGameObjectType, record().Radius)");

            // An unescaped quote would end the string early and add a field b to the record, hence
            // the check that b is nil.
            Place<KaMapStaticGameObjectDynamicBlock>(""" "m_MapBlockPrefabKey": "a\", b=\"\\n\r\n\t{0}]]门\u0000\\" """);
            m_Game.Run("""expect('a", b="\\n\r\n\t{0}]]门\0\\', nil)(record().MapBlockPrefabKey, record().b)""");
        }
        finally
        {
            // Code that runs later on this thread would inherit the culture, so it is put back
            // even when a check fails.
            CultureInfo.CurrentCulture = former;
        }
    }

    /// <summary>Makes a component from a template file, and hands it to scripts as "it".</summary>
    private T Place<T>(string keys) where T : Component
    {
        string name = typeof(T).Name;
        m_Game.Files.Write($"Assets/Resources/{name}.prefab", $$"""{"components": [{"type": "{{name}}", {{keys}} }]}""");
        var component = GameObject.Instantiate(Resources.Load<GameObject>(name)!).GetComponent<T>()!;
        m_Game.Lua.SetGlobal("it", component);
        return component;
    }
}
