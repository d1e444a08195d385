/*
 * Tests the visual effects that draw beams, lightning, chains and debug outlines, and a component
 * that moves an object along a curve. Each test gets a running game with an object named "Beam"
 * that carries a LineRenderer; effects are added to it by Add or found by name from Lua. A test
 * then sets the end points or objects, steps the game frame by frame, and checks the positions
 * that end up in the renderer, sprite or transform.
 */
using Vurn.Client.GameExtensions;

namespace Vurn.Client.Tests;

public sealed class BeamTests : IDisposable
{
    private static readonly Vector3 s_End = new(10, 0, 0);

    /// <summary>
    /// Has to stay above m_Line: field initialisers run in textual order, and the game should exist
    /// before its objects do.
    /// </summary>
    private readonly ClientGame m_Game = new();
    private readonly LineRenderer m_Line = new GameObject("Beam").AddComponent<LineRenderer>();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The first range fits halving: 10 units cut into 16 pieces of 0.625 are the first below a
    /// detail of 1, which makes 17 points, and one more halving makes 33. Zero, negative and NaN
    /// details give the end point alone, and a tiny detail must still stop at a bounded count.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 33)]
    [InlineData(0, 1, 1)]
    [InlineData(-1, 1, 1)]
    [InlineData(float.NaN, 1, 1)]
    [InlineData(1e-30f, 34, 20_000)]
    public void A_bolt_has_as_many_points_as_its_detail_asks_for(float detail, int least, int most)
    {
        var bolt = Add<ChainLightning>();
        bolt.detail = detail;
        bolt.SetStartPosAndTargetPos(Vector3.Zero, s_End);
        Assert.InRange(m_Line.PositionCount, least, most);
        Assert.Equal(s_End, m_Line.Positions[^1]);
    }

    [Fact]
    public void A_bolt_holds_its_shape_for_seven_frames_and_while_time_stands_still()
    {
        var bolt = Add<ChainLightning>();
        RandomSource.SetSeed(1);
        bolt.SetStartPosAndTargetPos(Vector3.Zero, s_End);
        var first = m_Line.Positions;
        // Six frames keep the shape; the seventh, stepped below, draws a new one.
        m_Game.Step(6);
        Assert.Equal(first, m_Line.Positions);

        m_Game.Step();
        Assert.NotEqual(first, m_Line.Positions);

        // The same seed gives the same bolt as at first, so any redraw during the 20 frames
        // without time would show as a difference.
        RandomSource.SetSeed(1);
        bolt.SetStartPosAndTargetPos(Vector3.Zero, s_End);
        Time.TimeScale = 0;
        m_Game.Step(20);
        Assert.Equal(first, m_Line.Positions);
    }

    [Fact]
    public void A_script_draws_a_jittered_beam_whose_points_stay_near_their_places()
    {
        m_Game.Run("""
            local beam = Engine.GameObject.Find("Beam"):AddComponent(Vurn.DagonEffect)
            beam.detail, beam.displacement, beam.yOffset = 10, 0.25, 2
            beam:SetWidthScale(3)
            beam:SetStartPosAndTargetPos(Engine.Vector3(0, 0, 0), Engine.Vector3(10, 0, 0))
            local line = beam:GetComponent(Engine.LineRenderer)
            assert(line.PositionCount == 11 and line:GetPosition(10) == Engine.Vector3(10, 2, 0))
            """);
        // A detail of 10 splits 10 units into 10 pieces, so point i belongs at (i, 2, 0), with
        // yOffset as its height.
        float[] strays = [.. m_Line.Positions.Select((point, i) => Vector3.Distance(point, new Vector3(i, 2, 0)))];
        Assert.Equal((11, 0, 0, 3), (strays.Length, strays[0], strays[^1], m_Line.WidthMultiplier));
        // The inner points must stray a little, or there would be no jitter, but no further than
        // the displacement of 0.25 plus rounding. Both ends stay exact.
        Assert.All(strays[1..^1], stray => Assert.InRange(stray, 1e-6f, 0.2501f));
    }

