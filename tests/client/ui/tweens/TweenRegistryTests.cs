/*
 * Checks the registry that hands out ids for tweens, keeps curves by key and offers both to
 * scripts. The constructor starts a game without a screen, creates the object "Hero" and loads the
 * curve of an object named "Pop" into the registry. Tests then start tweens from C# or Lua and
 * step the game by fixed times, so positions can be compared with values worked out from the ease.
 * A manager made by a test counts its ids apart from the game's own component.
 */
using Vurn.Client.UI;
using Vurn.Tweening;

namespace Vurn.Client.Tests;

public sealed class TweenRegistryTests : IDisposable
{
    /// <summary>
    /// With a slope of 2 at both ends the curve is a straight line from 0 to 2, so a move eased by
    /// it ends at twice its distance. That makes it easy to tell from the default ease.
    /// </summary>
    private const string CurvePrefab = """
        {"components": [{"type": "TweenAnimation", "Duration": 0.5, "Loops": 3, "LoopType": "Restart",
          "EaseCurve": {"Keys": [{"Time": 0, "Value": 0, "OutTangent": 2}, {"Time": 1, "Value": 2, "InTangent": 2}]}}]}
        """;

    private readonly ClientGame m_Game = new();
    private readonly TweenComponent m_Tweens;
    private readonly GameObject m_Hero;

