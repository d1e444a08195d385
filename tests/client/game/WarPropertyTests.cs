/*
 * Plays random sequences of script calls against the war manager, the skeleton manager and the
 * tween recipes, and checks that nothing logs an error and no unit's position turns into NaN or
 * infinity. CsCheck generates a mode, six reactions and a list of moves; Play builds a new set of
 * units and managers from them and hands each move to Make. React runs inside the callbacks, so
 * units and managers also change in the middle of a tick. The samples share one game and these
 * fields, and therefore run on one thread and clean up after each other.
 */
using CsCheck;
using Vurn.Client.GameExtensions;
using Vurn.Client.Map2D;
using Vurn.Skeletons;
using Vurn.Tweening;

namespace Vurn.Client.Tests;

public sealed class WarPropertyTests : WalkerFixture
{
    /// <summary>
    /// No curve in two forms, a key that is not registered, a curve of no length and an ordinary
    /// one.
    /// </summary>
    private static readonly string?[] s_CurveKeys = [null, "", "none", "0s", "1s"];
    /// <summary>
    /// Zero is included because a tick in which no time passes must not lead to a division by it.
    /// </summary>
    private static readonly float[] s_Seconds = [0, 1 / 60f, 0.25f];

    private readonly RoTweenComponent m_Tweens;
    private readonly List<RoWarUnitMoveComponent> m_Movers = [];
    private readonly List<Map2DWalkComponent> m_Walkers = [];
    private readonly List<SkeletonAnimation> m_Skeletons = [];
    /// <summary>
    /// Both managers are set by ReplaceManagers, which Play calls before anything uses them.
    /// </summary>
    private KaServerWarMoveTickManager m_War = null!;
    private KaMonsterSpineUpdateManager m_Spines = null!;

    public WarPropertyTests()
    {
        m_Tweens = GameEntry.Require<RoTweenComponent>();
        foreach (int seconds in new[] { 0, 1 })
        {
            var curve = new GameObject().AddComponent<TweenAnimation>();
            curve.Duration = seconds;
            m_Tweens.AddCurve($"{seconds}s", curve);
        }

        // One row of ten cells, which is why walkers are sent to pick % 10 in row 0.
        Draw(new string('.', 10));
        Game.ClearLog();
    }

    private enum Move
    {
        StartWar,
        EndWar,
        SetMode,
        SetThreshold,
        AddMover,
        AddWalker,
        RemoveMover,
        RemoveWalker,
        Tick,
        Step,
        Steer,
        Check,
        React,
        Destroy,
        ReplaceManagers,
        Tween,
        StartSkeletons,
        EndSkeletons,
        AddSkeleton,
        RemoveSkeleton,
        SetTiers,
    }

    /// <summary>What a mover's arrival, or a walker's, does.</summary>
    private enum Reaction
    {
        /// <summary>
        /// Random numbers are cast to this type as pick % 8, so the values have to run from 0
        /// without gaps, and a new one calls for a larger divisor there.
        /// </summary>
        RemoveItself,
        DestroyItself,
        DestroyItselfAtOnce,
        EndWar,
        StartWar,
        Tick,
        Stop,
        ReplaceManagers,
    }

    /// <summary>
    /// Builds a new list on each call, so a loop over it survives changes to the fields. Destroyed
    /// units stay in the lists, and callers have to test for them where it matters.
    /// </summary>
    private IEnumerable<Behaviour> Units => [.. m_Movers, .. m_Walkers, .. m_Skeletons];

