/*
 * Tests ready-made tweens that move, scale, fade or flash a unit found by the instance id of its
 * game object. The constructor registers curves under the keys 0s, 1s and 2s; each test then
 * registers a recipe, steps the game by fixed times and compares the unit with values worked out
 * by hand. Recipes that cannot be built give id 0, and those that run are looked up through
 * GetTween until they end. Scripts call the same methods through Lua, with callbacks that collect
 * text.
 */
using Vurn.Client.GameExtensions;
using Vurn.Client.UI;
using Vurn.Skeletons;
using Vurn.Tweening;

namespace Vurn.Client.Tests;

public sealed class RoTweenComponentTests : IDisposable
{
    /// <summary>
    /// The initializers run from top to bottom, and the tween component can only be required once
    /// the game has started.
    /// </summary>
    private readonly ClientGame m_Game = new ClientGame().Start();
    private readonly RoTweenComponent m_Tweens = GameEntry.Require<RoTweenComponent>();
    private readonly Transform m_Unit = new GameObject("Unit").Transform;

    public RoTweenComponentTests()
    {
        // The curves run evenly from 0 to 1, so 0.25 s into the curve 1s gives 0.25. The one of no
        // length covers the case where a duration cannot be divided by.
        foreach (int seconds in new[] { 0, 1, 2 })
        {
            var curve = new GameObject().AddComponent<TweenAnimation>();
            curve.Duration = seconds;
            m_Tweens.AddCurve($"{seconds}s", curve);
        }

        m_Game.ClearLog();
    }

    private int UnitID => m_Unit.GameObject.InstanceId;

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The curves last 2 s but are fitted to the tip's own time: 7 * 0.07 = 0.49 s gives an alpha
    /// of 0.7, so the fade takes 0.7 s. The eleventh step, at 0.77 s, is past the end. In between
    /// the tip is larger than its final scale and higher than its final 2.25.
    /// </summary>
    [Fact]
    public void A_tip_grows_fades_in_rises_and_sinks()
    {
        var text = AddChild().AddComponent<TextRenderer>();
        text.Color = new Color(1, 0, 0);
        int id = m_Tweens.RegisterPopTipsTween(UnitID, "2s", "2s", "2s", false, 0, 1, 0, 1, 0, 0, 1, 1);
        Assert.Equal((Vector3.Zero, new Color(1, 0, 0, 0)), (m_Unit.LocalScale, text.Color));
        // The ids belong to this component alone, and the general tween component does not know
        // them.
        Assert.Null(GameEntry.Require<TweenComponent>().GetTween(id));

        m_Game.Step(7, 0.07);
        AssertNear(new(0, 3, 0), m_Unit.LocalPosition);
        Assert.Equal(0.7f, text.Color.A, 1e-3f);
        Assert.True(m_Unit.LocalScale.X > 1);

        m_Game.Step(4, 0.07);
        AssertNear(new(0, 2.25f, 0), m_Unit.LocalPosition);
        Assert.Equal((Vector3.One, new Color(1, 0, 0)), (m_Unit.LocalScale, text.Color));
        Assert.Null(m_Tweens.GetTween(id));
    }

    [Fact]
    public void A_tip_with_a_curve_of_no_duration_jumps_to_its_end_and_one_without_curves_is_empty()
    {
        m_Unit.LocalPosition = Vector3.One;
        // An empty or null key means no curve. The part with the 0s curve is at its end after one
        // step: 2.25 above the start, as in the tip above, and 3 * sqrt(3), about 5.2, to the
        // side.
        m_Tweens.RegisterPopTipsTween(UnitID, "", "0s", null, true, 0, 0, 0, 0, MathF.PI / 3, MathF.PI / 3, 2, 2);
        // A tip without any curve still gets an id and a tween, which is gone after the next step.
        int empty = m_Tweens.RegisterPopTipsTween(UnitID, null, null, null, false, 0, 0, 0, 0, 0, 0, 0, 0);
        Assert.NotNull(m_Tweens.GetTween(empty));
        m_Game.Step();
        AssertNear(new(1 + 3 * MathF.Sqrt(3), 3.25f, 1), m_Unit.LocalPosition);
        Assert.Null(m_Tweens.GetTween(empty));
    }

    /// <summary>
    /// The first flash would reach 0.5 after its fourth step and go on from there. The value 0.25
    /// shows that the second registration replaced it and began at 0, and that four more steps
    /// after unregistering changed nothing.
    /// </summary>
    [Fact]
    public void A_second_hit_restarts_the_flash_and_unregistering_stops_it_where_it_stands()
    {
        var flash = new Material();
        AddChild().AddComponent<SkeletonAnimation>().MaterialOverrides.Add(new Material(), flash);
        m_Tweens.RegisterSpineOnHitMaterialTween(UnitID, "2s", "_Fill");
        m_Game.Step(3, 0.25);
        m_Tweens.RegisterSpineOnHitMaterialTween(UnitID, "1s", "_Fill");
        m_Game.Step(1, 0.25);
        m_Tweens.UnRegisterSpineOnHitMaterialTween(UnitID);
        m_Game.Step(4, 0.25);
        Assert.Equal(0.25f, flash.GetFloat("_Fill"));
    }