    public TweenRegistryTests()
    {
        m_Game.Files.Write("Assets/Resources/Curve.prefab", CurvePrefab);
        m_Game.Start();
        m_Tweens = GameEntry.Require<TweenComponent>();
        m_Hero = new GameObject("Hero");
        var curve = Resources.Load<GameObject>("Curve");
        // The errors go into the message, because a prefab that fails to load says why only in the
        // log.
        Assert.True(curve is not null, string.Join('\n', m_Game.Errors));
        GameObject.Instantiate(curve).Name = "Pop";
        m_Game.Run(LuaChecks.Script + $"\nutil, hero = Vurn.TweenUtil, {m_Hero.InstanceId}");
        // A name without an object and an object without an animation come before "Pop" and must
        // not keep its curve from being loaded.
        m_Game.Run("util.LoadCurveFromScene({ 'Missing', 'Hero', 'Pop' })");
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void An_object_has_one_tween_and_only_a_death_not_asked_for_is_reported()
    {
        var manager = new ListeningManager();
        var first = Idle();
        var second = Idle();
        // The pair is evaluated from left to right, so the first tween gets id 1. Adding the
        // second kills the first without completing it.
        Assert.Equal((1, 2), (manager.AddObjectTween(m_Hero, first), manager.AddObjectTween(m_Hero, second)));
        Assert.True(first is { IsKilled: true, IsComplete: false });
        Assert.Null(manager.GetTween(1));
        Assert.Throws<ArgumentNullException>(() => manager.AddObjectTween(m_Hero, null!));
        // The refused null has not displaced the tween that was there.
        Assert.Same(second, manager.GetTweenByObject(m_Hero));

        m_Game.Step(4, 0.25);
        // The second tween ran out after 4 * 0.25 = 1 s and is reported. The first was killed by
        // the manager itself when it was replaced, and is not.
        Assert.Equal([2], manager.Deaths);
        Assert.Null(manager.GetTweenByObject(m_Hero));
        // A tween that is already dead can be handed in, but its id leads to nothing.
        Assert.Null(manager.GetTween(manager.AddObjectTween(m_Hero, second)));
    }

    [Fact]
    public void Callbacks_may_use_the_registry_in_the_middle_of_a_kill()
    {
        int id = 0;
        int next = 0;
        // The inner tween dies with its sequence, and its callback removes the id and adds another
        // tween while the registry is still handling that kill.
        Sequence Replacing() => new Sequence().Append(Idle().OnKill(() =>
        {
            m_Tweens.RemoveTweenByID(id);
            next = m_Tweens.AddTween(Idle());
        }));

        id = m_Tweens.AddTween(Replacing());
        // The sequence has id 1, so the callback adds the survivor as 2.
        m_Tweens.GetTween(id)!.Kill();
        var survivor = m_Tweens.GetTween(next);
        Assert.NotNull(survivor);

        id = m_Tweens.AddObjectTween(m_Hero, Replacing());
        // The sequence on the object has id 3, and its callback adds 4 while the registry is being
        // cleared. A collection changed in the middle of a plain loop would throw here.
        m_Tweens.ClearAllTweens();
        Assert.True(survivor.IsKilled);
        Assert.Null(m_Tweens.GetTweenByObject(m_Hero));
        Assert.Equal(4, next);
    }

    [Fact]
    public void The_time_scale_reaches_running_and_later_tweens()
    {
        // One tween starts before the scale is set and one after. The negative scale must fail and
        // leave 0.5 in force.
        m_Game.Run("""
            local tweens, body = Vurn.GameEntry.GetComponent("TweenComponent"), Engine.GameObject.Find("Hero").Transform
            tweens:AddTween(Engine.Tween.Move(body, Engine.TweenAxis.X, 8, 1):SetEase(Engine.Ease.Linear))
            tweens:SetTimeScale(0.5)
            assert(not pcall(tweens.SetTimeScale, tweens, -1))
            tweens:AddTween(Engine.Tween.LocalMove(body, Engine.TweenAxis.Y, 16, 1):SetEase(Engine.Ease.Linear))
            """);
        m_Game.Step(1, 0.25);
        // 0.25 s at half speed is 0.125 of the way: 8 * 0.125 = 1 and 16 * 0.125 = 2.
        Assert.Equal(new Vector3(1, 2, 0), m_Hero.Transform.Position);
    }

    [Fact]
    public void A_duplicate_key_stops_the_load_and_clearing_takes_only_keys_from_the_scene()
    {
        var other = new GameObject("Other").AddComponent<TweenAnimation>();
        // "Pop" was loaded by the constructor, so the load throws there and does not get to
        // "Other", whose duration therefore reads 0.
        Assert.Throws<ArgumentException>(() => m_Tweens.LoadCurveFromScene(["Pop", "Other"]));
        Assert.Equal((0.5f, 0f), (m_Tweens.GetCurveDuration("Pop"), m_Tweens.GetCurveDuration("Other")));

        // Removing a key with RemoveCurveFromScene also forgets that it came from the scene, so
        // "Other" survives the clearing once it is added again. RemoveCurve does not forget, so
        // the new "Pop" is cleared although it was added by AddCurve.
        m_Tweens.AddCurveFromScene("Other", other);
        m_Tweens.RemoveCurveFromScene("Other");
        m_Tweens.AddCurve("Other", other);
        m_Tweens.RemoveCurve("Pop");
        m_Tweens.AddCurve("Pop", other);
        TweenUtil.ClearCurveFromScene();
        Assert.Null(m_Tweens.GetCurve("Pop"));
        Assert.Same(other.EaseCurve, m_Tweens.GetCurve("Other"));
    }

    /// <summary>
    /// Without a known curve a move eases out: after a quarter of the time it has covered 1 - 0.75
    /// * 0.75 = 0.4375 of 16, which is 7. With "Pop" it takes the curve's 0.5 s instead of 1 s.
    /// RotateMove keeps its own duration and is linear by default. ShakeMove swings to and fro 4
    /// times, or takes duration, 3 loops and restart from "Pop": 0.5 s is the start of the second
    /// loop, so x is 0.
    /// </summary>
    [Theory]
    [InlineData("MoveToPosByInstance(hero, 16, 0, 0, 1, nil)", new float[] { 7, 12, 15, 16 })]
    [InlineData("MoveToPosByInstance(hero, 16, 0, 0, 1, 'Unknown')", new float[] { 7, 12, 15, 16 })]
    [InlineData("MoveToPosByInstance(hero, 16, 0, 0, 1, 'Pop')", new float[] { 16, 32 })]
    [InlineData("RotateMoveByInstance(hero, 16, 0, 0, 1, 'Unknown')", new float[] { 4, 8, 12, 16 })]
    [InlineData("RotateMoveByInstance(hero, 16, 0, 0, 1, 'Pop')", new float[] { 8, 16, 24, 32 })]
    [InlineData("ShakeMoveByInstance(hero, 16, 0, 0, 0.25, 4, '')", new float[] { 16, 0, 16, 0 })]
    [InlineData("ShakeMoveByInstance(hero, 16, 0, 0, 0.25, 4, 'Pop')", new float[] { 16, 0, 16, 0, 16, 32 })]
    public void A_move_is_timed_by_its_curve_or_else_by_its_arguments(string call, float[] expected)
    {
        m_Game.Run($"expect(1)(util.TweenDO{call})");
        foreach (float x in expected)
        {
            // The tween must live until the last expected position and be gone right after it, so
            // the length of the list also checks the duration.
            Assert.NotNull(m_Tweens.GetTween(1));
            m_Game.Step(1, 0.25);
            Assert.Equal(x, m_Hero.Transform.Position.X, 0.001f);
        }

        Assert.Null(m_Tweens.GetTween(1));
    }

    [Fact]
    public void Several_tweens_share_an_object_and_call_scripts_back()
    {
        var goal = new GameObject();
        goal.Transform.Position = new Vector3(4, 8, 0);
        // A missing goal or object gives id 0. The tweens that follow run side by side on the
        // hero, unlike those added with AddObjectTween.
        m_Game.Run($$"""
            expect(0)(util.TweenDOMoveToOtherGameObjectInstanceByInstance(hero, 0, 1, ""))
            expect(0)(util.TweenDOScaleXToPosByInstance(0, 5, 1, ""))
            util.TweenDOMoveToOtherGameObjectInstanceByInstance(hero, {{goal.InstanceId}}, 0.5, "")
            util.TweenDOScaleXToPosByInstance(hero, 5, 0.5, "")
            util.TweenDOScaleYToPosByInstance(hero, 9, 0.5, "")
            local id = util.TweenDORotateByInstance(hero, 0, 0, 320, 0.5, 9, "")
            calls = ""
            for flag = 0, 6 do util.TweenCallByTweenId(id, flag, function() calls = calls .. flag end) end
            """);
        // The goal's position was read when the tween began, so moving it now must not change the
        // path.
        goal.Transform.Position = Vector3.Zero;
        m_Game.Step(1, 0.25);
        // Halfway through the time the ease has covered 0.75: 4 and 8 give 3 and 6, and the scales
        // give 1 + 0.75 * 4 = 4 and 1 + 0.75 * 8 = 7. The turn to 320 goes the short way, -40
        // degrees, so it stands at -30, which is 330.
        Assert.Equal((new Vector3(3, 6, 0), new Vector3(4, 7, 1)), (m_Hero.Transform.Position, m_Hero.Transform.LocalScale));
        Assert.Equal(330, m_Hero.Transform.LocalEulerAngles.Z, 0.01f);

        m_Game.Step(2, 0.25);
        // Flag 3 is called in both frames of the tween, 1 before them, and 4 and then 5 at the
        // end. The third frame adds nothing.
        m_Game.Run("expect('13345')(calls)");
    }

    [Fact]
    public void An_arc_passes_through_the_point_above_its_start()
    {
        m_Hero.Transform.Position = new Vector3(2, 3, 5);
        TweenUtil.TweenDOCureMoveByInstance(m_Hero.InstanceId, 4, 0, 0, 1);
        float nearest = float.MaxValue;
        for (int i = 0; i < 256; i++)
        {
            // 1/256 is exact in binary, so 256 steps add up to 1 s without rounding and the arc
            // has ended after the loop.
            m_Game.Step(1, 1 / 256.0);
            nearest = Math.Min(nearest, Vector3.Distance(m_Hero.Transform.Position, new Vector3(2.5f, 3.8f, 0)));
        }

        Assert.InRange(nearest, 0, 0.05f);
        Assert.Equal(new Vector3(4, 0, 0), m_Hero.Transform.Position);
    }

    private static Tween Idle() => Tween.To(0, 1, 1);

    private sealed class ListeningManager : TweenManager
    {
        public List<int> Deaths { get; } = [];

        protected override void OnTweenObjectKill(TweenObject tweenObject)
        {
            Deaths.Add(tweenObject.TweenID);
            // The base is still called, so that the registry handles the death as usual.
            base.OnTweenObjectKill(tweenObject);
        }
    }
}