    [Fact]
    public void Whatever_scripts_call_nothing_fails_and_every_unit_stays_at_a_number()
    {
        // The pick is a single number that Make splits by remainders into a unit, an id, a speed
        // and so on. The bounds are inclusive.
        var moves = Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 1000]).Array[10, 60];
        Gen.Select(Gen.Int[0, 2], Gen.Enum<Reaction>().Array[6], moves).Sample(Play, iter: 100, threads: 1);
    }

    /// <summary>Starts a war of every unit, and then makes the moves.</summary>
    /// <param name="reactions">What each mover does on arriving, which it does on every step until it is steered.</param>
    private void Play(int mode, Reaction[] reactions, (Move Move, int Pick)[] moves)
    {
        // Units left by the sample before may already be destroyed, which OrNull turns into null.
        foreach (var unit in Units)
            EngineObject.Destroy(unit.OrNull()?.GameObject);
        m_Movers.Clear();
        m_Walkers.Clear();
        m_Skeletons.Clear();
        ReplaceManagers();
        // Lets the deferred destruction take place before new units are created.
        Game.Step();

        foreach (var reaction in reactions)
        {
            var mover = new GameObject($"Unit_{m_Movers.Count + 1}").AddComponent<RoWarUnitMoveComponent>();
            // Moving down from y = 0 with a limit of 0, the mover arrives as soon as time passes,
            // so its reaction is set off from the start.
            mover.velocity = new Vector2(1, -1);
            mover.SetCheckLessPosY(0);
            mover.OnMoveArrived += (_, _) => React(mover, reaction);
            m_Movers.Add(mover);
        }

        for (int i = 0; i < 3; i++)
            m_Walkers.Add(AddWalker(i, 0));
        for (int i = 0; i < 2; i++)
        {
            // The first two movers carry a skeleton as well, so destroying one object takes a unit
            // from two managers at once.
            m_Skeletons.Add(m_Movers[i].GameObject.AddComponent<SkeletonAnimation>());
            m_Skeletons[i].MaterialOverrides.Add(new Material(), new Material());
        }

        // The war has to be started before units are added, as it takes none outside a war. With a
        // threshold of 2, six movers and three walkers are enough for slicing.
        m_War.StartOneWar(isServerWar: false, mode);
        m_War.SetFrameSplitThreshold(2);
        m_Movers.ForEach(m_War.AddOneMoveComponent);
        m_Walkers.ForEach(m_War.AddOneMap2DWalker);
        m_Spines.StartManager();
        m_Skeletons.ForEach(skeleton => m_Spines.AddOneSpine(skeleton, isBoss: false));

        foreach (var (move, pick) in moves)
        {
            Make(move, pick);
            foreach (var unit in Units.Where(unit => unit.IsAlive()))
            {
                var (local, world) = (unit.Transform.LocalPosition, unit.Transform.Position);
                // A single NaN or infinity spoils the whole sum, so one test covers all six
                // coordinates.
                Assert.True(float.IsFinite(local.X + local.Y + local.Z + world.X + world.Y + world.Z), $"{move} gave {local}.");
            }
        }

        // One more second lets pending destruction and the 1 s curves run on, so that errors they
        // cause are still counted.
        Game.Step(4, 0.25);
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// Applies one move. A guarded case whose unit is destroyed is skipped, so Steer falls through
    /// to the walker and Check and React do nothing.
    /// </summary>
    private void Make(Move move, int pick)
    {
        var mover = m_Movers[pick % m_Movers.Count];
        var walker = m_Walkers[pick % m_Walkers.Count];
        switch (move)
        {
            case Move.StartWar:
                // Modes run from -1 to 3 here, beyond the 0 to 2 that Play starts with, and
                // SetMode does the same.
                m_War.StartOneWar(pick % 2 == 0, pick % 5 - 1);
                break;
            case Move.EndWar:
                m_War.EndOneWar();
                break;
            case Move.SetMode:
                m_War.SetFrameSplitMode(pick % 5 - 1);
                break;
            case Move.SetThreshold:
                // From -2 to 5, so lists fall on both sides of the threshold, and zero and
                // negative ones occur.
                m_War.SetFrameSplitThreshold(pick % 8 - 2);
                break;
            case Move.AddMover:
                m_War.AddOneMoveComponent(AnyID(pick));
                break;
            case Move.AddWalker:
                m_War.AddOneMap2DWalker(AnyID(pick));
                break;
            case Move.RemoveMover:
                m_War.RemoveOneMoveComponent(AnyID(pick));
                break;
            case Move.RemoveWalker:
                m_War.RemoveOneMap2DWalker(AnyID(pick));
                break;
            case Move.Tick:
                m_War.DoWarTick(s_Seconds[pick % s_Seconds.Length]);
                break;
            case Move.Step:
                Game.Step(1, s_Seconds[pick % s_Seconds.Length]);
                break;
            case Move.Steer when mover.IsAlive():
                // A third of the picks stop the mover, which also ends its arrivals; the others
                // give -3 to 3 across and -2 to 2 up or down.
                mover.velocity = pick % 3 == 0 ? Vector2.Zero : new Vector2(pick % 7 - 3, pick % 5 - 2);
                mover.angularVelocity = pick % 4 * 90;
                break;
            case Move.Steer when walker.IsAlive():
                walker.SetGridWalkSpeed(pick % 3);
                walker.WalkTo(pick % 10, 0, (_, _, _, _) => React(walker, (Reaction)(pick % 8)));
                break;
            case Move.Check when mover.IsAlive():
                if (pick % 3 == 0)
                    mover.SetNoCheckState();
                else if (pick % 3 == 1)
                    mover.SetCheckLessPosY(pick % 5 - 2);
                else
                    mover.SetCheckTargetPos(new Vector2(pick % 5 - 2, pick % 3));
                break;
            case Move.React when mover.IsAlive():
                // Adds to the reactions the mover has already. Dividing by 10 separates the
                // reaction from the choice of mover: 73 takes mover 73 % 6 = 1 and reaction 7,
                // ReplaceManagers.
                mover.OnMoveArrived += (_, _) => React(mover, (Reaction)(pick / 10 % 8));
                break;
            case Move.Destroy:
                // The list has 6 + 3 + 2 = 11 entries, and the unit picked may have been destroyed
                // earlier.
                var unit = Units.ElementAt(pick % Units.Count());
                if (pick % 2 == 0)
                    EngineObject.Destroy(unit.GameObject);
                else
                    EngineObject.DestroyImmediate(unit.GameObject);
                break;
            case Move.ReplaceManagers:
                ReplaceManagers();
                break;
            case Move.Tween:
                Tween(pick);
                break;
            case Move.StartSkeletons:
                m_Spines.StartManager();
                break;
            case Move.EndSkeletons:
                m_Spines.EndManager();
                break;
            case Move.AddSkeleton:
                m_Spines.AddOneSpine(AnyID(pick), pick % 2 == 0);
                break;
            case Move.RemoveSkeleton:
                m_Spines.RemoveOneSpine(AnyID(pick));
                break;
            case Move.SetTiers:
                if (pick % 3 == 0)
                    m_Spines.ClearUpdateIntervalConfigs();
                else if (pick % 3 == 1)
                    m_Spines.SetUpdateIntervalConfigs([]);
                else
                    m_Spines.AddUpdateIntervalConfig(pick % 4, pick % 3);
                break;
        }
    }

    /// <summary>One of the units, of their objects, of the managers, or none.</summary>
    private int AnyID(int pick)
    {
        // Destroyed units are not filtered out, so their old ids are tried too. There are 4 + 2 *
        // 11 = 26 entries; a pick of 30 takes index 4, the first mover.
        int[] ids = [0, -1, m_War.InstanceId, m_Spines.InstanceId, .. Units.SelectMany(unit => new[] { unit.InstanceId, unit.GameObject.InstanceId })];
        return ids[pick % ids.Length];
    }

    /// <summary>
    /// Acts on the unit whose callback is running, often while a manager is still going through its
    /// list. Stop has no case for a walker and then does nothing.
    /// </summary>
    private void React(Behaviour unit, Reaction reaction)
    {
        switch (reaction)
        {
            case Reaction.RemoveItself when unit is RoWarUnitMoveComponent mover:
                m_War.RemoveOneMoveComponent(mover);
                break;
            case Reaction.RemoveItself when unit is Map2DWalkComponent walker:
                m_War.RemoveOneMap2DWalker(walker);
                break;
            case Reaction.DestroyItself:
                EngineObject.Destroy(unit.GameObject);
                break;
            case Reaction.DestroyItselfAtOnce:
                EngineObject.DestroyImmediate(unit.GameObject);
                break;
            case Reaction.EndWar:
                m_War.EndOneWar();
                break;
            case Reaction.StartWar:
                m_War.StartOneWar(isServerWar: true, 2);
                break;
            case Reaction.Tick:
                // Inside a tick, this would set off the same arrival again and never end if the
                // manager let the inner tick move units.
                m_War.DoWarTick(0.25f);
                break;
            case Reaction.Stop when unit is RoWarUnitMoveComponent mover:
                mover.velocity = Vector2.Zero;
                break;
            case Reaction.ReplaceManagers:
                ReplaceManagers();
                break;
        }
    }

    /// <summary>
    /// Both managers sit on one object, so destroying it ends both. The new ones are not started
    /// and know no units; Play sees to that at first, and later only the random moves do.
    /// </summary>
    private void ReplaceManagers()
    {
        if (m_War is not null)
            EngineObject.DestroyImmediate(m_War.GameObject);
        m_Spines.OrNull()?.EndManager();
        m_War = new GameObject("War").AddComponent<KaServerWarMoveTickManager>();
        m_Spines = m_War.GameObject.AddComponent<KaMonsterSpineUpdateManager>();
    }

    private void Tween(int pick)
    {
        // The pick is taken apart like a number with mixed digits. For 137 the keys are 137 % 5 =
        // 2 and 27 % 5 = 2, both the unknown one, the size is 2 - 1 = 1, and 137 / 25 = 5 selects
        // the push.
        int id = AnyID(pick);
        string? key = s_CurveKeys[pick % s_CurveKeys.Length];
        string? other = s_CurveKeys[pick / 5 % s_CurveKeys.Length];
        float size = pick % 3 - 1;
        switch (pick / 25 % 8)
        {
            case 0:
                m_Tweens.RegisterPopTipsTween(id, key, other, key, pick % 2 == 0, 1, 1, 1, 1, 0, size, 0, size);
                break;
            case 1:
                m_Tweens.RegisterSpineOnHitMaterialTween(id, key, "_Fill");
                break;
            case 2:
                m_Tweens.UnRegisterSpineOnHitMaterialTween(id);
                break;
            case 3:
                m_Tweens.RegisterSequenceOnHitTween(id, key);
                break;
            case 4:
                m_Tweens.RegisterSpineOnHitScaleTween(id, key, other, size, size, size);
                break;
            case 5:
                // The duration is 0 or 0.25. The reaction falls on the first mover whichever unit
                // was pushed, and that mover may be destroyed by the time the push ends.
                m_Tweens.RegisterForceMoveTween(id, size, size, size, pick % 2 * 0.25f, () => React(m_Movers[0], (Reaction)(pick % 8)));
                break;
            case 6:
                m_Tweens.RegisterMonsterDieTween(id, size, size, size, 90, key, other, key, other, key, null);
                break;
            default:
                m_Tweens.RegisterEquipDropTween(id, size, size, size, key, other, key, other, null);
                break;
        }
    }
}