    /// <summary>
    /// Without a child, a sprite on it or a known curve the result is 0. The first success then
    /// gets id 1, so failed calls use up no ids.
    /// </summary>
    [Fact]
    public void The_sprite_of_the_first_child_fades_in_if_there_is_one()
    {
        Assert.Equal(0, m_Tweens.RegisterSequenceOnHitTween(UnitID, "1s"));
        var child = AddChild();
        Assert.Equal(0, m_Tweens.RegisterSequenceOnHitTween(UnitID, "1s"));
        var sprite = child.AddComponent<SpriteRenderer>();
        Assert.Equal(0, m_Tweens.RegisterSequenceOnHitTween(UnitID, "unknown"));

        Assert.Equal(1, m_Tweens.RegisterSequenceOnHitTween(UnitID, "1s"));
        m_Game.Step(1, 0.25);
        Assert.Equal(new Color(1, 1, 1, 0.25f), sprite.Color);
    }

    [Fact]
    public void A_script_knocks_a_monster_back_and_its_death_cuts_the_squash_short()
    {
        m_Unit.LocalPosition = new Vector3(0, 0, 5);
        // The push takes 0.25 s and is over after two steps; its 10 does not touch z, which stays
        // 5. The squash is half way along its curve in x, while y and z already hold 4 and 5.
        m_Game.Run($"""
            tweens, id, done = Vurn.GameEntry.GetComponent("RoTweenComponent"), {UnitID}, ""
            tweens:RegisterForceMoveTween(id, 1, 2, 10, 0.25, function() done = done .. "pushed " end)
            tweens:RegisterSpineOnHitScaleTween(id, "1s", "", 1.5, 4, 5)
            """);
        m_Game.Step(2, 0.25);
        Assert.Equal((new Vector3(1, 2, 5), new Vector3(2.25f, 4, 5)), (m_Unit.LocalPosition, m_Unit.LocalScale));

        m_Game.Run("""
            tweens:RegisterMonsterDieTween(id, 7, 8, 9, 270, "1s", "2s", "", "", "2s", function() done = done .. "dead" end)
            """);
        // One second ends the x curve at 7 and is half of the y curve, from 2 to 8, hence 5; z has
        // no curve and stays. The turn to 270 goes the short way, through -90, so half of it is
        // -45, or 315. The x scale still reads 2.25 because the death stopped the squash.
        m_Game.Step(4, 0.25);
        AssertNear(new(7, 5, 5), m_Unit.LocalPosition);
        AssertNear(new(0, 0, 315), m_Unit.LocalEulerAngles);
        Assert.Equal(2.25f, m_Unit.LocalScale.X);
        m_Game.Step(4, 0.25);
        Assert.Equal(["pushed dead"], m_Game.Run("return done"));
    }

    /// <summary>
    /// The scale starts at zero and ends at the one the unit had when it was registered.
    /// </summary>
    [Fact]
    public void A_drop_grows_to_its_own_scale_and_slides_along_the_tilted_ground()
    {
        (m_Unit.LocalPosition, m_Unit.LocalScale) = (Vector3.One, new Vector3(3));
        Vector3 landed = default;
        m_Tweens.RegisterEquipDropTween(UnitID, 2, 9, 1, "1s", "0s", "1s", "0s", () => landed = m_Unit.LocalPosition);
        Assert.Equal(Vector3.Zero, m_Unit.LocalScale);

        m_Game.Step(4, 0.25);
        // The drop ends 2 to the side, 1 + 2 = 3, and 1 along ground tilted by 35 degrees: y loses
        // sin 35 = 0.5736 and z gains cos 35 = 0.8192. The 9 leaves no trace in the landing place.
        AssertNear(new(3, 1 - 0.57357645f, 1.81915206f), landed);
        Assert.Equal(new Vector3(3), m_Unit.LocalScale);
    }

    [Fact]
    public void Recipes_die_with_their_object_and_build_nothing_for_a_wrong_id()
    {
        // The id is kept before the object is destroyed, since it is tried again afterwards as one
        // that no longer leads to a unit.
        int unitID = UnitID;
        int[] running = RegisterAll(unitID);
        m_Game.Step();
        EngineObject.Destroy(m_Unit.GameObject);
        m_Game.Step(2);

        Assert.All(running, id => Assert.Null(m_Tweens.GetTween(id)));
        // Zero, the id of a destroyed object and that of a component rather than a game object
        // have to yield six zeros, one for each recipe that returns an id.
        Assert.All([0, unitID, m_Tweens.InstanceId], id => Assert.Equal(new int[6], RegisterAll(id)));
        Assert.Empty(m_Game.Errors);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, not {actual}.");

    /// <summary>
    /// Parented to the unit, because the recipes look for text, skeletons and sprites below it.
    /// </summary>
    private GameObject AddChild()
    {
        var child = new GameObject("Child");
        child.Transform.SetParent(m_Unit);
        return child;
    }

    /// <summary>Every recipe, called by a script, and the tween ids of those that give one.</summary>
    private int[] RegisterAll(int id) => [.. m_Game.Run($"""
        local tweens, id = Vurn.GameEntry.GetComponent("RoTweenComponent"), {id}
        tweens:RegisterSpineOnHitMaterialTween(id, "1s", "_Fill")
        tweens:UnRegisterSpineOnHitMaterialTween(id)
        return tweens:RegisterPopTipsTween(id, "1s", "1s", "1s", true, 1, 1, 1, 1, 0, 1, 0, 1),
            tweens:RegisterSequenceOnHitTween(id, "1s"),
            tweens:RegisterSpineOnHitScaleTween(id, "1s", "1s", 1, 1, 1),
            tweens:RegisterForceMoveTween(id, 1, 1, 1, 1, nil),
            tweens:RegisterMonsterDieTween(id, 1, 1, 1, 1, "1s", "1s", "1s", "1s", "1s", nil),
            tweens:RegisterEquipDropTween(id, 1, 1, 1, "1s", "1s", "1s", "1s", nil)
        """).Select(Convert.ToInt32)];
}