    [Fact]
    public void Effects_without_their_renderer_or_with_odd_sizes_do_nothing_wrong()
    {
        m_Game.Run("""
            local bare = Engine.GameObject("Bare")
            for _, kind in ipairs({ Vurn.ChainLightning, Vurn.DagonEffect, Vurn.HolyLightEffect }) do
                local beam = bare:AddComponent(kind)
                beam:SetWidthScale(2)
                beam:SetStartPosAndTargetPos(Engine.Vector3(0, 0, 0), Engine.Vector3(1, 0, 0))
                beam:SetStartObjAndTargetObj(bare, nil)
            end
            local chain = bare:AddComponent(Vurn.TweenChain)
            chain:SetStartTarget(Engine.Vector3(0, 0, 0), Engine.Vector3(1, 0, 0))
            chain:SetStartObjAndTargetObj(bare, nil)

            local dagon = Engine.GameObject.Find("Beam"):AddComponent(Vurn.DagonEffect)
            dagon.detail = -3
            dagon:SetStartPosAndTargetPos(Engine.Vector3(0, 0, 0), Engine.Vector3(10, 0, 0))
            """);
        m_Game.Step(10);
        // A detail of -3 still leaves the two ends, so the beam becomes a plain line.
        Assert.Equal([Vector3.Zero, s_End], m_Line.Positions);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_straight_beam_follows_its_objects_and_falls_back_on_its_points()
    {
        var (start, target) = (new GameObject(), new GameObject());
        Add<HolyLightEffect>().SetStartObjAndTargetObj(start, target);
        // Moved after the effect was given its objects, so the new positions can come just from
        // reading the transform in a later frame.
        target.Transform.Position = s_End;
        m_Game.Step();
        Assert.Equal([0, 1, 5, 9, 10], m_Line.Positions.Select(point => point.X));

        // With one object gone the beam uses its stored points, which were not set here, so all
        // five lie at zero even though the target still exists.
        EngineObject.DestroyImmediate(start);
        m_Game.Step();
        Assert.Equal(new Vector3[5], m_Line.Positions);
    }

    [Fact]
    public void A_chain_grows_to_its_ends_and_only_then_follows_them()
    {
        var sprite = Add<SpriteRenderer>();
        var chain = Add<TweenChain>();
        (chain.time, chain.singleLength) = (0.5f, 2);
        var target = new GameObject().Transform;
        target.Position = new Vector3(0, 4, 0);
        chain.SetStartObjAndTargetObj(new GameObject(), target.GameObject);
        // A call with a missing object must leave the running chain as it was.
        chain.SetStartObjAndTargetObj(null, target.GameObject);
        target.Position = -s_End;

        m_Game.Step(1, 0.25);
        // Halfway through the 0.5 seconds the chain still heads for the old target, 4 units up. It
        // sits at the middle of that span, (0, 2, 0), and its width is the grown length over
        // singleLength: 4 * 0.5 / 2 = 1.
        Assert.Equal((new Vector3(0, 2, 0), new Vector2(1, 1)), (chain.Transform.Position, sprite.Size));
        Assert.True(chain.Transform.Right.Approximately(Vector3.UnitY));
        m_Game.Step(2, 0.25);
        // Once the time is up it follows the moved target: the middle of 0 and -10 is -5, and 10 /
        // 2 = 5.
        Assert.Equal((-s_End / 2, new Vector2(5, 1)), (chain.Transform.Position, sprite.Size));

        (chain.time, chain.singleLength) = (0, 0);
        // Zero time, length and span must not put NaN or infinity into the sprite: the width
        // becomes 0, while the position remains the midpoint of the two objects.
        chain.SetStartTarget(Vector3.Zero, Vector3.Zero);
        m_Game.Step(1, 0);
        Assert.Equal((-s_End / 2, Vector2.UnitY), (chain.Transform.Position, sprite.Size));
    }

    /// <summary>
    /// The shapes share the centre (2, 3.5). The third capsule argument picks the long axis: 0
    /// gives 6 by 2, and 1 gives 2 by 6.
    /// </summary>
    [Theory]
    [InlineData("DrawLine(1, 2, 0, 3, 5, 0)", 2, 2, 3)]
    [InlineData("DrawBox(4, 6, 2, 3.5, 0)", 4, 4, 6)]
    [InlineData("DrawCircle(2, 2, 3.5, 0)", 180, 4, 4)]
    [InlineData("DrawCapsule(1, 6, 0, 2, 3.5, 0)", 180, 6, 2)]
    [InlineData("DrawCapsule(1, 6, 1, 2, 3.5, 0)", 180, 2, 6)]
    public void An_outline_fills_its_bounds(string call, int points, float width, float height)
    {
        // Runs the same calls on an object without a LineRenderer too, where they must not raise
        // an error.
        m_Game.Run($"""
            for _, owner in ipairs(table.pack(Engine.GameObject.Find("Beam"), Engine.GameObject("Bare"))) do
                local outline = owner:AddComponent(Vurn.KaDebugLineComponent)
                outline:{call}
                outline:SetLineWidth(0.5)
                outline:SetLineColor(0, 255, 0, 255)
            end
            """);
        var bounds = Bounds.Around(m_Line.Positions);
        // A two-point line stays open, while the other outlines close into a loop.
        Assert.Equal((points, points > 2), (m_Line.PositionCount, m_Line.Loop));
        Assert.Equal(0, Vector3.Distance(new Vector3(width, height, 0), bounds.Size), 0.01f);
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 3.5f, 0), bounds.Center), 0.01f);
        Assert.Equal((new Color(0, 1, 0), 0.5f), (m_Line.EndColor, m_Line.EndWidth));
    }

    [Theory]
    [InlineData(4 * TestGame.FrameSeconds, 5)]
    [InlineData(0, 10)]
    public void A_key_moves_an_object_along_its_curve_but_not_past_the_end(float totalTime, float firstX)
    {
        var mover = Add<AnimCurve>();
        (mover.totalTime, mover.targetKey, mover.endPosition) = (totalTime, KeyCode.Space, s_End);
        // As the client does when it starts, so that files may name its kinds of asset.
        TypeRegistry.Add(typeof(Curve).Assembly);
        m_Game.Files.Write("Assets/Resources/Pace.asset", """
            {"type": "Curve", "curve": {"Keys": [{"Time": 0, "Value": 0, "InTangent": 2, "OutTangent": 2},
                                                 {"Time": 1, "Value": 2, "InTangent": 2, "OutTangent": 2}]}}
            """);
        mover.animationCurve = Resources.Load<Curve>("Pace")!.curve;
        m_Game.Step();
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        m_Game.Play(InputEvent.KeyDown(KeyCode.Space));
        Assert.Equal(firstX, mover.Transform.Position.X, 1e-3f);
        m_Game.Step(4);
        Assert.Equal(s_End, mover.Transform.Position);
    }

    /// <summary>
    /// Puts the component on the "Beam" object, so that what it draws shows up in m_Line.
    /// </summary>
    private T Add<T>() where T : Component => m_Line.GameObject.AddComponent<T>();
}
