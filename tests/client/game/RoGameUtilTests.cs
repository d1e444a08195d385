/*
 * Checks the helpers that turn colliders into unit ids, pass contacts on to a Lua table and set
 * two transparency values. A unit's id is the number after the underscore in its object's name, so
 * AddUnit needs only a name to put a unit at the origin, where queries and contacts find it. The
 * tests then query, touch or destroy such units and read the outcome in C# or Lua.
 */
using Vurn.Client.GameExtensions;
using Vurn.Client.Render;

namespace Vurn.Client.Tests;

public sealed class RoGameUtilTests : IDisposable
{
    private readonly ClientGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void An_overlap_gives_the_ids_in_names_and_then_zeros()
    {
        // Only the last name yields an id, 17. A missing underscore, a part without digits, zero
        // and a number too large for an int are passed over.
        foreach (string name in new[] { "Wall_Left", "Rock", "Orc_0", "Orc_", "Orc_99999999999", "Orc_17_Body" })
            AddUnit(name);
        AddUnit("Far_5").Transform.Position = new Vector3(9, 0, 0);
        AddUnit("Bat_23").GameObject.Layer = 4;

        // The two ids may come in either order, hence the product. The second query's result is
        // dropped and the first table read again: both share one buffer, which each query rewrites
        // and ends with zeros.
        m_Game.Run(LuaChecks.Script + """

            local ids = Vurn.RoGameUtil.OverlapSphereUnitIDs(0, 0, 1)
            expect(64, 17 * 23, 0)(#ids, ids[1] * ids[2], ids[3])
            Vurn.RoGameUtil.OverlapSphereUnitIDsWithLayerMask(0, 0, 0, 1 << 4)
            expect(23, 0)(ids[1], ids[2])
            """);
    }

    /// <summary>
    /// A query that fills the buffer returns what fits, and only the next one has twice the room:
    /// 64, 128, 256, then 256 again, which leaves out 44 of the 300. Both overlap tests expect 64
    /// at first, so a grown buffer must not outlive its game.
    /// </summary>
    [Fact]
    public void A_full_buffer_is_doubled_for_later_queries_up_to_the_maximum()
    {
        for (int i = 1; i <= 300; i++)
            AddUnit($"Orc_{i}");

        int[][] results = [.. Enumerable.Range(0, 4).Select(_ => RoGameUtil.OverlapSphereUnitIDs(0, 0, 1))];
        Assert.Equal([64, 128, 256, 256], results.Select(ids => ids.Where(id => id != 0).Distinct().Count()));
    }

    [Theory]
    [InlineData(true, "Trigger")]
    [InlineData(false, "Collision")]
    public void Contacts_with_units_reach_the_attached_table_until_it_is_detached_and_others_pass_unsaid(
        bool isTrigger, string kind)
    {
        var hero = AddUnit("Hero");
        hero.IsTrigger = isTrigger;
        hero.GameObject.AddComponent<Rigidbody>();
        m_Game.Run("""
            unit = { heard = "" }
            for _, name in ipairs({ "TriggerIDEnter", "TriggerIDExit", "CollisionIDEnter", "CollisionIDExit" }) do
                unit["On" .. name] = function(self, id) self.heard = self.heard .. name .. id .. " " end
            end
            relay = Engine.GameObject.Find("Hero"):AddComponent(Vurn.LuaCollider)
            relay:AttachLua(unit)
            """);
        foreach (string name in new[] { "Rock", "Orc_0", "Wall_Left", "Orc_99999999999" })
            AddUnit(name);
        var orc = AddUnit("Orc_17");
        m_Game.Step(2);
        // Destroying a unit that is still touching has to be reported as an exit, with the id it
        // had.
        EngineObject.Destroy(orc.GameObject);
        m_Game.Step(2);
        m_Game.Run("relay:DetachLua()");
        AddUnit("Orc_18");
        m_Game.Step(2);

        Assert.Equal([$"{kind}IDEnter17 {kind}IDExit17 "], m_Game.Run("return unit.heard"));
        Assert.DoesNotContain(m_Game.Messages, message => message.Contains("Wall_") || message.Contains("Orc_"));
    }

    [Fact]
    public void The_alphas_reach_the_feature_in_use_and_need_none()
    {
        const string Fade = "Vurn.RoGameUtil.SetTransparentLayerAlpha1(0.25) Vurn.RoGameUtil.SetTransparentLayerAlpha2(-1)";
        // No feature is set up yet, and the calls have to pass without one.
        m_Game.Start().Run(Fade);

        m_Game.Files.Write("Assets/fade.asset", """{"type": "TransparentLayerFeature"}""");
        m_Game.Files.Write("Assets/Settings.asset", """{"RendererFeatures": ["Assets/fade.asset"]}""");
        // The feature is named both in the settings' list, which makes it Features[0] below, and
        // on the startup scene's component. The relaunch comes after the writes so that the new
        // game starts with them.
        m_Game.Files.Write("Assets/Startup.scene", GameClient.BuiltInStartupScene.Replace(
            "\"RendererFeatureComponent\"",
            "\"RendererFeatureComponent\", \"m_TransparentLayerFeature\": \"Assets/fade.asset\""));
        m_Game.Relaunch();
        m_Game.Start().Run(Fade);

        var settings = ((TransparentLayerFeature)Game.Module<RenderPipeline>().Features[0]).settings;
        // The -1 arrives as 0, so a negative alpha is raised to the lowest valid value.
        Assert.Equal((0.25f, 0f), (settings.alpha1, settings.alpha2));
    }

    private static SphereCollider AddUnit(string name) => new GameObject(name).AddComponent<SphereCollider>();
}
